namespace Velmora.Game;

/// <summary>Short story 8, "The Last Bus": Virova's two minutes.</summary>
public sealed class Profile8 : ShortStory
{
    protected override int LastRow => 21;

    protected override void SetUp()
    {
        StartAt(30);
        OpenWithMusic("kaisoubgm", "kowai");
        RegisterEffects("doorclose2");
    }

    /// <summary>The late bus leaves at twenty to ten at night.</summary>
    protected override void setObjOpteBg30()
    {
        Bg["haikei1"].Hide();
        Bg["haikei3"].Show();
    }
}

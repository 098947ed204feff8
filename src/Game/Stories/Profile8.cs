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
        Bg["Bus"].Show();
    }

    /// <summary>
    /// The doors fold and the bus goes; then he tells the end from this July, when the six o'clock is the last bus and
    /// the sun is still up.
    /// </summary>
    protected override void RowShown(int row)
    {
        // He has the baby in his arms until he hands her up onto the bus.
        if (row is >= 2 and <= 15 && ShowsPortrait(row, "28"))
            SetPortraitOver("chara28_baby");

        if (row == 18 && goBg?.Find("Bus") is { } bus)
            bus.Hide();

        if (row == 19 && goBg?.Find("haikei3") is { } night)
        {
            night.Hide();
            Bg["haikei1"].Show();
        }
    }
}

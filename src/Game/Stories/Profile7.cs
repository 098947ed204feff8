namespace Velmora.Game;

/// <summary>Short story 7, "Good Light": Zozuro photographs the Zozaza heir.</summary>
public sealed class Profile7 : ShortStory
{
    protected override int LastRow => 27;

    protected override void SetUp()
    {
        StartAt(35);
        OpenWithMusic("kaisoubgm");
    }
}

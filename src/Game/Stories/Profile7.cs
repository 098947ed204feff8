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

    /// <summary>They come to the shelter at ten past two, in full day, and sit until the sun is low.</summary>
    protected override void setObjOpteBg30()
    {
        Bg["haikei1"].Hide();
        Bg["haikei2"].Show();
    }

    protected override void RowShown(int row)
    {
        if (row == 22 && goBg?.Find("haikei2") is { } day)
        {
            day.Hide();
            Bg["haikei1"].Show();
        }
    }
}

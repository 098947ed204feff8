namespace Velmora.Game;

/// <summary>Taken In: Roz gives the pond the wedding photograph, and goes as a guest.</summary>
public sealed class ED12 : PondEnding
{
    protected override string CreditMusic => "endingtrue";

    /// <summary>The lights of the roll go on rising through the last fade.</summary>
    public override void setEndingTitleAfter() => nextScene([ScreenNames.Title]);

    protected override void SetUp()
    {
        iNowBg = Place.Garden;
        OpenWithMusic("higan", "yasashi");
        RegisterEffects("pan", "shine", "pikon", "pikon2", "dash", "dosa", "bashi");
    }

    /// <summary>November, twenty past three: the sun is already on the ridge.</summary>
    protected override void setObjOpteBg32()
    {
        Bg["haikei1"].Hide();
        Bg["haikei2"].Show();
    }

    /// <summary>After the bus, the sun is a red thread on the ridge.</summary>
    protected override void RowShown(int row)
    {
        if (row == 53 && goBg?.Find("haikei2") is { } afternoon)
        {
            afternoon.Hide();
            Bg["haikei3"].Show();
        }
    }

    protected override void BeforeRow(int row)
    {
        if (row is 9 or 62)
            goStillEvent = AddBlackBackdrop();
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 9: Pray(nextRow: 12); break;
            case 14: Stage(scStartWhiteTalk(22)); break;
            case 55: ShowCard(); break;
            case 88: Stage(scShowStill("still_33")); break;
        }
    }
}

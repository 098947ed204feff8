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

    /// <summary>
    /// The wedding photograph is held over the pond until it goes under. At the gate it is November, the maples red
    /// over the wall and the plantings; at sunset the guests' bus waits with its driver in front of them, and then
    /// goes off down the hill.
    /// </summary>
    protected override void RowShown(int row)
    {
        // Until the last rows, where a girl Roz does not know calls after her in the street.
        if (row < 84)
            WearMaskRound(row);
        switch (row)
        {
            case 1: goStill?["archive2"].Show(); break;
            case 8: goStill?["archive2"].Hide(); break;
            case 24:
                Bg["MaplesHigh"].Show();
                Bg["MaplesLeft"].Show();
                Bg["MaplesRight"].Show();
                break;
            case 53:
                Swap("haikei2", "haikei3");
                Dusk("MaplesHigh");
                Dusk("MaplesLeft");
                Dusk("MaplesRight").Hide();
                break;
            case 60:
                Swap("haikei3", "haikei4");
                Bg["MaplesRight"].Show();
                break;
        }
    }

    private void Swap(string shown, string next)
    {
        if (goBg?.Find(shown) is not { } picture)
            return;

        picture.Hide();
        Bg[next].Show();
    }

    /// <summary>Dims a picture over the gate to the sunset.</summary>
    private Node Dusk(string name)
    {
        var picture = Bg[name];
        picture.TintTween.PlayForward();
        return picture;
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

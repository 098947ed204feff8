namespace Velmora.Game;

/// <summary>Paper Daughter: a good life, on a kind lie.</summary>
public sealed class ED6 : Ending
{
    protected override (int Number, int Row)[] Documents => [(7, 98)];

    protected override string CreditMusic => "endingnormal";

    /// <summary>This one leaves without a sound.</summary>
    public override void setEndingTitleAfter()
    {
        goEndingCre?["Particle"].Hide();
        StartRoutine(scFadeIn(ScreenNames.Title));
    }

    protected override void SetUp()
    {
        OpenWithMusic("kaisoubgm");
        RegisterEffects("tyun", "pikon", "pikon2", "heart");
    }

    protected override void BeforeRow(int row)
    {
        if (row == 47)
            CutToTorii();
    }

    /// <summary>
    /// At the foot of the steps Dad bundles her into his coat, and the two of them stand in for his portrait for that
    /// row; further down the road two men have stopped running. The flat turns to winter while the towel experiment goes on; a year later the torii signboard is being done
    /// up, scrubbed clean, and someone has begun on the two patches.
    /// </summary>
    protected override void RowShown(int row)
    {
        // He came straight from the sink: the apron still on under his uniform coat, and nothing in his hands.
        if (row is >= 3 and <= 19 && ShowsPortrait(row, "07"))
        {
            SetPortraitBody("chara07_charm");
            SetPortraitOver("chara07_coat");
        }

        switch (row)
        {
            case 6:
                goStill?["Coat"].Show();
                resetChara("");
                break;
            case 7:
                goStill?["Coat"].Hide();
                break;
            case 15:
                goStill?["TwoMen"].Show();
                break;
            case 23:
                goStill?["Winter"].Show();
                break;
            case 74:
                Bg["Torii_Yogore"].Hide();
                Bg["FreshPaint"].Show();
                break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 89: Stage(scStartWhiteTalk(90)); break;
            case 90: Stage(scIranaiko()); break;
            case 98:
                LockFooter();
                ShowCard();
                break;
        }
    }

    /// <summary>The saying about the needless child (iranai ko), which still stands.</summary>
    private Routine scIranaiko()
    {
        GC_GameManager.goFade.Show();
        yield return Wait.Seconds(4);
        Play("start");
        Monologue(["「“A needless child is", "taken away", "by Velmora God."], 6, nameof(scStartStg));
    }

    private Routine scStartStg() => ArchiveFinale();

    private Routine scFadeIn(string screen)
    {
        yield return FadeToBlack(4);
        App.Hop(screen);
    }
}

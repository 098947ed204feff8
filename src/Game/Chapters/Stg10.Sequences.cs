namespace Velmora.Game;

// The staged sequences.
public sealed partial class Stg10
{
    private const int Sanctuary = 2;

    /// <summary>The first walk into the garden puts it on the map, and has a talk at its end.</summary>
    protected override Routine scMoveHigan()
    {
        if (!bScMoveHigan)
        {
            bScMoveHigan = true;
            AllowMovesTo(Place.Garden);
            StartRoutine(scJikansaTalk(376, 6));
        }

        return base.scMoveHigan();
    }

    /// <summary>The stone child is given the flower, and breaks open on the key.</summary>
    private Routine scStartSekizouInKey()
    {
        setAllNotActive(true);
        Sound._ALLSoundStop();
        Play("shine");
        bScStartSekizouInKey = true;
        Zoom["higanbana"].Show();
        yield return Wait.Seconds(1);

        Zoom["bg_hondennai_zmSekizouMigiCol"].AlphaTween.PlayForward();
        Zoom["SekizouHikaru"].Show();
        RemoveItems(Flower);
        yield return Wait.Seconds(2);

        Play("break");
        setEffect("f");
        Zoom["higanbana"].Hide();
        ShowStatueWithKey();
        ShowBrokenStatue();
        Bg["SekizouKey"].Show();
        yield return Wait.Seconds(1);

        Play(strBeforBGMName);
        setAllNotActive(false);
    }

    /// <summary>The four scraps join (gousei) into one page.</summary>
    private Routine scStartMemoGousei()
    {
        setAllNotActive(true);
        setStill("item_higanmemo5");
        yield return Wait.Seconds(2);

        listStrItem.RemoveAll(Memos.Contains);
        listStrItem.Add(Page);
        goStillEvent = setMiddleObj("Still/item_higanmemo6");
        Play("shine");
        yield return Wait.Seconds(2.5);

        setStill("item_higanmemo7");
        yield return Wait.Seconds(4);

        Node.Destroy(ref goStillEvent);
        Talk(867);
    }

    /// <summary>The rock splits behind the white, which then clears.</summary>
    private Routine scIwaBroken()
    {
        Prefs.SetString(SaveKeys.RockBroken, "1");
        ShowBrokenRock();
        CloseZoom();
        goWhiteFade?.AlphaTween.PlayReverse();
        yield return Wait.Seconds(4);

        Node.Destroy(ref goWhiteFade);
        Talk(366);
        bIwaBroken = true;
    }

    /// <summary>The sanctuary floods red behind the end row's fade.</summary>
    private Routine scBg02Blood()
    {
        yield return Wait.Seconds(3);
        ShowSecondBackground();
    }

    /// <summary>She passes on (zyoubutu): the screen whitens for as long as the music lasts.</summary>
    private Routine scZyoubutu()
    {
        const float Rising = 30, Clearing = 4;

        setBGM("zyobutu");
        setAllNotActive(true);
        goStillEvent = setMiddleObj("Still/still_20");
        goStillEvent.AlphaTween.From = 1;
        var white = setBottomObj(WhiteFade);
        white.Depth = Depths.BlackScreen;
        white.AlphaTween.Duration = Rising;
        var goParticleWhite = setBottomObj("Common/ParticleWhite");
        yield return Wait.Seconds(Rising);

        iNowBg = Sanctuary;
        setObjBg();
        goParticleWhite.Destroy();
        Node.Destroy(ref goStillEvent);
        white.AlphaTween.Duration = Clearing;
        white.AlphaTween.PlayReverse();
        yield return Wait.Seconds(Clearing);

        white.Destroy();
        Talk(1021);
    }
}

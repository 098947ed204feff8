namespace Velmora.Game;

/// <summary>
/// A last walk round the shrine, with every puzzle solved and three partners to take leave of. Chapters 11 and 13 show
/// the same places and hot spots, and each has its own words for them.
/// </summary>
public abstract class FarewellChapter : ChestChapter
{
    /// <summary>Every partner has been heard out, so it is time for goodbye (sayounara).</summary>
    protected bool bSayounaraTalk =>
        new[] { Zodad, Viraru, Twins }.All(partner => HasHeard(partner, 1) && HasHeard(partner, 2));

    /// <summary>The talk on first entering the sanctuary.</summary>
    protected abstract int SanctuaryRow { get; }

    /// <summary>The talk of a hot spot that is only looked at; null for any other.</summary>
    protected abstract int? RowOf(string spot);

    /// <summary>The set-up that both chapters end with: before the sanctuary, with the grounds open.</summary>
    protected void OpenGrounds()
    {
        StartAt(1);
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3, 1, 2);
        RegisterMusic("tansaku", "yasashi", "higan", "kaisoubgm");
        RegisterEffects("bashi", "poko", "pikon", "shine", "dash", "dosa");
        RegisterEffects("safebutton", "match", "hontubo", "katan", "damage");
        setBGM("tansaku");
    }

    /// <summary>Zodad's menu. Its last topic leads out of the shrine.</summary>
    protected Topic[] ZodadTopics(int godRow, int thanksRow, int goodbyeRow) =>
    [
        new("Velmora God", godRow), new("Thank you.", thanksRow),
        new("Goodbye.", goodbyeRow) { Offered = bSayounaraTalk },
    ];

    protected override void setObjOpteBg1()
    {
        Bg["haikei1"].Sprite.Name = "emptied";
        ShowBrokenStatue();
    }

    protected override void setObjOpteBg2()
    {
        if (!bFirstShowPlaceBg[2])
            StartRoutine(scFirstHaidennaiTalk());
    }

    protected override void setObjOpteBg3() => Bg["TansuBoard"].Show();

    protected override void setObjOpteBg7()
    {
        base.setObjOpteBg7();
        setCharaAllProcess(Twins);
    }

    protected override void setObjOpteBg8()
    {
        base.setObjOpteBg8();
        setCharaAllProcess(Viraru);
    }

    protected override void setObjOpteBg10()
    {
        ShowClearedTorii();
        setCharaAllProcess(Zodad);
    }

    protected override void OnHotSpot(string name)
    {
        if (RowOf(name) is { } row)
        {
            Examine(row);
            return;
        }

        base.OnHotSpot(name);
        switch (name)
        {
            case "Tobira": Play("button"); moveView(["2"]); break;
            case "ZmSekizouMigi": ShowRubbleZoom(); break;
            case "ZmTansu": ShowOpenedChestsZoom(); break;
            case "TansuHidari": OpenDrawer(Chest.Left); break;
            case "TansuMigi":
                OpenDrawer(Chest.Right);
                Zoom["SlipInDrawer"].Show();
                break;
            case "bg_haidennai_zmtakatuki": TurnOfferingStand(); break;
            case "Massya_Iwa_Broken": StartRoutine(scMoveHigan()); break;
            case "ZmMigiHasira": ShowBarePillarZoom(); break;
            case "ZmKanban": ShowReadSignZoom(); break;
            case "Higanmemo1": ctrlGetItem(["item20"]); break;
            case "kagami": ctrlGetItem(["item32"]); break;
        }
    }

    private Routine scFirstHaidennaiTalk() => scJikansaTalk(SanctuaryRow, 2);

    /// <summary>Roz has gathered the stone child's beads and set his head the right way up.</summary>
    protected bool childTidied;

    /// <summary>The stone child is in pieces, but the spot where he stood still takes taps.</summary>
    private void ShowRubbleZoom()
    {
        Zoom["brokenSekizou"].Visible = !childTidied;
        Zoom["mendedSekizou"].Visible = childTidied;
        Zoom["bg_hondennai_zmSekizouMigiCol"].Sprite.Name = "";
    }

    private void ShowOpenedChestsZoom()
    {
        ShowBoardZoom();
        Chest.Left.ShowSolved(Zoom);
        Chest.Right.ShowSolved(Zoom);

        // The flower has gone to the stone child; the cloth it lay on and its unwound slip stay in the drawer.
        Zoom["FoldedCloth"].Show();
    }
}

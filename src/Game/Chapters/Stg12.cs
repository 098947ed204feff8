namespace Velmora.Game;

/// <summary>Chapter 12, "Zozuro": her mother's life as the mirror saw it, which Roz can only watch.</summary>
public sealed class Stg12 : Chapter
{
    /// <summary>The lilies behind the prayer, and later the children's lights.</summary>
    private Node? goEventBuck;

    /// <summary>The winter she sews the charm.</summary>
    private Node? goSnow;

    /// <summary>The tap on the prayer's first screen.</summary>
    public Routine scStartStg() => TextLink(1, pauseSeconds: 2, showNext: () => Monologue(
        ["The spirit of zodad born in Velmi village", "Every kind of evil.\u3000I see the sin as mine."],
        3, nameof(scStartStg2), red: true));

    /// <summary>The tap on the second.</summary>
    public Routine scStartStg2() => TextLink(1, pauseSeconds: 2, showNext: () =>
    {
        Monologue(["Please cleanse my body and soul.", "Please grant me the wish."], 3, nameof(scStartStg3), red: true);
        goOpeningText?["1"].Position = new Vector2(0, 40);
        goOpeningText?["2"].Position = new Vector2(0, -40);
    });

    /// <summary>The tap on the last: into the confine.</summary>
    public Routine scStartStg3()
    {
        AcceptMonologueTap();

        // From over the fades to under them, so that this one takes the lilies too.
        goEventBuck?["higanbana"].Depth = Depths.BlackScreen + 1;
        yield return FadeToBlack(4);

        Node.Destroy(ref goEventBuck);
        ChangeScene(40);
        // The end of October: frost in the window, and the quilt she kept back folded away.
        var frosty = new Color(222, 232, 255);
        Bg["haikei1"].Tint = frosty;
        Bg["FoldedQuilt"].Tint = frosty;
        Bg["FoldedQuilt"].Show();
        Bg["WindowFrost"].Show();
        EndMonologue();
        yield return Wait.Seconds(4);
        Talk(134);
    }

    protected override void SetUp()
    {
        iNowBg = 1;
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3, 1, 2);
        RegisterMusic("kaisoubgm", "yasashi");
        Sound.RegisterEffect("gogogo", loop: true);
        RegisterEffects(
            "baby", "kaisou", "pikon", "bashi", "doorclose", "gako", "doorclose2", "apart", "pan", "openhonden",
            "dosa", "arigatou", "safebutton", "match", "hontubo", "katan", "damage");
        setBGM("kaisoubgm");
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            case 61: Bg.AlphaTween.PlayForward(); break;
            case 98: goStill?["still_38"].Show(); break;
            case 201: goFadeInOut = setBottomObj("Common/FadeOutDepthLow"); break;
            case 248: goEventBuck = setBottomObj("Common/Particle"); break;
            case 257: goWhiteFade = setBottomObj(WhiteFade); break;
        }
    }

    /// <summary>
    /// Snow falls the winter she sews the charm. The lanterns come for the baby at night. The climb in the dark has left the house behind, so its name goes from
    /// the plate. Zodad tells the rest at the bus stop, and for the late bus itself it is that night. Zozuro shuts her
    /// eyes once she has counted all ten fingers.
    /// </summary>
    protected override void RowShown(int row)
    {
        if (row == 65)
            goSnow ??= setBottomObj("Common/Snow");
        if (row == 69)
            Node.Destroy(ref goSnow);
        if (row == 85 && iNowBg == 20)
            Bg["NightLanterns"].Show();
        if (row == 149)
            GC_GameManager.ShowPlaceName("");
        if (row == 227)
            ShutPortraitEyes();
        // The driver that night is at work, in his shirt and cap, with nothing in his hands yet.
        if (row == 182)
            SetPortraitBody("chara07_driver");
        if (row is 180 or 186 && iNowBg == 30)
        {
            bool thatNight = row == 180;
            Bg["haikei1"].Visible = !thatNight;
            Bg["haikei3"].Visible = Bg["Bus"].Visible = thatNight;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 28: Stage(sc28BlackScreen()); break;
            case 55: Stage(sc56BlackScreen()); break;
            case 112: Stage(scStartBlackScreenText()); break;
            case 148: Stage(sc149BlackScreen()); break;
            case 201: Stage(sc202BlackScreen()); break;
            case 218: Stage(sc202WhigeFade()); break;
            case 259: Stage(scArigatou()); break;
            case 286: ClearChapter(); break;
        }
    }

    /// <summary>Puts up a place, and takes down whatever covered the last one.</summary>
    private void ChangeScene(int place)
    {
        Node.Destroy(ref goStillEvent);
        Node.Destroy(ref goFadeInOut);
        iNowBg = place;
        setObjBg();
    }

    private Routine sc28BlackScreen() => scStartBlackTalk(29);

    /// <summary>To the village.</summary>
    private Routine sc56BlackScreen()
    {
        yield return FadeToBlack(3);
        ChangeScene(31);
        yield return Wait.Seconds(3);
        Talk(56);
    }

    /// <summary>The prayer's first screen.</summary>
    private Routine scStartBlackScreenText()
    {
        goFadeInOut = setBottomObj("Common/FadeOut");
        yield return Wait.Seconds(4);

        goFadeInOut.AlphaTween.Duration = 2;
        goFadeInOut.AlphaTween.PlayReverse();
        Monologue(
            ["In the month of long nights,", " Velmora God sits on Takaamahara."], 4, nameof(scStartStg), red: true);
        goEventBuck = setMiddleObj("Common/BlackScreenEffect");
    }

    private Routine sc149BlackScreen() => scStartBlackTalk(149);

    /// <summary>Out of the mirror, into the sanctuary.</summary>
    private Routine sc202BlackScreen()
    {
        yield return FadeToBlack(3);
        ChangeScene(2);
        goStillEvent = setBottomObj("Common/VelmoEffect");
        yield return Wait.Seconds(3);
        Talk(202);
    }

    /// <summary>The god's presence lifts behind the white, and leaves Zozuro.</summary>
    private Routine sc202WhigeFade()
    {
        setBottomObj("Common/FadeWhiteInOut3");
        yield return Wait.Seconds(3);
        Node.Destroy(ref goStillEvent);
        yield return Wait.Seconds(3);
        Talk(219);
    }

    /// <summary>The children's thanks (arigatou). When the white clears they have gone, sandals and all.</summary>
    private Routine scArigatou()
    {
        setBottomObj("Common/FadeWhiteInOut3");
        yield return Wait.Seconds(2);
        Play("arigatou");
        yield return Wait.Seconds(4);

        Node.Destroy(ref goEventBuck);
        Bg["haikei1"].Sprite.Name = "emptied";
        goWhiteFade?.AlphaTween.PlayReverse();
        Talk(260);
    }
}

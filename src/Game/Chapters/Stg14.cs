namespace Velmora.Game;

/// <summary>
/// Chapter 14, "Viraru". Only the purified sword wins the battle at the pond; afterwards the pond takes one of the
/// photographs that endings 8 and 9 left in the archive.
/// </summary>
public sealed class Stg14 : Chapter
{
    private const string Dagger = "item17", Sword = "item33", Wand = "item28", Page = "item24";
    private const string PondQuestion = "Which picture are you going to put into the pond?";
    private const int BabyPhotoDocument = 2, WeddingPhotoDocument = 13;

    private static readonly HandBattle Battle =
        new("Viraru", "battle_text2", "battleviraru", TickSeconds: 0.5f, LossSeconds: 6);

    private bool hasBabyPhoto, hasWeddingPhoto;

    /// <summary>The falling rubble (gareki) and the rising lights of the breaking garden.</summary>
    private Node? goGarekiParticle, goParticle;

    protected override CardGrant[] Cards => [new(Card.Viraru, 2, 333, "CardViraru2")];

    protected override void SetUp()
    {
        bMoveInPossible = true;
        hasBabyPhoto = Prefs.HasDocument(BabyPhotoDocument);
        hasWeddingPhoto = Prefs.HasDocument(WeddingPhotoDocument);
        listStrItem.Add(Prefs.IsSet(SaveKeys.DaggerPurified) ? Sword : Dagger);
        if (Prefs.IsSet(SaveKeys.WandTaken))
            listStrItem.Add(Wand);
        listStrItem.Add(Page);
        StartAt(Place.Garden);
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3, 1, 2, Place.Garden);

        RegisterMusic("huan", "higan", "kowai", "gogogo", "battleviraru", "kaisoubgm");
        RegisterEffects(
            "kaisou", "pikon2", "pikon", "bashi", "baby", "pikon1", "battle", "safebutton", "match", "hontubo", "katan",
            "damage");
        setBGM("huan");
    }

    /// <summary>Zozuro and the twins sleep through the whole of it, by the pond, under the night's full moon.</summary>
    protected override void setObjOpteBg11()
    {
        ShowSleepers(Bg);
        Bg["FullMoon"].Show();
        Bg["CairnsDown"].Show();
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            case 69:
                Bg["haikei1"].TintTween.PlayForward();
                Bg["FullMoon"].TintTween.PlayForward();
                Bg["CairnsDown"].TintTween.PlayForward();
                Bg["Sleepers"].TintTween.PlayForward();
                Bg["PondCord"].Show();
                break;
            case 111 or 114 or 173: Node.Destroy(ref goStillEvent); break;
            case 112: ShowCutCord(); break;
            case 113:
                // The cap rolls away: the same picture without it, swapped in at once.
                Node.Destroy(ref goStillEvent);
                ShowCapRolled().AlphaTween.From = 1;
                break;
            case 115: ShowCapRolled(); break;
        }
    }

    /// <summary>
    /// The chapter opens on two faces in the pond, and turns to the sleepers across it. The cord's ink spreads in the
    /// pond, and Roz's breath follows it. Zire and her brother go off to the fence to let her think. With one
    /// photograph, the one she holds out over the water.
    /// </summary>
    protected override void RowShown(int row)
    {
        WearMaskRound(row);
        switch (row)
        {
            case 1:
                setBgZm("bg_higannoniwa_zmike");
                GC_GameManager.goZmBgCancel.Hide();
                Zoom["ReflectionRoz"].Show();
                Zoom["ReflectionViraru"].Show();
                break;
            // A skip from the first rows lands on the cord's row.
            case 3 or 69 when GC_GameManager.bZmBgSelect: CloseZoom(); break;
            // Viraru kneels by her with his things set out before him; later his sleeves run with the names.
            case 8 or 9:
                SetPortraitPose("chara03_kneel", "chara03_kneelFace");
                SetPortraitOver("chara03_kneelThings");
                break;
            case 79 or 80:
                SetPortraitPose("chara03_kneel", "chara03_kneelInkFace");
                SetPortraitOver("chara03_kneelInk");
                break;
            case 71: Bg["PondInk"].Show(); break;
            // A skip lands on the last row: it shows all that the rows before it put into the pond.
            case 72 or 73:
                Bg["PondInk"].Show();
                Bg["BreathThread"].Show();
                break;
            // He has his spectacles off to clean them, and for once they come away clean.
            case 220:
                SetPortraitFace("chara03_face03bare");
                SetPortraitOver("chara03_specsHeld");
                break;
            case 314: setStill(hasBabyPhoto ? "babyPhotograph" : "weddingPhotograph"); break;
            // Roz crouches to the last pebble towers, and they come up clear of the talk, broken down to their stumps.
            case 283:
                Bg.PositionTween.PlayForward();
                Bg["TowerStumps"].Show();
                break;
            // They move off to the broken fence, to let her think.
            case 332: Bg["FenceWalkers"].Show(); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 73:
                Stage(scHigannoniwa(74));
                Bg["haikei1"].Hide();
                Bg["FullMoon"].Hide();
                break;
            case 94: FightViraru(); break;
            case 115: Stage(sc125BlackScreen()); break;
            case 171: Stage(sc171BlackScreen()); break;
            case 243: Stage(scHigannoniwa(252)); break;
            case 257: Stage(sc257WhiteScreen()); break;
            case 286: Bg.PositionTween.PlayReverse(); break;
            case 314 when hasBabyPhoto: GoToEnding(11); break;
            case 314 when hasWeddingPhoto: GoToEnding(12); break;
        }
    }

    protected override void OnHotSpot(string name)
    {
        switch (name)
        {
            case "VelmoranBattle" when IsSelected(Sword): CutTheCord(); break;
            case "VelmoranBattle" when strSelectItemName != "": setBattleEffect(); break;
            case "kagami": ctrlGetItem(["item32"]); break;
            case "Higanbanahatake": Examine(267); break;
            case "Gake": Examine(275); break;
            case "isi": Examine(283); break;
            case "ZmOhaka": Examine(292); break;
            case "ZmIke": LookIntoThePond(); break;
            case "bg_higannoniwa_zmike" when hasBabyPhoto && hasWeddingPhoto: Examine(301); break;
            case "bg_higannoniwa_zmike" when hasBabyPhoto || hasWeddingPhoto: Examine(313); break;
            case "bg_higannoniwa_zmike": Play("button"); break;
        }
    }

    protected override Routine setQuestionAns(string[] strArrArgs)
    {
        Node.Destroy(ref goStill);
        return base.setQuestionAns(strArrArgs);
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case (PondQuestion, Answer.First): GoToEnding(11); break;
            case (PondQuestion, Answer.Second): GoToEnding(12); break;
        }
    }

    /// <summary>The mask keeps taps from the garden, and opening the Search menu takes it away.</summary>
    protected override void startVelmoranBattle()
    {
        GC_GameManager.goMask.Show();
        base.startVelmoranBattle();
    }

    protected override void OnHand(int hand)
    {
        if (hand == 3 && IsSecondCardOffered(Card.Viraru))
            goVelmoranBattle?["CardViraru2"].Show();
    }

    protected override void initVelmoranBattle()
    {
        base.initVelmoranBattle();
        SetSearchPrompt("search_text");
    }

    protected override void OnBattleLost()
    {
        SettleTheAir();
        GoToEnding(10);
    }

    /// <summary>The mother asleep in the flowers, with a boy under each arm.</summary>
    internal static void ShowSleepers(Node garden)
    {
        garden["SleepingMother"].Show();
        garden["SleepingTwins"].Show();
    }

    /// <summary>
    /// The garden as it breaks apart: no moon, the kicked-down towers dimmed, and the sleepers' piece of the field
    /// broken away and drifting, with them asleep on it; and, once it has gone, the hole where the cliff stood.
    /// </summary>
    internal static void ShowTheGardenBreaking(Node garden, bool cliffGone)
    {
        garden["FullMoon"].Hide();
        garden["CairnsDown"].Hide();
        garden["CairnsDownDim"].Show();
        garden["SleepersIsland"].Show();
        garden["Sleepers"].PositionTween.PlayForward();
        garden["CliffGone"].Visible = cliffGone;
    }

    /// <summary>Since the cord went in, the pond is ink but for the round of day at the bottom.</summary>
    private void LookIntoThePond()
    {
        setBgZm("bg_higannoniwa_zmike");
        goZmBg?["PondInk"].Show();
    }

    private void FightViraru()
    {
        openFooterMenu(["Search", ""]);
        GC_GameManager.goSearchMenu["Reset"].Hide();
        StartBattle(Battle);
    }

    private void CutTheCord()
    {
        initVelmoranBattle();
        Talk(110);
        ShowCutCord();
    }

    private void ShowCutCord() => goStillEvent = setBottomObj("Still/Virarublood");

    private Node ShowCapRolled() => goStillEvent = setBottomObj("Still/Virarubare");

    private void SettleTheAir()
    {
        Node.Destroy(ref goGarekiParticle);
        Node.Destroy(ref goParticle);
    }

    /// <summary>Fades to the Garden of Higan (niwa) as it breaks apart, and starts a talk in it.</summary>
    private Routine scHigannoniwa(int iTalkNo)
    {
        yield return FadeToBlack(3);

        resetBg();
        ShowPlace(Place.Garden);
        ShowSecondBackground();
        // By the second time, the cliff has fallen.
        ShowTheGardenBreaking(Bg, cliffGone: iTalkNo == 252);
        yield return Wait.Seconds(3);

        goGarekiParticle = setBottomObj("Common/GarekiParticle");
        goParticle = setBottomObj("Common/Particle");
        goParticle.Position = new Vector2(0, -29);
        Talk(iTalkNo);
    }

    private Routine sc125BlackScreen()
    {
        Sound._StopEffect("battleviraru", 6);
        Node.Destroy(ref goStillEvent);
        SettleTheAir();
        return scStartBlackTalk(125);
    }

    private Routine sc171BlackScreen() => scStartBlackTalk(172);

    private Routine sc257WhiteScreen()
    {
        SettleTheAir();
        yield return FadeToWhite();
        yield return Wait.Seconds(3);
        Talk(322);
    }
}

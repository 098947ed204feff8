namespace Velmora.Game;

/// <summary>Chapter 1, "A needless child": a dream of the sanctuary, and the night at the Zozaza house.</summary>
public sealed class Stg1 : Chapter
{
    private const int TrimmedPhoto = 3;
    private const string VirovaPortrait = "09";

    /// <summary>What has been looked at: the desk, paper doors, photograph, god shelf and hanging scroll.</summary>
    private bool bChkTukue, bChkSyouji, bChkSyasin, bChkKamidana, bChkKakejiku;

    /// <summary>The search of the guest room is over.</summary>
    private bool bChkZozazakeComp;

    /// <summary>Roz is crouched on the floor before the sealed door.</summary>
    private bool bCrouching;

    /// <summary>Roz is up on the beam, looking into the confine.</summary>
    private bool bLookingThroughTheSlot;

    /// <summary>Roz has taken the trimmed photograph out of its frame, and carries it.</summary>
    private bool bPhotoBorrowed;

    /// <summary>How close the climb has brought the gate, and the routine that eases towards it.</summary>
    private float climbScale = 1;
    private RunningRoutine? climbing;

    protected override string CardEvent => "Gallery_GetCard_Relese";

    protected override CardGrant[] Cards =>
        [new(Card.Vezid, 1, 414, "CardSyuuji1"), new(Card.Virova, 2, 418, "CardSouichi2")];

    /// <summary>The tap on the saying: into the dream.</summary>
    public Routine scStartStg()
    {
        AcceptMonologueTap();
        yield return FadeToBlack(4);

        ShowPlace(2);
        Bg["haikei1"].Tint = new Color(253, 177, 177);
        EndMonologue();
        yield return Wait.Seconds(4);
        Talk(1);
    }

    /// <summary>The tap on the shout that ends the dream: Roz wakes in the Zozaza house (Zozazake).</summary>
    public Routine scZozazakeStg()
    {
        AcceptMonologueTap();
        yield return FadeToBlack(4);

        resetStill();
        resetBg();
        ShowPlace(20);
        EndMonologue();
        yield return Wait.Seconds(4);
        Talk(18);
    }

    protected override void SetUp()
    {
        GC_GameManager.goBlackScreen.Show();
        iNowBg = 2;
        listStrItem.Add("Item30");
        AllowMovesTo(1, 5, 4);
        bMoveInPossible = true;

        RegisterMusic("kowai", "gogogo");
        Sound.RegisterMusic("huan", 0.8f);
        RegisterMusic("tansaku", "kaisoubgm", "higan", "dashbgm");
        RegisterEffects("openhonden", "baby", "doorclose", "pan", "heart", "dosa", "kaisou");
        RegisterEffects("katan", "start", "pikon", "dash", "suzu", "bashi", "onaka");
    }

    protected override Routine scFirstAction()
    {
        yield return Wait.Seconds(1);
        setMiddleObj("Common/Attention");
        yield return Wait.Seconds(6);

        setBGM("kowai");
        Monologue(["A needless child is", "taken away", "by Velmora God."], 6, nameof(scStartStg));
        setAllNotActive(false);
    }

    protected override void setObjOpteBg2()
    {
        Bg["haikei1"].AlphaTween.PlayForward();
        GC_GameManager.ShowPlaceName("???");
    }

    /// <summary>The level crossing three days ago: six people, and a seventh shadow (kage) that has no owner.</summary>
    protected override void setObjOpteBg21()
    {
        Bg["Walkers"].Hide();
        Bg["haikei2"].Show();
        Bg["Waiting"].Show();
        Bg["Kage"].Show();
    }

    protected override void setObjOpteBg24() => Bg["CardSouichi2"].Visible = IsSecondCardOffered(Card.Virova);

    protected override void OnHotSpot(string name)
    {
        Play("button");
        switch (name)
        {
            case "Tukue": bChkTukue = true; Talk(33); break;
            case "Syouji": bChkSyouji = true; Talk(42); break;
            case "Syasin": bChkSyasin = true; Talk(50); break;
            case "Kakejiku": bChkKakejiku = true; Talk(409); break;
            case "Kamidana": setBgZm("bg_room_zmkamidana"); break;
            case "bg_room_zmkamidana": bChkKamidana = true; Talk(63); break;
            case "Roumon_Yuka": Talk(170); break;
            case "Roumon_Tobira": Talk(178); break;
        }
    }

    protected override void BeforeRow(int row)
    {
        // The lantern behind the paper doors goes away.
        if (row == 77)
            Bg.TintTween.PlayForward();
    }

    protected override void RowShown(int row)
    {
        // The frame on the chest stays empty once she has the photograph.
        if (bPhotoBorrowed)
            goBg?.Find("EmptyFrame")?.Show();

        switch (row)
        {
            // Roz tries the door, and the bolt outside lets it give a finger's width.
            case 44: goBg?.Find("DoorCrack")?.Show(); break;

            // Virova has drawn the bolt and gone, and left the door open a hand's width.
            case 82: ShowDoorAjar(); break;

            // Out of the gate and through Velmi, downhill to the bus or uphill to the voice.
            case 307 or 323: RunThroughTheVillage(); break;

            // Going down, she sees the bus stop's lamp through the cedars, and then the torches out on the valley road;
            // going up, she sees them from above, leaving the gate.
            case 310: Bg["BusStopLamp"].Show(); break;
            case 313 or 329: Bg["SearchTorches"].Show(); break;

            // The train comes through the crossing just as the seventh shadow reaches her.
            case 238:
                Bg["Train"].Show();
                Bg["Kage"].Hide();
                break;

            // Through the barred slot: the lattice, three mats, a high window, and the quilt. Then down off the beam.
            // A skip down the talk climbs down too.
            case 181: LookThroughTheSlot(40); break;
            case >= 187 and <= 232 when bLookingThroughTheSlot: LookThroughTheSlot(24); break;

            // Roz crouches to the floor in front of the sealed door.
            case 170:
                bCrouching = true;
                Bg.PositionTween.PlayForward();
                break;

            // The bend's mirror has her in it, and then the lantern in the lane; once she is on the steps, only that.
            case 377: Bg["MirrorRoz"].Show(); break;
            case 378: Bg["MirrorLantern"].Show(); break;
            case 380:
                Bg["MirrorRoz"].Hide();
                ClimbTowardsTheGate(1.12f);
                break;

            // Each hundred steps brings the little red gate closer.
            case 381: ClimbTowardsTheGate(1.25f); break;
            case 382: ClimbTowardsTheGate(1.38f); break;
            case 384: ClimbTowardsTheGate(1.55f); break;

            // He has come out of his room at night in his socks, with no pail and no flower.
            case 338 when ShowsPortrait(row, VirovaPortrait):
                SetPortraitBody($"chara{VirovaPortrait}_night");
                break;

            // Virova has run into the wall coming between them, and his glasses stay crooked until she runs.
            case >= 339 and <= 366 when new TalkRow(strStgLoadText, row) is { Character: VirovaPortrait } shown:
                SetPortraitFace($"chara{VirovaPortrait}_face{Portrait.TwoDigits(shown.Face)}_askew");
                SetPortraitBody($"chara{VirovaPortrait}_night");
                break;

            // Roz has climbed to the gate, and the girl on it.
            case 388:
                climbScale = 1;
                Bg.Scale = Vector2.One;
                Bg["haikei1"].Hide();
                Bg["MirrorLantern"].Hide();
                Bg["haikei3"].Show();
                break;
        }
    }

    protected override void chkEvent()
    {
        base.chkEvent();
        Node.Destroy(ref goArchiveItem);

        bool searched = bChkTukue && bChkSyouji && bChkSyasin && bChkKamidana && bChkKakejiku;
        if (searched && bArchiveItem[TrimmedPhoto] && !bChkZozazakeComp)
        {
            bChkZozazakeComp = true;

            // The god shelf's close-up would hide the room going dark.
            if (GC_GameManager.bZmBgSelect)
                CloseZoom();
            Talk(73);
        }
    }

    protected override void OnEndRow(int row)
    {
        // However the floor's talk ends, skipped or read, she gets up again.
        if (bCrouching)
            StandUpFromTheFloor();

        // She lets the bolted door slide back to.
        goBg?.Find("DoorCrack")?.Hide();

        switch (row)
        {
            case 5: Stage(scThreeStill()); break;
            case 24:
                setBGM("tansaku");
                setMoveButtonColorGray();
                showHelpPopUp();
                break;
            case 54:
                bPhotoBorrowed = true;
                FindDocument(TrimmedPhoto);
                break;
            case 90: ShowDoorAjar(); break;
            case 402: ClearChapter(); break;
        }

        if (Node.Exists(goStill))
            resetStill();
        GC_GameManager.goFullBody.Hide();
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("I……", Answer.First): AnswerTheVoice(fade: "2.8"); break;
            case ("I……", Answer.Second): Talk(94); break;
            case ("I………", Answer.First): AnswerTheVoice(fade: "2.9"); break;
            case ("I………", Answer.Second): Talk(123); break;
            case ("I…………", Answer.First): Talk(279); break;
            case ("I…………", Answer.Second): Talk(261); break;
            case ("What should I do…?", Answer.First): Talk(306); break;
            case ("What should I do…?", Answer.Second): Talk(322); break;
        }
    }

    protected override void ctrlGetArchive(string[] strTargetArchiveItem)
    {
        if (strTargetArchiveItem[0] == "archive_03")
            GrantDocument(TrimmedPhoto, 55);
    }

    /// <summary>Only a help that closes through closeHelpPopUp comes here; ours lets play go on where it was.</summary>
    protected override void closePopUpOpt() => Talk(1);

    private void LookThroughTheSlot(int place)
    {
        bLookingThroughTheSlot = place == 40;
        resetBg();
        ShowPlace(place);

        // From up on the beam she looks down into the room, and the quilt clears the talk.
        if (place == 40)
        {
            Bg.Position = new Vector2(0, 80);
            Bg["QuiltCorner"].Show();
        }
    }

    /// <summary>The village by night: the day's picture darkened, under a moon.</summary>
    private void RunThroughTheVillage()
    {
        resetBg();
        ShowPlace(31);
        Bg["haikei1"].Tint = new Color(106, 116, 168);
        Bg["NightMoon"].Show();
    }

    /// <summary>Closes in on the gate at the top of the steps, around the gate itself, easing towards the scale.</summary>
    private void ClimbTowardsTheGate(float scale)
    {
        climbScale = scale;
        Bg.Pivot = new Vector2(150, 268);
        if (climbing is not { IsDone: false })
            climbing = StartRoutine(Climb());
    }

    private Routine Climb()
    {
        while (MathF.Abs(Bg.Scale.X - climbScale) > 0.002f)
        {
            Bg.Scale = new Vector2(Bg.Scale.X + (climbScale - Bg.Scale.X) * 0.08f);
            yield return Wait.Frame;
        }

        Bg.Scale = new Vector2(climbScale);
    }

    private void StandUpFromTheFloor()
    {
        bCrouching = false;
        Bg.PositionTween.Rewind();
        Bg.PositionTween.IsPlaying = false;
        Bg.Position = Vector2.Zero;
    }

    /// <summary>The end of the dream: she reaches in, her hand is slapped away, and the mask looks at her.</summary>
    private Routine scThreeStill()
    {
        yield return Wait.Seconds(1.5);
        FlashStill("still_11", "rf");
        Sound._Stop(false);
        strBeforBGMName = AudioManager.Silence;

        yield return Wait.Seconds(1.5);
        FlashStill("still_12", "vqrf");
        setSE("pan");

        yield return Wait.Seconds(1.5);
        FlashStill("still_15", "rf");

        yield return Wait.Seconds(1.5);
        Monologue(["Go home now! Don't come back!"], 3, nameof(scZozazakeStg));
    }

    private void FlashStill(string still, string effect)
    {
        setStill(still);
        setEffect(effect);
        if (goStill?.AlphaTween is { } fade)
        {
            (fade.From, fade.To, fade.Duration) = (1, 0, 3);
            fade.Restart();
        }
    }

    private void ShowDoorAjar()
    {
        // Only the guest room has the door.
        goBg?.Find("DoorAjar")?.Show();
    }

    /// <summary>The first of the two replies that chapter 9 remembers.</summary>
    private void AnswerTheVoice(string fade)
    {
        StartRoutine(scAutoFadeMoveTalk(["", fade, "154", "23", "", "", "", ""]));
        GC_GameManager.bStg1Voice = true;
        Prefs.SetString(SaveKeys.AnsweredTheVoice, "1");
    }
}

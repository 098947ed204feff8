namespace Velmora.Game;

/// <summary>
/// Chapter 13, "Daybreak": the goodbyes again, with everything in them true. The torii leads to endings 8 and 9, and
/// whoever has seen one of those comes back to a wand in the sanctuary and, in the pond, the way to chapter 14.
/// </summary>
public sealed class Stg13 : FarewellChapter
{
    private const int RewindingBook = 14;
    private const string Dagger = "item17", Wand = "item28", Mirror = "item32", Sword = "item33";

    /// <summary>Ending 8 or ending 9 has been seen, so the wand (oonusa) can be found.</summary>
    private bool bED89Comp;

    /// <summary>Zozuro sleeps by the pond until Roz comes back up the hill for her.</summary>
    private bool motherIsAwake;

    /// <summary>The boys have left the fountain to sleep against her.</summary>
    private bool twinsAreAsleep;

    /// <summary>Roz has taken a run-up at the last pebble tower.</summary>
    private bool neatTowerKicked;

    /// <summary>Roz has beaten the dent out of the cushion in the sanctuary.</summary>
    private bool cushionBeaten;

    /// <summary>Roz has knelt in the flowers and seen their leaves coming up out of season.</summary>
    private bool leavesSeen;

    protected override int SanctuaryRow => 46;

    protected override CardGrant[] Cards =>
        [new(Card.Zozuro, 1, 900, "CardTuti", "CardZozuro1"), new(Card.Virova, 1, 903, "kagamiUse")];

    protected override void SetUp()
    {
        bArchiveItem[RewindingBook] = Prefs.HasDocument(RewindingBook);
        bED89Comp = Prefs.HasSeenEnding(8) || Prefs.HasSeenEnding(9);
        listStrItem.AddRange([Dagger, Mirror, "item24"]);

        RegisterMusic("archive", "huan");
        RegisterEffects("oonusa", "tyun");
        OpenGrounds();
        AllowMovesTo(Place.Garden);
    }

    /// <summary>The approach is swept to its edges, and the broom stands against a tree with a label on it.</summary>
    protected override void setObjOpteBg8()
    {
        base.setObjOpteBg8();
        Bg["Broom"].Show();
    }

    /// <summary>The sky has started again: a star over the cedars has moved past a branch.</summary>
    protected override void setObjOpteBg1()
    {
        base.setObjOpteBg1();
        Bg["MovingStar"].Show();
    }

    /// <summary>
    /// The gate's lanterns burn on, gone pale as lamps do towards morning, and Zozuro has measured her children
    /// against its wall.
    /// </summary>
    protected override void setObjOpteBg9()
    {
        base.setObjOpteBg9();
        Bg["TwinScratches"].Show();
        Bg["TourouHidari"].Alpha = Bg["TourouMigi"].Alpha = 0.45f;
    }

    protected override void setObjOpteBg10()
    {
        base.setObjOpteBg10();
        // Dew has run down from the plaque's eye, and its top edge has caught the first of the morning.
        Bg["PlaqueDew"].Show();
    }

    protected override void setObjOpteBg2()
    {
        base.setObjOpteBg2();
        Bg["haikei1"].Sprite.Name = "emptied";
        // With the cords gone, the room shows what it was: a nursery, with a crayon horse on a post.
        Bg["HorseDoodle"].Show();
        // Where the sandals stood on the shelves, two by two, the dust has kept their shapes.
        Bg["DustPatches"].Show();
        // The cushion leaks a little straw, and once she has beaten it the dent stays out.
        Bg["CushionStraw"].Show();
        Bg["CushionBeaten"].Visible = cushionBeaten;
        Bg["Oonusa"].Visible = bED89Comp && !bItemGet[28];
    }

    /// <summary>Zozuro has scratched her boys' names over the little doors.</summary>
    protected override void setObjOpteBg6()
    {
        base.setObjOpteBg6();
        ShowBrokenRock();
        Bg["MassyaNames"].Show();
    }

    /// <summary>After the goodbye the story brings Roz here itself, with a talk of its own.</summary>
    protected override void setObjOpteBg11()
    {
        Bg["FullMoon"].Show();
        Bg["CloudWalk"].Show();
        Bg["CairnsDown"].Show();
        Bg["NeatTower"].Visible = !neatTowerKicked;
        Bg["StalkLeaves"].Visible = leavesSeen;
        Bg["SleepingMother"].Visible = !motherIsAwake;
        Bg["SleepingTwins"].Visible = twinsAreAsleep && !motherIsAwake;
        if (!bFirstShowPlaceBg[Place.Garden] && !HasHeard(Zodad, 3))
            StartRoutine(scFirstHiganTalk());
    }

    /// <summary>Towards morning the basin shows Roz on the steps, and the two torches on the right road.</summary>
    protected override void setTyouzuZmWater()
    {
        base.setTyouzuZmWater();
        Zoom["BasinDaybreak"].Show();
    }

    protected override int? RowOf(string spot) => spot switch
    {
        "bg_hondennai_zmSekizouMigi" or "bg_hondennai_zmSekizouMigiCol" => 23,
        "bg_hondennai_zmSekizouHidari" or "bg_hondennai_zmSekizouHidariCol" => 34,
        "TyouzubatiZm" => 108,
        "Jyaguti" => 116,
        "bg_tyouzuya_zmtukaikata" => 124,
        "bg_sandou_zma" => 141,
        "bg_sandou_zmun" => 152,
        "Roumon_MonCol" => 161,
        "TourouHidari" or "TourouMigi" => 169,
        "Roumon_kabe" => 177,
        "Haidenmae_saisenbako" => 194,
        "Massya_Torii" => 217,
        "Emakakejyo_ZmEma" => 226,
        "bg_emakakejyo_zmOmikuji" => 235,
        "bg_haidennai_zme" => 246,
        "bg_higannoniwa_zmike" => bArchiveItem[RewindingBook] ? 756 : 303,
        "Higanbanahatake" => 313,
        "Gake" => 322,
        "isi" => 330,
        "Singaku" => 518,
        "bg_torii_zmhashira_migi" => 526,
        "bg_torii_zmhashira_hidari" => 534,
        "medamaCol" => 542,
        "yuraiCol" => 550,
        "annaizuCol" => 562,
        _ => null,
    };

    protected override void OnHotSpot(string name)
    {
        switch (name)
        {
            case "Oonusa":
                ctrlGetItem([Wand]);
                Prefs.SetString(SaveKeys.WandTaken, "1");
                break;
            case "Hidenmae_saisenbakosita" when IsSelected(Mirror) && IsFirstCardOffered(Card.Virova):
                Play("button");
                Zoom["kagamiUse"].Show();
                break;
            case "Hidenmae_saisenbakosita": Examine(208); break;
            case "ZmOhaka": OpenGrave(); break;
            // A thrown stone once took a chip out of the right pillar's paint, head high above the bells.
            case "ZmMigiHasira":
                base.OnHotSpot(name);
                Zoom["PaintChip"].Show();
                break;
            // The signboard's frame is worn where a finger has gone, off the map's edge, to the garden.
            case "ZmKanban":
                base.OnHotSpot(name);
                Zoom["FrameDent"].Show();
                break;
            // The stone children: footprints away from the one that hatched; a new leaf on the one that stayed.
            case "ZmSekizouMigi" or "ZmSekizouHidari":
                base.OnHotSpot(name);
                Zoom[name == "ZmSekizouMigi" ? "DampPrints" : "StoneLeaf"].Show();
                break;
            // Whoever hid under the offertory box has gone, and left the candlestick at the front. The box has been emptied.
            case "ZmSaisenBako":
                base.OnHotSpot(name);
                Zoom["CandlestickLeft"].Show();
                Zoom["Offerings"].Hide();
                break;
            // Morning has reached the approach: a sparrow in one dog's mouth, the other dog watching the priest.
            case "KomainuMigi" or "KomainuHidari":
                base.OnHotSpot(name);
                Zoom[name == "KomainuMigi" ? "Sparrow" : "EyesAside"].Show();
                break;
            case "CardOnTuti": BrushOffSoil(); break;
            default: base.OnHotSpot(name); break;
        }
    }

    protected override void OnCombine(string zoomed, string selected)
    {
        if ((zoomed, selected) is (Dagger, Wand))
            StartRoutine(scItem17Gousei());
    }

    protected override void OnItemGot(string item)
    {
        if (item is Wand or Sword)
            Talk(item == Wand ? 80 : 96);
    }

    protected override Topic[] TopicsOf(string menu) => menu switch
    {
        Zodad => ZodadTopics(godRow: 397, thanksRow: 431, goodbyeRow: 875),
        Viraru => [new("You helped me...", 456), new("Zire", 479)],
        Twins => [new("Zore", 364), new("Ruvoz", 381)],
        _ => [],
    };

    protected override void setItemWrongTalk(string strCharaNum) =>
        Talk(strCharaNum switch { Zodad => 832, Viraru => 848, _ => 858 });

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question)
        {
            case "Will you get out of the shrine?": Talk(answer == Answer.First ? 595 : 582); break;
            case "I……": GoToEnding(answer == Answer.First ? 9 : 8); break;
            // Looking in, she stays bent over the water; stepping back closes it.
            case "I………" when answer == Answer.First: Talk(776); break;
            case "I………":
                resetBgZm();
                Talk(767);
                break;
        }
    }

    protected override void RowShown(int row)
    {
        if (row == 56)
        {
            cushionBeaten = true;
            Bg["CushionBeaten"].Show();
        }

        // She goes down to the knocked-over towers, and they come up clear of the talk.
        if (row == 330)
            Bg.PositionTween.PlayForward();

        if (row == 333)
        {
            neatTowerKicked = true;
            Bg["NeatTower"].Hide();
        }

        // Down on her knees in the flowers, she sees their leaves coming up, and they stay up.
        if (row is >= 313 and <= 316)
        {
            leavesSeen = true;
            Bg["StalkLeaves"].Show();
        }

        // Round the back of the washing board, where the crayon is.
        if (row == 124)
            Zoom["BoardBack"].Show();
        // Zozuro talks in her sleep by the pond, and drops off again.
        if (row is 281 or 282 or 292 or 293 or 294)
            ShutPortraitEyes();
        // While one arm slides off into the flowers she is only the sleeper by the pond.
        if (row == 292)
            setFullBody("");
        // The cardigan Roz puts over her falls through, and lies in the flowers until she picks it up again.
        if (row is >= 277 and <= 297)
            goBg?.Find("FallenCardigan")?.Visible = row == 295;
        // The thanks go in with her eyes screwed shut.
        if (row is 438 or 439)
            ShutPortraitEyes();
        // Viraru's head starts to turn down towards the gate, and gets as far as the dog.
        if (row == 503)
            SetPortraitPose("chara03", "chara03_turnFace");
        // Zire has hung her mask on a twig until she ties it back on.
        if (row is >= 445 and <= 451)
            SetPortraitBody("chara40_nomask");
        // She hangs on to her ponytail with both hands to be thanked, until her eyes are screwed shut.
        if (row is >= 432 and <= 438)
            SetPortraitBody("chara40_ponytail");
        // Zire ties her mask back on a good way further round, and keeps it there.
        if (row >= 452)
            WearMaskRound(row);
        // As Roz turns her back on Zire, the mist in the gate goes the colours of the inside of a shell.
        if (row is >= 623 and <= 635)
            goBg?.Find("ShellMist")?.Show();
        // Morning has reached the rope, and a cobweb on it has started to drip.
        if (row is >= 887 and <= 895)
            goBg?.Find("DrippingWeb")?.Show();
        // Ruvoz's hand comes out of his sleeve to wave, and then the other.
        if (row is >= 392 and <= 395)
            SetPortraitFace(row switch { 392 => "chara05_wave07", 395 => "chara05_wave01", _ => "chara05_wave02" });
        if (row == 790)
        {
            // She sits back on her heels, and sees the boys come.
            CloseZoom();
            twinsAreAsleep = true;
            goBg?.Find("SleepingTwins")?.Show();
        }

        // Her own face in the water, and then, above it, his.
        if (row is 815 or 816)
        {
            if (!GC_GameManager.bZmBgSelect)
            {
                setBgZm("bg_higannoniwa_zmike");
                GC_GameManager.goZmBgCancel.Hide();
            }
            Zoom["ReflectionRoz"].Show();
            Zoom["ReflectionViraru"].Visible = row == 816;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 333: Bg.PositionTween.PlayReverse(); break;
            case 635: Stage(scStartTalk(636)); break;
            case 638: Stage(scStartBlackTalk(646)); break;
            case 680: motherIsAwake = true; Stage(scStartBlackTalk(688)); break;
            case 824: ClearChapter(); break;
        }
    }

    private Routine scFirstHiganTalk() => scJikansaTalk(277, 2);

    private void OpenGrave()
    {
        Play("button");
        setBgZm("bg_higannoniwa_zmhaka");
        Zoom["kagami"].Hide();
        Zoom["CardTuti"].Visible = IsFirstCardOffered(Card.Zozuro);
    }

    /// <summary>A card lies under the soil (tuti) of the grave.</summary>
    private void BrushOffSoil()
    {
        Zoom["CardTuti"].AlphaTween.PlayForward();
        Zoom["CardTuti"].TakesTaps = false;
        Zoom["CardZozuro1"].Show();
    }

    /// <summary>The wand makes the dagger into the sword that chapter 14 needs, and is not used up.</summary>
    private Routine scItem17Gousei()
    {
        setAllNotActive(true);
        setEffect("f");
        goEffect?.AlphaTween.Duration = 2;
        Play("oonusa");
        yield return Wait.Seconds(2);

        Combine(Sword, Dagger);
        Prefs.SetString(SaveKeys.DaggerPurified, "1");
        setAllNotActive(false);
    }

    /// <summary>The torii whitens, and stays so until a row's fade clears the cover.</summary>
    private Routine scStartTalk(int iTalk)
    {
        goFadeInOut = setBottomObj(WhiteFade);
        return scJikansaTalk(iTalk, 6);
    }
}

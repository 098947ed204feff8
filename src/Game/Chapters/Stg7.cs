namespace Velmora.Game;

/// <summary>Chapter 7, "A brush and ink": the sign and the offering stand tell where the brush is hidden.</summary>
public sealed class Stg7 : InnerShrineChapter
{
    private const string Towel = "item16", Brush = "item19";

    private const int BrushInHandRow = 717;

    /// <summary>The opening is over, and Zodad waits in front of Haiden.</summary>
    private bool bFirstTalk;

    /// <summary>The two clues: the sign's grime (yogore) has been wiped off, and the stand (takatuki) turned.</summary>
    private bool bScYogoreFuku, bTakatuki2;

    /// <summary>Roz answered Zodad with "Why do you ask?" (dousite kiku no).</summary>
    private bool bDousiteKikuno;

    protected override string CardEvent => "Gallery_GetCard_Relese";

    protected override CardGrant[] Cards => [new(Card.Zore, 1, 867, "CardZore1"), new(Card.Zore, 2, 870)];

    protected override void SetUp()
    {
        listStrItem.Add("item30");
        StartAt(4);
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3);

        RegisterMusic("tansaku", "higan", "youki");
        Sound.RegisterMusic("huan", 0.8f);
        RegisterEffects("pikon", "bashi", "dosa", "kaisou", "katan", "don", "heart", "dash", "wahu");
        RegisterEffects("safebutton", "keyopen", "match", "gako", "hontubo", "zyara", "kyu");
        setBGM("tansaku");
    }

    protected override void setObjOpteBg3()
    {
        if (bFirstShowPlaceBg[3])
            setCharaAllProcess(Viraru);
        Bg["CardZore1"].Visible = IsFirstCardOffered(Card.Zore);
    }

    protected override void setObjOpteBg4()
    {
        base.setObjOpteBg4();
        if (bFirstTalk)
            setCharaAllProcess(Zodad);
    }

    protected override void setObjOpteBg5()
    {
        base.setObjOpteBg5();
        setCharaAllProcess(Twins);
    }

    /// <summary>The twins have licked the ohagi plate clean.</summary>
    protected override void setObjOpteBg6()
    {
        base.setObjOpteBg6();
        Bg["EmptyPlate"].Show();
    }

    protected override void setObjOpteBg7()
    {
        base.setObjOpteBg7();
        Bg["Tenugui"].Visible = !bItemGet[16];
    }

    protected override void setObjOpteBg9()
    {
        base.setObjOpteBg9();
        Bg["stg7Ans"].Visible = bScYogoreFuku && bTakatuki2;
        if (bItemGet[19])
            OpenPlank();
    }

    protected override void setObjOpteBg10() => Bg["Torii_Yogore"].Visible = !bScYogoreFuku;

    protected override void OnHotSpot(string name)
    {
        base.OnHotSpot(name);
        switch (name)
        {
            // Inside Haiden.
            case "bg_haidennai_zme": Examine(160); break;
            case "bg_haidennai_zmtakatuki" when TurnOfferingStand(): bTakatuki2 = true; break;
            case "bg_haidennai_zmtakatuki": Examine(170); break;
            // The twins have jammed the left chest's dials with crayon.
            case "ZmTansu":
                Chest.Left.Fix(Zoom);
                Zoom["CrayonJam"].Show();
                break;
            case "TansuHidari": Examine(180); break;
            case "TansuMigi": Examine(188); break;

            // In front of Haiden.
            case "Haidenmae_saisenbako": Examine(143); break;
            case "Hidenmae_saisenbakosita": Examine(151); break;
            case "goen": Play("button"); TakeCoin(); break;

            // The votive tablets.
            case "Emakakejyo_Syokudai": ctrlGetItem(["item11"]); break;
            case "Emakakejyo_ZmEma": Examine(383); break;
            case "bg_emakakejyo_zmOmikuji": Examine(IsSecondCardOffered(Card.Zore) ? 414 : 403); break;

            // Massya.
            case "Massya_Ohagi": ctrlGetItem(["item9"]); break;
            case "Massya_Rousoku" when IsSelected("item11"): TakeCandle(); break;
            case "Massya_Rousoku": Examine(118); break;
            case "Massya_Torii": Examine(338); break;
            case "Massya_Iwa" or "bg_massya_zmIwa": Examine(351); break;
            case "Massya_kubomi": ExamineHollow(withCharmRow: 370, plainRow: 359); break;

            // The fountain.
            case "Tenugui": Play("button"); ctrlGetItem([Towel]); break;
            case "TyouzubatiZm": Examine(241); break;
            case "Jyaguti": Examine(262); break;
            case "bg_tyouzuya_zmtukaikata": Examine(270); break;

            // The approach and the gate.
            case "bg_sandou_zma": Examine(291); break;
            case "KomainuHidari": Zoom["MarbleScuff"].Show(); break;
            case "bg_sandou_zmun": Examine(299); break;
            case "Roumon_MonCol": Examine(308); break;
            case "TourouMigi" or "TourouHidari": Examine(320); break;
            case "Roumon_kabe": Examine(328); break;
            case "stg7Ans" when bItemGet[19]: Play("button"); break;
            case "stg7Ans": Examine(699); break;

            // The torii.
            case "Toriiue": Examine(197); break;
            case "Singaku": Examine(205); break;
            case "bg_torii_zmhashira_migi": Examine(213); break;
            case "bg_torii_zmhashira_hidari": Examine(221); break;
            case "ZmKanban" when bScYogoreFuku:
                ShowCleanSign();
                Zoom["MapSmoke"].Show();
                break;
            case "ZmKanban": Zoom["MapSmoke"].Show(); break;
            case "bg_torii_zmkanban" when IsSelected(Towel): Play("button"); StartRoutine(scYogoreFuku()); break;
            case "bg_torii_zmkanban": Examine(bScYogoreFuku ? 679 : 229); break;
            case "medamaCol": Examine(669); break;
            case "yuraiCol": Examine(679); break;
            case "annaizuCol": Examine(691); break;
        }
    }

    protected override void OnItemGot(string item)
    {
        if (item == Towel)
            Talk(278);
    }

    protected override void RowShown(int row)
    {
        // While the front of the scroll is read, nobody stands in front of it; the name plate still says who speaks.
        if (row is >= 7 and <= 11)
            setFullBody("");

        // Viraru holds the bare start of the scroll while Roz has the roller, with his ledger put away. His right hand
        // creeps up into its sleeve at the thought of his brush, and holds the brush once it is found.
        if (row is (>= 2 and <= 6) or (>= 12 and <= 26) && ShowsPortrait(row, Viraru))
        {
            setBody(Viraru + "_sleeve");
            SetPortraitOver("chara03_scrollHeld");
        }

        // Back on the steps Zodad still has Roz by the collar, until she lets go and straightens it.
        if (row is >= 94 and <= 101 && ShowsPortrait(row, Zodad))
            SetPortraitBody("chara40_collar");

        // He winds the register up again, and carries it until he goes off for his walk.
        if (row is >= 102 and <= 112 && ShowsPortrait(row, Viraru))
            setBody(Viraru + "_scroll");
        if (row is >= BrushInHandRow and <= 735 && ShowsPortrait(row, Viraru))
            setBody(Viraru + "_brush");

        // He lays the brush by to grind the ink, and holds the stone and the stick up in front of him.
        if (row == 735)
        {
            setBody(Viraru);
            SetPortraitOver("chara03_inkGrinding");
        }

        // He takes the bundle Roz holds out by two of its corners, with his fingertips, and weighs it.
        if (row is 715 or 716)
            SetPortraitOver("chara03_bundleHeld");

        // A closer look between the offertory box's slats, at the little hats.
        if (row is >= 143 and <= 146 && iNowBg == 4)
            Bg["HatsUnderSlats"].Visible = row == 145;

        switch (row)
        {
            // The register: the last name and the blot after it come up as Roz reads down to them.
            case 43: goStill?["Suvi"].Show(); break;
            case 47: goStill?["Blot"].Show(); break;

            // Roz steps back from the board of manners to see where it hangs, and the nail holes below it.
            case 271: Zoom["BoardOnPost"].Show(); break;

            // Behind the open-mouthed dog's teeth: the acorns and the old sandwich.
            case 292: Zoom["ThroatLitter"].Show(); break;

            // The plank with the eye tips inward, and the bundle behind it lies there until it is taken.
            case 701:
                OpenPlank();
                Bg["PlankBundle"].Show();
                break;

            // Zore's second card, off the back of the great blessing, has its own picture.
            case 870: goCardItem?.Sprite.Show("cards/card_zore2", "card_zore2"); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 118:
                bFirstTalk = true;
                setCharaAllProcess(Zodad);
                break;
            case 272: Zoom["BoardOnPost"].Hide(); break;
            case 374: Zoom["omamori"].Hide(); break;
            case 416: Stage(scStartOmikuji()); break;
            case 426:
                GrantCard(Card.Zore, 2);
                Zoom["Mask"].Hide();
                break;
            case 443 or 452 or 461 or 471: Zoom["Mask"].Hide(); break;
            case 705:
                OpenPlank();
                Bg["PlankBundle"].Hide();
                GiveItem(Brush);
                break;
            case 735: ClearChapter(); break;
        }
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("What is…", Answer.First):
                Talk(562);
                bDousiteKikuno = true;
                break;

            // "I still want to know" (soredemo siritai): the second of the two replies that chapter 9 remembers.
            case ("What is…", Answer.Second):
                Talk(593);
                Prefs.SetString(SaveKeys.AskedToKnow, "1");
                GC_GameManager.bStg7SoredemoSiritai = true;
                break;
        }
    }

    protected override Topic[] TopicsOf(string menu) => menu switch
    {
        Zodad =>
        [
            new("About the word \"You mustn't touch it.\"", 481),
            new("What's the distraction?", 502),
            new("Foster parents", GC_GameManager.bStg7SoredemoSiritai ? 832 : bDousiteKikuno ? 783 : 535),
        ],
        Viraru => [new("About Zore and Ruvoz", 613), new("about the Summer Ceremony", 627)],
        Twins => [new("What's the elusive memory?", 642)],
        _ => [],
    };

    protected override bool setItemToChara(string strCharaNum)
    {
        if (strCharaNum != Viraru || !IsSelected(Brush))
            return false;

        RemoveItems(Brush);
        Talk(713);
        return true;
    }

    protected override void setItemWrongTalk(string strCharaNum) =>
        Talk(strCharaNum switch { Zodad => 743, Viraru => 760, _ => 770 });

    private void OpenPlank() => Bg["stg7Ans"].Sprite.Name = "PlankOpen";

    /// <summary>Wipes (fuku) the grime off the zoomed sign, which is the end of the towel.</summary>
    private Routine scYogoreFuku()
    {
        bScYogoreFuku = true;
        Play("kyu");
        setAllNotActive(true);
        Zoom["velmoran"].AlphaTween.PlayForward();
        RemoveItems(Towel);
        yield return Wait.Seconds(2);

        ShowCleanSign();
        Bg["Torii_Yogore"].Hide();
        Talk(658);
    }

    /// <summary>Rattles the shaker, then draws a fortune (omikuji).</summary>
    private Routine scStartOmikuji()
    {
        setAllNotActive(true);
        MyMethod.setTweenPTag("TargetTwp");
        Play("zyara");
        yield return Wait.Seconds(2);

        MyMethod.stopTweenPTag("TargetTwp");
        StartRoutine(scLotteryGimmikOmikuji(10));
    }
}

namespace Velmora.Game;

/// <summary>Chapter 8, "An effigy": the chest gives a dagger, and the dagger bares the order of the bells.</summary>
public sealed class Stg8 : ChestChapter
{
    private const string Dagger = "item17";

    /// <summary>Viraru's menu with one more topic, which tells of Ruvoz's second card.</summary>
    private const string ViraruWithTrick = "03-2";

    private const int RingsForCard = 20;

    /// <summary>The order of the bells (suzu): right, left, left, left, right, right, left.</summary>
    private readonly TapSequence strSuzuGimikAns = new("1000110");

    /// <summary>The vines (kusa) on the torii have been cut. Until then the bells ignore their order.</summary>
    private bool bScTroiKusaGimik;

    /// <summary>Viraru has been asked about his book.</summary>
    private bool bHandBookAns;

    /// <summary>Roz has pushed shut the plank that the brush was kept behind; it hangs open until then.</summary>
    private bool bPlankShut;

    /// <summary>Roz has put the twins' crayon medal in her pocket.</summary>
    private bool bMedalPocketed;

    /// <summary>Roz has hung the blank votive tablet back at the front of the rack.</summary>
    private bool bBlankTabletInFront;

    /// <summary>The lantern whose moth Roz is watching.</summary>
    private string strMothLantern = "MothLeft";

    /// <summary>Rings of the right bell towards Ruvoz's second card.</summary>
    private int iForCard2Counter;

    protected override string CardEvent => "Gallery_GetCard_Relese";

    protected override CardGrant[] Cards => [new(Card.Ruvoz, 1, 700, "CardRuvoz1"), new(Card.Ruvoz, 2, 703)];

    protected override Chest DialChest => Chest.Left;

    protected override bool DialOpens => !bItemGet[17];

    protected override void SetUp()
    {
        listStrItem.Add("item30");
        StartAt(3);
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3, 1);

        Sound.RegisterMusic("huan", 0.8f);
        RegisterMusic("kowai", "tansaku", "youki");
        RegisterEffects("kaisou", "pikon", "heart", "dash", "bashi", "don", "hontubo", "doorclose");
        RegisterEffects("safebutton", "keyopen", "match", "gako", "zaku", "katan");
        setBGM("tansaku");
    }

    /// <summary>Someone kneels on the sanctuary's top step: the moss there is worn through in two patches.</summary>
    protected override void setObjOpteBg1()
    {
        base.setObjOpteBg1();
        Bg["WornMoss"].Show();
    }

    protected override void setObjOpteBg4()
    {
        base.setObjOpteBg4();
        setCharaAllProcess(Viraru);
        strSuzuGimikAns.Clear();
    }

    protected override void setObjOpteBg5()
    {
        base.setObjOpteBg5();
        Bg["BlankTabletEnd"].Visible = !bBlankTabletInFront;
        Bg["BlankTabletFront"].Visible = bBlankTabletInFront;
    }

    protected override void setObjOpteBg6()
    {
        base.setObjOpteBg6();
        Bg["EmptyPlate"].Show();
        Bg["CardRuvoz1"].Visible = IsFirstCardOffered(Card.Ruvoz);
    }

    protected override void setObjOpteBg8()
    {
        base.setObjOpteBg8();
        Bg["Kami"].Show();
        setCharaAllProcess(Twins);
    }

    protected override void setObjOpteBg9()
    {
        base.setObjOpteBg9();
        Bg["PlankOpen"].Visible = !bPlankShut;
    }

    protected override void setObjOpteBg10()
    {
        if (bScTroiKusaGimik)
            ShowCutVines();
        Bg["Torii_Yogore"].Hide();
        setCharaAllProcess(Zodad);
    }

    protected override void OnHotSpot(string name)
    {
        base.OnHotSpot(name);
        switch (name)
        {
            // In front of the sanctuary.
            case "Tobira": Examine(100); break;
            case "bg_hondennai_zmSekizouMigi" or "bg_hondennai_zmSekizouMigiCol": Examine(112); break;
            case "bg_hondennai_zmSekizouHidari" or "bg_hondennai_zmSekizouHidariCol": Examine(125); break;

            // Inside Haiden.
            case "bg_haidennai_zme": Examine(52); break;
            // Turned round, the drawing has the twins' crayon on it.
            case "bg_haidennai_zmtakatuki" when TurnOfferingStand():
                Zoom.Sprite.Name = "bg_haidennai_zmtakatuki3";
                break;
            case "bg_haidennai_zmtakatuki": Examine(61); break;
            case "ZmTansu" when bDaiyaruLockOpen:
                Zoom["NotThisOne"].Show();
                Chest.Left.ShowCode(Zoom);
                break;
            case "ZmTansu": Zoom["NotThisOne"].Show(); break;
            case "TansuHidari" when bDaiyaruLockOpen:
                OpenDrawer(Chest.Left);
                Zoom["Tanken"].Visible = !bItemGet[17];
                Zoom["Medal"].Visible = !bMedalPocketed;
                break;
            case "TansuHidari": Talk(76); break;
            case "TansuMigi": Examine(91); break;
            case "Tanken": ctrlGetItem([Dagger]); break;

            // In front of Haiden.
            case "Haidenmae_saisenbako": Examine(275); break;
            case "ZmSaisenBako": Zoom["TwinsDen"].Show(); break;
            case "Hidenmae_saisenbakosita": Examine(287); break;
            case "goen": Play("button"); TakeCoin(); break;
            case "SuzuMigi": CountRightRing(); break;

            // The votive tablets and Massya.
            case "Emakakejyo_ZmEma": Examine(336); break;
            // The twins have had all the fortune sticks out of the shaker.
            case "Emakakejyo_ZmOmikuji": Zoom["Shaker"].Sprite.Name = "Shaker_empty"; break;
            case "bg_emakakejyo_zmOmikuji": Examine(345); break;
            case "Massya_Torii": Examine(296); break;
            case "Massya_Iwa": Examine(304); break;
            case "Massya_IwaKubomi": Zoom["PinkCrack"].Show(); break;
            case "bg_massya_zmIwa": Examine(351); break;
            case "Massya_kubomi": ExamineHollow(withCharmRow: 323, plainRow: 312); break;

            // The fountain.
            case "TyouzubatiZm": Examine(200); break;
            case "Jyaguti": Examine(208); break;
            case "bg_tyouzuya_zmtukaikata": Examine(216); break;

            // The approach and the gate.
            case "KomainuMigi": Zoom["Brows"].Show(); break;
            case "bg_sandou_zma": Examine(225); break;
            case "KomainuHidari": Zoom["MarbleScuff"].Show(); break;
            case "bg_sandou_zmun": Examine(233); break;
            case "Kami": setBgZm("bg_sandou_zmkami"); break;
            case "bg_sandou_zmkami": Talk(706); break;
            case "Roumon_MonCol": Examine(242); break;
            case "TourouMigi" or "TourouHidari":
                strMothLantern = name == "TourouMigi" ? "MothRight" : "MothLeft";
                Examine(250);
                break;
            case "Roumon_kabe": Examine(258); break;

            // The torii.
            case "Toriiue": Examine(139); break;
            case "Singaku": Examine(147); break;
            case "ZmMigiHasira" when bScTroiKusaGimik: ShowBarePillarZoom(); break;
            case "bg_torii_zmhashira_migi" when bScTroiKusaGimik: Talk(619); break;
            case "bg_torii_zmhashira_migi" when IsSelected(Dagger): StartRoutine(scTroiKusaGimik()); break;
            case "bg_torii_zmhashira_migi": Examine(155); break;
            case "bg_torii_zmhashira_hidari": Examine(163); break;
            case "ZmKanban":
                ShowCleanSign();
                Zoom.ShowChildren("MapSmoke", "EyeDots");
                break;
            case "bg_torii_zmkanban": Examine(229); break;
            case "medamaCol": Examine(171); break;
            case "yuraiCol": Examine(179); break;
            case "annaizuCol": Examine(191); break;
        }
    }

    protected override void OnItemGot(string item)
    {
        if (item != Dagger)
            return;

        // Under the dagger lies the twins' crayon medal.
        if (goZmBg?.Find("Medal") is { } medal)
            medal.Show();
        Talk(608);
    }

    protected override void RowShown(int row)
    {
        // While his book lies on the offertory box, Viraru's hands are empty.
        if (row is (>= 433 and <= 441) or (>= 448 and <= 452)
            && ShowsPortrait(row, Viraru))
            setBody(Viraru + "_nobook");
        // He takes it up and tucks it against his chest under a sleeve.
        if (row is 442 or 443)
        {
            setBody(Viraru + "_nobook");
            SetPortraitOver("chara03_bookTucked");
        }

        // Zodad shows how small the twins were with two fingers and a thumb of one hand, and keeps it there.
        if (row is >= 358 and <= 360)
        {
            SetPortraitBody("chara40_point");
            SetPortraitOver("chara40_span");
        }

        // Told to hold up her fingers, Roz is shown how by an open hand.
        if (row == 658)
        {
            SetPortraitBody("chara40_point");
            SetPortraitOver("chara40_fingers");
        }

        // Asked about the amaryllis, Zodad stands among them: they come up thick round the torii and off into the cedars.
        if (row is >= 368 and <= 388 && iNowBg == 10)
            Bg.ShowChildren("AmaryllisDrift", "AmaryllisDriftRight");

        switch (row)
        {
            // Asked how she gets up there, Zodad is sitting on the top beam of the torii.
            case 139: Bg["ZodadOnBeam"].Show(); break;

            // Far below the girl in the water, two torches stop at a bridge, and have gone when the water settles.
            case 201: goStill?["Torches"].Show(); break;
            case 204: goStill?["Torches"].Hide(); break;

            // A moth at the lantern Roz looks at, which flies off through the stone.
            case 250: Bg[strMothLantern].Show(); break;
            case 252: Bg[strMothLantern].Hide(); break;

            case 261: ShutPlank(); break;

            // The blank tablet is held up to the lantern, and then hung back at the front of the rack.
            case 338:
                Bg["BlankTabletEnd"].Hide();
                Bg["BlankTabletHeld"].Show();
                break;
            case 340: HangBlankTabletInFront(); break;

            // The twins' crayon note on the shaker, where the fortune sticks went.
            case 346: Zoom["CrayonScrap"].Show(); break;

            // Roz glances down at the red thread between the twins' ankles, wound short.
            case 586: Bg["AnkleThread"].Show(); break;
            case 587: Bg["AnkleThread"].Hide(); break;

            // The twins' crayon medal lies under the dagger until Roz pockets it.
            case 611:
                bMedalPocketed = true;
                if (goZmBg?.Find("Medal") is { } medal)
                    medal.Hide();
                break;

            // Viraru puts his book down open on the offertory box, and takes it up again.
            case 424: ShowBookOnBox(true); break;
            // Or closes it, and holds it with his fingers spread on the cover.
            case 442 or 453: ShowBookOnBox(false); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        if (row is 443 or 454)
            ShowBookOnBox(false);

        switch (row)
        {
            case 144: Bg["ZodadOnBeam"].Hide(); break;
            case 388 when iNowBg == 10: Bg.HideChildren("AmaryllisDrift", "AmaryllisDriftRight"); break;
            case 261: ShutPlank(); break;
            case 327: Zoom["omamori"].Hide(); break;
            case 340: HangBlankTabletInFront(); break;
            case 602: Bg["AnkleThread"].Hide(); break;
            case 648: ClearChapter(); break;
        }
    }

    private void HangBlankTabletInFront()
    {
        bBlankTabletInFront = true;
        Bg["BlankTabletEnd"].Hide();
        Bg["BlankTabletHeld"].Hide();
        Bg["BlankTabletFront"].Show();
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("What should I do…?", Answer.First): Talk(427); break;
            case ("What should I do…?", Answer.Second): Talk(447); break;
            case ("Well…", Answer.First): Talk(496); break;
            case ("Well…", Answer.Second): Talk(519); break;
        }
    }

    protected override string MenuOf(string partner) =>
        partner == Viraru && IsSecondCardUnlocked(Card.Ruvoz) ? ViraruWithTrick : partner;

    protected override Topic[] TopicsOf(string menu) => menu switch
    {
        Zodad =>
        [
            new("Zore nd Ruvoz", 356),
            new("The cluster amaryllis blooming in the shrine garden", 368),
            new("A memorial service for an aborted fetus", 392),
        ],
        Viraru => ViraruTopics("About the book."),
        ViraruWithTrick => [new("The trick by Zore and Ruvoz", 528), .. ViraruTopics("About the book")],
        Twins => [new("At the main shrine", 545), new("About the mask", 571)],
        _ => [],
    };

    protected override void setItemWrongTalk(string strCharaNum) =>
        Talk(strCharaNum switch { Zodad => 656, Viraru => 672, _ => 690 });

    protected override bool chkSuzuGimik(string strSuzuName)
    {
        if (!bScTroiKusaGimik || !strSuzuGimikAns.Tap(strSuzuName))
            return false;

        StartRoutine(scSuzuGimikKiajyo());
        return true;
    }

    /// <summary>Closing the Search menu is how a player who has lost their place begins the bells again.</summary>
    protected override void resetSerchOpt()
    {
        if (!strSuzuGimikAns.IsEmpty)
            iForCard2Counter = 0;
        strSuzuGimikAns.Clear();
    }

    private void ShutPlank()
    {
        bPlankShut = true;
        Bg["PlankOpen"].Hide();
    }

    private void ShowBookOnBox(bool shown)
    {
        if (goBg?.Find("Book") is { } book)
            book.Visible = shown;
    }

    private Topic[] ViraruTopics(string bookLabel) =>
    [
        new(bookLabel, 416) { Then = () => bHandBookAns = true },
        new("Prayer", 479),
        new("About the Zozaza", 456) { Offered = bHandBookAns },
    ];

    private void CountRightRing()
    {
        iForCard2Counter = (iForCard2Counter + 1) % RingsForCard;
        if (iForCard2Counter == 0 && IsSecondCardOffered(Card.Ruvoz))
            GrantCard(Card.Ruvoz, 2);
    }

    private void ShowCutVines() => Bg["Turu"].Sprite.Name = "bg_torii_turu2";

    private Routine scTroiKusaGimik()
    {
        Play("zaku");
        bScTroiKusaGimik = true;
        setAllNotActive(true);
        ShowCutVines();
        yield return Wait.Seconds(1);

        Zoom["tuta"].Sprite.Name = "bg_torii_zmhashira_migi_turu2";
        yield return Wait.Seconds(1);
        Talk(619);
    }

    /// <summary>The bells unlock (kaijo).</summary>
    private Routine scSuzuGimikKiajyo()
    {
        setAllNotActive(true);
        Play("keyopen");
        yield return Wait.Seconds(0.5);
        Talk(631);
    }
}

namespace Velmora.Game;

/// <summary>
/// Chapter 6, A handscroll: give the shut-mouthed dog its eyes back. The left one is in the fortune box; the twins part
/// with the right one for an ohagi, and eating any of it leads to ending 1.
/// </summary>
public sealed class Stg6 : InnerShrineChapter
{
    /// <summary>The twins have been given the ohagi.</summary>
    private bool bItem9Use;

    /// <summary>The fortune box's screw (neji) is out.</summary>
    private bool bNejiGimik;

    /// <summary>The shut-mouthed dog (un) has its right eye (migime), or its left (hidarime).</summary>
    private bool bUnMigime, bUnHidarime;

    /// <summary>The left eye has turned to look across at the other dog.</summary>
    private bool bHidarimeAcross;

    protected override int FirstRow => 722;

    protected override EyePuzzle Eyes { get; } = new(new("00010110"), "Makimono", "makimono", Row: 660);

    protected override CardGrant[] Cards => [new(Card.Viraru, 1, 745, "CardViraru1")];

    protected override void SetUp()
    {
        listStrItem.Add("item30");
        StartAt(4);
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6);
        RegisterMusic("youki", "tansaku");
        RegisterEffects(
            "bashi", "dosa", "goto", "pikon", "katan", "don", "damage", "suzu", "onaka",
            "safebutton", "keyopen", "match", "gako", "hontubo");
        setBGM("tansaku");
    }

    protected override void setObjOpteBg4()
    {
        base.setObjOpteBg4();
        if (bFirstShowPlaceBg[4])
            setCharaAllProcess(Zodad);
    }

    protected override void setObjOpteBg5()
    {
        Bg["Syokudai"].Visible = !bItemGet[11];
        Bg["CardViraru1"].Visible = IsFirstCardOffered(Card.Viraru);
    }

    protected override void setObjOpteBg6()
    {
        Bg["Rousoku"].Visible = !bItemGet[13];
        Bg["Ohagi"].Visible = !bItemGet[9];
        Bg["LeafPile"].Show();
        Bg["KneeDents"].Visible = bItemGet[9];
        if (!bFirstShowPlaceBg[6])
            StartRoutine(scJikansaTalk(40, 3));
    }

    protected override void setObjOpteBg7()
    {
        base.setObjOpteBg7();
        if (bFirstShowPlaceBg[7])
            setCharaAllProcess(Twins);
        else
            StartRoutine(scJikansaTalk(245, 3));
    }

    protected override void setObjOpteBg8()
    {
        base.setObjOpteBg8();
        Bg["Makimono"].Visible = bEyeGimik;
        ShowEyes(Bg["Un_migime"], Bg["Un_hidarime"]);
    }

    protected override void setObjOpteBg9()
    {
        base.setObjOpteBg9();
        setCharaAllProcess(Viraru);
    }

    protected override void OnHotSpot(string name)
    {
        switch (name)
        {
            // In front of Haiden
            case "Haidenmae_saisenbako": Examine(1); break;
            case "ZmSaisenBako":
                base.OnHotSpot(name);
                Zoom["CoinGlint"].Visible = !bItemGet[12];
                break;
            case "Hidenmae_saisenbakosita" when IsSelected("item13"): LightGap(); break;
            case "Hidenmae_saisenbakosita": Examine(14); break;
            case "goen": TakeCoinInTheDark(); break;

            // The votive tablets
            case "Emakakejyo_Syokudai": ctrlGetItem(["item11"]); break;
            case "Emakakejyo_ZmEma": setBgZm("bg_emakakejyo_zmEmaHint"); break;
            case "bg_emakakejyo_zmEmaHint": Examine(143); break;
            case "Emakakejyo_ZmOmikuji": OpenFortuneBoxZoom(); break;
            case "bg_emakakejyo_zmOmikuji": Examine(bItemGet[10] ? 708 : 155); break;
            case "Emakakejyo_neji" when IsSelected("item12") && !bNejiGimik: StartRoutine(scNejiKaijyo()); break;

            // Massya
            case "Massya_Ohagi": ctrlGetItem(["item9"]); break;
            case "Massya_Rousoku" when IsSelected("item11"): TakeCandle(); break;
            case "Massya_Rousoku": Examine(118); break;
            case "Massya_Torii": Examine(57); break;
            case "Massya_Iwa" or "bg_massya_zmIwa": Examine(70); break;
            case "Massya_kubomi": ExamineHollow(withCharmRow: 92, plainRow: 81); break;

            // The fountain
            case "TyouzubatiZm": Examine(278); break;
            case "Jyaguti": Examine(286); break;
            case "bg_tyouzuya_zmtukaikata": Examine(294); break;

            // The approach
            case "KomainuMigi":
                base.OnHotSpot(name);
                LookAcross();
                break;
            case "bg_sandou_zma": Examine(303); break;
            case "bg_sandou_zmun": Examine(315); break;
            case "Un_Me" when IsSelected("item14"): SetEye(ref bUnMigime, row: 341); break;
            case "Un_Me" when IsSelected("item10"): SetEye(ref bUnHidarime, row: 349); break;
            case "Un_Migime": chkKomainuEyeGimik("migi"); break;
            case "Un_Hidarime": chkKomainuEyeGimik("hidari"); break;

            // The gate
            case "Roumon_MonCol": Examine(358); break;
            case "TourouMigi" or "TourouHidari": Examine(370); break;
            case "Roumon_kabe": Examine(378); break;

            // The torii
            case "Toriiue": Examine(205); break;
            case "Singaku": Examine(213); break;
            case "bg_torii_zmhashira_migi": Examine(221); break;
            case "bg_torii_zmhashira_hidari": Examine(229); break;
            case "annaizuCol": Examine(235); break;
            case "bg_torii_zmkanban": Examine(238); break;

            default: base.OnHotSpot(name); break;
        }
    }

    protected override void OnItemGot(string item)
    {
        switch (item)
        {
            case "item9": Talk(104); break;
            case "item11": Talk(194); break;
            case "item12": Talk(28); break;
            case "item13": Talk(129); break;
        }
    }

    protected override Topic[] TopicsOf(string menu) => menu switch
    {
        Zodad => [new("About Mr. Viraru", 388), new("About the scroll", 409)],
        Viraru =>
        [
            new("About the scroll", 425), new("About Zodad", 443), new("About Viraru", 467), new("About the name", 491),
        ],
        Twins =>
        [
            new("About Zore and Ruvoz", 509), new("About the mother", 530),
            new("About ohagi", 633) { Offered = bItem9Use },
        ],
        _ => [],
    };

    /// <summary>The twins take the ohagi once they have said whom it is from.</summary>
    protected override bool setItemToChara(string strCharaNum)
    {
        if (strCharaNum != Twins || !IsSelected("item9") || !HasHeard(Twins, 2))
            return false;

        bItem9Use = true;
        RemoveItems("item9");
        Talk(548);
        return true;
    }

    protected override void setItemWrongTalk(string strCharaNum)
    {
        Log.Debug(nameof(strCharaNum) + strCharaNum);
        switch (strCharaNum)
        {
            case Zodad: Talk(673); break;
            case Viraru: Talk(683); break;
            case Twins: Talk(696); break;
        }
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("I……" or "I………", Answer.First): GoToEnding(1); break;
            case ("I……", Answer.Second): Talk(571); break;
            case ("I………", Answer.Second): Talk(598); break;
        }
    }

    protected override void BeforeRow(int row)
    {
        // The mouth opens on the scroll itself, so the cloth showing between his teeth goes with the lips.
        if (row == Eyes.Row)
            goZmBg?.Find("ClothInTeeth")?.Hide();
        if (row == 662)
            Zoom["makimono"].Hide();
    }

    /// <summary>
    /// The crayon tablet shows its back once Roz turns it over; the amber eye shows in the fortune box's slot as it
    /// rolls past, and in its nest once the lid is off, until Roz takes it. The left eye, once in, turns to the other
    /// dog, and a thread is stretched across the path for the twins' ambush.
    /// </summary>
    protected override void RowShown(int row)
    {
        // The twins hold the ohagi from the moment Roz puts it on their palms, and eat it down to the middle.
        if (row is >= 549 and <= 557)
            SetPortraitBody("chara06_ohagi");
        // Refused, they hold on to the saved half until Roz tells them to eat it.
        else if (row is >= 558 and <= 559 or >= 571 and <= 589 or >= 598 and <= 616)
            SetPortraitBody("chara06_ohagiHalf");
        // They smell her with their eyes shut.
        if (row == 258)
            ShutPortraitEyes();
        // He has his spectacles off to clean them on his sleeve, and holds them up in his inky fingers.
        if (row == 450)
        {
            SetPortraitFace("chara03_face03bare");
            SetPortraitOver("chara03_specsHeld");
        }
        // Viraru's inky hand has crept into his sleeve when Roz notices it.
        if (row == 473)
            SetPortraitBody("chara03_sleeve");
        // The twins' thread lies across the path at the fountain until Roz trips on it.
        if (row is >= 245 and <= 270)
            Bg["Thread"].Visible = row < 250;
        // Viraru bows and goes off to the Roumon, and his hat is a while going.
        if (row is >= 737 and <= 739)
            Bg["ViraruGoing"].Visible = row == 738;
        // Looking down through the offertory box's slats, at what fills it.
        if (row is >= 1 and <= 5 && iNowBg == 4)
            Bg["HatsUnderSlats"].Visible = row == 2;
        // Roz bends to Massya's ledge, and the offering on it comes up clear of the talk; then to the moss where it stood.
        if (iNowBg == 6 && row is >= 45 and <= 51 or >= 104 and <= 109 or >= 118 and <= 121)
            Bg.PositionTween.PlayForward();
        if (iNowBg == 6 && row is >= 104 and <= 109)
            Bg["KneeDents"].Visible = row == 109;
        // Far down in the reflection, two torches go along the wrong road.
        if (row == 281)
            goStill?["Torches"].Show();
        if (goZmBg is null)
            return;
        if (row is >= 143 and <= 149)
            Zoom.Sprite.Name = row >= 148 ? "bg_ema_zmema_back" : "bg_emakakejyo_zmEmaHint";
        else if (row is >= 155 and <= 160)
            Zoom["EyeInSlot"].Visible = row == 157;
        else if (row is >= 179 and <= 186)
            Zoom["EyeInNest"].Visible = row >= 182;
        // Through a gap in the ivy on the right pillar, the curve of a carved bell, and another under it.
        else if (row is >= 222 and <= 223)
            Zoom["IvyGap"].Show();
        else if (row is 350)
        {
            // Once it is in, the left eye goes over to the side where his brother is, and stays there.
            bHidarimeAcross = true;
            Zoom["Hidarime"].Sprite.Name = "Hidarime_aside";
        }
    }

    /// <summary>The open-mouthed dog watches his brother sidelong, across the path.</summary>
    private void LookAcross()
    {
        Zoom["hidarime"].Sprite.Name = "hidarime_aside";
        Zoom["migime"].Sprite.Name = "migime_aside";
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 96: Zoom["omamori"].Hide(); break;
            case 51 or 109 or 121 when iNowBg == 6: Bg.PositionTween.PlayReverse(); break;
            case 186 when !bItemGet[10]:
                goZmBg?.Find("EyeInNest")?.Hide();
                GiveItem("item10");
                break;
            case 270: setCharaAllProcess(Twins); break;
            case 335 or 664: ClearChapter(); break;
            case 624: GiveItem("item14"); break;
            case 741:
                setCharaAllProcess(Zodad);
                bFirstShowPlaceBg[4] = true;
                break;
        }
    }

    /// <summary>
    /// The sockets take the eyes; the eyes can be pressed once both are in. Until he opens up, a sliver of the
    /// scroll's cloth shows between his teeth.
    /// </summary>
    protected override void ShowLeftStatueZoom()
    {
        base.ShowLeftStatueZoom();
        Zoom["ClothInTeeth"].Visible = !bEyeGimik;
        ShowEyes(Zoom["Migime"], Zoom["Hidarime"]);
        if (bHidarimeAcross)
            Zoom["Hidarime"].Sprite.Name = "Hidarime_aside";
        Zoom["Un_Me"].TakesTaps = true;
        Zoom["Migime"].TakesTaps = Zoom["Hidarime"].TakesTaps = bUnMigime && bUnHidarime;
    }

    private void ShowEyes(Node right, Node left) => (right.Visible, left.Visible) = (bUnMigime, bUnHidarime);

    /// <summary>Puts the selected eye into its socket.</summary>
    private void SetEye(ref bool isIn, int row)
    {
        isIn = true;
        RemoveItems(strSelectItemName);
        ShowEyes(Bg["Un_migime"], Bg["Un_hidarime"]);
        ShowLeftStatueZoom();
        Talk(row);
    }

    /// <summary>The candle shows the coin (goen) in the gap under the offertory box (saisenbako).</summary>
    private void LightGap()
    {
        Play("get");
        Zoom.ShowChildren("saisenbakositaakarui", "goen");
        Zoom.HideChildren("saisenbakosita", "CoinGlint");
    }

    /// <summary>The candle is gone once the coin is taken, and its light goes with it.</summary>
    private void TakeCoinInTheDark()
    {
        TakeCoin();
        Zoom["saisenbakositaakarui"].Hide();
        Zoom["saisenbakosita"].Show();
    }

    /// <summary>In this chapter the fortune box has no shaker, and its lid (futa) is screwed down.</summary>
    private void OpenFortuneBoxZoom()
    {
        setBgZm("bg_emakakejyo_zmOmikuji");
        if (bItemGet[10])
            Zoom.HideChildren("futa", "neji");
    }

    private Routine scNejiKaijyo()
    {
        Play("get");
        setAllNotActive(true);
        Zoom["neji"].RotationTween.PlayForward();
        Zoom["neji"].AlphaTween.PlayForward();
        yield return Wait.Seconds(2);

        Zoom.HideChildren("futa", "neji");
        RemoveItems("item12");
        bNejiGimik = true;
        Talk(179);
    }
}

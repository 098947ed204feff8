namespace Velmora.Game;

/// <summary>
/// Chapter 11, "Farewell": the god has gone with the effigy, and Roz says her goodbyes. She walks out into ending 6,
/// or, having read the diary page under the seat, may turn back into ending 7.
/// </summary>
public sealed class Stg11 : FarewellChapter
{
    private const int June21Page = 9;

    /// <summary>The rock (iwa) was split in chapter 10, which used up the charm and opened the garden.</summary>
    private bool bStg10IwaBroken;

    /// <summary>Endings 3 and 6 have both been seen, so the page can be found.</summary>
    private bool bED36Comp;

    /// <summary>Roz has sat down with Zodad to say goodbye, and the mist in the gate has worn thin.</summary>
    private bool bMistThin;

    protected override int FirstRow => 763;

    protected override int SanctuaryRow => 301;

    protected override CardGrant[] Cards => [new(Card.Vezid, 1, 789, "CardSyuuji1")];

    protected override void SetUp()
    {
        bStg10IwaBroken = Prefs.IsSet(SaveKeys.RockBroken);
        bED36Comp = Prefs.HasSeenEnding(3) && Prefs.HasSeenEnding(6);

        listStrItem.Add("item17");
        if (!bStg10IwaBroken)
            listStrItem.Add("item30");
        if (Prefs.IsSet(SaveKeys.MirrorTaken))
            listStrItem.Add("item32");

        Sound.RegisterMusic("huan", 0.8f);
        RegisterEffects("pikon2", "kaisou", "heart");
        OpenGrounds();
        if (bStg10IwaBroken)
            AllowMovesTo(Place.Garden);
    }

    protected override void setObjOpteBg2()
    {
        base.setObjOpteBg2();
        Bg["YellowSock"].Show();
        Bg["Archive05"].Visible = bED36Comp && !bArchiveItem[June21Page] && !Prefs.HasDocument(June21Page);
    }

    protected override void setObjOpteBg6()
    {
        base.setObjOpteBg6();
        if (bStg10IwaBroken)
            ShowBrokenRock();
    }

    /// <summary>
    /// Her track across the cloud, from the ledge to the far shore, has not yet filled in; the full moon stands over it.
    /// </summary>
    protected override void setObjOpteBg11()
    {
        Bg["FullMoon"].Show();
        Bg["CloudTrack"].Show();
    }

    protected override void setObjOpteBg10()
    {
        base.setObjOpteBg10();
        Bg["ThinMist"].Visible = bMistThin;
        // The eye on the plaque keeps its lid half down tonight.
        Bg["PlaqueLid"].Show();
    }

    protected override void setObjOpteBg9()
    {
        base.setObjOpteBg9();
        Bg["ChalkBigSis"].Show();
        Bg["CardSyuuji1"].Visible = IsFirstCardOffered(Card.Vezid);
    }

    protected override int? RowOf(string spot) => spot switch
    {
        "TyouzubatiZm" => 1,
        "Jyaguti" => 9,
        "bg_tyouzuya_zmtukaikata" => 17,
        "bg_sandou_zma" => 34,
        "bg_sandou_zmun" => 45,
        "Roumon_MonCol" => 54,
        "TourouHidari" or "TourouMigi" => 62,
        "Roumon_kabe" => 70,
        "Haidenmae_saisenbako" => 87,
        "Hidenmae_saisenbakosita" => 103,
        "Massya_Torii" => 112,
        "Massya_Iwa" => 120,
        "bg_higannoniwa_zmike" => 172,
        "Higanbanahatake" => 182,
        "Gake" => 193,
        "isi" => 201,
        "ZmOhaka" => 210,
        "Emakakejyo_ZmEma" => 221,
        "bg_emakakejyo_zmOmikuji" => 230,
        "bg_haidennai_zme" => 241,
        "bg_hondennai_zmSekizouMigi" or "bg_hondennai_zmSekizouMigiCol" => 280,
        "bg_hondennai_zmSekizouHidari" or "bg_hondennai_zmSekizouHidariCol" => 291,
        "bg_massya_zmIwa" => 351,
        "Singaku" => 482,
        "bg_torii_zmhashira_migi" => 490,
        "bg_torii_zmhashira_hidari" => 498,
        "medamaCol" => 506,
        "yuraiCol" => 514,
        "annaizuCol" => 526,
        _ => null,
    };

    protected override void OnHotSpot(string name)
    {
        switch (name)
        {
            // The god has gone across, and the sleepers' breath has clouded the pond behind her.
            case "ZmIke": base.OnHotSpot(name); Zoom["Steamed"].Show(); break;
            case "archive_05": MyMethod.setDestroyTag("Archive"); Examine(324); break;
            case "Massya_IwaKubomi": base.OnHotSpot(name); Zoom["Footprints"].Show(); break;
            case "Massya_kubomi": ExamineHollow(withCharmRow: 150, plainRow: 139); break;
            case "goen": Play("button"); TakeCoin(); break;
            case "HondenmaeBoard": ctrlGetItem(["item18"]); break;
            case "Sekizou_key": ctrlGetItem(["item25"]); break;
            case "Higanbana": ctrlGetItem(["item34"]); break;
            default: base.OnHotSpot(name); break;
        }
    }

    protected override void OnCombine(string zoomed, string selected)
    {
        if ((zoomed, selected) is ("item30", "item29"))
            Combine("item31", zoomed, selected);
    }

    protected override Topic[] TopicsOf(string menu) => menu switch
    {
        Zodad => ZodadTopics(godRow: 383, thanksRow: 408, goodbyeRow: 732),
        Viraru => [new("You helped me...", 437), new("Zodad", 457)],
        Twins => [new("Zore", 339), new("Ruvoz", 361)],
        _ => [],
    };

    protected override void setItemWrongTalk(string strCharaNum) =>
        Talk(strCharaNum switch { Zodad => 692, Viraru => 708, _ => 718 });

    protected override void OnAnswer(string question, Answer answer)
    {
        bool knowsWhoseSheIs = bED36Comp && Prefs.HasDocument(June21Page);
        switch (question, answer)
        {
            case ("Are you going to leave the shrine?", Answer.First): Talk(knowsWhoseSheIs ? 614 : 558); break;
            case ("Are you going to leave the shrine?", Answer.Second): Talk(545); break;
            case ("I……", Answer.First): Talk(630); break;
            case ("I……", Answer.Second): Talk(642); break;
        }
    }

    /// <summary>
    /// The broken stone child is tidied once Roz has gathered his beads and set his head the right way up. Zore keeps
    /// the pinwheel behind his back once he has found he cannot give it away. Zodad puts her fingers in her ears rather
    /// than be thanked, takes Roz by the collar when she turns back and is left sitting in the path when she lets go,
    /// and sits on the top step with her to hear about an ordinary day. At the goodbye the mist in the gate wears thin,
    /// and stays so.
    /// </summary>
    protected override void RowShown(int row)
    {
        switch (row)
        {
            case 281:
                childTidied = true;
                Zoom["brokenSekizou"].Hide();
                Zoom["mendedSekizou"].Show();
                break;
            case >= 348 and <= 350: SetPortraitBody("chara04_hiding"); break;
            case >= 411 and <= 413: SetPortraitBody("chara40_ears"); break;
            // Viraru says goodbye with his book under his arm, and bows as low as he did when she came.
            case >= 437 and <= 453:
                SetPortraitBody("chara03_nobook");
                SetPortraitOver("chara03_bookTucked");
                break;
            case 454: SetPortraitPose("chara03_bow", ""); break;
            // The satchel stays against the pillar once it is put down, for as long as she is at the torii.
            // The diary still lies where it worked its way out, on the row that tells of it.
            case 324: Bg["DiaryOut"].Show(); break;
            case 653 or 655 or 656 or 657 or 659: Bg["LeftSatchel"].Show(); break;
            case 654: SetPortraitBody("chara40_collar"); Bg["LeftSatchel"].Show(); break;
            // Pulled off her feet, Zodad sits in the path, still crying.
            case 658:
                Bg["LeftSatchel"].Show();
                SetPortraitBody("chara40_sitting");
                break;
            case 734: SetPortraitBody("chara40_sitting"); break;
            case 735: ShowThinMist(); setFullBody(""); break;
            case >= 736 and <= 755: ShowThinMist(); SetPortraitBody("chara40_sitting"); break;
            case >= 756 and <= 758: ShowThinMist(); break;
        }
    }

    /// <summary>The road shows in the gate from now on. On the row where Roz looks at it, she looks past Zodad.</summary>
    private void ShowThinMist()
    {
        bMistThin = true;
        Bg["ThinMist"].Show();
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 154: Zoom["omamori"].Hide(); break;

            // The page is found, read and put away.
            case 324:
                Bg["DiaryOut"].Hide();
                ctrlGetArchive(["archive_05"]);
                break;
            case 325: Talk(772); break;
            case 782: Node.Destroy(ref goArchiveItem); Talk(328); break;

            // She goes home.
            case 562 or 632: Talk(570); break;
            case 577: Stage(scWhiteFadeInOut(578)); break;
            case 601: Stage(scWhiteLowFadeInOut(602)); break;
            case 604: GoToEnding(6); break;

            // She turns back.
            case 655: Stage(scWhiteFadeInOut(656)); break;
            case 681: GoToEnding(7); break;
        }
    }

    protected override void ctrlGetArchive(string[] strTargetArchiveItem)
    {
        if (strTargetArchiveItem[0] != "archive_05" || bArchiveItem[June21Page])
            return;

        bArchiveItem[June21Page] = true;
        GrantDocument(June21Page, 325);
    }
}

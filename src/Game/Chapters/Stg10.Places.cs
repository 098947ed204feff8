/*
 * Dresses the chapter's backgrounds and zooms from its progress flags and the items got, and turns
 * a clicked spot into a talk, an item, a zoom or a staged sequence. The setObjOpteBg methods
 * rebuild a place from that state, so what has changed must be held in a flag or in bItemGet to
 * survive leaving and coming back. OnHotSpot sends the click on by name, and its helpers may
 * change the same flags. A helper that changes something already on screen therefore does two
 * things: it sets the flag for later visits and shows the object at once.
 */
namespace Velmora.Game;

// What each place shows, and what its hot spots do.
public sealed partial class Stg10
{
    protected override void setObjOpteBg1()
    {
        // The flag is set when row 4 ends, and OnEndRow places Ruvoz itself at that moment; this
        // line brings him back on later visits.
        if (bFirstTalk)
            setCharaAllProcess(Ruvoz);
        if (bScStartSekizouInKey)
            ShowBrokenStatue();
        // The index into bItemGet is the number in the item's name: 18 is item18, the Board. The
        // other pick-ups below are hidden the same way.
        Bg["HondenmaeBoard"].Visible = !bItemGet[18];
        Bg["SekizouKey"].Visible = IsKeyLoose;
        // The "or" belongs to the pattern, so the card needs both the offer and an hour of 23 or
        // 1; at hour 0 it stays hidden.
        Bg["CardSyuji2"].Visible = IsSecondCardOffered(Card.Vezid) && App.iHour is 23 or 1;
    }

    protected override void setObjOpteBg3()
    {
        setCharaAllProcess(Zore);
        Bg["TansuBoard"].Visible = bTansuOnBoard;
        Bg["KatasiroName"].Visible = !bItemGet[27];
    }

    protected override void setObjOpteBg4()
    {
        base.setObjOpteBg4();
        // The crows have no flag of their own. They follow the board on the right-hand chest,
        // here, at the votive tablets and at the torii.
        Bg["Karasu"].Visible = bTansuOnBoard;
        Bg["KarasuStreaks"].Visible = bTansuOnBoard;
        setCharaAllProcess(Viraru);
    }

    protected override void setObjOpteBg5()
    {
        base.setObjOpteBg5();
        Bg["Karasu"].Visible = bTansuOnBoard;
        Bg["EmaHint"].Visible = IsSecondCardOffered(Card.Vezid);
    }

    protected override void setObjOpteBg6()
    {
        base.setObjOpteBg6();
        // By the little torii, the plate with a leaf on it, licked clean again.
        Bg["EmptyPlate"].Show();
        Bg["PlateLeaf"].Show();
        Bg["Higanmemo1"].Visible = !bItemGet[20];
        // scIwaBroken splits the rock on screen itself and sets this flag as it ends, so this
        // serves later visits.
        if (bIwaBroken)
            ShowBrokenRock();
    }

    protected override void setObjOpteBg7()
    {
        base.setObjOpteBg7();
        Bg["Higanmemo3"].Visible = !bItemGet[22];
    }

    protected override void setObjOpteBg8()
    {
        base.setObjOpteBg8();
        Bg["Higanmemo2"].Visible = !bItemGet[21];
    }

    protected override void setObjOpteBg9()
    {
        base.setObjOpteBg9();
        Bg["Higanmemo4"].Visible = !bItemGet[23];
        Bg["HeightMarks"].Show();
        // The plank with the eye still hangs where it was tipped in, with nothing behind it now.
        Bg["PlankOpen"].Show();
    }

    protected override void setObjOpteBg10()
    {
        ShowClearedTorii();
        Bg["ToriiKarasu"].Visible = bTansuOnBoard;
        // The blank effigy lies where it fell at the end of the last chapter.
        Bg["DroppedEffigy"].Show();
        setCharaAllProcess(Zodad);
    }

    /// <summary>The same full moon over the garden as over the gate and the fountain that night.</summary>
    protected override void setObjOpteBg11() => Bg["FullMoon"].Show();

    protected override void OnHotSpot(string name)
    {
        // The base handles the name first, and the cases add to that. Those that reach straight
        // into Zoom rely on a zoom being open by then.
        base.OnHotSpot(name);
        switch (name)
        {
            // Before the sanctuary, and in it.
            case "HondenmaeBoard": ctrlGetItem([Board]); break;
            case "bg_hondennai_zmSekizouHidari" or "bg_hondennai_zmSekizouHidariCol": Examine(24); break;
            // Until the statue breaks, no case here matches this name, and the base's handling
            // stands alone.
            case "ZmSekizouMigi" when bScStartSekizouInKey: ShowStatueWithKey(); break;
            case "bg_hondennai_zmSekizouMigi" or "bg_hondennai_zmSekizouMigiCol": ExamineRightStatue(); break;
            case "Sekizou_key": ctrlGetItem([Key]); break;
            case "Tobira": Examine(IsSelected(Key) ? 905 : 15); break;
            case "VelmoranBattle": OfferToTheGod(); break;

            // Haiden.
            case "KatasiroName": ctrlGetItem([Effigy]); break;
            case "ZmTansu": ShowChestsZoom(); break;
            case "TansuHidari": OpenDrawer(Chest.Left); break;
            case "TansuMigi": ExamineRightChest(); break;
            case "Higanbana": ctrlGetItem([Flower]); break;
            case "bg_haidennai_zme": Examine(491); break;
            case "bg_haidennai_zmtakatuki": ExamineOfferingStand(); break;
            case "Haidenmae_saisenbako" or "HaidenmaeKarasu": Examine(289); break;
            case "Hidenmae_saisenbakosita": Examine(301); break;
            case "goen": Play("button"); TakeCoin(); break;

            // The votive tablets.
            case "Karasu": Examine(467); break;
            case "Emakakejyo_ZmEma" when IsSecondCardOffered(Card.Vezid): OpenNightHint(); break;
            case "Emakakejyo_ZmEma": Examine(463); break;
            case "bg_emakakejyo_zmEmaHint": Examine(1200); break;
            // The sticks went with the twins in chapter 8, and have not come back.
            case "Emakakejyo_ZmOmikuji": Zoom["Shaker"].Sprite.Name = "Shaker_empty"; break;
            case "bg_emakakejyo_zmOmikuji": Examine(480); break;

            // Massya.
            case "Massya_Torii": Examine(310); break;
            case "Massya_Iwa": Examine(318); break;
            case "bg_massya_zmIwa": Examine(351); break;
            case "Massya_kubomi" when IsSelected(RingingCharm): SetCharmInRock(); break;
            case "Massya_kubomi": ExamineHollow(withCharmRow: 343, plainRow: 332); break;
            case "Massya_Iwa_Broken": StartRoutine(scMoveHigan()); break;

            // The fountain, the approach and the gate.
            case "TyouzubatiZm": Examine(214); break;
            case "Jyaguti": Examine(222); break;
            case "bg_tyouzuya_zmtukaikata": Examine(230); break;
            case "Sahou": Zoom.ShowChildren("SixthStep", "SeventhStep"); break;
            case "bg_sandou_zma": Examine(239); break;
            case "bg_sandou_zmun": Examine(247); break;
            case "Roumon_MonCol": Examine(256); break;
            case "TourouMigi" or "TourouHidari": Examine(264); break;
            case "Roumon_kabe": Examine(272); break;
            case "Higanmemo1" or "Higanmemo2" or "Higanmemo3" or "Higanmemo4":
                // The last digit picks the scrap: for "Higanmemo3", '3' - '1' is 2, and Memos[2]
                // is item22. This works for single digits that match the order of Memos.
                ctrlGetItem([Memos[name[^1] - '1']]);
                break;

            // The torii.
            case "ToriiKarasu": Examine(105); break;
            case "Singaku": Examine(131); break;
            case "ZmMigiHasira": ShowBarePillarZoom(); Zoom["DroppedEffigy"].Show(); break;
            case "Toriiue" or "bg_torii_zmhashira_migi": Examine(139); break;
            case "bg_torii_zmhashira_hidari": Examine(147); break;
            case "ZmKanban": ShowReadSignZoom(); break;
            case "medamaCol": Examine(156); break;
            case "yuraiCol": Examine(162); break;
            case "annaizuCol": Examine(174); break;

            // The Garden of Higan.
            case "Higanbanahatake": Examine(406); break;
            case "Gake": Examine(417); break;
            case "isi": Examine(425); break;
            // Before the mirror is taken, the click runs the talk at 434 instead, and the end of
            // row 435 opens the grave.
            case "ZmOhaka" when bItemGet[32]: OpenGrave(); break;
            case "ZmOhaka": Examine(434); break;
            case "kagami": TakeMirror(); break;
            // The first call counts 1 at once, so the card appears at 15, after fourteen further
            // one-second calls. resetBgZmOpt cancels the count and returns it to zero.
            case "ZmIke" when IsSecondCardOffered(Card.Zodad): startZodadCardCount(); break;
            case "bg_higannoniwa_zmike": Examine(IsSecondCardOffered(Card.Zodad) ? 452 : 396); break;
        }
    }

    /// <summary>
    /// True from the statue's breaking until item25 is taken. The background and the zoom both read
    /// it, so they agree about the key.
    /// </summary>
    private bool IsKeyLoose => bScStartSekizouInKey && !bItemGet[25];

    private void ShowStatueWithKey()
    {
        ShowBrokenStatueZoom();
        Zoom["key"].Visible = IsKeyLoose;
    }

    private void ExamineRightStatue()
    {
        // With the flower selected the sequence runs; otherwise the row depends on whether the
        // statue has broken.
        if (!IsSelected(Flower))
        {
            Examine(bScStartSekizouInKey ? 46 : 37);
            return;
        }

        Play("button");
        StartRoutine(scStartSekizouInKey());
    }

    private void ShowChestsZoom()
    {
        // The flower lies on a folded cloth in the right-hand drawer, which shows it whenever it is pulled out.
        Zoom["FoldedCloth"].Show();
        // The left chest is shown solved without a test, while the right one waits for its lock.
        Chest.Left.ShowSolved(Zoom);
        if (bTansuOnBoard)
            ShowBoardZoom();
        if (bDaiyaruLockOpen)
            Chest.Right.ShowSolved(Zoom);
    }

    private void ExamineRightChest()
    {
        // The open lock is tested first, so a selected item no longer matters once the drawer can
        // be pulled out.
        if (bDaiyaruLockOpen)
        {
            OpenDrawer(Chest.Right);
            Zoom["Higanbana"].Visible = !bItemGet[34];
            // The opposite test to the flower's, so the drawer holds either the flower or the slip
            // left behind.
            Zoom["SlipInDrawer"].Visible = bItemGet[34];
        }
        else if (IsSelected(Board))
        {
            // The flag brings the board and the crows on later visits; the two calls after it
            // update the background and zoom now open.
            bTansuOnBoard = true;
            Bg["TansuBoard"].Show();
            ShowBoardZoom();
            RemoveItems(Board);
            Talk(830);
        }
        else
        {
            Examine(bTansuOnBoard ? 521 : 514);
        }
    }

    private void ExamineOfferingStand()
    {
        // TurnOfferingStand reports whether it dealt with the click; the plain remark is the
        // fallback.
        if (!TurnOfferingStand())
            Examine(506);
    }

    private void SetCharmInRock()
    {
        Zoom.ShowChildren("omamori", "omamori2");
        RemoveItems(RingingCharm);
        // This talk carries the rest: row 357 shows the next charm picture, 359 starts the white
        // fade, and the end of 365 stages scIwaBroken.
        Examine(355);
    }

    private void OpenGrave()
    {
        setBgZm("bg_higannoniwa_zmhaka");
        Zoom["kagami"].Visible = !bItemGet[32];
    }

    private void TakeMirror()
    {
        ctrlGetItem([Mirror]);
        // Chapter 11 reads this key in its SetUp to put the mirror in Roz's hands. initPrefsDefult
        // clears it on leaving if item32 was not got in this play.
        Prefs.SetString(SaveKeys.MirrorTaken, "1");
    }
}

/*
 * Carries the player through a chain of flags and items, where each step opens the next. Taps
 * arrive in OnHotSpot, which starts talks by row number, gives items or changes the open close-up.
 * The note halves, item4 and item5, count towards the eye puzzle; solving it reveals the match
 * (item7), which is struck to become item8 and lights both lanterns. The second flame starts the
 * gate routine, whose talk leads to row 335, where OnEndRow clears the chapter. The setObjOpteBg
 * methods set a place's nodes from the same flags, while RowShown ties picture changes to talk
 * rows.
 */
namespace Velmora.Game;

/// <summary>Chapter 3, Roumon Gate: follow the torn note to a match, and light the two lanterns.</summary>
public sealed class Stg3 : ShrineChapter
{
    /// <summary>There is a light (akari) in the right (migi) or the left (hidari) lantern (tourou).</summary>
    private bool bTourouAkariMigi, bTourouAkariHidari;

    protected override EyePuzzle Eyes { get; } = new(new("0100010"), "Match", "Zma_match", Row: 272);

    protected override CardGrant[] Cards => [new(Card.Zodad, 1, 377, "CardZodad1")];

    /// <summary>Zodad has scrubbed the crayon off the left pillar's dog.</summary>
    private bool bMoustacheScrubbed;

    /// <summary>
    /// Tests the two halves themselves, not the joined item6. The result goes along with each press
    /// of the dog's eyes.
    /// </summary>
    private bool HasBothHalves => bItemGet[4] && bItemGet[5];

    /// <summary>
    /// True from the solving of the eye puzzle until item7 is taken. The approach and the dog's
    /// close-up both read it, so the two views agree.
    /// </summary>
    private bool IsMatchInDog => bEyeGimik && !bItemGet[7];

    protected override void SetUp()
    {
        listStrItem.Add("Item30");
        StartAt(7);
        AllowMovesTo(10, 7, 8, 9);
        RegisterMusic("tansaku");
        Sound.RegisterMusic("huan", 0.8f);
        Sound.RegisterMusic("wahu", 0.8f);
        RegisterEffects(
            "bashi", "pikon", "doorclose", "pera", "dash", "kaisou", "don", "safebutton", "keyopen", "match", "gako");
    }

    protected override void setObjOpteBg7()
    {
        base.setObjOpteBg7();
        Bg["FlatMoss"].Show();
    }

    protected override void setObjOpteBg8()
    {
        Bg["Hisyaku2"].Hide();
        Bg["Match"].Visible = IsMatchInDog;
    }

    protected override void setObjOpteBg9()
    {
        Bg["Crayon"].Show();
        // The acorn stays at the gate until the match has been taken from the dog.
        Bg["Acorn"].Visible = !bItemGet[7];
        Bg["Roumon_Memo"].Visible = !bItemGet[4];
        Bg["TourouMigi"].Visible = bTourouAkariMigi;
        Bg["TourouHidari"].Visible = bTourouAkariHidari;
    }

    protected override void setObjOpteBg10()
    {
        setCharaAllProcess(Zodad);
        Bg["WornSeat"].Show();
        Bg["HangingLeaf"].Show();
    }

    protected override void OnHotSpot(string name)
    {
        // The base call comes first because several cases below go on to change nodes inside the
        // close-up through Zoom.
        base.OnHotSpot(name);
        switch (name)
        {
            // The torii
            case "Toriiue" or "Singaku": Examine(104); break;
            case "ZmMigiHasira": Zoom["CrayonStub"].Show(); break;
            case "ZmHidariHasira": ShowMoustache(); break;
            case "ZmKanban":
                Zoom["FingerSmears"].Show();
                Zoom["WornPath"].Show();
                break;
            case "bg_torii_zmhashira_migi": Examine(123); break;
            case "bg_torii_zmhashira_hidari": Examine(131); break;
            case "bg_torii_zmkanban": Examine(142); break;
            case "annaizuCol": Examine(149); break;

            // The fountain
            case "Sahou": Zoom["SixthStep"].Show(); break;
            case "bg_tyouzuya_zmtukaikata": Examine(212); break;
            case "Jyaguti": Examine(209); break;
            case "Tyouzubati": Zoom["CardZodad1"].Visible = IsFirstCardOffered(Card.Zodad); break;
            case "TyouzubatiZm": Examine(195); break;

            // The approach
            case "KomainuMigi": ShowRightStatueZoom(); break;
            // Once the puzzle is solved the talk starts at 359 instead of 216, and its next row,
            // 360, reveals what lies in the throat.
            case "bg_sandou_zma": Examine(bEyeGimik ? 359 : 216); break;
            // After the puzzle is solved the guard fails and no other case here matches, so eye
            // presses do nothing more in this switch.
            case "Zma_migime" when !bEyeGimik: chkKomainuEyeGimik("migi", counts: HasBothHalves); break;
            case "Zma_hidarime" when !bEyeGimik: chkKomainuEyeGimik("hidari", counts: HasBothHalves); break;
            case "Zma_match": TakeMatch(); break;
            case "KomainuHidari":
                Zoom["Toeprints"].Show();
                Zoom["Un_memoue"].Visible = !bItemGet[5];
                break;
            case "bg_sandou_zmun": Examine(233); break;
            case "Un_memoue": ctrlGetItem(["item5"]); break;

            // The gate
            case "Roumon_Mon": Examine(41); break;
            case "Roumon_kabe": Examine(68); break;
            case "Roumon_Memo": ctrlGetItem(["item4"]); break;
            // The tapped name doubles as the flame's node name in Bg, and the ref lets one method
            // set either lantern's own flag.
            case "TourouMigi": TapLantern(name, ref bTourouAkariMigi); break;
            case "TourouHidari": TapLantern(name, ref bTourouAkariHidari); break;
        }
    }

    protected override void OnCombine(string zoomed, string selected)
    {
        switch (zoomed, selected)
        {
            // Either half may be the one zoomed while the other is selected, so both orders give
            // item6.
            case ("item4", "item5") or ("item5", "item4"):
                Combine("item6", "item4", "item5");
                break;

            // The match strikes on its own sleeve, whatever is selected.
            case ("item7", _):
                Play("match");
                Combine("item8", "item7");
                break;
        }
    }

    protected override void OnItemGot(string item)
    {
        switch (item)
        {
            case "item4": Talk(85); break;
            case "item5": Talk(250); break;
            case "item6": Talk(260); break;
            case "item7": Talk(281); break;
            case "item8": Talk(290); break;
        }
    }

    protected override Topic[] TopicsOf(string menu) => [new("About the mask", 156), new("About Viraru", 179)];

    protected override void setItemWrongTalk(string strCharaNum) => Talk(344);

    protected override void RowShown(int row)
    {
        switch (row)
        {
            case 135:
                // The flag outlives the close-up: ShowMoustache reads it, so the smear stays gone
                // when the pillar is opened again.
                bMoustacheScrubbed = true;
                Zoom["MoustacheSmear"].Hide();
                break;

            // Asked to see inside the mask, her hand flies up to hold it to her head.
            case 173: SetPortraitPose("chara40_knock", "chara40_face06_tipped"); break;

            // Through the gate, the gold light turns the colour of a Tokyo afternoon.
            case 331: StartRoutine(BlendTint([Bg], new Color(255, 200, 160))); break;

            // Down the open-mouthed dog's throat, with the stone gone: acorns, a snail shell and a sandwich.
            case 360: Zoom.ShowChildren("ThroatSnail", "ThroatLitter"); break;

            // Roz notices the black thumbprints on the edge of Zodad's card.
            case 378: goCardItem?["Thumbprints"].Show(); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        // Row 335 belongs to the talk that scOpenRoumon starts at 298; the end of any other row
        // does nothing here.
        if (row == 335)
            ClearChapter();
    }

    /// <summary>The twins drew a moustache on the gilt dog: Zodad scrubs it off, all but the curly ends.</summary>
    private void ShowMoustache()
    {
        Zoom["MoustacheSmear"].Visible = !bMoustacheScrubbed;
        Zoom["MoustacheEnds"].Show();
    }

    /// <summary>
    /// Sets the close-up from bEyeGimik: before solving, the eyes take taps and the match itself is
    /// hidden; afterwards the eyes are dead and Zma_match shows until it is taken.
    /// </summary>
    private void ShowRightStatueZoom()
    {
        Zoom["migime"].TakesTaps = Zoom["hidarime"].TakesTaps = !bEyeGimik;
        Zoom["kuti"].Visible = !bEyeGimik;
        Zoom["MatchTip"].Visible = !bEyeGimik;
        Zoom["Zma_match"].Visible = IsMatchInDog;
    }

    private void TakeMatch()
    {
        ctrlGetItem(["item7"]);
        // setObjOpteBg8 set this node before the match was taken, so the place's own copy has to
        // be hidden here too.
        Bg["Match"].Hide();
    }

    private void TapLantern(string flame, ref bool isLit)
    {
        // A lit lantern ignores taps. As nothing here puts a flame out, chkAkari finds both lit
        // just once, and the gate routine starts a single time.
        if (isLit)
            return;

        if (!IsSelected("item8"))
        {
            // Without the lit match selected, the talk depends on progress: row 365 if item7 has
            // been taken, otherwise row 49.
            Examine(bItemGet[7] ? 365 : 49);
            return;
        }

        Play("get");
        Bg[flame].Show();
        // The ref writes straight to the lantern's field, so this must come before chkAkari. With
        // the right one lit first, the check sees true and false and does nothing; lighting the
        // left makes both true and opens the gate.
        isLit = true;
        chkAkari();
    }

    private void chkAkari()
    {
        if (bTourouAkariMigi && bTourouAkariHidari)
            StartRoutine(scOpenRoumon());
    }

    private Routine scOpenRoumon()
    {
        // Called before the first wait, so it takes effect ahead of the two one-second pauses. The
        // gate vanishes with its sound between them, and the talk begins only after the second.
        setAllNotActive(true);
        yield return Wait.Seconds(1);

        Play("gako");
        Bg["Roumon_Mon"].Hide();
        yield return Wait.Seconds(1);
        Talk(298);
    }
}

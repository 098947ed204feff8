namespace Velmora.Game;

/// <summary>Chapter 2, The Purification fountain: mend the ladle, wake the water and wash.</summary>
public sealed class Stg2 : ShrineChapter
{
    private const int KnocksForSecondCard = 3;
    /// <summary>The grey that the place's own tint tween sinks to.</summary>
    private static readonly Color Dusk = new(0x77, 0x74, 0x8a);

    /// <summary>Which way the fountain's right (migi) and left (hidari) dogs face, from 1 to 4.</summary>
    private int iZmKomainuMoveCounterMigi = 1, iZmKomainuMoveCounterHidari = 1;

    /// <summary>The dogs face each other, and the water runs.</summary>
    private bool bKomainuGimikKiajyo;

    /// <summary>The ivy-grown pillar's close-up has been dimmed with the place.</summary>
    private bool bPillarDimmed;

    /// <summary>Knocks on the shut-mouthed dog, towards Roz's second card.</summary>
    private int iForCard2GetCouter;

    protected override CardGrant[] Cards => [new(Card.Roz, 1, 398, "CardRoz1"), new(Card.Roz, 2, 402)];

    protected override void SetUp()
    {
        listStrItem.Add("Item30");

        // Roz is alone at first. The opening's last fade shows the torii again, with Zodad.
        StartAt(10, withExtras: false);
        AllowMovesTo(10, 7, 8);
        RegisterMusic("higan", "no", "tansaku");
        RegisterEffects("pikon", "bashi", "don", "dosa", "start", "gako");
        setBGM("higan");
    }

    protected override void setObjOpteBg7()
    {
        Bg["Hisyaku1"].Visible = !bItemGet[2];
        Fountain.TurnStatues(Bg, iZmKomainuMoveCounterMigi, iZmKomainuMoveCounterHidari);
        if (bKomainuGimikKiajyo)
            Fountain.RunWater(Bg);
    }

    protected override void setObjOpteBg8() => Bg["Hisyaku2"].Visible = !bItemGet[1];

    protected override void setObjOpteBg10()
    {
        setCharaAllProcess(Zodad);
        Bg["WornSeat"].Show();
        Bg["HangingLeaf"].Show();
        Bg["CardRoz1"].Visible = IsFirstCardOffered(Card.Roz);
    }

    protected override void OnHotSpot(string name)
    {
        base.OnHotSpot(name);
        switch (name)
        {
            // The torii
            case "Toriiue": Examine(40); break;
            case "Singaku": Examine(58); break;
            case "bg_torii_zmhashira_migi": Examine(73); break;
            case "bg_torii_zmhashira_hidari": Examine(81); break;
            case "bg_torii_zmkanban": Examine(95); break;
            case "annaizuCol": Examine(103); break;

            // The fountain. The ladle's cup lies out of reach: its handle hooks it down.
            case "bg_tyouzuya_zmtukaikata": Examine(192); break;
            case "Jyaguti": Examine(bKomainuGimikKiajyo ? 172 : 164); break;
            case "TyouzubatiZm" when bKomainuGimikKiajyo && IsSelected("item3"): BeginWashing(); break;
            case "TyouzubatiZm": Examine(bKomainuGimikKiajyo ? 154 : 146); break;
            case "KomainuZmMigi": moveTyouzuKomainu(ref iZmKomainuMoveCounterMigi); break;
            case "KomainuZmHidari": moveTyouzuKomainu(ref iZmKomainuMoveCounterHidari); break;
            case "Hisyaku1" when IsSelected("item1"): ctrlGetItem(["item2"]); break;
            case "Hisyaku1": Examine(203); break;

            // The approach
            case "Hisyaku2": ctrlGetItem(["item1"]); break;
            case "bg_sandou_zma": Examine(229); break;
            case "KomainuHidari":
                Zoom["Toeprints"].Show();
                Zoom["hint"].Visible = IsSecondCardUnlocked(Card.Roz);
                break;
            case "bg_sandou_zmun" when IsSecondCardOffered(Card.Roz): Knock(); break;
            case "bg_sandou_zmun": Examine(250); break;
            case "sandou_zm_un_hint": Examine(406); break;
        }
    }

    protected override void OnCombine(string zoomed, string selected)
    {
        if ((zoomed, selected) is ("item2", "item1"))
            Combine("item3", "item1", "item2");
    }

    protected override void OnItemGot(string item)
    {
        switch (item)
        {
            case "item1": Talk(272); break;
            case "item2": Talk(218); break;
            case "item3": Talk(284); break;
        }
    }

    /// <summary>The five steps of washing. Any slip means starting again.</summary>
    protected override void OnAnswer(string question, Answer answer) => Talk((question, answer) switch
    {
        ("\"Well… What should I do first?\"", Answer.Second) => 303,
        ("\"Wash the left hand, and then…\"", Answer.First) => 314,
        ("\"Well…next…\"", Answer.Second) => 324,
        ("\"Wash the mouth and…\"", Answer.Third) => 335,
        ("\"Then last step is…\"", Answer.Fourth) => 360,
        _ => 347,
    });

    protected override Topic[] TopicsOf(string menu) => [new("About Zodad", 110), new("About the shrine", 131)];

    protected override void setItemWrongTalk(string strCharaNum) => Talk(369);

    /// <summary>The light sinks when the ivy takes Roz's finger, until that talk ends.</summary>
    protected override void BeforeRow(int row)
    {
        if (row != 77)
            return;

        Bg.TintTween.Restart();
        bBgGlayColor = true;
        if (GC_GameManager.bZmBgSelect)
        {
            bPillarDimmed = true;
            StartRoutine(DimThePillar(Dusk));
        }
    }

    /// <summary>The dogs eye Roz as she starts; the spout holds its breath before a wrong step, and stops for the reflection.</summary>
    protected override void RowShown(int row)
    {
        // The opening shows the torii without its extras, but the leaf has been hanging there all along.
        if (row == 1)
            Bg["HangingLeaf"].Show();

        // Zodad points at herself for the long answer, and knocks the thanks out of her ear.
        if (row == 114)
            SetPortraitBody("chara40_point");
        // The head is tipped, so the upright blink would miss her eyes: she keeps them open for the knock.
        if (row == 127)
            SetPortraitPose("chara40_knock", "chara40_face06_tipped");

        // The dogs' heads stay turned to each other, but their eyes come round to Roz.
        if (row == 299)
            goZmBg?.Find("EyesRound")?.Show();

        // Zodad takes the ladle from her, and her hand stays closed round Roz's fingers.
        if (row == 367)
            goStill?["ZodadHand"].Show();

        if (row is 347 or >= 361 and <= 363)
            SetZoomedWater("bg_tyouzuya_zmoke_water4");
        else if (row is 349)
            SetZoomedWater("bg_tyouzuya_zmoke_water3");
    }

    protected override void OnEndRow(int row)
    {
        // However a talk ends, read or skipped, the pillar's light comes back and the spout runs again.
        if (bPillarDimmed && GC_GameManager.bZmBgSelect)
            StartRoutine(DimThePillar(Color.White));
        bPillarDimmed = false;
        SetZoomedWater("bg_tyouzuya_zmoke_water3");
        goZmBg?.Find("EyesRound")?.Hide();

        if (row == 368)
            ClearChapter();
    }

    /// <summary>The light on the ivy-grown pillar sinks with the place's, and comes back when the ivy lets go.</summary>
    private Routine DimThePillar(Color to) =>
        BlendTint([Zoom["bg_torii_zmhashira_migi"], Zoom["tuta"]], to);

    /// <summary>Sets the running water of the fountain's close-up, if that is the close-up open.</summary>
    private void SetZoomedWater(string sprite)
    {
        if (bKomainuGimikKiajyo && goZmBg?.Find("ZmWater") is { } water)
            water.Sprite.Name = sprite;
    }

    protected override void setTyouzuZmWater()
    {
        Zoom["DryBasin"].Visible = !bKomainuGimikKiajyo;
        if (bKomainuGimikKiajyo)
            base.setTyouzuZmWater();
    }

    /// <summary>Until the dogs are turned, the zoom shows them as they were left.</summary>
    protected override void setTyouzuZmKomainu()
    {
        if (bKomainuGimikKiajyo)
            base.setTyouzuZmKomainu();
        else
            Fountain.TurnZoomedStatues(Zoom, iZmKomainuMoveCounterMigi, iZmKomainuMoveCounterHidari);
    }

    /// <summary>Gives one of the fountain's dogs a quarter turn.</summary>
    private void moveTyouzuKomainu(ref int position)
    {
        if (bKomainuGimikKiajyo)
            return;

        Play("gako");
        position = position % 4 + 1;
        var (right, left) = (iZmKomainuMoveCounterMigi, iZmKomainuMoveCounterHidari);
        Fountain.TurnZoomedStatues(Zoom, right, left);
        Fountain.TurnStatues(Bg, right, left);

        bKomainuGimikKiajyo = (right, left) is (Fountain.SolvedRight, Fountain.SolvedLeft);
        if (bKomainuGimikKiajyo)
            StartRoutine(scKomainuKaijyo());
    }

    /// <summary>The water wakes, and fills the basin in three stages.</summary>
    private Routine scKomainuKaijyo()
    {
        setAllNotActive(true);
        yield return Wait.Seconds(1);

        Play("water");
        Zoom["DryBasin"].Hide();
        Zoom["ZmWater"].Show();
        for (int level = 1; level <= 3; level++)
        {
            Zoom["ZmWater"].Sprite.Name = "bg_tyouzuya_zmoke_water" + level;
            yield return Wait.Seconds(1);
        }

        Bg["Water"].Show();
        Talk(380);
    }

    private void BeginWashing()
    {
        Play("get");
        Talk(292);
    }

    private void Knock()
    {
        Play("button");
        iForCard2GetCouter = (iForCard2GetCouter + 1) % KnocksForSecondCard;
        if (iForCard2GetCouter == 0)
            GrantCard(Card.Roz, 2);
    }
}

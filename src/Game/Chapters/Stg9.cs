namespace Velmora.Game;

/// <summary>Chapter 9, "Zirezu-dizoz": Roz gives her name to the rite, and gets as far as the torii.</summary>
public sealed class Stg9 : Chapter
{
    private const string TrueName = "Zezozo Roz";

    private const string RozPortrait = "30";
    private const int ShoulderSatchelRow = 71;

    /// <summary>In the order in which the script offers them.</summary>
    private static readonly string[]
        FamilyNames = ["Sara", "Zezozo", "Zuvudo", "Vorore"], FirstNames = ["Mau", "Mae", "Roz", "Moe"];

    private static readonly string[] Rite =
    [
        "“Dirodo-zazed”",
        "1. Prepare two effies, write your name on one of two and breathe on it three times.",
        "2. Take the one with a name to Higan, and then the lost child puts the blank effigy in the mouth and gets "
            + "out of the gate to Shigan.",
    ];

    /// <summary>Roz has taken up her satchel from beside the desk.</summary>
    private bool bSatchelShouldered;

    /// <summary>The name that Roz confirmed was her own.</summary>
    private bool bNameQuestion;

    /// <summary>The tap on the words of the rite.</summary>
    public Routine scStartStg()
    {
        AcceptMonologueTap();
        yield return FadeToBlack(4);

        EndMonologue();
        yield return Wait.Seconds(4);
        Talk(1);
    }

    protected override void SetUp()
    {
        GC_GameManager.bStg1Voice = Prefs.IsSet(SaveKeys.AnsweredTheVoice);
        GC_GameManager.bStg7SoredemoSiritai = Prefs.IsSet(SaveKeys.AskedToKnow);

        listStrItem.Add("item17");
        StartAt(3);
        bMoveInPossible = true;
        AllowMovesTo(10, 7, 8, 9, 5, 4, 6, 3, 1);

        RegisterMusic("tansaku", "kowai", "higan");
        RegisterEffects("shine", "kaisou", "dash", "bashi", "pikon", "pikon2", "dosa", "katan", "heart");
        RegisterEffects("safebutton", "keyopen", "match", "gako", "hontubo", "zaku");
        setBGM("higan");
    }

    protected override Routine scFirstAction()
    {
        GC_GameManager.goBlackScreen.Show();
        yield return Wait.Seconds(2);

        Monologue(Rite, 6, nameof(scStartStg));
        SpreadOutRite();
        setAllNotActive(false);
    }

    protected override void setObjOpteBg3()
    {
        base.setObjOpteBg3();
        Bg["RiteSatchel"].Visible = !bSatchelShouldered;
    }

    protected override void setObjOpteBg10()
    {
        Bg["Torii_Yogore"].Hide();
        Bg["Turu"].Sprite.Name = "bg_torii_turu2";
    }

    protected override void RowShown(int row)
    {
        // The twins may watch the rite if they sit on their hands, so the pinwheel and the ball are put down.
        if (row == 5)
            SetPortraitBody("chara06_sitOnHands");

        // Ruvoz has a sleeve over his brother's mouth and the other over his own; Zore is still on his hands.
        if (row == 30)
        {
            SetPortraitBody("chara06_sitOnHands");
            SetPortraitFace("chara06_hush");
        }

        // The newer doll stands on the desk from the moment Viraru lays it there, and has the name on it once the brush
        // comes down, until Roz takes the blank one and goes.
        if (row is >= 6 and <= 71 && iNowBg == 3)
        {
            Bg["RiteEffigy"].Visible = row < 52;
            Bg["RiteEffigyNamed"].Visible = row >= 52;
        }

        // Zodad goes down on her knees over the spoiled doll, and stays down while she shouts.
        if (row is >= 108 and <= 112 && ShowsPortrait(row, Zodad))
            SetPortraitBody("chara40_sitting");

        // Roz's satchel and charm wait by the desk until her name is written and she shoulders them.
        if (row < ShoulderSatchelRow && ShowsPortrait(row, RozPortrait))
            setBody(RozPortrait + "_nobag");

        // Through the mist Roz sees her own hand on the stone, until the mist closes. Later the charm's thread lies
        // slack along the flagstones, trembling, and shows the way uphill. By row, so that a skipped talk agrees.
        if (row is >= 87 and <= 171)
        {
            Bg["HandInMist"].Visible = row is >= 92 and < 103;
            Bg["SlackThread"].Visible = row >= 135;
        }

        switch (row)
        {
            case ShoulderSatchelRow:
                bSatchelShouldered = true;
                Bg["RiteSatchel"].Hide();
                break;

            // The blank doll lies spoiled on the flagstones until Zodad snatches it up.
            case 102: Bg["SpoiltDoll"].Show(); break;
            case 108: Bg["SpoiltDoll"].Hide(); break;

            // Zodad sits against the pillar with her arms over her head until she gets up to lead the way in.
            case 125: Bg["ZodadSitting"].Show(); break;
            case 165: Bg["ZodadSitting"].Hide(); break;

            // The lantern's light sinks low to hear the humming, and rises again when Roz speaks.
            case 139: SinkLantern(); break;
            case 147:
                Bg["ToroDim"].Hide();
                Bg["ToroLowFlame"].Hide();
                break;
        }
    }

    protected override void BeforeRow(int row)
    {
        switch (row)
        {
            // The dusk deepens while the voice is heard.
            case 87 or 140:
                bBgGlayColor = true;
                Bg.TintTween.Restart();
                break;
            case 147: ClearPlaceTint(); break;
        }
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 61 when bNameQuestion: Talk(68); break;
            case 61: GoToEnding(2); break;
            case 171: ClearChapter(); break;
            case 183: GoToEnding(3); break;
        }
    }

    /// <summary>The voice reaches Roz at the torii only if she replied to it in both chapter 1 and chapter 7.</summary>
    protected override bool chkEndingFlg(string[] strArrArgs)
    {
        bool repliedTwice = GC_GameManager.bStg1Voice && GC_GameManager.bStg7SoredemoSiritai;
        if (new EndArguments(strArrArgs).Row != 77 || repliedTwice)
            return false;

        GoToEnding(3);
        return true;
    }

    protected override void OnAnswer(string question, Answer answer)
    {
        switch (question, answer)
        {
            case ("My family name is…" or "My family name is……", _):
                GC_GameManager.strChoiceName = FamilyNames[(int)answer];
                Talk(20);
                break;
            case ("My first name is…", _):
                GC_GameManager.strChoiceName += " " + FirstNames[(int)answer];
                Talk(27);
                break;
            case ("Is it really correct?", Answer.First):
                bNameQuestion |= GC_GameManager.strChoiceName == TrueName;
                Talk(50);
                break;
            case ("Is it really correct?", Answer.Second): Talk(37); break;
            case ("I…", Answer.First): Talk(100); break;
            case ("I…", Answer.Second): Talk(179); break;
        }
    }

    private void SinkLantern()
    {
        Bg["ToroDim"].Show();
        Bg["ToroDim"].AlphaTween.Restart();
        Bg["ToroLowFlame"].Show();
        Bg["ToroLowFlame"].PositionTween.Restart();
    }

    /// <summary>The rite's steps are whole sentences: they get room to wrap, where other lines would shrink.</summary>
    private void SpreadOutRite()
    {
        float[] heights = [200, 60, -120];
        foreach (var (index, height) in heights.Index())
        {
            var line = goOpeningText![$"{index + 1}"];
            line.Position = new Vector2(0, height);
            line.Label.MaxLines = 5;
        }
    }
}

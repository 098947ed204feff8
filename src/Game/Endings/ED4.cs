namespace Velmora.Game;

/// <summary>A Kind Hand: Roz takes the hand in the sanctuary, and something else goes home.</summary>
public sealed class ED4 : Ending
{
    private const float GlimpseSeconds = 1.5f;

    protected override (int Number, int Row)[] Documents => [(5, 42)];

    protected override void SetUp()
    {
        StartAt(2);
        OpenWithMusic("gogogo", "kaisoubgm");
        RegisterEffects("pan", "warai", "dash", "openhonden", "heart");
    }

    /// <summary>
    /// The one small hand held up, which she takes; and then the others, on her wrist, in her pocket and in her hair.
    /// </summary>
    protected override void RowShown(int row)
    {
        if (row <= 7)
            setStill(row <= 5 ? "ed4KindHand" : "VelmoHand");
    }

    protected override void OnEndRow(int row)
    {
        switch (row)
        {
            case 7: Stage(scStartBlackTalk(8)); break;
            case 9: StartRoutine(scShowStill(12)); break;
            case 12: StartRoutine(scShowStillSecond(14)); break;
            case 14: Monologue(["Then a dark shadow wrapped me up."], 3, nameof(scStartStg)); break;
            case 35: CheckArchive(); break;
            case 42: ShowCard(); break;
        }
    }

    /// <summary>The god under its veil (nuno), and without it.</summary>
    private Routine scShowStill(int iTalk)
    {
        yield return Glimpse("still_13", "nuno");
        yield return Glimpse("still_13", "still_14");
        Talk(iTalk);
    }

    private Routine scShowStillSecond(int iTalk)
    {
        yield return Glimpse("still_15");
        yield return FadeToBlack(3);
        yield return Wait.Seconds(3);
        Talk(iTalk);
    }

    /// <summary>Strikes a fresh copy of a still out of the dark. Yield the result to wait until it has faded.</summary>
    private Wait Glimpse(string still, params string[] children)
    {
        setButtonColorGray();
        goStillEvent?.Depth = Depths.BlackUnderTalk;
        resetStill();
        setStill(still);
        setEffect("vqf");
        if (goStill is { AlphaTween: var fade })
        {
            goStill.ShowChildren(children);
            (fade.From, fade.To, fade.Duration) = (1, 0, GlimpseSeconds);
        }

        return Wait.Seconds(GlimpseSeconds);
    }

    private Routine scStartStg() => TextLink(2, () =>
    {
        Play("warai");
        Monologue(["I can't see...anything anymore."], 3, nameof(scStartStg2));
    });

    private Routine scStartStg2() => ClosingLink(4, () => Talk(26), behindFade: () => ShowPlace(37));
}

namespace Velmora.Game;

/// <summary>
/// What chapters, endings and short stories all do with their scripts: open on a row, react to rows by their numbers,
/// and stage the moments between talks.
/// </summary>
public abstract class ScriptedStage : StgBase
{
    protected const string WhiteFade = "Common/FadeOutWhiteDepthLow";

    /// <summary>A white fade that an end row's fade leaves alone.</summary>
    protected Node? goWhiteFade;

    /// <summary>The row that the stage opens on.</summary>
    protected virtual int FirstRow => 1;

    /// <summary>A talk has ended on this row. Its own fade, move and jump are already under way.</summary>
    protected virtual void OnEndRow(int row) { }

    /// <summary>This row is about to be shown, in the middle of a talk.</summary>
    protected virtual void BeforeRow(int row) { }

    protected sealed override void setEndTalkOption(string[] strArrArg)
    {
        StartRoutine(scAutoFadeMoveTalk(strArrArg));
        OnEndRow(new EndArguments(strArrArg).Row);
    }

    protected sealed override void setNextTalkOpt(string[] strArrArgs) => BeforeRow(int.Parse(strArrArgs[0]));

    /// <summary>The opening: four seconds to look at the place, then the first row.</summary>
    protected virtual Routine scFirstAction() => scJikansaTalk(FirstRow, 4);

    /// <summary>Greys the footer and starts a talk after a pause (jikansa: time lag).</summary>
    protected Routine scJikansaTalk(int iTalkNo, float fInterVal)
    {
        setButtonColorGray();
        yield return Wait.Seconds(fInterVal);
        Talk(iTalkNo);
    }

    /// <summary>Makes a place the one that the stage opens in.</summary>
    protected void StartAt(int place, bool withExtras = true)
    {
        iNowBg = place;
        ShowPlace(place, withExtras);
    }

    /// <summary>Swaps the place's background (haikei) for its other: the sanctuary red, the garden breaking.</summary>
    protected void ShowSecondBackground()
    {
        Bg["haikei1"].Hide();
        Bg["haikei2"].Show();
    }

    /// <summary>Registers looping music and plays the first of it.</summary>
    protected void OpenWithMusic(params string[] names)
    {
        RegisterMusic(names);
        setBGM(names[0]);
    }

    /// <summary>Locks the footer and starts a sequence that follows a talk.</summary>
    protected void Stage(Routine sequence)
    {
        LockFooter();
        StartRoutine(sequence);
    }

    /// <summary>Adds a cover that clears by itself. Yield the result to wait until it hides the scene.</summary>
    protected Wait FadeToBlack(int seconds)
    {
        setBottomObj($"Common/FadeInOut{seconds}");
        return Wait.Seconds(seconds);
    }

    /// <summary>As <see cref="FadeToBlack"/>, in white and over three seconds.</summary>
    protected Wait FadeToWhite()
    {
        setBottomObj("Common/FadeInOut3.1");
        return Wait.Seconds(3);
    }

    protected Node AddBlackBackdrop(int? depth = null)
    {
        var backdrop = setBottomObj("Common/BlackBg");
        backdrop.Depth = depth ?? backdrop.Depth;
        GC_GameManager.AddBlackCover(backdrop);
        return backdrop;
    }

    /// <summary>Fades to a black backdrop and starts a talk on it.</summary>
    protected Routine scStartBlackTalk(int row, int? depth = null)
    {
        yield return FadeToBlack(3);
        Node.Destroy(ref goStillEvent);
        goStillEvent = AddBlackBackdrop(depth);
        yield return Wait.Seconds(3);
        Talk(row);
    }

    /// <summary>Whites out the whole screen, lets it clear slowly and starts a talk.</summary>
    protected Routine scWhiteFadeInOut(int iTalkNo)
    {
        goWhiteFade = setBottomObj(WhiteFade);
        goWhiteFade.Depth = Depths.BlackScreen;
        var fade = goWhiteFade.AlphaTween;
        fade.Duration = 2;
        yield return Wait.Seconds(2);

        fade.Duration = 8;
        fade.PlayReverse();
        yield return Wait.Seconds(8);
        Node.Destroy(ref goWhiteFade);
        Talk(iTalkNo);
    }

    /// <summary>Whites out the scene beneath the talk window and starts a talk.</summary>
    protected Routine scWhiteLowFadeInOut(int iTalkNo)
    {
        goWhiteFade = setBottomObj(WhiteFade);
        yield return Wait.Seconds(3);
        Talk(iTalkNo);
    }

    /// <summary>Shows up to three lines on black; after the seconds, a tap starts <paramref name="next"/>.</summary>
    protected void Monologue(string[] lines, float seconds, string next, bool red = false) =>
        StartRoutine(scBlackScreenText(
            lines[0], lines.ElementAtOrDefault(1) ?? "", lines.ElementAtOrDefault(2) ?? "",
            seconds, next, red ? "Red" : ""));

    /// <summary>The first step of a routine that a monologue's tap starts: no second tap gets through.</summary>
    protected void AcceptMonologueTap()
    {
        Play("button");
        GC_GameManager.goTap.Hide();
    }

    /// <summary>From one screen of a monologue to the next, which <paramref name="showNext"/> puts up.</summary>
    protected Routine TextLink(int fadeSeconds, Action showNext, int? pauseSeconds = null)
    {
        AcceptMonologueTap();
        yield return FadeToBlack(fadeSeconds);
        Node.Destroy(ref goOpeningText);
        yield return Wait.Seconds(pauseSeconds ?? fadeSeconds);
        showNext();
    }

    /// <summary>From the last screen of a monologue back to the story, on a cleared stage.</summary>
    protected Routine ClosingLink(int fadeSeconds, Action goOn, Action? behindFade = null)
    {
        AcceptMonologueTap();
        yield return FadeToBlack(fadeSeconds);

        Node.Destroy(ref goStillEvent);
        Node.Destroy(ref goWhiteFade);
        resetBg();
        // The place has gone with its picture; whatever comes after the fade puts up its own.
        GC_GameManager.ShowPlaceName("");
        setButtonColorGray();
        EndMonologue();
        behindFade?.Invoke();
        yield return Wait.Seconds(fadeSeconds);
        goOn();
    }

    /// <summary>Takes away a monologue's text and its black screen.</summary>
    protected void EndMonologue()
    {
        Node.Destroy(ref goOpeningText);
        GC_GameManager.goTap.Depth = Depths.TapCatcher;
        resetBlackScreenText();
    }

    /// <summary>Shows a document's picture over the talk about it, and records it in the archive.</summary>
    /// <param name="document">Its number in <see cref="ArchiveDocument.All"/>, from 1.</param>
    protected void GrantDocument(int document, int row, bool withBadge = true)
    {
        Talk(row);
        GC_GameManager.goOverRay.Hide();
        Node.Destroy(ref goArchiveItem);
        var found = ArchiveDocument.All[document - 1];
        goArchiveItem = setMiddleObj("Archive/" + found.Picture);
        if (found.Page is { } page)
            goArchiveItem.Sprite.Show("archive", page);
        if (withBadge)
            Prefs.SetString(SaveKeys.NewDocument, "1");
        upDateStringPrefs(SaveKeys.Documents, document - 1, SaveData.DocumentCount);
    }
}

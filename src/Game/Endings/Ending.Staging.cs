namespace Velmora.Game;

// The staging that endings have in common: the links of a monologue, white backdrops and the way to the documents.
public abstract partial class Ending
{
    protected const string WhiteFade = "Common/FadeOutWhiteDepthLow";

    /// <summary>A white fade that an end row's fade leaves alone.</summary>
    protected Node? goWhiteFade;

    /// <summary>An ending has no bells (suzu) to ring.</summary>
    protected static bool chkSuzuGimik(string strSuzuName) => false;

    /// <summary>An ending has no items to hand over.</summary>
    protected static bool setItemToChara(string strCharaNum) => false;

    /// <summary>From one screen of a monologue to the next, which <paramref name="showNext"/> puts up.</summary>
    protected Routine TextLink(int fadeSeconds, Action showNext)
    {
        AcceptMonologueTap();
        yield return FadeToBlack(fadeSeconds);
        Node.Destroy(ref goOpeningText);
        yield return Wait.Seconds(fadeSeconds);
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
        setButtonColorGray();
        EndMonologue();
        behindFade?.Invoke();
        yield return Wait.Seconds(fadeSeconds);
        goOn();
    }

    /// <summary>From the last screen of a monologue to the diary page. With the page held, the screen stays black.</summary>
    protected Routine ArchiveFinale()
    {
        GC_GameManager.goFade.Hide();
        return ClosingLink(2, () => CheckArchive(), behindFade: () =>
        {
            if (!Prefs.HasDocument(Documents[0].Number))
                return;
            GC_GameManager.goBlackScreen.Depth = Depths.BlackScreenUnderCard;
            GC_GameManager.goBlackScreen.Show();
        });
    }

    /// <summary>Lets the white of the last scene clear to black, and turns to the documents.</summary>
    protected Routine scGetArchive(Action<Tween> clearWhite)
    {
        goBg = AddBlackBackdrop(Depths.BlackOverPlace);
        if (Node.Exists(goStillEvent))
        {
            goStillEvent.Depth = Depths.WhiteOverBlack;
            clearWhite(goStillEvent.AlphaTween);
        }

        yield return Wait.Seconds(2);
        CheckArchive();
    }

    /// <summary>Fades to a white backdrop and starts a talk on it.</summary>
    protected Routine scStartWhiteTalk(int row, Action<Node>? dress = null)
    {
        yield return FadeToWhite();
        Node.Destroy(ref goStillEvent);
        goStillEvent = setBottomObj("Common/WhiteBg");
        dress?.Invoke(goStillEvent);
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

    protected Node AddBlackBackdrop(int? depth = null)
    {
        var backdrop = setBottomObj("Common/BlackBg");
        backdrop.Depth = depth ?? backdrop.Depth;
        return backdrop;
    }

    /// <summary>Cuts to the torii in the middle of a talk.</summary>
    protected void CutToTorii()
    {
        resetBg();
        ShowPlace(10);
    }
}

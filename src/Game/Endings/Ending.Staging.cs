namespace Velmora.Game;

// The staging that endings have in common: the links of a monologue, white backdrops and the way to the documents.
public abstract partial class Ending
{
    /// <summary>From a monologue to the diary page. With the page held, the screen stays black.</summary>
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

    /// <summary>The place's morning picture, on the mountain road or at the bus stop, for an ending that wakes there.</summary>
    protected void ShowMorning()
    {
        Bg["haikei1"].Hide();
        Bg["haikei2"].Show();
    }

    /// <summary>Cuts to the torii in the middle of a talk.</summary>
    protected void CutToTorii()
    {
        resetBg();
        ShowPlace(10);
    }
}

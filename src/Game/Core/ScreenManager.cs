namespace Velmora.Game;

/// <summary>
/// The manager of a screen, on its object "SceneManager": the covers that every screen opens and closes behind.
/// </summary>
public abstract class ScreenManager : LayeredBehaviour
{
    /// <summary>How long the screen takes to fade out, where no button says otherwise.</summary>
    public const float ExitSeconds = 4;

    /// <summary>The input blocker: while shown, it swallows every tap.</summary>
    public Node goAllNotActive = null!;

    /// <summary>The cover that clears when the screen opens, and the one that closes it.</summary>
    public Node goFadeIn = null!, goFade = null!;

    /// <summary>Sent by the opening cover when it has cleared.</summary>
    public void touchAvailable()
    {
        goAllNotActive.Hide();
        goFadeIn.Hide();
    }

    /// <summary>Blocks taps and fades out, then hops to another screen.</summary>
    public Routine LeaveFor(string screen, float seconds = ExitSeconds)
    {
        CloseCovers(seconds);
        yield return Wait.Seconds(seconds);
        App.Hop(screen);
    }

    /// <summary>Raises the input blocker and starts the closing fade.</summary>
    public void CloseCovers(float seconds = ExitSeconds)
    {
        goAllNotActive.Show();
        goFade.Show();
        goFade.AlphaTween.Duration = seconds;
    }

    protected override void Awake()
    {
        base.Awake();
        goAllNotActive = Named("AllNotActive");
        goFadeIn = Named("FadeIn");
        goFade = Named("Fade");
    }
}

namespace Velmora.Game;

/// <summary>
/// The stamina clock of the hub and the result screen. It insists on the network's time, and keeps the saved
/// reference time within ten minutes of it.
/// </summary>
public sealed class NtpTimeManager : Behaviour
{
    private const double TickSeconds = 5;
    private const double SecondsBeforeCatchingUp = 600;

    private DateTime PrefsDate;
    private MenuScreen? screen;
    private RunningRoutine? tick;

    public void GetTimeFromServer() => BaseNTP.Instance.GetNow(OnAnswer, false);

    protected override void Start()
    {
        screen = Scene.Find("SceneManager")?.Get<MenuScreen>();
        GetTimeFromServer();
    }

    protected override void OnPause(bool isPaused)
    {
        if (isPaused)
            tick?.Stop();
        else
            GetTimeFromServer();
    }

    private void OnAnswer(DateTime? answer)
    {
        // The request belongs to the time service, which outlives this screen.
        if (!IsAlive)
            return;

        if (answer is not { } now)
        {
            screen?.ShowInternetPopup(GetTimeFromServer);
            return;
        }

        if (StartUpTime.Read(Prefs) is { } stored)
            PrefsDate = stored;
        else
            MoveReferenceTo(now);

        tick?.Stop();
        tick = StartRoutine(ShowSyncDate());
    }

    private Routine ShowSyncDate()
    {
        while (true)
        {
            yield return Wait.Seconds(TickSeconds);
            if (AppManager.instance.bGameStartFlg || !BaseNTP.Instance.HasTime)
                continue;

            var now = BaseNTP.Instance.DateTime;
            if ((now - PrefsDate).TotalSeconds > SecondsBeforeCatchingUp)
                MoveReferenceTo(now);
        }
    }

    private void MoveReferenceTo(DateTime now)
    {
        StartUpTime.Write(Prefs, now);
        PrefsDate = now;
    }
}

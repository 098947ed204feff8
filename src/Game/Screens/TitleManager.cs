namespace Velmora.Game;

/// <summary>The title screen: its opening, and the start, which needs the network's time.</summary>
public sealed class TitleManager : MenuScreen
{
    private const int ConnectionChecks = 4;

    /// <summary>How long the network may keep the player waiting before the title shows that it is.</summary>
    private const double WaitUnseenSeconds = 0.5;

    private const string FindingTheHour = "Asking the night the hour…";
    private const string AlmostThere = "Lighting the lanterns…";

    private bool bSkipTitle;
    private int iConnectCounter;

    /// <summary>A start is under way.</summary>
    private bool blockTap;

    protected override void Start()
    {
        RegisterEffects();
        OpenWithMusic(TitleMusic, loop: true);
        StartRoutine(scMakeTitle());
        StartRoutine(scConnectGard(0.5f));
    }

    protected override Routine scGoToTitle() => moveTitleScene();

    private Routine scMakeTitle()
    {
        yield return Wait.Seconds(5.5);
        if (bSkipTitle)
            yield break;

        Named("SkipTitle").Hide();
        Named("Circle").Show();
        yield return Wait.Seconds(1.5);
        Named("Flash").Show();
        StartRoutine(RevealTitle());
    }

    /// <summary>The skip button.</summary>
    private void scMakeTitleAfter()
    {
        if (bSkipTitle)
            return;

        Play("button");
        bSkipTitle = true;
        Named("Circle").Destroy();
        Named("Flash").Destroy();
        Named("TitleBg").AlphaTween.Restart();
        StartRoutine(RevealTitle());
    }

    private Routine RevealTitle()
    {
        yield return Wait.Seconds(0.3);
        Named("TitleText").Hide();
        Named("TitleBg").Show();

        // Once an ending has brought Roz down to the foot of the steps, she no longer climbs them.
        Named("Climber").Visible = !Prefs.HasSeenEnding(6);
        Named("Higanbana").Hide();
        yield return Wait.Seconds(1.1);
        Named("TitleLogo").Show();
        Scene.Find("Circle")?.Hide();
        yield return Wait.Seconds(1.9);
        Named("TitleAfterSet").Show();
        chkShowChara();
    }

    /// <summary>Two endings each bring a figure to the steps, and the last makes them smile.</summary>
    private void chkShowChara()
    {
        var (goRoz, goZodad) = (Named("TitleAfterSet/Roz"), Named("TitleAfterSet/Zodad"));
        goRoz.Visible = Prefs.HasSeenEnding(6);
        goZodad.Visible = Prefs.HasSeenEnding(9);
        if (Prefs.HasSeenEnding(12))
            (goRoz["Eye"].Sprite.Name, goZodad["Eye"].Sprite.Name) = ("top_roz_2", "top_zire_2");
    }

    /// <summary>Only the last check counts, which gives a network that is still waking up time to do so.</summary>
    private Routine scConnectGard(float fInterbal)
    {
        yield return Wait.Seconds(fInterbal);
        if (++iConnectCounter < ConnectionChecks)
        {
            StartRoutine(scConnectGard(1));
            yield break;
        }

        iConnectCounter = 0;
        if (!Device.IsNetworkReachable)
            setMiddleObj("Common/ConnectGard");
    }

    /// <summary>The start button: { screen, seconds }.</summary>
    private Routine scGoToNextScene(string[] strNextSceneName)
    {
        if (blockTap)
            yield break;

        blockTap = true;
        (bool Came, DateTime? Time) answer = default;
        BaseNTP.Instance.GetNow(time => answer = (true, time), false);
        yield return Wait.For(StartRoutine(WaitInSight(() => answer.Came, FindingTheHour)));
        if (answer.Time is not { } now)
        {
            ShowPopupOk(NoConnection, null);
            blockTap = false;
            yield break;
        }

        RecordStart(now);
        if (!App.bJustSetupOneTime)
        {
            bool fetched = false;
            OrunAdsManager.Instance.FetchData(() => fetched = true);
            yield return Wait.For(StartRoutine(WaitInSight(() => fetched, AlmostThere)));
            App.bJustSetupOneTime = true;
        }

        Play("button");
        Named("Circle2").Show();
        StartRoutine(LeaveFor(strNextSceneName[0], Seconds(strNextSceneName[1])));
    }

    /// <summary>
    /// Waits for the network, and once that has taken longer than a moment shows that it is waiting, in place of the
    /// prompt, until it is over.
    /// </summary>
    private Routine WaitInSight(Func<bool> done, string words)
    {
        double unseenUntil = Runtime.Scheduler.Now + WaitUnseenSeconds;
        yield return Wait.Until(() => done() || Runtime.Scheduler.Now >= unseenUntil);
        if (done())
            yield break;

        var (prompt, waiting) = (Named("TitleAfterSet/Start/Prompt"), Named("TitleAfterSet/Waiting"));
        Named("TitleAfterSet/WaitingText").Label.Text = words;
        prompt.Hide();
        waiting.Show();
        yield return Wait.Until(done);
        waiting.Hide();
        prompt.Show();
    }

    private void RecordStart(DateTime now)
    {
        if (Prefs.GetString(SaveKeys.StartUpTime) == "")
            StartUpTime.Write(Prefs, now);
        (App.iYear, App.iMonth, App.iDay, App.iHour) = (now.Year, now.Month, now.Day, now.Hour);
        App.strDays = now.DayOfWeek.ToString();
    }
}

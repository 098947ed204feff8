namespace Velmora.Game;

// Keeping one rewarded video loaded, and showing it to a screen that asks.
public sealed partial class OrunAdsManager : IRewardedAdListener
{
    /// <summary>The longest that <see cref="WaittingReloadNewAds"/> waits, in seconds.</summary>
    public const int AD_WAIT_TIMEOUT = 20;

    /// <summary>When false, every video fails without being shown.</summary>
    public bool ForceShowAds = true;

    private int retryAttempt;
    private bool canGetRewards;

    private static IAdMediation Mediation => GameSettings.Current.Mediation;
    private static string rewardedAdUnitId => GameSettings.Current.RewardedUnitId;

    public void InitAds()
    {
        Mediation.Initialize(GameSettings.Current.MediationKey, this);
        InitializeRewardedAds();
    }

    public void InitializeRewardedAds() => LoadRewardedAd();

    public void LoadRewardedAd() => Mediation.Load(rewardedAdUnitId);

    public bool CheckMoiveRewardIsReady() => Mediation.IsReady(rewardedAdUnitId);

    /// <summary>Shows a video if one is ready; if none is, nothing is reported.</summary>
    public void PlayMovieAds()
    {
        if (!ForceShowAds)
        {
            CallDelegate(MovieAdsStatus.Started);
            CallDelegate(MovieAdsStatus.Failed);
        }
        else if (CheckMoiveRewardIsReady())
        {
            Mediation.Show(rewardedAdUnitId);
            CallDelegate(MovieAdsStatus.Started);
        }
    }

    /// <summary>Reports at the next step, never from inside one of the service's events.</summary>
    public void CallDelegate(MovieAdsStatus status)
    {
        if (MovieAdsCallBack is not null)
            Runtime.Post(() => MovieAdsCallBack?.Invoke(status));
    }

    /// <summary>Calls back as soon as a video is ready, or when it has waited long enough.</summary>
    public void WaittingReloadNewAds(Action Callback) => StartRoutine(AwaitVideo(Callback));

    public void OnRewardedAdLoadedEvent(string adUnitId) => retryAttempt = 0;

    public void OnRewardedAdFailedEvent(string adUnitId, int errorCode) =>
        CallLater(LoadRewardedAd, 1 << Math.Min(6, ++retryAttempt));

    public void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode) => LoadRewardedAd();

    public void OnRewardedAdDisplayedEvent(string adUnitId) => canGetRewards = false;

    public void OnRewardedAdReceivedRewardEvent(string adUnitId, int reward) => canGetRewards = true;

    public void OnRewardedAdDismissedEvent(string adUnitId)
    {
        CallDelegate(canGetRewards ? MovieAdsStatus.Finished : MovieAdsStatus.Failed);
        LoadRewardedAd();
    }

    private Routine AwaitVideo(Action callback)
    {
        float deadline = Runtime.RealTime + AD_WAIT_TIMEOUT;
        while (!CheckMoiveRewardIsReady() && Runtime.RealTime < deadline)
            yield return Wait.Frame;
        callback();
    }
}

/// <summary>A developer's panel for trying the videos out. It removes itself, so that no player sees it.</summary>
public sealed class AdsDebugController : Behaviour
{
    public void ShowAds()
    {
        Log.Debug("--- show ads ---");
        OrunAdsManager.Instance.PlayMovieAds();
    }

    public void ShowDebug()
    {
        Log.Debug("--- show debug ---");
        GameSettings.Current.Mediation.ShowDebugger();
    }

    protected override void Awake() => Node.Destroy();
}

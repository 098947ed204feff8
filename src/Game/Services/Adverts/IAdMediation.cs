namespace Velmora.Game;

/// <summary>A service that finds rewarded videos. It reports to its listener on the game's thread.</summary>
public interface IAdMediation
{
    void Initialize(string key, IRewardedAdListener listener);

    void Load(string adUnitId);

    bool IsReady(string adUnitId);

    void Show(string adUnitId);

    void ShowDebugger();
}

/// <summary>What a mediation service says about rewarded videos.</summary>
public interface IRewardedAdListener
{
    void OnRewardedAdLoadedEvent(string adUnitId);

    void OnRewardedAdFailedEvent(string adUnitId, int errorCode);

    void OnRewardedAdFailedToDisplayEvent(string adUnitId, int errorCode);

    void OnRewardedAdDisplayedEvent(string adUnitId);

    void OnRewardedAdDismissedEvent(string adUnitId);

    void OnRewardedAdReceivedRewardEvent(string adUnitId, int reward);
}

/// <summary>The mediation service that the game ships with: it talks to nobody, and never has a video.</summary>
public sealed class NoAdverts : IAdMediation
{
    private const int NoFill = 204;

    private IRewardedAdListener? listener;

    public void Initialize(string key, IRewardedAdListener listener) => this.listener = listener;

    public void Load(string adUnitId) => listener?.OnRewardedAdFailedEvent(adUnitId, NoFill);

    public bool IsReady(string adUnitId) => false;

    public void Show(string adUnitId) => listener?.OnRewardedAdFailedToDisplayEvent(adUnitId, NoFill);

    public void ShowDebugger() => DebugLogger.Log("--- no adverts are served ---");
}

namespace Velmora.Game;

/// <summary>What a screen is told about a rewarded video. Finished means watched up to its reward.</summary>
public enum MovieAdsStatus { Finished, Failed, Started }

/// <summary>The advert sources and their ids, and the text request: what the advert manager stands on.</summary>
public abstract class OrunAdsBase : PersistentService<OrunAdsManager>
{
    public enum MovieAdsEnum
    {
        None, VideoAds, GoogleInterstitialAds, GoogleMovieAds, NendMovieAds, NendInterstitialAds, FacebookAds,
    }

    /// <summary>Each source's share, until the configuration gives others.</summary>
    public readonly Dictionary<MovieAdsEnum, int> mDictionaryPercent = new()
    {
        [MovieAdsEnum.GoogleMovieAds] = 2,
        [MovieAdsEnum.FacebookAds] = 2,
        [MovieAdsEnum.VideoAds] = 1,
    };

    /// <summary>Who hears how a video went; a screen sets this before asking for one.</summary>
    public Action<MovieAdsStatus>? MovieAdsCallBack;

    // The game has no account with any advert network, so its ids are empty.
    public string GetAndroidApplicationID() => "";

    public string GetInterstitialUnitId() => "";

    public string GetBannerUnitId() => "";

    /// <summary>Calls back with the body, whatever the status, or with null after a network failure.</summary>
    public RunningRoutine SendRequestGetText(string strUrl, Action<string?> funcCallBack, int nTimeOutSec) =>
        StartRoutine(Web.Get(strUrl, nTimeOutSec, request => funcCallBack(Web.TextOf(request)), Web.LargestText));
}

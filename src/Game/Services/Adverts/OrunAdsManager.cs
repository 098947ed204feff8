using System.Globalization;
using System.Text.Json.Nodes;

namespace Velmora.Game;

/// <summary>Fetches the advert configuration and its pictures once a run, then starts the mediation service.</summary>
public sealed partial class OrunAdsManager : OrunAdsBase
{
    private const int ConfigurationTimeoutSeconds = 10;

    /// <summary>The promoted games; null until a configuration has been read.</summary>
    public JsonArray? mArrayScrollAds_Json;

    /// <summary>Their pictures by file name, as they arrive.</summary>
    public readonly Dictionary<string, Picture> mArrayScrollAds_Texture = [];

    private bool _AdsLoadedSuccessful;

    public static OrunAdsManager Instance => instance;

    /// <summary>The folder that holds the configuration, and the pictures under "images".</summary>
    private static string S3URL => Web.AsFolder(Web.AdvertFolder);

    /// <summary>Calls back once, when the fetch has ended, well or badly. Pictures may still be on their way.</summary>
    public void FetchData(Action OnConpleted) => StartRoutine(Fetch(OnConpleted));

    /// <summary>Loads a promotion picture. The callback, with an empty error text, comes only on success.</summary>
    public void GetTexture(string image, Action<string, Picture> OnCompleted)
    {
        if (AdvertConfiguration.BuiltInPicture(image) is { } builtIn)
        {
            OnCompleted("", builtIn);
            return;
        }

        StartRoutine(Web.Get(Web.InFolder(S3URL + "images", image), timeoutSeconds: 0, request =>
        {
            if (request.IsSuccess && Web.PictureOf(request) is { } picture)
                OnCompleted("", picture);
            else
                Log.Error(request.Error ?? "A promotion picture can't be read.");
        }));
    }

    private Routine Fetch(Action done)
    {
        if (!_AdsLoadedSuccessful)
        {
            _AdsLoadedSuccessful = true;

            // The time keeps caches from answering.
            string time = Runtime.Host.Clock.GetLocalNow().ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            string address = $"{S3URL}Android.json{(S3URL.Contains('?') ? '&' : '?')}t={time}";
            Log.Debug("--- OrunAdsManager ::: " + address);
            yield return Wait.For(SendRequestGetText(address, Read, ConfigurationTimeoutSeconds));
            InitAds();
        }

        done();
    }

    private void Read(string? text)
    {
        if (text is null)
            return;

        Log.Debug($"--- Tessaro_Ads_En.json ::: \n{Web.Excerpt(text)}\n:::");
        AdvertConfiguration.TryRead(() =>
        {
            var configuration = JsonNode.Parse(text);
            if (configuration.List("MovieAds") is { Count: > 0 } sources)
                SetupMovieAds(sources);

            mArrayScrollAds_Json = configuration.List("ScrollAds");
            foreach (var entry in mArrayScrollAds_Json)
                LoadPicture(entry.Text("image"));
        });
    }

    private void SetupMovieAds(JsonArray sources)
    {
        mDictionaryPercent.Clear();
        foreach (var source in sources)
        {
            var type = Enum.Parse<MovieAdsEnum>(source.Text("Type"), ignoreCase: true);
            mDictionaryPercent.Add(type, int.Parse(source.Text("Percentage")));
        }
    }

    private void LoadPicture(string image)
    {
        Log.Debug("--- item ::: " + image);
        if (mArrayScrollAds_Texture.ContainsKey(image))
            throw new ArgumentException($"\"{image}\" is listed twice.");
        GetTexture(image, (_, picture) => mArrayScrollAds_Texture.TryAdd(image, picture));
    }
}

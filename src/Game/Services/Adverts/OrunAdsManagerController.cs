/*
 * Requests the configuration text, keeps its "ScrollAds" list, and gathers the pictures by file
 * name in oDictTexture. FetchData leads through SetupData to DownloadTextures, and downloaded
 * pictures arrive after the list is set.
 */
using System.Text.Json.Nodes;

namespace Velmora.Game;

/// <summary>An earlier loader of the configuration. It waits long, and falls back on the built-in one.</summary>
public sealed class OrunAdsManagerController : NetworkExtensions
{
    private const int TimeoutSeconds = 500;

    /// <summary>The full address of the configuration file.</summary>
    public string oAssetBundleUrl = "";

    public Dictionary<string, Picture> oDictTexture = [];

    private bool _AdsLoadedSuccessful;

    public static OrunAdsManagerController? Instance => Runtime.Current.Service<OrunAdsManagerController>();

    public JsonArray? ArrayScrollAds { get; private set; }

    /// <summary>
    /// For "a/b/c.json" the name is "c.json" and the folder "a/b/".
    /// </summary>
    private string oJsonName => oAssetBundleUrl.Split('/')[^1];
    private string mAssetBundleUrl => oAssetBundleUrl[..^oJsonName.Length];

    public void FetchData()
    {
        // The flag is set only once a reply has been read to the end, so a failed read leaves
        // FetchData able to ask again. Only null text brings in the built-in configuration.
        if (!_AdsLoadedSuccessful)
            SendRequestGetText(oAssetBundleUrl, Read, TimeoutSeconds);

        void Read(string? text) => _AdsLoadedSuccessful = SetupData(text ?? AdvertConfiguration.BuiltInText);
    }

    /// <summary>Reads a configuration, and says whether it got to the end.</summary>
    public bool SetupData(string obj) => AdvertConfiguration.TryRead(() =>
    {
        ArrayScrollAds = JsonNode.Parse(obj).List("ScrollAds");
        if (ArrayScrollAds.Count > 0)
            DownloadTextures(ArrayScrollAds);
    });

    public void DownloadTextures(JsonArray mList)
    {
        oDictTexture = [];
        // An entry without an image throws here, after earlier entries have been handled, and
        // SetupData then returns false.
        foreach (string image in mList.Select(entry => entry.Text("image")))
        {
            if (AdvertConfiguration.BuiltInPicture(image) is { } picture)
                oDictTexture.Add(image, picture);
            else
                DownloadTexture(image);
        }
    }

    public void DownloadTexture(string name) =>
        SendRequestGetTexture(Web.InFolder(mAssetBundleUrl, name), Keep(name), TimeoutSeconds);

    protected override void Awake() => PersistentService.KeepFirst(this);

    private Action<Picture?> Keep(string name) => picture =>
    {
        // Looks up oDictTexture on arrival, and the first picture under a name stays.
        if (picture is not null)
            oDictTexture.TryAdd(name, picture);
    };
}

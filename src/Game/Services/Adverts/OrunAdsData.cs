using System.Text.Json.Nodes;

namespace Velmora.Game;

/// <summary>The loader of the oldest form of the configuration: a bare list of promoted games.</summary>
public sealed class OrunAdsData : Behaviour
{
    public delegate void TextDelegate(string text);

    public JsonArray? oJSONData;

    /// <summary>A slot for each entry; one whose download failed stays empty.</summary>
    public Picture?[] oArrayTexture = [];

    /// <summary>The folder's address, and the configuration's file name in it.</summary>
    public string oAssetBundleUrl = "", oJsonName = "";

    public Node? goAdsScrollView;

    private string mAssetBundleUrl => Web.AsFolder(oAssetBundleUrl);

    public void LoadJSONWithFile(string fileName) =>
        StartRoutine(DownloadTest(mAssetBundleUrl + fileName, SetupScrollAdsView));

    public Routine DownloadTest(string url, TextDelegate output) =>
        Web.Get(url, timeoutSeconds: 0, request => output(request.Text), Web.LargestText);

    public void SetupScrollAdsView(string obj) => AdvertConfiguration.TryRead(() =>
    {
        oJSONData = JsonNode.Parse(obj)?.AsArray() ?? throw new FormatException("The configuration is not a list.");
        oArrayTexture = new Picture?[oJSONData.Count];
        foreach (var (index, entry) in oJSONData.Index())
            StartRoutine(Download(Web.InFolder(mAssetBundleUrl, entry.Text("image")), index));
    });

    public Routine Download(string url, int index)
    {
        var slots = oArrayTexture;
        return Web.Get(url, timeoutSeconds: 0, request => slots[index] = Picture.FromBytes(request.Body));
    }

    protected override void Start()
    {
        goAdsScrollView = Scene.Find("AdsScrollView");
        LoadJSONWithFile(oJsonName);
    }
}

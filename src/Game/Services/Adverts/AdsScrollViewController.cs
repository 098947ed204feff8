using System.Text.Json.Nodes;

namespace Velmora.Game;

/// <summary>What one cell of the promotion pop-up stands for.</summary>
public sealed class AdsObject : Behaviour
{
    public string iosURL = "", androidURL = "", frequency = "";

    /// <summary>The cell's place in the row, from 0.</summary>
    public int tag;

    /// <summary>The link comes from the configuration, so only a web address is opened.</summary>
    public void Open()
    {
        if (Uri.TryCreate(androidURL, UriKind.Absolute, out var link) && link.Scheme is "http" or "https")
            Device.OpenAddress(link.AbsoluteUri);
    }
}

/// <summary>The hub's pop-up of other games: a row of pictures, made ready by chance when the hub starts.</summary>
public sealed class AdsScrollViewController : Behaviour
{
    public int maxScreens, currentScreenNum;
    public Node[] indicators = [];

    /// <summary>N, for a chance of one in N that the pop-up is made ready.</summary>
    public string usefrequency = "";

    /// <summary>The pop-up is ready and may be opened.</summary>
    public bool isShow;

    private Node Panel => Node["Panel"];
    private Node go_Grid => Panel["Grid"];
    private Node positionIndicatorsParent => Panel["Indicators"];
    private ScrollView center => Panel["Scroll View"].ScrollView;

    public void showAds()
    {
        if (isShow)
            Panel.Show();
    }

    public void PopupClose()
    {
        Log.Debug("--- xxx ---");
        Panel.Hide();
    }

    public int setLotteryGimmik(int iLotteryNum) => Random.Next(Math.Max(0, iLotteryNum));

    /// <summary>Puts a dot for each cell under the row.</summary>
    public void instantiatePositionIndicator()
    {
        int first = -5 * (maxScreens - maxScreens % 2);
        indicators = new Node[maxScreens];
        for (int index = 0; index < maxScreens; index++)
        {
            indicators[index] = positionIndicatorsParent.AddCopy("Common/AdsIndicator");
            indicators[index].Position = new Vector2(first + 10 * index, 0);
        }
    }

    public void refreshCurrentScreenIndicator()
    {
        foreach (var (index, indicator) in indicators.Index())
            indicator.Sprite.Name = index == currentScreenNum ? "cm_point2" : "cm_point1";
    }

    public void OnCenterCallback(Node centeredObject)
    {
        currentScreenNum = centeredObject.Get<AdsObject>()?.tag ?? currentScreenNum;
        refreshCurrentScreenIndicator();
    }

    public void nextItem()
    {
        if (maxScreens > 0)
            center.CentreOn(go_Grid.Children[(currentScreenNum + 1) % maxScreens]);
    }

    /// <summary>Turns to the next cell every five seconds.</summary>
    public Routine spawnLoop()
    {
        while (true)
        {
            yield return Wait.Seconds(5);
            nextItem();
        }
    }

    protected override void Start()
    {
        center.Centred += OnCenterCallback;
        AdvertConfiguration.TryRead(Prepare, "spawnLoop Null Item >> OrunAdsData ");
    }

    private void Prepare()
    {
        var pictures = OrunAdsManager.Instance.mArrayScrollAds_Texture;
        var entries = OrunAdsManager.Instance.mArrayScrollAds_Json
            ?? throw new InvalidOperationException("No configuration was read.");
        foreach (var entry in entries)
            usefrequency = entry.Text("frequency");

        Log.Debug($"--- usefrequency : {usefrequency} ---");
        if (entries.Count == 0 || pictures.Count != entries.Count || usefrequency == "")
            return;
        if (setLotteryGimmik(int.Parse(usefrequency)) != 0)
            return;

        Log.Debug("--- SHOW-SHOW-SHOW ---");
        Log.Debug("--- items.Count  ::: " + entries.Count);
        Log.Debug("--- textures.Count  ::: " + pictures.Count);
        maxScreens = entries.Count;
        foreach (var (index, entry) in entries.Index())
            AddCell(index, entry, pictures[entry.Text("image")]);
        go_Grid.Get<Grid>()?.Arrange();
        isShow = true;
    }

    private void AddCell(int index, JsonNode? entry, Picture picture)
    {
        var cell = go_Grid.AddCopy("Common/AdsCell");
        var advert = cell.Add(new AdsObject
        {
            androidURL = entry.Text("linkAndroid"),
            iosURL = entry.Text("linkIos"),
            frequency = entry.Text("frequency"),
            tag = index,
        });
        cell.Sprite.Picture = picture;
        cell.OnTap(advert.Open);
    }
}

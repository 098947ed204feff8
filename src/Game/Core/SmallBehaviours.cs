namespace Velmora.Game;

/// <summary>Lets a template's button destroy an object.</summary>
public sealed class DestoryObj : Behaviour
{
    public void destoryObj(Node? t)
    {
        t?.Destroy();
        Runtime.ReleaseUnusedResources();
    }

    /// <summary>The button's form: the nearest object of that name above it, else the first on the screen.</summary>
    public void destoryObj(string[] strArrArgs)
    {
        var target = Node;
        while (target is not null && target.Name != strArrArgs[0])
            target = target.Parent;
        destoryObj(target ?? Scene.Find(strArrArgs[0]));
    }
}

/// <summary>Makes the promotion pop-up's "close" destroy the pop-up.</summary>
public sealed class btnSet : Behaviour
{
    public Node? goAdsScrollView;

    protected override void Start()
    {
        goAdsScrollView = Scene.Find("AdsScrollView");
        goAdsScrollView?["close"].OnTap(goAdsScrollView.Destroy);
    }
}

public static class DebugLogger
{
    public static void Log(object? o) => Runtime.Current.Host.Log.Debug($"{o}");
}

namespace Velmora.Game;

/// <summary>The web pages that ship with the game, in content/pages.</summary>
public static class Pages
{
    /// <summary>The last chapter that has a walkthrough page of its own.</summary>
    public const int LastChapterWithPage = 10;

    /// <summary>The walkthrough's top page.</summary>
    public const string Walkthrough = "walkthrough";

    /// <summary>The hints that hold for the whole game.</summary>
    public const string CommonHints = "hints";

    public static string Chapter(int number) => $"chapter-{number}";

    /// <summary>The address of a page; "", and a logged fault, if it is not there.</summary>
    public static string AddressOf(string page)
    {
        var host = Runtime.Current.Host;
        if (host.Content.FindFile($"pages/{page}.html") is { } file)
            return new Uri(file).AbsoluteUri;

        host.Log.Fault($"There is no page \"{page}\".");
        return "";
    }

    public static void Open(string page)
    {
        if (AddressOf(page) is not "" and var address)
            Runtime.Current.Host.Device.OpenAddress(address);
    }
}

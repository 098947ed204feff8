namespace Velmora.Game;

/// <summary>What whoever starts the game may choose.</summary>
public sealed record GameSettings
{
    /// <summary>A web page whose "Date" header gives the time; null reads the machine's clock.</summary>
    public string? TimeUrl { get; init; }

    /// <summary>The folder of the advert configuration; null uses the built-in one.</summary>
    public string? AdsUrl { get; init; }

    /// <summary>The mediation service that would serve adverts. The default serves none.</summary>
    public IAdMediation Mediation { get; init; } = new NoAdverts();

    /// <summary>The mediation service's key, and its unit for rewarded videos.</summary>
    public string MediationKey { get; init; } = "no-key-".PadRight(86, '0');
    public string RewardedUnitId { get; init; } = new('0', 16);

    /// <summary>The game's store page and the maker's; null opens the page about the game that ships with it.</summary>
    public string? StoreUrl { get; init; }
    public string? DeveloperUrl { get; init; }

    /// <summary>Where inquiries are mailed.</summary>
    public string Mailbox { get; init; } = "support@velmora.example";

    internal static GameSettings Current => Runtime.Current.Service<GameSettings>()!;
}

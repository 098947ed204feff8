namespace Velmora.Game;

/// <summary>What whoever starts the game may choose.</summary>
public sealed record GameSettings
{
    /// <summary>A web page whose "Date" header gives the time; null reads the machine's clock.</summary>
    public string? TimeUrl { get; init; }

    /// <summary>The folder of the advert configuration; null uses the built-in one.</summary>
    public string? AdsUrl { get; init; }
}

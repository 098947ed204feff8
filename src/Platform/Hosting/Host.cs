namespace Velmora.Platform;

/// <summary>Everything a game needs of the machine it runs on.</summary>
public sealed record Host
{
    public required ContentFolder Content { get; init; }
    public required Preferences Preferences { get; init; }
    public required DataFolder Data { get; init; }
    public required IDevice Device { get; init; }
    public required ILog Log { get; init; }

    /// <summary>The sound card; without one the game runs silent.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>The wall clock, and real time as against game time.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public Random Random { get; init; } = Random.Shared;
}

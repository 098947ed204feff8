namespace Velmora.Platform;

/// <summary>Something about the save that the player ought to hear of.</summary>
public enum SaveTrouble
{
    /// <summary>A change could not be written; it is kept and tried again.</summary>
    CannotSave,

    /// <summary>The save was damaged and set aside; the spare copy was used.</summary>
    UsedSpare,

    /// <summary>The save and its spare were both damaged and set aside; play starts afresh.</summary>
    StartedAfresh,

    /// <summary>The save is there but may not be read, so it is left alone and nothing is written.</summary>
    CannotRead,

    /// <summary>Another copy of the game keeps this folder; this one writes nothing.</summary>
    AlreadyOpen,

    /// <summary>The game is closing with a change that still could not be written.</summary>
    UnsavedAtQuit,
}

/// <param name="Folder">The data folder, in full.</param>
/// <param name="SetAside">The name of the file that a damaged save was moved to, if one was.</param>
/// <param name="Reason">What the system said, if it said anything.</param>
public sealed record SaveNotice(SaveTrouble Trouble, string Folder, string? SetAside = null, string? Reason = null);

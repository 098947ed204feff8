namespace Velmora.Platform;

/// <summary>
/// Texts and numbers by key, kept between runs. Every change is on the disk by the end of its step, or, written behind,
/// is being written by then; one that could not be written stays pending, and is tried again with the next change, every
/// few seconds, and at quit.
/// </summary>
public sealed class Preferences
{
    /// <summary>How long a failed write rests before it is tried again, if nothing changes meanwhile.</summary>
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(3);

    private readonly PreferenceFile? file;
    private readonly TimeProvider clock;
    private readonly SortedDictionary<string, object> values;
    private readonly Queue<SaveNotice> notices = new();

    // Values differ from what is on the disk.
    private bool changed;

    // When the last write failed, and whether anything has changed since.
    private long? failedAt;
    private bool changedSinceFailure;

    private bool toldCannotSave, toldUnsavedAtQuit;

    // Written behind: the write under way, and the count of changes that it holds.
    private readonly bool behind;
    private Task<bool>? writing;
    private long changes, changesWriting;

    /// <param name="file">Where the values are kept; null keeps them in memory only.</param>
    /// <param name="clock">Times the retries of a failed write.</param>
    /// <param name="behind">
    /// Writes on another thread, so that a step never waits for the disk to flush: the step's values are copied, and
    /// the file is replaced whole, as it would be at once. One write is under way at a time, and the next step after it
    /// writes what has changed since.
    /// </param>
    public Preferences(PreferenceFile? file = null, TimeProvider? clock = null, bool behind = false)
    {
        this.file = file;
        this.behind = behind;
        this.clock = clock ?? TimeProvider.System;
        values = new(file?.Read() ?? [], StringComparer.Ordinal);
        foreach (var notice in file?.TakeNotices() ?? [])
            notices.Enqueue(notice);
    }

    /// <summary>Raised when there is a new notice to take, on the thread that saves.</summary>
    public event Action? Noticed;

    /// <summary>Everything stored: each value is a string or a double.</summary>
    public IReadOnlyDictionary<string, object> All => values;

    /// <summary>A change is waiting for the disk, which would not take it.</summary>
    public bool IsPending => changed && file is { CanWrite: true };

    /// <summary>The data folder; null when the values are kept in memory only.</summary>
    public string? Folder => file?.Folder;

    public bool HasKey(string key) => values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key) as string ?? fallback;

    public int GetInt(string key, int fallback = 0) =>
        values.GetValueOrDefault(key) is double number ? (int)number : fallback;

    public float GetFloat(string key, float fallback = 0) =>
        values.GetValueOrDefault(key) is double number ? (float)number : fallback;

    public void SetString(string key, string value) => Set(key, value);

    public void SetInt(string key, int value) => Set(key, (double)value);

    public void SetFloat(string key, float value) => Set(key, (double)value);

    public void DeleteKey(string key) => Changed(values.Remove(key));

    public void DeleteAll()
    {
        Changed(values.Count > 0);
        values.Clear();
    }

    /// <summary>
    /// Writes now what would otherwise be written when the step ends. After a failure, it waits for a change or for
    /// <see cref="RetryAfter"/>, so that a full disk is not asked sixty times a second.
    /// </summary>
    public void Save()
    {
        TakeWritten();
        if (!IsPending || writing is not null)
            return;
        if (failedAt is { } since && !changedSinceFailure && clock.GetElapsedTime(since) < RetryAfter)
            return;
        Write();
    }

    /// <summary>Writes any change at once, a failed one too. True if nothing is left pending.</summary>
    public bool SaveNow()
    {
        writing?.Wait();
        TakeWritten();
        if (IsPending)
            Written(file!.Write(values), changes);
        return !IsPending;
    }

    /// <summary>
    /// Asks whoever listens to tell the player that a change could not be saved before the game closes, the first time
    /// only. False if nobody listens, or the player has been told already.
    /// </summary>
    public bool WarnUnsavedAtQuit()
    {
        if (!IsPending || toldUnsavedAtQuit || Noticed is null)
            return false;

        toldUnsavedAtQuit = true;
        Notify(new(SaveTrouble.UnsavedAtQuit, file!.Folder, Reason: file.WriteError));
        return true;
    }

    /// <summary>The oldest notice not yet taken; null if there is none.</summary>
    public SaveNotice? TakeNotice() => notices.TryDequeue(out var notice) ? notice : null;

    private void Write()
    {
        changedSinceFailure = false;
        if (!behind || !file!.CanWrite)
        {
            Written(file!.Write(values), changes);
            return;
        }

        var json = file.Serialize(values);
        changesWriting = changes;
        writing = Task.Run(() => file.Write(json));
    }

    /// <summary>Takes the outcome of a write behind that has finished.</summary>
    private void TakeWritten()
    {
        if (writing is not { IsCompleted: true } written)
            return;
        writing = null;
        Written(written.GetAwaiter().GetResult(), changesWriting);
    }

    /// <param name="upTo">How many changes the write held: one made since leaves the values pending.</param>
    private void Written(bool succeeded, long upTo)
    {
        if (succeeded)
        {
            failedAt = null;
            changed &= changes != upTo;
            return;
        }

        failedAt = clock.GetTimestamp();
        if (!toldCannotSave)
            Notify(new(SaveTrouble.CannotSave, file!.Folder, Reason: file.WriteError));
        toldCannotSave = true;
    }

    private void Notify(SaveNotice notice)
    {
        notices.Enqueue(notice);
        Noticed?.Invoke();
    }

    private void Set(string key, object value)
    {
        Changed(!value.Equals(values.GetValueOrDefault(key)));
        values[key] = value;
    }

    private void Changed(bool really)
    {
        changed |= really;
        changedSinceFailure |= really;
        if (really)
            changes++;
    }
}

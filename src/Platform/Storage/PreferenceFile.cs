using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>The preferences as a JSON file with a spare copy, written so that no crash can lose or tear them.</summary>
public sealed class PreferenceFile(DataFolder folder, ILog log) : IDisposable
{
    public const string Name = "save.json";
    public const string SpareName = "save.spare.json";

    /// <summary>A whole game's save is a few kilobytes; anything far larger is not one.</summary>
    public const int LargestSave = 1 << 20;

    private readonly List<SaveNotice> notices = [];

    private enum Outcome { Missing, Read, Damaged, Unreadable }

    /// <summary>
    /// False once a file could be neither read nor set aside, or another copy of the game keeps the folder: writing
    /// would then replace progress that this run has not seen.
    /// </summary>
    public bool CanWrite { get; private set; } = true;

    /// <summary>The data folder, in full.</summary>
    public string Folder => folder.FullPath;

    /// <summary>Why the last write failed; null after a success.</summary>
    public string? WriteError => folder.WriteError;

    /// <summary>Lets another copy of the game have the folder.</summary>
    public void Dispose() => folder.Release();

    /// <summary>What reading found that the player ought to hear of, taken once.</summary>
    internal List<SaveNotice> TakeNotices()
    {
        List<SaveNotice> taken = [.. notices];
        notices.Clear();
        return taken;
    }

    internal Dictionary<string, object> Read()
    {
        if (!folder.TryClaim())
        {
            CanWrite = false;
            notices.Add(new(SaveTrouble.AlreadyOpen, Folder));
            log.Error($"Another copy of the game is using {Folder}, so this one will save nothing.");
        }

        var (outcome, values, aside) = TryRead(Name);
        if (outcome == Outcome.Read)
            return values!;

        var (spareOutcome, spare, spareAside) = TryRead(SpareName);
        if (outcome == Outcome.Unreadable || spareOutcome == Outcome.Unreadable)
        {
            // The file may hold the player's progress: it stays as it is, and nothing is written over it.
            CanWrite = false;
            notices.Add(new(SaveTrouble.CannotRead, Folder, Reason: Name));
            return spare ?? [];
        }

        if (spareOutcome == Outcome.Read)
        {
            if (outcome == Outcome.Damaged)
                notices.Add(new(SaveTrouble.UsedSpare, Folder, aside));
            log.Error($"Using the last good copy of the save, {folder.PathOf(SpareName)}.");
            Write(spare!);
            return spare!;
        }

        if (outcome == Outcome.Damaged || spareOutcome == Outcome.Damaged)
            notices.Add(new(SaveTrouble.StartedAfresh, Folder, aside ?? spareAside));
        return [];
    }

    /// <summary>False if the file could not be written, or may not be.</summary>
    internal bool Write(IReadOnlyDictionary<string, object> values) => CanWrite && Write(Serialize(values));

    /// <summary>The values as the file holds them.</summary>
    internal byte[] Serialize(IReadOnlyDictionary<string, object> values)
    {
        var json = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(json, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in values)
            {
                if (value is double number)
                    writer.WriteNumber(key, number);
                else
                    writer.WriteString(key, (string)value);
            }

            writer.WriteEndObject();
        }

        log.Debug($"saving {Encoding.UTF8.GetString(json.WrittenSpan).ReplaceLineEndings("")}");
        return json.WrittenSpan.ToArray();
    }

    /// <summary>Writes what <see cref="Serialize"/> made, the save and then its spare. One call at a time.</summary>
    internal bool Write(byte[] json)
    {
        if (!folder.Write(Name, json) || !folder.Write(SpareName, json))
            return false;

        log.Debug("saved");
        return true;
    }

    private (Outcome, Dictionary<string, object>?, string? SetAside) TryRead(string name)
    {
        string path = folder.PathOf(name);
        var file = new FileInfo(path);
        if (!Path.Exists(path))
            return (Outcome.Missing, null, null);

        byte[] bytes;
        try
        {
            bytes = ReadRegularFile(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save {path} can't be read, so it is left as it is and progress will not be saved: "
                + exception.Message);
            return (Outcome.Unreadable, null, null);
        }
        catch (InvalidDataException exception)
        {
            return SetAside(path, exception.Message);
        }

        try
        {
            var text = bytes.AsMemory();
            if (text.Span.StartsWith(Encoding.UTF8.Preamble))
                text = text[Encoding.UTF8.Preamble.Length..];
            using var json = JsonDocument.Parse(text);
            return (Outcome.Read, ValuesOf(json.RootElement, path), null);
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException)
        {
            return SetAside(path, exception.Message);
        }
    }

    /// <summary>
    /// The bytes of a plain file of a save's size. Anything else, such as a pipe or a device, is never opened: either
    /// could keep the game waiting for ever or fill its memory.
    /// </summary>
    private static byte[] ReadRegularFile(FileInfo file)
    {
        var target = file.LinkTarget is null ? file : file.ResolveLinkTarget(returnFinalTarget: true) as FileInfo;
        if (target is not { Exists: true } || target.Attributes.HasFlag(FileAttributes.Directory))
            throw new InvalidDataException("It is not a file.");

        // Pipes and devices tell no size, and an empty file holds no progress.
        if (target.Length is 0 or > LargestSave)
            throw new InvalidDataException($"It is {target.Length} bytes long.");

        using var stream = new FileStream(target.FullName, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[LargestSave + 1];
        int length = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (length > LargestSave)
            throw new InvalidDataException("It has grown beyond any save.");
        return bytes[..length];
    }

    /// <summary>Every value that is a text or a number. A key of another kind is dropped, and the rest kept.</summary>
    private Dictionary<string, object> ValuesOf(JsonElement root, string path)
    {
        Dictionary<string, object> values = new(StringComparer.Ordinal);
        foreach (var pair in root.EnumerateObject())
        {
            object? value = pair.Value.ValueKind switch
            {
                JsonValueKind.String => pair.Value.GetString(),
                JsonValueKind.Number when pair.Value.TryGetDouble(out double number) && double.IsFinite(number) => number,
                _ => null,
            };
            if (value is null)
                log.Error($"The save {path} holds a value for \"{pair.Name}\" that is neither a text nor a number; "
                    + "that one is left out.");
            else
                values[pair.Name] = value;
        }

        return values;
    }

    private (Outcome, Dictionary<string, object>?, string?) SetAside(string path, string why)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}")
            .First(name => !Path.Exists(name));
        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, aside);
            else
                File.Move(path, aside);
            log.Error($"The save {path} is damaged ({why}); it has been set aside as {aside}.");
            return (Outcome.Damaged, null, Path.GetFileName(aside));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            log.Error($"The save {path} can be neither read nor moved, so progress will not be saved.");
            return (Outcome.Unreadable, null, null);
        }
    }
}

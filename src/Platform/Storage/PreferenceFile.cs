using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Velmora.Platform;

/// <summary>The preferences as a JSON file with a spare copy, written so that no crash can lose or tear them.</summary>
public sealed class PreferenceFile(DataFolder folder, ILog log)
{
    public const string Name = "save.json";
    public const string SpareName = "save.spare.json";

    // Raised when a file could be neither read nor set aside: it may hold the player's progress.
    private bool mustNotWrite;

    internal Dictionary<string, object> Read()
    {
        if (TryRead(Name) is { } values)
            return values;
        if (TryRead(SpareName) is not { } spare)
            return [];

        log.Error($"Using the last good copy of the save, {folder.PathOf(SpareName)}.");
        Write(spare);
        return spare;
    }

    internal void Write(IReadOnlyDictionary<string, object> values)
    {
        if (mustNotWrite)
            return;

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
        if (folder.Write(Name, json.WrittenSpan) && folder.Write(SpareName, json.WrittenSpan))
            log.Debug("saved");
    }

    private Dictionary<string, object>? TryRead(string name)
    {
        string path = folder.PathOf(name);
        if (!File.Exists(path))
            return null;

        try
        {
            using var json = JsonDocument.Parse(File.ReadAllText(path));
            return json.RootElement.EnumerateObject().ToDictionary(pair => pair.Name, pair => ValueOf(pair.Value));
        }
        catch (Exception exception) when (exception is JsonException or InvalidOperationException or ArgumentException
            or FormatException or IOException or UnauthorizedAccessException)
        {
            SetAside(path);
            return null;
        }

        static object ValueOf(JsonElement value) => value.ValueKind switch
        {
            JsonValueKind.String => value.GetString()!,
            JsonValueKind.Number when double.IsFinite(value.GetDouble()) => value.GetDouble(),
            _ => throw new JsonException("A value is neither a text nor a number."),
        };
    }

    private void SetAside(string path)
    {
        string aside = Enumerable.Range(1, int.MaxValue - 1).Select(n => $"{path}.damaged-{n}")
            .First(name => !Path.Exists(name));
        try
        {
            File.Move(path, aside);
            log.Error($"The save {path} is damaged; it has been set aside as {aside}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            mustNotWrite = true;
            log.Error($"The save {path} can be neither read nor moved, so progress will not be saved.");
        }
    }
}

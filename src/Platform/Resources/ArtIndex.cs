using System.Collections.Concurrent;
using System.Globalization;

namespace Velmora.Platform;

/// <summary>A sprite or an area of an atlas, and where it sits in the drawing.</summary>
/// <param name="Border">The margin that is not stretched when the sprite is resized.</param>
/// <param name="File">The baked picture; null for an area or an empty sprite.</param>
public sealed record AtlasEntry(string Name, Rect Bounds, float Border, string? File);

/// <summary>Every sprite of every atlas. A folder serves as the atlas of all the files in it.</summary>
public sealed class ArtIndex
{
    private readonly ILookup<string, AtlasEntry> files;
    private readonly ConcurrentDictionary<string, AtlasEntry[]> atlases = new(StringComparer.OrdinalIgnoreCase);

    /// <param name="lines">Atlas, name, x, y, width, height, border and file, parted by tabs.</param>
    internal ArtIndex(IEnumerable<string> lines)
    {
        files = lines.Select(line => line.Split('\t')).Where(fields => fields.Length >= 8).ToLookup(
            fields => fields[0],
            fields => new AtlasEntry(
                fields[1],
                Rect.Around(new(Number(fields[2]), Number(fields[3])), new(Number(fields[4]), Number(fields[5]))),
                Number(fields[6]),
                fields[7] == "" ? null : fields[7]),
            StringComparer.OrdinalIgnoreCase);

        static float Number(string text) => text == "" ? 0 : float.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>Every baked picture that some sprite is drawn from.</summary>
    public IEnumerable<string> Files => files.SelectMany(atlas => atlas).Select(entry => entry.File).OfType<string>();

    public IReadOnlyList<AtlasEntry> Entries(string atlas) => atlases.GetOrAdd(atlas, Gather);

    public AtlasEntry? Find(string atlas, string name) => Entries(atlas).FirstOrDefault(entry => entry.Name == name);

    internal List<string> NamesBeginning(string atlas, string prefix) =>
    [
        .. Entries(atlas).Select(entry => entry.Name)
            .Where(name => name.StartsWith(prefix, StringComparison.Ordinal))
            .Order(StringComparer.Ordinal),
    ];

    private AtlasEntry[] Gather(string atlas) => files.Contains(atlas)
        ? [.. files[atlas]]
        : [.. files.Where(file => IsInFolder(file.Key, atlas)).SelectMany(file => file)];

    private static bool IsInFolder(string atlas, string folder) =>
        atlas.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase);
}

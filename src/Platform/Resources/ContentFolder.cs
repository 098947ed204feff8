using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Velmora.Platform;

/// <summary>The baked content. Resource paths ignore case. Several runs may share one of these.</summary>
public sealed class ContentFolder
{
    private const string ArtIndexFile = "art/index.tsv";

    private readonly string root;
    private readonly Lazy<ArtIndex> art;
    private readonly ConcurrentDictionary<string, XElement?> layouts = new(StringComparer.OrdinalIgnoreCase);

    public ContentFolder(string root)
    {
        this.root = Path.GetFullPath(root);
        art = new(() => new ArtIndex(FindFile(ArtIndexFile) is { } file ? File.ReadLines(file) : []));
    }

    /// <summary>Whether the folder holds baked content at all.</summary>
    public bool Exists => FindFile(ArtIndexFile) is not null;

    public ArtIndex Art => art.Value;

    /// <summary>
    /// What the game can't do without and is not here: the font, every picture that the art index lists, and the
    /// files given, by their paths with extensions.
    /// </summary>
    public List<string> FindMissing(IEnumerable<string> files)
    {
        List<string> missing = FindFont() is null ? ["the font (fonts/*.ttf)"] : [];
        if (!Exists)
            return [.. missing, ArtIndexFile];
        missing.AddRange(Art.Files.Concat(files).Distinct().Where(file => FindFile(file) is null));
        return missing;
    }

    /// <summary>The content that goes with the running program: beside it once published, else the build's.</summary>
    public static ContentFolder Locate() =>
        new ContentFolder(Path.Join(AppContext.BaseDirectory, "content")) is { Exists: true } published
            ? published
            : new ContentFolder(Path.Join(AppContext.BaseDirectory, "../../../content"));

    /// <summary>The full path of a file, given with its extension; null if there is none.</summary>
    public string? FindFile(string path)
    {
        // Resource paths are written with "/", and files are named with the system's own separator.
        string file = Path.Join(root, path.ToLowerInvariant().Replace('/', Path.DirectorySeparatorChar));
        return File.Exists(file) ? file : null;
    }

    /// <summary>The text of a table, such as "CSV/stg1"; null if there is none.</summary>
    public string? ReadText(string path) => FindFile(path + ".txt") is { } file ? File.ReadAllText(file) : null;

    /// <summary>The bytes of a file, given with its extension; null if there is none.</summary>
    public byte[]? ReadBytes(string path) => FindFile(path) is { } file ? File.ReadAllBytes(file) : null;

    /// <summary>The file of a clip, such as "Audio/button"; null if there is none.</summary>
    public string? FindSound(string path) => FindFile(path + ".ogg");

    /// <summary>A sprite as a picture of its own; null if there is none.</summary>
    public Picture? FindPicture(string atlas, string sprite) =>
        Art.Find(atlas, sprite) is { File: { } file } entry && ReadBytes(file) is { } bytes
            ? new Picture(bytes, entry.Bounds.Size)
            : null;

    internal XElement? FindLayout(string path) =>
        layouts.GetOrAdd(path, _ => FindFile($"layouts/{path}.xml") is { } file ? XElement.Load(file) : null);

    internal string? FindFont() => Path.Join(root, "fonts") is var folder && Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*.ttf").FirstOrDefault()
        : null;
}

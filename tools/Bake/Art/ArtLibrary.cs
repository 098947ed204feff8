using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Velmora.Bake.Art;

/// <summary>The drawings of the art folder, each read once and only when needed.</summary>
public sealed class ArtLibrary
{
    /// <summary>The subfolder whose definitions every drawing may use.</summary>
    public const string Motifs = "motifs";

    private readonly ContentFolder content;
    private readonly Problems problems;
    private readonly ConcurrentDictionary<string, Lazy<Drawing?>> drawings = new();
    private readonly Lazy<ILookup<string, Drawing>> motifs;

    // Kept apart, so that a half-written motif file does not stop the preview of a picture that does not use it.
    private readonly Problems motifProblems = new();

    /// <summary>Opens the library without reading anything yet.</summary>
    public ArtLibrary(ContentFolder content, Problems problems)
    {
        this.content = content;
        this.problems = problems;
        motifs = new(() => MotifFiles
            .Select(path => Drawing.Load(path, AtlasOf(path), motifProblems)).OfType<Drawing>()
            .SelectMany(drawing => drawing.Ids.Keys, (drawing, id) => (drawing, id))
            .ToLookup(pair => pair.id, pair => pair.drawing));
    }

    private string[] MotifFiles => content.Files($"art/{Motifs}", "*.svg");

    /// <summary>The drawing in a file; null if it cannot be read.</summary>
    public Drawing? Load(string path) => drawings
        .GetOrAdd(Path.GetFullPath(path), full => new(() => Drawing.Load(full, AtlasOf(full), problems))).Value;

    /// <summary>Every drawing that is baked, having checked the motif files as well.</summary>
    public IReadOnlyList<Drawing> LoadAll()
    {
        var all = content.Files("art", "*.svg").AsParallel().AsOrdered().Select(Load).OfType<Drawing>().ToList();
        foreach (var owners in motifs.Value)
            ReportTwins(owners.Key);
        problems.Add(motifProblems);
        return [.. all.Where(drawing => drawing.Names.Any())];
    }

    /// <summary>Follows "#id" or "folder/file.svg#id"; null after reporting that it leads nowhere.</summary>
    public (Drawing Owner, XElement Element)? Resolve(string reference, Drawing from, XObject where)
    {
        if (reference.Split('#') is not [var file, var id])
        {
            problems.Add(where, $"'{reference}' is neither #id nor folder/file.svg#id");
            return null;
        }

        var owner = file != "" ? Borrow(file, where) : from.Ids.ContainsKey(id) ? from : Motif(id, where);
        if (owner is null)
            return null;
        if (owner.Ids.TryGetValue(id, out var element))
            return (owner, element);
        problems.Add(where, $"{file} has no #{id}");
        return null;
    }

    private Drawing? Borrow(string file, XObject where)
    {
        var path = content.PathOf($"art/{file}");
        if (File.Exists(path))
            return Load(path);
        problems.Add(where, $"there is no art/{file}");
        return null;
    }

    private Drawing? Motif(string id, XObject where)
    {
        ReportTwins(id);
        if (motifs.Value[id].FirstOrDefault() is { } owner)
            return owner;
        problems.Add(where, $"#{id} is neither in this file nor in art/{Motifs}");
        problems.Add(motifProblems);
        return null;
    }

    private void ReportTwins(string id)
    {
        var definitions = motifs.Value[id].Select(owner => owner.Ids[id]).ToList();
        foreach (var twin in definitions.Skip(1))
            problems.Add(twin, $"motif #{id} is also defined at {Source.Of(definitions[0])}");
    }

    private string AtlasOf(string path) =>
        Path.ChangeExtension(content.Relative(path, "art"), null).ToLowerInvariant();
}

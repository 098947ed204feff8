using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Velmora.Bake.Art;

/// <summary>A named picture of an atlas: the top-level elements that draw it.</summary>
public sealed record Sprite(string Name, IReadOnlyList<XElement> Elements, float Border);

/// <summary>An undrawn rectangle of an atlas, in the drawing's own coordinates.</summary>
public sealed record Area(string Name, SKRect Bounds);

/// <summary>One SVG file, sorted into sprites, areas and definitions.</summary>
public sealed class Drawing
{
    private static readonly HashSet<string> Undrawn =
    [
        "defs", "style", "title", "desc", "metadata", "symbol", "marker",
        "linearGradient", "radialGradient", "pattern", "filter", "clipPath", "mask",
    ];

    private readonly Problems problems;

    private Drawing(string atlas, XElement root, Problems problems)
    {
        Atlas = atlas;
        Root = root;
        this.problems = problems;
        Styles = [.. root.Descendants().Where(element => element.Name.LocalName == "style")];
        ReadIds();
        if (atlas.StartsWith(ArtLibrary.Motifs + "/", StringComparison.Ordinal))
            return;
        ReadFrame();
        ReadEntries();
    }

    /// <summary>The name layouts know it by, such as "places/10-torii".</summary>
    public string Atlas { get; }

    /// <summary>The svg element.</summary>
    public XElement Root { get; }

    /// <summary>The viewBox.</summary>
    public SKRect Frame { get; private set; }

    /// <summary>Whether its sprites are loose pieces, each centred on its own middle.</summary>
    public bool IsSheet => (string?)Root.Attribute("data-sheet") == "true";

    /// <summary>Its style sheets.</summary>
    public IReadOnlyList<XElement> Styles { get; }

    /// <summary>Every element that has an id.</summary>
    public Dictionary<string, XElement> Ids { get; } = [];

    /// <summary>Its sprites, back to front.</summary>
    public List<Sprite> Sprites { get; } = [];

    /// <summary>Its undrawn rectangles.</summary>
    public List<Area> Areas { get; } = [];

    /// <summary>The names of its sprites and areas.</summary>
    public IEnumerable<string> Names => Sprites.Select(sprite => sprite.Name).Concat(Areas.Select(area => area.Name));

    /// <summary>Reads a file; null if it is not XML.</summary>
    public static Drawing? Load(string path, string atlas, Problems problems) =>
        XmlFile.Load(path, problems) is { } root ? new(atlas, root, problems) : null;

    private static string? IdOf(XElement element) => (string?)element.Attribute("id");

    private static bool IsArea(XElement element) => (string?)element.Attribute("class") == "area";

    private static bool IsNamedGroup(XElement element) => element.Name.LocalName == "g" && IdOf(element) is not null;

    private void ReadIds()
    {
        foreach (var element in Root.Descendants())
        {
            if (IdOf(element) is { } id && !Ids.TryAdd(id, element))
                problems.Add(element, $"id '{id}' is already used on line {Source.Of(Ids[id]).Line}");
        }
    }

    private void ReadFrame()
    {
        var viewBox = ((string?)Root.Attribute("viewBox") ?? "")
            .Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            .Select(text => Number(text, Root));
        if (viewBox.ToArray() is [var x, var y, > 0 and var width, > 0 and var height])
            Frame = SKRect.Create(x, y, width, height);
        else
            problems.Add(Root, "the root needs viewBox=\"x y width height\"");
    }

    private void ReadEntries()
    {
        var loose = new List<XElement>();
        foreach (var element in Root.Elements().Where(element => !Undrawn.Contains(element.Name.LocalName)))
        {
            if (IsArea(element))
                ReadArea(element);
            else if (IsNamedGroup(element))
                Sprites.Add(new(IdOf(element)!, [element], Number(element, "data-border")));
            else
                loose.Add(element);
        }

        if (Sprites.Count > 0)
            loose.ForEach(element => problems.Add(element, $"<{element.Name.LocalName}> is outside every named group"));
        else if (loose.Count > 0 || Areas.Count == 0)
            Sprites.Add(new(Path.GetFileName(Atlas), loose, Number(Root, "data-border")));

        // Baked files are named in lower case, so two such names would share one.
        foreach (var twins in Sprites.DistinctBy(s => s.Name).GroupBy(s => s.Name.ToLowerInvariant()))
        {
            if (twins.ElementAtOrDefault(1) is { } twin)
                problems.Add(twin.Elements[0], $"'{twin.Name}' and '{twins.First().Name}' differ only in case");
        }
    }

    private void ReadArea(XElement rect)
    {
        var bounds = SKRect.Create(Number(rect, "x"), Number(rect, "y"), Number(rect, "width"), Number(rect, "height"));
        if (IdOf(rect) is { } name && bounds is { Width: > 0, Height: > 0 } && rect.Attribute("transform") is null)
            Areas.Add(new(name, bounds));
        else
            problems.Add(rect, "an area is a <rect> with an id, a width and a height, and no transform");
    }

    private float Number(XElement element, string attribute) =>
        Number((string?)element.Attribute(attribute) ?? "0", element);

    private float Number(string text, XElement where)
    {
        if (float.TryParse(text, CultureInfo.InvariantCulture, out var number))
            return number;
        problems.Add(where, $"'{text}' is not a number");
        return 0;
    }
}

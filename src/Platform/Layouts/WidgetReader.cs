/*
 * Chooses a widget by the element's tag and fills it from the attributes, with a default for each
 * one left out. LayoutReader calls Add while building a node, after naming it and before working
 * out its pivot. Sprites, areas and particles also look up their art in the atlas that the element
 * names or inherits. A tag that is not listed adds nothing, which leaves a plain node to hold
 * others.
 */
namespace Velmora.Platform;

/// <summary>Gives an object the widget that its layout element stands for.</summary>
internal static class WidgetReader
{
    public static void Add(Node node, LayoutElement element)
    {
        switch (element.Kind)
        {
            case "sprite" or "spot": AddSprite(node, element); break;
            // An area without an entry is still added, with default bounds, after the fault is
            // logged.
            case "area": node.Add(new Area(RequireEntry(node, element)?.Bounds ?? default)); break;
            case "box": node.Add(ReadBox(element)); break;
            case "label": node.Add(ReadLabel(element)); break;
            case "scroll": node.Add(ReadScrollView(element)); break;
            case "grid": node.Add(ReadGrid(element)); break;
            // Without an entry there is nothing to draw, so the case doesn't match and the node
            // gets no widget.
            case "particles" when RequireEntry(node, element) is { } entry:
                node.Add(ReadParticles(element, entry));
                break;
        }
    }

    private static void AddSprite(Node node, LayoutElement element) =>
        node.Add(new Sprite
        {
            Size = element.Pair("size"),
            Fill = element.Number("fill") ?? 1,
            IsKeptReady = element.Flag("ready") ?? false,
        }).Show(element.Atlas, SpriteName(node, element));

    /// <summary>
    /// The sprite that the element names, else the atlas's only one, else the one named as the object.
    /// </summary>
    private static string SpriteName(Node node, LayoutElement element) =>
        element.Text("sprite") ?? (Art(node).Entries(element.Atlas ?? "") is [var only] ? only.Name : node.Name);

    /// <summary>
    /// Logs a fault when the art is missing and returns null, leaving each caller to choose what to
    /// do without it. The atlas is matched without regard to case, but the sprite's name must match
    /// exactly.
    /// </summary>
    private static AtlasEntry? RequireEntry(Node node, LayoutElement element)
    {
        string name = SpriteName(node, element);
        var entry = Art(node).Find(element.Atlas ?? "", name);
        if (entry is null)
            node.Scene.Runtime.Host.Log.Fault($"The atlas \"{element.Atlas}\" has no \"{name}\".");
        return entry;
    }

    private static ArtIndex Art(Node node) => node.Scene.Runtime.Host.Content.Art;

    private static Box ReadBox(LayoutElement element) => new()
    {
        Color = element.Colour("color") ?? Color.White,
        Size = element.Pair("size") ?? Canvas.Size,
        CornerRadius = element.Number("radius") ?? 0,
    };

    /// <summary>
    /// XML turns a real line break in an attribute into a space, so texts write a backslash and an
    /// "n", replaced here. Typesetter takes zero lines as no limit and zero width as no wrapping.
    /// Unless "align" is given, the text follows its anchor: TopLeft aligns left, and anchors not
    /// listed align to the centre.
    /// </summary>
    private static Label ReadLabel(LayoutElement element)
    {
        var anchor = element.Choice<Anchor>("anchor") ?? Anchor.Centre;
        return new Label
        {
            Text = element.Text("text")?.Replace("\\n", "\n") ?? "",
            FontSize = element.Number("font") ?? 26,
            Leading = element.Number("leading") ?? 1.38f,
            Width = element.Number("width") ?? 0,
            MaxLines = (int)(element.Number("lines") ?? 0),
            Color = element.Colour("color") ?? Color.White,
            Outline = element.Colour("outline") ?? Color.Clear,
            Anchor = anchor,
            Align = element.Choice<TextAlign>("align") ?? anchor switch
            {
                Anchor.Left or Anchor.TopLeft => TextAlign.Left,
                Anchor.Right => TextAlign.Right,
                _ => TextAlign.Centre,
            },
        };
    }

    /// <summary>
    /// Only the exact word "horizontal" counts; other text, or none, leaves the view not
    /// horizontal.
    /// </summary>
    private static ScrollView ReadScrollView(LayoutElement element) => new()
    {
        Size = element.Pair("size") ?? Canvas.Size,
        IsHorizontal = element.Text("direction") == "horizontal",
        Snaps = element.Flag("snap") == true,
    };

    /// <summary>
    /// The cast drops any fraction, so "3.7" columns become 3.
    /// </summary>
    private static Grid ReadGrid(LayoutElement element) => new()
    {
        Columns = (int)(element.Number("columns") ?? 0),
        Cell = element.Pair("cell") ?? Vector2.Zero,
    };

    /// <summary>
    /// A single number in "scales" sets both parts of the pair, so "0.5" gives (0.5, 0.5).
    /// </summary>
    private static Particles ReadParticles(LayoutElement element, AtlasEntry sprite) => new(sprite)
    {
        Field = element.Pair("size") ?? Canvas.Size,
        Rate = element.Number("rate") ?? 10,
        Life = element.Number("life") ?? 4,
        Velocity = element.Pair("velocity") ?? Vector2.Zero,
        Spread = element.Number("spread") ?? 0,
        Scales = element.Pair("scales") ?? Vector2.One,
        Spin = element.Number("spin") ?? 0,
    };
}

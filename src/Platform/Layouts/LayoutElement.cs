/*
 * Wraps one XML element and reads its attributes on demand. An absent attribute reads as null,
 * which leaves the default to the caller, while a number or choice that can't be parsed throws.
 * The atlas in "art" passes down through the children until an element names its own.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Velmora.Platform;

/// <summary>An element of a layout, with its attributes read as the values they stand for.</summary>
public sealed class LayoutElement
{
    private readonly XElement xml;

    internal LayoutElement(XElement xml, string? inheritedAtlas)
    {
        this.xml = xml;
        Atlas = Text("art") ?? inheritedAtlas;
    }

    /// <summary>The element's tag: "sprite", "label" and so on.</summary>
    public string Kind => xml.Name.LocalName;

    internal string? Atlas { get; }
    internal IEnumerable<LayoutElement> Children => xml.Elements().Select(child => new LayoutElement(child, Atlas));

    public string? Text(string name) => xml.Attribute(name)?.Value;

    public string[] Words(string name) => Text(name)?.Split(' ', StringSplitOptions.RemoveEmptyEntries) ?? [];

    /// <summary>
    /// Null if absent, so callers can tell unset from false; only the exact text "true" is true,
    /// and "True" reads as false.
    /// </summary>
    public bool? Flag(string name) => Text(name) is { } text ? text == "true" : null;

    public float? Number(string name) => Text(name) is { } text ? ParseNumber(text) : null;

    /// <summary>"x,y", or one number for both.</summary>
    public Vector2? Pair(string name) => Text(name) is { } text ? ParsePair(text) : null;

    public Color? Colour(string name) => Text(name) is { } text ? Color.Parse(text) : null;

    public T? Choice<T>(string name) where T : struct, Enum =>
        Text(name) is { } text ? Enum.Parse<T>(text, ignoreCase: true) : null;

    /// <summary>
    /// The invariant culture reads "1.5" alike on systems that write decimals with a comma.
    /// </summary>
    internal static float ParseNumber(string text) => float.Parse(text, CultureInfo.InvariantCulture);

    internal static Vector2 ParsePair(string text) =>
        text.Split(',') is [var x, var y] ? new(ParseNumber(x), ParseNumber(y)) : new(ParseNumber(text));
}

/*
 * Holds one table from element name to permitted attributes, which decides what LayoutChecker
 * accepts and which names Parts refuses for a part. Allows indexes the table directly and throws
 * for an unknown element, so ask Has first.
 */
namespace Velmora.Bake.Layouts;

/// <summary>The elements and attributes a layout may use. docs/content.md says what they mean.</summary>
public static class Vocabulary
{
    /// <summary>
    /// Shared by the entries that interpolate it. Names are parted by exactly one blank, as the
    /// split below keeps empty pieces.
    /// </summary>
    private const string Object =
        "name tag hidden at scale rotation pivot tint alpha depth art tap to wait solid hit press script";

    /// <summary>
    /// Matching is case-sensitive. An entry without the shared list takes only its own words, so a
    /// name on frames is reported.
    /// </summary>
    private static readonly Dictionary<string, HashSet<string>> Attributes = new Dictionary<string, string>
    {
        ["node"] = Object,
        ["sprite"] = $"{Object} sprite size fill ready",
        ["spot"] = $"{Object} sprite sends",
        ["area"] = $"{Object} sprite",
        ["box"] = $"{Object} color size radius",
        ["label"] = $"{Object} text font color outline width lines leading align anchor",
        ["scroll"] = $"{Object} size direction snap",
        ["grid"] = $"{Object} columns cell",
        ["particles"] = $"{Object} sprite size rate life velocity spread scales spin",
        ["tween"] = "of values seconds times delay ease style off then",
        ["frames"] = "prefix rate loop off",
    }.ToDictionary(entry => entry.Key, entry => entry.Value.Split(' ').ToHashSet());

    /// <summary>Whether there is such an element.</summary>
    public static bool Has(string element) => Attributes.ContainsKey(element);

    /// <summary>Whether a known element takes an attribute.</summary>
    public static bool Allows(string element, string attribute) => Attributes[element].Contains(attribute);
}

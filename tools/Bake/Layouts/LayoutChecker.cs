/*
 * Walks an expanded template from its root and reports names that do not exist: elements,
 * attributes, atlases, sprites and characters of the font. Check looks an element up in
 * Vocabulary, tests its attributes, then recurses into its children. CheckSprite and CheckFrames
 * ask AtlasOf for the atlas in force, which may be set further up the tree, so checking must start
 * at the template's root. Nothing is changed; faults only go to Problems.
 */
using System.Xml.Linq;
using Velmora.Bake.Art;

namespace Velmora.Bake.Layouts;

/// <summary>Finds what would go wrong when the game builds an expanded template.</summary>
public sealed class LayoutChecker(Atlases atlases, GameFont font, Problems problems)
{
    /// <summary>Checks an element and all beneath it.</summary>
    public void Check(XElement element)
    {
        var kind = element.Name.LocalName;
        if (!Vocabulary.Has(kind))
        {
            // Allows throws for an unknown element, so the walk stops here and leaves its children
            // unchecked.
            problems.Add(element, $"<{kind}> is neither an element nor a part");
            return;
        }

        foreach (var attribute in element.Attributes().Where(a => !Vocabulary.Allows(kind, a.Name.LocalName)))
            problems.Add(attribute, $"<{kind}> has no attribute '{attribute.Name}'");
        if (element.Attribute("art") is { Value: not "" } art && atlases.NamesIn(art.Value) is [])
            problems.Add(art, $"there is no atlas '{art.Value}'");
        if (element.Attribute("text") is { } text)
            font.Check(text.Value, Source.Of(text), problems);
        if (Vocabulary.Allows(kind, "sprite"))
            CheckSprite(element);
        if (kind == "frames")
            CheckFrames(element);

        foreach (var child in element.Elements())
            Check(child);
    }

    /// <summary>
    /// Searches outward from the element, so the nearest art wins, even an empty one.
    /// </summary>
    private static string? AtlasOf(XElement element) =>
        element.AncestorsAndSelf().Attributes("art").FirstOrDefault()?.Value;

    private void CheckSprite(XElement element)
    {
        var given = (string?)element.Attribute("sprite");
        if (given == "")
            return;
        if (AtlasOf(element) is not { Length: > 0 } atlas)
        {
            problems.Add(element, $"<{element.Name}> needs an art=\"atlas\", on it or above it");
            return;
        }

        // A missing atlas is reported once, where it is named.
        var names = atlases.NamesIn(atlas);
        // An atlas with a single sprite needs no name to pick it.
        if (names is [] || (given is null && names.Count == 1))
            return;
        // Without a sprite attribute the element's name picks: name="door" needs a sprite called
        // door.
        var wanted = given ?? (string?)element.Attribute("name") ?? "";
        if (!names.Contains(wanted))
            problems.Add(element, $"atlas '{atlas}' has no sprite '{wanted}'");
    }

    private void CheckFrames(XElement frames)
    {
        // An absent prefix is empty and matches every sprite.
        var prefix = (string?)frames.Attribute("prefix") ?? "";
        var atlas = AtlasOf(frames) ?? "";
        if (atlases.NamesIn(atlas) is [_, ..] names
            && !names.Any(name => name.StartsWith(prefix, StringComparison.Ordinal)))
        {
            problems.Add(frames, $"no sprite of atlas '{atlas}' begins with '{prefix}'");
        }
    }
}

/*
 * Replaces each use of a part with a filled-in copy of its body, leaving the source tree as it
 * was. Every Define must come before the first Expand, because a name without a definition is
 * copied as an ordinary element. Expand hands a use to Instantiate, which lets Fill put arguments
 * into the placeholders, and then expands the result again, since a body may use other parts.
 * Copies carry a Source annotation, so later checks can still point at a line.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velmora.Bake.Layouts;

/// <summary>The parts that layouts define once and use as elements.</summary>
public sealed partial class Parts(Problems problems)
{
    private readonly Dictionary<string, XElement> definitions = [];

    /// <summary>Takes in a define element.</summary>
    public void Define(XElement define)
    {
        if ((string?)define.Attribute("part") is not { } name || define.Elements().Count() != 1)
            problems.Add(define, "a define needs a part=\"name\" and exactly one child");
        else if (Vocabulary.Has(name))
            problems.Add(define, $"'{name}' is an element already");
        else if (!definitions.TryAdd(name, define))
            problems.Add(define, $"part '{name}' is also defined at {Source.Of(definitions[name])}");
    }

    /// <summary>A copy of an element with every part in it replaced by what it stands for.</summary>
    public XElement Expand(XElement element) => Expand(element, []);

    [GeneratedRegex(@"\{([A-Za-z]\w*)\}")]
    private static partial Regex Placeholder();

    private static IEnumerable<string> Placeholders(XElement body) => body.DescendantsAndSelf().Attributes()
        .SelectMany(attribute => Placeholder().Matches(attribute.Value), (_, match) => match.Groups[1].Value);

    /// <summary>Marks a copy with the line to blame for its faults.</summary>
    private static T From<T>(XObject origin, T copy)
        where T : XObject
    {
        // Source.Of prefers an annotation already there, so the blame survives being copied again.
        copy.AddAnnotation(Source.Of(origin));
        return copy;
    }

    private static XAttribute Copy(XAttribute attribute) => From(attribute, new XAttribute(attribute));

    private XElement Expand(XElement element, string[] within)
    {
        var name = element.Name.LocalName;
        XElement result;
        if (!definitions.TryGetValue(name, out var define))
        {
            result = From(element, new XElement(name, element.Attributes().Select(Copy)));
        }
        else if (within.Contains(name))
        {
            // Here a part has come up again inside its own body, as when a uses b and b uses a. An
            // empty node ends what would be endless recursion.
            problems.Add(define, $"part '{name}' uses itself");
            return From(element, new XElement("node"));
        }
        else
        {
            // Only the body is expanded with this name added to the chain. Children written inside
            // the use keep the outer chain, so a part may be nested in a use of itself.
            result = Expand(Instantiate(define, element), [.. within, name]);
        }

        result.Add(element.Elements().Select(child => Expand(child, within)));
        return result;
    }

    private XElement Instantiate(XElement define, XElement use)
    {
        var body = define.Elements().Single();
        // Parameters are the names in placeholders plus the define's own attributes. With
        // text="{label}" in the body, label="Go" on the use fills the text, while tint="red" is no
        // parameter and lands on the root.
        var parameters = Placeholders(body).Concat(define.Attributes().Select(a => a.Name.LocalName)).ToHashSet();
        var root = Fill(body, define, use);
        foreach (var attribute in use.Attributes().Where(attribute => !parameters.Contains(attribute.Name.LocalName)))
        {
            // Adding an attribute that already exists would throw, so the body's value goes first
            // and the use wins.
            root.Attribute(attribute.Name)?.Remove();
            root.Add(Copy(attribute));
        }

        return root;
    }

    private XElement Fill(XElement body, XElement define, XElement use)
    {
        // A value built from arguments is blamed on the use, a fixed one on the define.
        var attributes = body.Attributes().Select(attribute => Placeholder().IsMatch(attribute.Value)
            ? From(use, new XAttribute(attribute.Name, Placeholder().Replace(attribute.Value, Argument)))
            : Copy(attribute));
        var children = body.Elements().Select(child => Fill(child, define, use));
        return From(use, new XElement(body.Name, attributes, children));

        string Argument(Match placeholder)
        {
            var name = placeholder.Groups[1].Value;
            // The use's argument comes first; the define's attribute of that name is the default.
            if ((use.Attribute(name) ?? define.Attribute(name)) is { } argument)
                return argument.Value;
            problems.Add(use, $"<{use.Name}> needs {name}=\"…\"");
            return "";
        }
    }
}

using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velmora.Bake.Art;

/// <summary>Makes a self-contained SVG of part of a drawing, with exactly the definitions that part uses.</summary>
/// <remarks>
/// Every copy loses its ids, and whatever is referred to is copied into the defs under a fresh one, so names from
/// different files cannot clash. As nothing unused is copied, the text changes only when the picture may have.
/// </remarks>
public sealed partial class Composer
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly ArtLibrary library;
    private readonly GameFont font;
    private readonly Problems problems;
    private readonly XElement defs = new(Svg + "defs");
    private readonly Dictionary<XElement, string> freshIds = [];
    private readonly Dictionary<Drawing, string> classPrefixes = [];
    private readonly HashSet<XElement> beingCopied = [];

    private Composer(ArtLibrary library, GameFont font, Problems problems) =>
        (this.library, this.font, this.problems) = (library, font, problems);

    /// <summary>The SVG text that draws these sprites in their drawing's frame, one pixel a unit.</summary>
    public static string Compose(
        Drawing drawing, IEnumerable<Sprite> sprites, ArtLibrary library, GameFont font, Problems problems)
    {
        var composer = new Composer(library, font, problems);
        var root = new XElement(Svg + "svg", composer.defs, composer.CopyAttributes(drawing.Root, drawing));
        root.SetAttributeValue("width", drawing.Frame.Width);
        root.SetAttributeValue("height", drawing.Frame.Height);
        root.Add(sprites.SelectMany(sprite => sprite.Elements).Select(element => composer.Copy(element, drawing)));
        return root.ToString(SaveOptions.DisableFormatting);
    }

    [GeneratedRegex("""url\(\s*['"]?([^'")\s]*)['"]?\s*\)""")]
    private static partial Regex Url();

    [GeneratedRegex(@"\.([A-Za-z_][\w-]*)(?=[^{}]*\{)")]
    private static partial Regex ClassSelector();

    private XElement Copy(XElement element, Drawing owner)
    {
        beingCopied.Add(element);
        var copy = new XElement(Svg + element.Name.LocalName, CopyAttributes(element, owner));
        var holdsText = element.Name.LocalName is "text" or "tspan" or "textPath";
        foreach (var node in element.Nodes())
        {
            if (node is XElement { Name.LocalName: not ("defs" or "style") } child)
            {
                copy.Add(Copy(child, owner));
            }
            else if (node is XText text && holdsText)
            {
                font.Check(text.Value, Source.Of(element), problems);
                copy.Add(text.Value);
            }
        }

        beingCopied.Remove(element);
        return copy;
    }

    private List<XAttribute> CopyAttributes(XElement element, Drawing owner)
    {
        var prefix = ClassPrefix(owner);
        return
        [
            .. element.Attributes()
                .Where(attribute => !attribute.IsNamespaceDeclaration && attribute.Name != "id")
                .DistinctBy(attribute => attribute.Name.LocalName)
                .Select(attribute => attribute.Name.LocalName switch
                {
                    "href" => new XAttribute("href", $"#{Define(attribute.Value, owner, attribute)}"),
                    "class" => new("class", string.Join(' ', attribute.Value.Split(' ').Select(name => prefix + name))),
                    _ => new(attribute.Name, DefineUrls(attribute.Value, owner, attribute)),
                }),
        ];
    }

    private string DefineUrls(string text, Drawing owner, XObject where) =>
        Url().Replace(text, url => $"url(#{Define(url.Groups[1].Value, owner, where)})");

    /// <summary>Copies what a reference leads to into the defs, once, and gives its id there.</summary>
    private string Define(string reference, Drawing from, XObject where)
    {
        if (library.Resolve(reference, from, where) is not var (owner, element))
            return "";
        if (beingCopied.Contains(element) && where.Parent?.Name.LocalName == "use")
        {
            problems.Add(where, $"{reference} contains itself");
            return "";
        }

        if (freshIds.TryGetValue(element, out var id))
            return id;
        freshIds[element] = id = $"d{freshIds.Count}";
        var copy = Copy(element, owner);
        copy.SetAttributeValue("id", id);
        defs.Add(copy);
        return id;
    }

    /// <summary>Brings in a file's style sheets on first use, its classes renamed to keep them to that file.</summary>
    private string ClassPrefix(Drawing owner)
    {
        if (classPrefixes.TryGetValue(owner, out var prefix))
            return prefix;
        classPrefixes[owner] = prefix = $"f{classPrefixes.Count}-";
        foreach (var style in owner.Styles)
        {
            var rules = ClassSelector().Replace(style.Value, $".{prefix}$1");
            defs.Add(new XElement(Svg + "style", DefineUrls(rules, owner, style)));
        }

        return prefix;
    }
}

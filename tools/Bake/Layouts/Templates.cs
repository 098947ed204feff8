using System.Xml.Linq;
using Velmora.Bake.Art;

namespace Velmora.Bake.Layouts;

/// <summary>All the game's screens and templates, expanded and checked.</summary>
public sealed class Templates
{
    private readonly Dictionary<string, XElement> byPath = new(StringComparer.OrdinalIgnoreCase);
    private readonly Problems problems;

    /// <summary>Reads and checks the layouts folder.</summary>
    public Templates(ContentFolder content, Atlases atlases, GameFont font, Problems problems)
    {
        this.problems = problems;
        var isDefine = content.Files("layouts", "*.xml").SelectMany(Entries).ToLookup(entry => entry.Name == "define");

        var parts = new Parts(problems);
        foreach (var define in isDefine[true])
            parts.Define(define);
        foreach (var template in isDefine[false])
            Add(template, parts);

        var checker = new LayoutChecker(atlases, font, problems);
        foreach (var template in byPath.Values)
            checker.Check(template);
    }

    /// <summary>Whether the game can load a template by this path.</summary>
    public bool Has(string path) => byPath.ContainsKey(path);

    /// <summary>Writes each template to a file of its own.</summary>
    public void Write(Output output)
    {
        foreach (var (path, template) in byPath)
            output.Write($"layouts/{path}.xml", $"{template}\n");
    }

    private IEnumerable<XElement> Entries(string file)
    {
        var root = XmlFile.Load(file, problems);
        if (root is not null && root.Name != "templates")
            problems.Add(root, "the root must be <templates>");
        return root?.Elements() ?? [];
    }

    private void Add(XElement source, Parts parts)
    {
        if ((string?)source.Attribute("path") is not { } path || path.Split('/').Any(step => step is "" or ".."))
        {
            problems.Add(source, "a template needs a path=\"Folder/Name\"");
            return;
        }

        // Named before it is expanded, so that a part can use {name}, and again after in case one did.
        var name = (string?)source.Attribute("name") ?? path[(path.LastIndexOf('/') + 1)..];
        source.SetAttributeValue("name", name);
        var template = parts.Expand(source);
        template.SetAttributeValue("name", name);
        template.SetAttributeValue("path", null);
        if (!byPath.TryAdd(path, template))
            problems.Add(source, $"'{path}' is also at {Source.Of(byPath[path])}");
    }
}

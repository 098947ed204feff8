using System.Xml;
using System.Xml.Linq;

namespace Velmora.Bake;

/// <summary>A line of a content file, for pointing at in an error.</summary>
public sealed record Source(string File, int Line = 1)
{
    /// <summary>Where an element or attribute loaded by <see cref="XmlFile"/> was written.</summary>
    public static Source Of(XObject node) =>
        node.Annotation<Source>()
        ?? new(node.Document?.Annotation<Source>()?.File ?? "", ((IXmlLineInfo)node).LineNumber);

    /// <summary>The form that MSBuild and editors turn into a link.</summary>
    public override string ToString() => $"{File}({Line})";
}

using System.Xml;
using System.Xml.Linq;

namespace Velmora.Bake;

/// <summary>Loads XML so that every node remembers its file and line.</summary>
public static class XmlFile
{
    /// <summary>The root element, or null after reporting why the file cannot be read.</summary>
    public static XElement? Load(string path, Problems problems)
    {
        try
        {
            var document = XDocument.Load(path, LoadOptions.SetLineInfo | LoadOptions.PreserveWhitespace);
            document.AddAnnotation(new Source(path));
            return document.Root;
        }
        catch (XmlException error)
        {
            problems.Add(new Source(path, Math.Max(error.LineNumber, 1)), $"bad XML: {error.Message}");
            return null;
        }
    }
}

namespace Velmora.Bake.Story;

/// <summary>Reads the story's line-based files.</summary>
internal static class TextFile
{
    /// <summary>The lines that are neither blank nor comments, trimmed.</summary>
    public static IEnumerable<(Source Where, string Text)> Statements(string path) => File.ReadLines(path)
        .Select((line, index) => (Where: new Source(path, index + 1), Text: line.Replace('\t', ' ').Trim()))
        .Where(line => line.Text is not ("" or ['#', ..]));
}

namespace Velmora.Bake;

/// <summary>The folder of sources: art, layouts, story, audio, fonts and pages.</summary>
public sealed class ContentFolder(string root)
{
    /// <summary>The folder's full path.</summary>
    public string Root { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(root));

    /// <summary>The content folder that a file lies in, or else the one in the working directory.</summary>
    public static ContentFolder Around(string file)
    {
        for (var folder = new FileInfo(file).Directory; folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, GameFont.FileName)))
                return new(folder.FullName);
        }

        return new("content");
    }

    /// <summary>The full path of something in the folder.</summary>
    public string PathOf(string relative) => Path.GetFullPath(relative, Root);

    /// <summary>The matching files beneath a subfolder, in the same order on every machine.</summary>
    public string[] Files(string subfolder, string pattern = "*") => Directory.Exists(PathOf(subfolder))
        ? [.. Directory.GetFiles(PathOf(subfolder), pattern, SearchOption.AllDirectories).Order(StringComparer.Ordinal)]
        : [];

    /// <summary>A file's path from a subfolder, with forward slashes.</summary>
    public string Relative(string file, string subfolder = ".") =>
        Path.GetRelativePath(PathOf(subfolder), file).Replace('\\', '/');
}

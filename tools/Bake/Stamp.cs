using System.Security.Cryptography;
using System.Text;

namespace Velmora.Bake;

/// <summary>Tells from sizes and dates alone that neither the sources, the output nor this tool have changed.</summary>
/// <remarks>The sources are listed on creation, so an edit made during a bake is still seen by the next.</remarks>
internal sealed class Stamp(ContentFolder content, string output)
{
    private const string Name = ".baked";

    private readonly string sources = List(content.Root) + typeof(Stamp).Module.ModuleVersionId;
    private readonly string path = Path.Combine(output, Name);

    public bool IsCurrent => File.Exists(path) && File.ReadAllText(path) == Digest();

    /// <summary>Whether a folder is ours to clear out: empty, or baked into before.</summary>
    public bool OwnsFolder =>
        File.Exists(path) || !Directory.Exists(output) || !Directory.EnumerateFileSystemEntries(output).Any();

    /// <summary>Marks the folder as ours, but not as up to date.</summary>
    public void Begin(Output into) => into.Write(Name, "");

    public void Finish(Output into) => into.Write(Name, Digest());

    private static string List(string folder) => string.Join('\n', new DirectoryInfo(folder)
        .EnumerateFiles("*", SearchOption.AllDirectories)
        .Where(file => file.Name != Name)
        .Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}")
        .Order(StringComparer.Ordinal));

    private string Digest() => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(sources + List(output))));
}

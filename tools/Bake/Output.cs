using System.Collections.Concurrent;
using System.Text;

namespace Velmora.Bake;

/// <summary>The folder the game loads from. It ends up holding exactly what this run wrote.</summary>
public sealed class Output(string root)
{
    private readonly ConcurrentDictionary<string, bool> written = new();

    /// <summary>Writes a text file.</summary>
    public void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Writes a file under its lower-case path, unless it is there already as it should be.</summary>
    public void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var file = Path.GetFullPath(Path.Combine(root, path.ToLowerInvariant()));
        written[file] = true;
        if (!File.Exists(file) || !bytes.SequenceEqual(File.ReadAllBytes(file)))
            AtomicFile.Write(file, bytes);
    }

    /// <summary>Deletes whatever an earlier run left that this one did not write.</summary>
    public void RemoveStale()
    {
        var files = Directory.GetFiles(Path.GetFullPath(root), "*", SearchOption.AllDirectories);
        foreach (var file in files.Where(file => !written.ContainsKey(file)))
            File.Delete(file);

        var folders = Directory.GetDirectories(root, "*", SearchOption.AllDirectories);
        foreach (var folder in folders.OrderByDescending(folder => folder.Length))
        {
            if (!Directory.EnumerateFileSystemEntries(folder).Any())
                Directory.Delete(folder);
        }
    }
}

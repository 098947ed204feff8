namespace Velmora.Platform;

/// <summary>The folder in which the game keeps the player's files. It is made when first written to.</summary>
public sealed class DataFolder(string path, ILog log)
{
    private bool complained;

    public string PathOf(string name) => Path.GetFullPath(Path.Join(path, name));

    /// <summary>A file's size in bytes; 0 if there is no such file.</summary>
    public long LengthOf(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    /// <summary>
    /// Replaces a file whole or not at all: by write, flush and rename. The first failure is reported.
    /// </summary>
    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        string draft = PathOf(name + ".tmp");
        try
        {
            Directory.CreateDirectory(path);
            using (var stream = File.Create(draft))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, PathOf(name), overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            if (!complained)
                log.Error($"Progress can't be saved in {path}: {exception.Message}");
            complained = true;
            return false;
        }
    }
}

namespace Velmora.Platform;

/// <summary>The folder in which the game keeps the player's files. It is made when first written to.</summary>
public sealed class DataFolder(string path, ILog log)
{
    private const string ProductFolder = "VelmoraGod";
    private const string LockName = "in-use.lock";

    // How each system says that a disk is full.
    private const int DiskFullOnUnix = 28;
    private const int DiskFullOnWindows = unchecked((int)0x80070070);
    private const int HandleDiskFullOnWindows = unchecked((int)0x80070027);

    private bool complained;
    private FileStream? claim;

    /// <summary>The folder itself, in full.</summary>
    public string FullPath { get; } = Path.GetFullPath(path);

    /// <summary>
    /// Why the last write failed, in words a player can follow, if it is one of the usual reasons; null otherwise, and
    /// after a success.
    /// </summary>
    public string? WriteError { get; private set; }

    /// <summary>
    /// Where a player's progress belongs on this machine: the local application data on Windows, Application Support on
    /// macOS, and the XDG data folder elsewhere.
    /// </summary>
    public static string ForPlayer()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string root;
        if (OperatingSystem.IsWindows())
            root = Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        else if (OperatingSystem.IsMacOS())
            root = Path.Join(home, "Library", "Application Support");
        else
            root = Environment.GetEnvironmentVariable("XDG_DATA_HOME") is { Length: > 0 } xdg && Path.IsPathRooted(xdg)
                ? xdg
                : Path.Join(home, ".local", "share");
        return Path.Join(root, ProductFolder);
    }

    public string PathOf(string name) => Path.GetFullPath(Path.Join(FullPath, name));

    /// <summary>A file's size in bytes; 0 if there is no such file.</summary>
    public long LengthOf(string name) => new FileInfo(PathOf(name)) is { Exists: true } file ? file.Length : 0;

    /// <summary>
    /// Makes this run the folder's one writer for as long as it lasts. False if another copy of the game holds it. A
    /// folder that can't be made at all is nobody's, so that is no reason to refuse.
    /// </summary>
    public bool TryClaim()
    {
        if (claim is not null)
            return true;

        try
        {
            Directory.CreateDirectory(FullPath);
            // The system lets go of the lock when the process ends, however it ends.
            claim = new FileStream(PathOf(LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return true;
        }
        catch (IOException) when (File.Exists(PathOf(LockName)))
        {
            return false;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return true;
        }
    }

    /// <summary>Lets another copy of the game have the folder.</summary>
    public void Release()
    {
        claim?.Dispose();
        claim = null;
    }

    /// <summary>
    /// Replaces a file whole or not at all: it is written beside, flushed, and renamed over the old one, which every
    /// system does in one go. A draft that could not be finished is removed. The first failure is logged.
    /// </summary>
    public bool Write(string name, ReadOnlySpan<byte> bytes)
    {
        string draft = PathOf(name + ".tmp");
        try
        {
            if (File.Exists(FullPath))
                throw new IOException($"{FullPath} is a file, where the game needs a folder.");

            Directory.CreateDirectory(FullPath);
            using (var stream = new FileStream(draft, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(draft, PathOf(name), overwrite: true);
            WriteError = null;
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            WriteError = InPlainWords(exception);
            TryDelete(draft);
            if (!complained)
                log.Error($"Progress can't be saved in {FullPath}: {exception.Message}");
            complained = true;
            return false;
        }
    }

    private string? InPlainWords(Exception exception) => exception switch
    {
        _ when File.Exists(FullPath) => "A file has taken the folder's name.",
        IOException { HResult: DiskFullOnUnix or DiskFullOnWindows or HandleDiskFullOnWindows } => "The disk is full.",
        UnauthorizedAccessException => "This computer won't let the game write there.",
        _ => null,
    };

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // Left for the next write, which replaces it.
        }
    }
}

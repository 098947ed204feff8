using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>
/// The system's own program for showing a page, a file or a mail composer. The address travels as one argument, and
/// no command interpreter sees it.
/// </summary>
internal static class Opener
{
    /// <summary>How to open an address on this machine; null if it is not one the game may open.</summary>
    public static ProcessStartInfo? For(string address) => For(address, CurrentSystem, FindOnPath);

    /// <param name="findProgram">The full path of a program named without one; null if there is none.</param>
    internal static ProcessStartInfo? For(string address, OSPlatform system, Func<string, string?> findProgram)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri)
            || uri.Scheme is not ("http" or "https" or "mailto" or "file")
            // A file on another machine would have Windows offer the player's credentials to it.
            || (uri.IsFile && (uri.IsUnc || uri.Host != "")))
            return null;

        // Windows is given the address itself: an escaped address holds no blank or quote to be taken apart at.
        if (system == OSPlatform.Windows)
        {
            return new(Path.Join(Environment.SystemDirectory, "rundll32.exe"),
                ["url.dll,FileProtocolHandler", uri.AbsoluteUri]);
        }

        string target = uri.IsFile && uri.Fragment == "" ? uri.LocalPath : uri.AbsoluteUri;
        if (system == OSPlatform.OSX)
            return new("/usr/bin/open", [target]);
        return new(findProgram("xdg-open") ?? "/usr/bin/xdg-open", [target]);
    }

    private static OSPlatform CurrentSystem => OperatingSystem.IsWindows() ? OSPlatform.Windows
        : OperatingSystem.IsMacOS() ? OSPlatform.OSX
        : OSPlatform.Linux;

    /// <summary>Looks only in the folders on the search path: never in the game's own, nor the current one.</summary>
    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
        .Where(Path.IsPathFullyQualified)
        .Select(folder => Path.Join(folder, name))
        .FirstOrDefault(File.Exists);
}

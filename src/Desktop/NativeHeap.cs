using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Settings for the C library's allocator, which holds the decoded pictures.</summary>
internal static class NativeHeap
{
    private const int MapThreshold = -3;
    private const int MostArenas = -8;

    /// <summary>Left alone, glibc keeps a heap for each thread, each as large as the most it ever held.</summary>
    public static void KeepSmall()
    {
        if (!OperatingSystem.IsLinux())
            return;

        _ = mallopt(MostArenas, 1);
        _ = mallopt(MapThreshold, 256 << 10);
    }

    [DllImport("libc")]
    private static extern int mallopt(int setting, int value);
}

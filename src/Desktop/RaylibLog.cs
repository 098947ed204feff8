using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Keeps Raylib's chatter off the terminal, and makes a clean exit of its failure to open a window.</summary>
internal static unsafe class RaylibLog
{
    private static ILog? log;

    public static void SendTo(ILog destination)
    {
        log = destination;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&Receive);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Receive(int level, sbyte* format, sbyte* arguments)
    {
        string message = new(format);
        log?.Debug($"raylib: {Logging.GetLogMessage((nint)format, (nint)arguments)}");

        // After these warnings Raylib carries on and crashes, so this is the last chance to say why.
        if (message.Contains("Failed to initialize GLFW") || message.Contains("Failed to determine Monitor"))
            GiveUp("there is no display to open a window on.");
        else if (message.Contains("Failed to initialize Window"))
            GiveUp("the display has no OpenGL 3.3.");
    }

    private static void GiveUp(string reason)
    {
        log?.Error($"Velmora God can't start: {reason}");
        Environment.Exit(1);
    }
}

using System.Runtime.InteropServices;

namespace Velmora.Benchmark;

/// <summary>An Xvfb of our own, so that nobody's mouse or screen saver takes part.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    private const int FirstNumber = 150;
    private const int Terminate = 15;

    private readonly Process server;

    public VirtualDisplay()
    {
        int number = Enumerable.Range(FirstNumber, 100).First(n => !File.Exists($"/tmp/.X11-unix/X{n}"));
        Name = $":{number}";
        string[] arguments = [Name, "-displayfd", "1", "-screen", "0", "1280x1100x24", "-noreset"];
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;

        // It writes its number when it is ready.
        if (server.StandardOutput.ReadLine() is null)
            throw new TimeoutException("Xvfb did not start.");
    }

    public string Name { get; }

    /// <summary>Starts a program on this display, with its standard streams piped.</summary>
    public Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            Environment = { ["DISPLAY"] = Name },
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;

    public void Dispose()
    {
        // Asked rather than killed, so that it takes its socket with it.
        _ = kill(server.Id, Terminate);
        server.WaitForExit();
        server.Dispose();
    }

    [DllImport("libc")]
    private static extern int kill(int process, int signal);
}

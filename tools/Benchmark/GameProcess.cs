namespace Velmora.Benchmark;

/// <summary>The published executable, watched from outside through its debug log.</summary>
internal sealed class GameProcess(Process process) : IDisposable
{
    public GameProcess(VirtualDisplay display, string executable, string dataFolder)
        : this(display.Start(executable, "--data-dir", dataFolder, "--verbose"))
    {
    }

    /// <summary>What it has written so far.</summary>
    public List<string> Log { get; } = [];

    /// <summary>Reads the log up to a line that begins so.</summary>
    /// <returns>False if the game ended first.</returns>
    public bool ReadUntil(string beginning)
    {
        while (process.StandardError.ReadLine() is { } line)
        {
            Log.Add(line);
            if (line.StartsWith(beginning, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    public void ReadToEnd() => Log.AddRange(process.StandardError.ReadToEnd().Split('\n'));

    public void AwaitFirstFrame()
    {
        if (!ReadUntil("debug: first frame"))
            throw new TimeoutException($"The game showed nothing:\n{string.Join('\n', Log)}");
    }

    /// <summary>SIGKILL: the game gets no chance to tidy up.</summary>
    public void Kill() => process.Kill();

    public void Dispose()
    {
        Kill();
        process.WaitForExit();
        process.Dispose();
    }
}

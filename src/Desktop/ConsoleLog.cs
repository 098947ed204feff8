namespace Velmora.Desktop;

/// <summary>Writes to standard error; notes for developers only when asked to.</summary>
internal sealed class ConsoleLog(bool verbose) : ILog
{
    public void Debug(string message)
    {
        if (verbose)
            Console.Error.WriteLine($"debug: {message}");
    }

    public void Error(string message) => Console.Error.WriteLine(message);

    public void Fault(string message) => Console.Error.WriteLine($"fault: {message}");
}

using System.ComponentModel;
using Velmora.Benchmark;

if (args is [_, KillCheck.PlayAndSave, var folder, .. var routes])
    return KillCheck.PlayRoutes(folder, routes);

if (args is not [var executable, "speed" or "kill"])
{
    Console.Error.WriteLine("Usage: tools/Benchmark/run [speed|kill]. See docs/speed.md.");
    return 2;
}

var scratch = Directory.CreateTempSubdirectory("velmora-benchmark-");
try
{
    bool passed = args[1] == "speed"
        ? new SpeedCheck(executable, scratch.FullName).Run()
        : new KillCheck(executable, scratch.FullName).Run();
    return passed ? 0 : 1;
}
catch (Exception failure) when (failure is RouteException or Win32Exception or TimeoutException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
finally
{
    scratch.Delete(recursive: true);
}

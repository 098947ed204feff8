/*
 * Runs the check that the second argument names on the executable given first, in a temporary
 * folder that is deleted afterwards. The exit code is 0 for a pass, 1 for a failed check or a
 * caught exception, and 2 for wrong usage.
 */
using System.ComponentModel;
using Velmora.Benchmark;

// Comes before the usage check, which would refuse these arguments. KillCheck starts this same
// program with them, and PlayRoutes loops until it is killed.
if (args is [_, KillCheck.PlayAndSave, var folder, .. var routes])
    return KillCheck.PlayRoutes(folder, routes);

if (args is not ([_, "speed" or "rest" or "kill"] or [_, "rest", _]))
{
    Console.Error.WriteLine("Usage: tools/Benchmark/run [speed|rest [CHAPTER]|kill]. See docs/speed.md.");
    return 2;
}

string executable = args[0];
var scratch = Directory.CreateTempSubdirectory("velmora-benchmark-");
try
{
    bool passed = args[1] switch
    {
        "speed" => new SpeedCheck(executable, scratch.FullName).Run(),
        "rest" => new SpeedCheck(executable, scratch.FullName).RunResting(args is [_, _, var n] ? int.Parse(n) : null),
        _ => new KillCheck(executable, scratch.FullName).Run(),
    };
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

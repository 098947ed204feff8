/*
 * Plays one route from a file or standard input, or with --monkey runs random trials until enough
 * taps are made or 200 trials have failed. The exit code is 0 for success, 1 for failure and 2 for
 * bad arguments.
 */
using Velmora.Playtest;

if (args is ["--monkey", var routes, var from, var wanted]
    && Directory.Exists(routes) && int.TryParse(from, out int first) && int.TryParse(wanted, out int taps))
{
    var trials = new MonkeyTrials(routes);
    int trial = first, failures = 0;
    for (; trials.Taps < taps && failures < 200; trial++)
    {
        try
        {
            // Bursts cycle from 1 to 8: if Round were 10, trials 0 to 9 would get 1, 10 to 19
            // would get 2, and 80 would get 1 again.
            trials.Play(trial, bursts: 1 + trial / trials.Round % 8);
        }
        catch (RouteException failure)
        {
            failures++;
            Console.Error.WriteLine(failure.Message);
        }
    }

    Console.WriteLine(
        $"{trials.Taps} random taps in {trial - first} trials; {trials.ChaptersFinished} chapters finished afterwards; "
        + $"{failures} failed.");
    return failures == 0 ? 0 : 1;
}

// A --monkey call with a missing folder or a malformed number also ends up here.
if (args is [_, _, ..] or [['-', ..]])
{
    Console.Error.WriteLine("Usage: Playtest [FILE]. Plays a route from FILE or standard input; see docs/playtest.md.");
    return args is ["--help"] ? 0 : 2;
}

try
{
    using var route = new Route(Console.Out);
    if (args is [var file])
        route.PlayFile(file);
    else
        route.Play(Console.In, "stdin");
    return 0;
}
catch (RouteException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}

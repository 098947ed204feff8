using Velmora.Playtest;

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

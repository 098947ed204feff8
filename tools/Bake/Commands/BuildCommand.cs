/*
 * Bakes a content folder into the folder the game loads, and returns at once when the stamp there
 * reports it as current. Otherwise control runs from the stamp's ownership check through Begin,
 * the reading and writing of GameContent, and Finish. The problem report supplies the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Velmora.Bake.Commands;

/// <summary>Brings the folder the game loads up to date.</summary>
internal sealed class BuildCommand : Command
{
    private const string CacheVariable = "VELMORA_BAKE_CACHE";

    private readonly Argument<DirectoryInfo> source = new Argument<DirectoryInfo>("content").AcceptExistingOnly();
    private readonly Argument<DirectoryInfo> target = new("out");

    public BuildCommand()
        : base("build", $"Bake the content. Rendered sprites are kept in artifacts/bake-cache, or in ${CacheVariable}.")
    {
        Add(source);
        Add(target);
        SetAction(given => Run(new(given.GetRequiredValue(source).FullName), given.GetRequiredValue(target).FullName));
    }

    private static int Run(ContentFolder content, string folder)
    {
        var watch = Stopwatch.StartNew();
        var stamp = new Stamp(content, folder);
        if (stamp.IsCurrent)
            return 0;
        if (!stamp.OwnsFolder)
            throw new IOException($"{folder} holds other files, which baking would delete.");

        var output = new Output(folder);
        stamp.Begin(output);
        // An empty variable counts as unset. The fallback is resolved against the content folder,
        // so for /game/content it is /game/artifacts/bake-cache, whatever the working directory.
        var cache = Environment.GetEnvironmentVariable(CacheVariable) is { Length: > 0 } shared
            ? shared
            : content.PathOf("../artifacts/bake-cache");

        // What is sound is written even when something else is not, so that work in progress can be played.
        var problems = new Problems();
        var rendered = new GameContent(content, problems).Write(output, cache);
        Console.WriteLine($"Baked the content in {watch.Elapsed.TotalSeconds:0.0} s; {rendered} sprites were new.");
        // Finish is withheld while any problem stands, even though the sound output has been
        // written by then.
        if (!problems.Any)
            stamp.Finish(output);
        return problems.Report();
    }
}

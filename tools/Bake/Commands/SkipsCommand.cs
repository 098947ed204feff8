/*
 * Reads every screenplay in the story folder with one shared Cast and passes its rows to
 * SceneCuts, which adds to the same problem list as the reading does.
 */
using System.CommandLine;
using Velmora.Bake.Story;

namespace Velmora.Bake.Commands;

/// <summary>Lists the talks in which one press of the skip button leaves the scene.</summary>
internal sealed class SkipsCommand : Command
{
    private readonly Argument<DirectoryInfo> source = new Argument<DirectoryInfo>("content").AcceptExistingOnly();

    public SkipsCommand()
        : base("skips", "List every skip that would carry the player onto another picture or through black.")
    {
        Add(source);
        SetAction(given =>
        {
            var content = new ContentFolder(given.GetRequiredValue(source).FullName);
            var problems = new Problems();
            var cast = new Cast(content, problems);
            // The cast file also matches the pattern but is no screenplay. Both paths are full and
            // built from the same root, so plain comparison finds it.
            foreach (var file in content.Files("story", "*.txt").Where(file => file != content.PathOf(Cast.FileName)))
                SceneCuts.Find(Screenplay.Read(file, cast, problems), problems);
            return problems.Report();
        });
    }
}

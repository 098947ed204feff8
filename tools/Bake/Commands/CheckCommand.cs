/*
 * Builds the GameContent only for the problems its constructor collects, then discards it; Write
 * is not called, so no output folder or cache is needed, and the report gives the exit code.
 */
using System.CommandLine;

namespace Velmora.Bake.Commands;

/// <summary>Lists every error in the content without baking it.</summary>
internal sealed class CheckCommand : Command
{
    private readonly Argument<DirectoryInfo> source = new Argument<DirectoryInfo>("content").AcceptExistingOnly();

    public CheckCommand()
        : base("check", "List every error in the content, without rendering.")
    {
        Add(source);
        SetAction(given =>
        {
            var problems = new Problems();
            _ = new GameContent(new(given.GetRequiredValue(source).FullName), problems);
            return problems.Report();
        });
    }
}

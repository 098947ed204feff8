/*
 * Prints each line of a screenplay beside the number of the row that starts there, then reports
 * the problems. The screenplay is read completely before the first line is printed.
 */
using System.CommandLine;
using Velmora.Bake.Story;

namespace Velmora.Bake.Commands;

/// <summary>Shows a writer the number each row falls on.</summary>
internal sealed class ScriptCommand : Command
{
    private readonly Argument<FileInfo> file = new Argument<FileInfo>("script.txt").AcceptExistingOnly();
    private readonly ContentOption folder = new();

    public ScriptCommand()
        : base("script", "Print a screenplay with its row numbers, then the errors in its notation and pins.")
    {
        Add(file);
        Add(folder);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var path = given.GetRequiredValue(file).FullName;
        var problems = new Problems();
        var cast = new Cast(folder.For(path, given), problems);
        // Keyed by source line; ToDictionary throws if two rows share one.
        var numbers = Screenplay.Read(path, cast, problems).ToDictionary(row => row.Where.Line, row => $"{row.Number}");
        // Index counts from 0 and row lines from 1. A line without a row gets a blank column.
        foreach (var (index, line) in File.ReadLines(path).Index())
            Console.WriteLine($"{numbers.GetValueOrDefault(index + 1),5}  {line}".TrimEnd());
        return problems.Report();
    }
}

/*
 * Runs the command that the arguments pick and returns its exit code.
 */
using System.CommandLine;
using Velmora.Bake.Commands;

var commands = new RootCommand("Checks the game's content and turns it into what the game loads.")
{
    new BuildCommand(),
    new CheckCommand(),
    new PreviewCommand(),
    new ScriptCommand(),
};

try
{
    // The library's handler is off so that file errors reach the catch below.
    return commands.Parse(args).Invoke(new() { EnableDefaultExceptionHandler = false });
}
catch (Exception error) when (error is IOException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"bake: error: {error.Message}");
    return 1;
}

/*
 * Turns the command line into an Options record and hands it to the play callback, whose result
 * becomes the exit code. Parsing comes first and collects errors from the validator and the
 * address parser; only a parse without errors is invoked, which runs play or answers a request for
 * help or the version.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Velmora.Desktop;

/// <summary>What the command line asks for.</summary>
internal sealed record Options(string DataDir, Uri? TimeUrl, Uri? AdsUrl, bool Verbose)
{
    private const int BadUsage = 2;

    /// <summary>Answers --help, --version or a mistake, or else plays. Gives the exit code.</summary>
    public static int Dispatch(string[] args, Func<Options, int> play)
    {
        var dataDir = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            Description = "Where progress is saved",
            DefaultValueFactory = _ => DataFolder.ForPlayer(),
        };
        dataDir.Validators.Add(given =>
        {
            // Matches a single empty argument, as an unset shell variable in quotes gives.
            if (given.Tokens is [{ Value: "" }])
                given.AddError("--data-dir needs a folder.");
        });
        var timeUrl = Address("--time-url", "Take the time from this page's Date header, not from this machine");
        var adsUrl = Address("--ads-url", "Fetch the advert configuration from here, not the built-in one");
        var verbose = new Option<bool>("--verbose") { Description = "Write the debug log to standard error" };

        var command = new RootCommand("Velmora God, a shrine mystery.") { dataDir, timeUrl, adsUrl, verbose };
        command.SetAction(given => play(new Options(
            given.GetRequiredValue(dataDir),
            given.GetValue(timeUrl),
            given.GetValue(adsUrl),
            given.GetValue(verbose))));

        var parsed = command.Parse(args);
        // The first mistake alone is reported, and play is not called.
        if (parsed.Errors is not [var first, ..])
            return parsed.Invoke();

        Console.Error.WriteLine($"{first.Message} See --help.");
        return BadUsage;
    }


    private static Option<Uri?> Address(string name, string description) =>
        new(name) { HelpName = "URL", Description = description, CustomParser = given => ParseAddress(name, given) };

    /// <summary>
    /// The null returned on failure never reaches play, since the added error stops Dispatch first.
    /// </summary>
    private static Uri? ParseAddress(string name, ArgumentResult given)
    {
        // Being absolute is not enough: on Linux a plain path such as /tmp/x parses as a file
        // address, and the scheme test turns it down.
        if (Uri.TryCreate(given.Tokens[0].Value, UriKind.Absolute, out var address)
            && address.Scheme is "http" or "https")
            return address;

        given.AddError($"{name} needs an http or https address.");
        return null;
    }
}

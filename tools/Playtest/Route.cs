/*
 * Runs a text script against one headless game, line by line. Each line is split into words, and
 * Do matches them to a command that acts on the game directly or through a Player, Reader, Monkey
 * or Expectations made for that command. Includes recurse through PlayFile with a growing depth,
 * and share the game and the shots folder with the route that includes them. The first failure
 * ends the route with a RouteException that gives the line and what could be tapped.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Velmora.Playtest;

/// <summary>Plays the commands of docs/playtest.md. One that fails throws <see cref="RouteException"/>.</summary>
/// <param name="output">Where "state" writes.</param>
public sealed partial class Route(TextWriter? output = null) : IDisposable
{
    private const int DeepestInclude = 20, MostRepeats = 100;

    private static readonly string[] IntegerKeys =
        [SaveKeys.HighestChapterCleared, SaveKeys.ChapterToResume, SaveKeys.Reviewed, SaveKeys.Cleared, SaveKeys.Audio];

    /// <summary>The game being played, for a test to look into between commands.</summary>
    public HeadlessGame Game { get; init; } = new();

    private Player Player => new(Game);
    /// <summary>
    /// A new Reader for each command picks up the current shots folder, but also forgets which row
    /// was last shot.
    /// </summary>
    private Reader Reader => new(Game, rowShots is null ? null : ShootRow);

    // Where "shots" leaves a picture of every row read from then on.
    private DirectoryInfo? rowShots;

    public void PlayFile(string file) => PlayFile(file, depth: 0);

    /// <summary>Plays commands written inline.</summary>
    public void Play(string commands) => Play(new StringReader(commands), "route");

    /// <summary>Plays each line as it arrives.</summary>
    public void Play(TextReader lines, string source) => Play(lines, source, depth: 0);

    public void Dispose() => Game.Dispose();

    /// <summary>
    /// A # starts a comment only where a word could start, so a#b stays one word. Quotes keep
    /// spaces together and allow an empty word; comments capture no word and so vanish.
    /// </summary>
    [GeneratedRegex("""#.*|"(?<word>[^"]*)"|'(?<word>[^']*)'|(?<word>\S+)""")]
    private static partial Regex WordOrComment();

    private static string[] Words(string line) =>
        [.. WordOrComment().Matches(line).SelectMany(match => match.Groups["word"].Captures, (_, word) => word.Value)];

    /// <summary>
    /// The finite check turns away NaN and infinity, which parse as doubles.
    /// </summary>
    private static T Number<T>(string text) where T : INumber<T> =>
        T.TryParse(text, null, out var number) && T.IsFinite(number)
            ? number
            : throw new RouteException($"\"{text}\" is not a number");

    private void PlayFile(string file, int depth)
    {
        if (!File.Exists(file))
            throw new RouteException($"There is no route {file}.");
        // The file first played has depth 0, so includes may nest 20 deep and the next one fails.
        if (depth > DeepestInclude)
            throw new RouteException($"{file} includes itself.");

        using var lines = File.OpenText(file);
        Play(lines, file, depth);
    }

    private void Play(TextReader lines, string source, int depth)
    {
        for (int number = 1; lines.ReadLine() is { } line; number++)
        {
            // A plain include stays outside the try, so a failure inside it keeps the line and
            // situation of the innermost file instead of being wrapped again at each level.
            if (Words(line) is ["include", var file])
            {
                Include(file);
                continue;
            }

            try
            {
                if (Words(line) is ["include", var repeated, "until", .. var goal])
                    Repeat(() => Include(repeated), goal);
                else
                    Do(Words(line));
                // Checked after each command, so that a fault is reported against the line that
                // brought it out.
                Game.FailOnFault();
            }
            catch (Exception failure) when (failure is RouteException or IOException or UnauthorizedAccessException)
            {
                throw new RouteException($"{source}({number}): {line.Trim()}\n  {failure.Message}{Situation()}");
            }
        }

        // Paths are relative to the including file; with a source such as "stdin", which has no
        // folder, they are relative to the working directory.
        void Include(string file) => PlayFile(Path.Combine(Path.GetDirectoryName(source) ?? "", file), depth + 1);
    }

    private void Repeat(Action play, string[] goal)
    {
        // The goal is tested before each round, so one that already holds plays nothing. After 100
        // rounds the final Check decides whether the command fails.
        var expectations = new Expectations(Game);
        for (int played = 0; played < MostRepeats && !expectations.Holds(goal); played++)
            play();
        expectations.Check(goal);
    }

    private void Do(string[] words)
    {
        switch (words)
        {
            case []: break;
            case ["set", var key, var value]: Set(key, value); break;
            // Parsing as a byte rejects negative numbers and those above 255; the rest wrap round
            // the day, so 25 becomes 1.
            case ["hour", var hour]: Game.Clock.AdvanceToHour(Number<byte>(hour) % 24); break;
            case ["seed", var seed]: Game.Seed = Number<int>(seed); break;
            case ["start", "title"] or ["restart"]: Game.StartTitle(); break;
            case ["start", "chapter", var number]: Game.StartChapter(Number<int>(number)); break;
            case ["start", "ending", var number]: Game.StartEnding(Number<int>(number)); break;
            case ["start", "story", var number]: Game.StartStory(Number<int>(number)); break;
            case ["tap", _, ..]: Player.Tap(words[1..]); break;
            case ["click", var name]: Player.Click(name); break;
            case ["read"]: Reader.Read(); break;
            // Must come before the case for names, which would also match a row number.
            case ["read", "until", var row] when int.TryParse(row, out int number): Reader.ReadToRow(number); break;
            case ["read", "until", var name]: Reader.ReadToScreen(name); break;
            case ["next"]: Reader.Next(); break;
            case ["wait", var seconds]: Game.Wait(Number<double>(seconds)); break;
            // The generator starts afresh from the seed, so repeating the command without changing
            // the seed draws the same random sequence.
            case ["monkey", var moves]: new Monkey(Game, new Random(Game.Seed)).Play(Number<int>(moves)); break;
            case ["shot", var file]: Shoot(new FileInfo(file)); break;
            case ["shots", var folder]: rowShots = new DirectoryInfo(folder); break;
            case ["state"]: output?.WriteLine(State()); break;
            case ["expect", .. var what]: new Expectations(Game).Check(what); break;
            default: throw new RouteException("there is no such command; see docs/playtest.md");
        }
    }

    private void Set(string key, string value)
    {
        // The listed keys are stored as integers, so a value that is not a whole number fails
        // here; other keys take the text as it is.
        if (IntegerKeys.Contains(key))
            Game.Saved.SetInt(key, Number<int>(value));
        else
            Game.Saved.SetString(key, value);
    }

    private void Shoot(FileInfo file)
    {
        file.Directory?.Create();
        File.WriteAllBytes(file.FullName, Game.Runtime.CaptureScreen());
    }

    /// <summary>
    /// Runs only as the Reader's callback, which is passed only once rowShots is set. Row 7 gives a
    /// name ending in -0007.png, and shooting the same row of the same stage type again overwrites
    /// it.
    /// </summary>
    private void ShootRow(StgBase stage, int row) =>
        Shoot(new FileInfo(Path.Combine(rowShots!.FullName, $"{stage.GetType().Name}-{row:0000}.png")));

    /// <summary>
    /// Rows come from LatestStage but the other stage details from Stage, so rows can be listed
    /// while stage is null.
    /// </summary>
    private string State() => JsonSerializer.Serialize(new
    {
        screen = Game.Runtime.Screen,
        stage = Game.Stage?.GetType().Name,
        place = Game.Stage?.CurrentPlace,
        rows = Game.LatestStage?.RowsShown ?? [],
        items = Game.Stage?.Items ?? [],
        saved = Game.Saved.All,
        taps = Button.Reachable(Game.Scene).Select(button => button.Sends),
    });

    private string Situation()
    {
        // Before a start there is no screen or button to describe, so the message ends with the
        // failure itself.
        if (!Game.HasStarted)
            return "";

        string where = Game.Stage is { } stage
            ? $"{stage.GetType().Name}, place {stage.CurrentPlace}, after row {stage.RowsShown.LastOrDefault()}"
            : Game.Runtime.Screen;
        // Buttons that read the same are listed once.
        var taps = Button.Reachable(Game.Scene).Select(button => $"\n    tap {button}").Distinct();
        return $"\n  in {where}; what could be tapped:{string.Concat(taps.DefaultIfEmpty(" nothing"))}";
    }
}

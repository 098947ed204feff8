namespace Velmora.Playtest;

/// <summary>
/// Sets the <see cref="Monkey"/> loose all over the game. A trial's number decides everything about it: the stage or
/// screen, how far along a route it begins, the save and the taps.
/// </summary>
/// <param name="routes">The folder of the routes.</param>
public sealed class MonkeyTrials(string routes)
{
    private const int Stories = 9, MovesPerBurst = 60, Places = 12, AttemptsToFinish = 3 * Places;
    private const int BabyPhoto = 2, WeddingPhoto = 13;

    private static readonly string[] Starts =
    [
        .. Enumerable.Range(1, SaveData.ChapterCount).Select(number => $"start chapter {number}"),
        .. Enumerable.Range(1, SaveData.EndingCount).Select(number => $"start ending {number}"),
        .. Enumerable.Range(1, Stories).Select(number => $"start story {number}"),
        "start title",
    ];

    // That one route begins from a save with no photograph, which play cannot bring about.
    private readonly string[] files =
        [.. Directory.GetFiles(routes, "*.route").Where(file => !file.Contains("chapter-14-one-picture")).Order()];

    /// <summary>The first so many trials begin at the start of each stage, and at the title.</summary>
    public static int StagesAndTitle => Starts.Length;

    /// <summary>Whether a chapter must then be played to an exit, which shows that no needed item has gone.</summary>
    public bool FinishesChapters { get; init; } = true;

    /// <summary>So many trials begin once in each stage, at the title, and somewhere along each route.</summary>
    public int Round => Starts.Length + files.Length;

    public long Taps { get; private set; }

    /// <summary>The chapters that were played to an exit after the monkey had been at them.</summary>
    public int ChaptersFinished { get; private set; }

    /// <summary>Plays one trial. A dead end or a fault throws <see cref="RouteException"/>.</summary>
    public void Play(int trial, int bursts)
    {
        var random = new Random(trial);
        using var route = new Route();
        var (game, monkey) = (route.Game, new Monkey(route.Game, random));
        try
        {
            Begin(route, trial % Round, random);
            var stage = game.Stage;
            bool HasLeft() => stage is { IsAlive: false };

            for (int burst = 0; burst < bursts && !HasLeft(); burst++)
                monkey.Play(random.Next(2 * MovesPerBurst), HasLeft);
            if (FinishesChapters && stage is Chapter && !HasLeft())
                Finish(route, monkey, HasLeft);
        }
        catch (RouteException failure)
        {
            throw new RouteException($"trial {trial}: {failure.Message}");
        }
        finally
        {
            Taps += monkey.Taps;
        }
    }

    /// <summary>Makes a save in which every chapter has been cleared and everything found.</summary>
    public static void SeeEverything(Preferences saved)
    {
        saved.WriteFirstLaunch();
        saved.FillCollections('1');
        saved.SetInt(SaveKeys.HighestChapterCleared, SaveData.ChapterCount);
        string[] flags =
        [
            SaveKeys.Chapter11Open, SaveKeys.RockBroken, SaveKeys.MirrorTaken, SaveKeys.WandTaken,
            SaveKeys.DaggerPurified, SaveKeys.AnsweredTheVoice, SaveKeys.AskedToKnow,
        ];
        Array.ForEach(flags, key => saved.SetString(key, "1"));
    }

    private static IEnumerable<string> Commands(string file) => File.ReadLines(file)
        .Select(line => line.Trim())
        .Where(line => line is not ("" or ['#', ..]) && !line.StartsWith("expect") && !line.StartsWith("shot"))
        .SelectMany(line => line.Split(' ') is ["include", var other, ..]
            ? Commands(Path.Join(Path.GetDirectoryName(file), other))
            : [line]);

    private static void Follow(Route route, string[] commands)
    {
        var saved = route.Game.Saved;
        foreach (string command in commands)
        {
            // Chapter 13 is only cleared with a photograph in hand, and the last pond takes nothing else.
            if (command == "start chapter 14" && !saved.HasDocument(BabyPhoto) && !saved.HasDocument(WeddingPhoto))
            {
                string none = new('0', SaveData.DocumentCount);
                saved.SetString(SaveKeys.Documents, SaveData.WithFlag(none, WeddingPhoto - 1));
            }

            route.Play(command);
        }
    }

    private void Begin(Route route, int start, Random random)
    {
        if (start < Starts.Length)
        {
            if (random.Next(2) == 0)
                SeeEverything(route.Game.Saved);
            Follow(route, [$"seed {random.Next()}", Starts[start]]);
            return;
        }

        string[] commands = [.. Commands(files[start - Starts.Length])];
        int first = Array.FindIndex(commands, command => command.StartsWith("start"));
        Follow(route, commands[..random.Next(first + 1, commands.Length + 1)]);
    }

    /// <summary>Follows the chapter's ways out from their beginning, passing over what is done already.</summary>
    private void Finish(Route route, Monkey monkey, Func<bool> hasLeft)
    {
        var stage = route.Game.Stage!;
        string chapter = $"chapter-{stage.GetType().Name["Stg".Length..].PadLeft(2, '0')}-";
        string[] ways =
            Array.FindAll(files, file => file.Contains(chapter + "clear") || file.Contains(chapter + "ending"));
        for (int attempt = 0; attempt < AttemptsToFinish && !hasLeft(); attempt++)
        {
            // A way out begins in the chapter's first place, so each place is tried in turn.
            string[] walk = ["tap openFooterMenu Move", $"tap moveView {attempt % Places}", "read"];
            var way = Commands(ways[(attempt + attempt / Places) % ways.Length]);
            foreach (string command in walk.Concat(way).TakeWhile(_ => !hasLeft()))
            {
                if (command.StartsWith("tap openFooterMenu"))
                    monkey.FindWayBack(hasLeft);
                if (!hasLeft() && command.Split(' ')[0] is "tap" or "click" or "read" or "next" or "wait")
                    Try(route, command);
            }

            // A few random taps shake up a puzzle that was left half done.
            monkey.Play(MovesPerBurst / 3, hasLeft);
        }

        if (!hasLeft())
            throw new RouteException($"{chapter}* cannot be finished, holding {string.Join(' ', stage.Items)}");
        ChaptersFinished++;
    }

    private static void Try(Route route, string command)
    {
        try
        {
            route.Play(command);
        }
        catch (RouteException) when (route.Game.Device.Faults is [])
        {
            // Its button is gone, or its moment has passed.
        }
    }
}

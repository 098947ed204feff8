using System.Text.Json;

namespace Velmora.Benchmark;

/// <summary>
/// Plays the game, kills it, and starts it again on what it left: from the title with real clicks in the published
/// executable, and inside the chapters, where cards and documents are granted, by routes in the game's own window. The
/// log says what the game began to save and when it had finished, and the file must hold the last finished save or the
/// one after it.
/// </summary>
internal sealed class KillCheck(string executable, string scratch)
{
    /// <summary>The argument by which the benchmark plays chapters on a save of its own, to be killed.</summary>
    public const string PlayAndSave = "play-and-save";

    private const int Players = 5;
    private const int KillsEach = 20;
    private const int ChapterKillsEach = 16;
    private const int LongestPlayMilliseconds = 14_000;
    private const int LongestChapterPlayMilliseconds = 30_000;
    private const string Saving = "debug: saving ";
    private const string Saved = "debug: saved";
    private const string Playing = "debug: playing ";

    private static readonly string[][] WayIn =
    [
        ["scMakeTitleAfter"], ["scGoToNextScene", "Mypage"], ["openStgSelectMenu"], ["startGamePop", "1"],
        ["startGameStart"], ["setSEOnOff"],
    ];

    /// <summary>Plays that grant cards or documents, or clear a chapter.</summary>
    private static readonly string[] Chapters =
    [
        "chapter-01-clear", "chapter-02-cards", "chapter-04-clear", "chapter-07-cards", "chapter-08-cards",
        "chapter-10-cards", "chapter-11-card", "chapter-13-clear", "chapter-14-card",
    ];

    private static readonly string[] Collections = ["GalleryCard1Flg", "GalleryCard2Flg", "ArchiveItem"];

    private int kills, killsInChapters, saves, grants, killsInMidSave, chapterKillsInMidSave, failures;

    public bool Run()
    {
        var points = PointsToClick();
        EachPlayer(display => PlayFromTitle(display, points));
        EachPlayer(PlayInChapters);

        Console.WriteLine($"{kills} kills, {killsInChapters} of them inside chapters; {killsInMidSave} in the middle of "
            + $"a save, {chapterKillsInMidSave} of those inside chapters; {saves} saves, {grants} of which granted a card "
            + $"or a document; {failures} losses.");
        return failures == 0 && killsInMidSave > 0 && killsInChapters > 0;
    }

    /// <summary>
    /// The far side of a kill inside the chapters: plays the routes over and over, from a random one, each on a save
    /// emptied for it, until killed. What the save held when it was opened is left for the check to judge.
    /// </summary>
    public static int PlayRoutes(string folder, string[] routes)
    {
        using var play = new WindowedPlay(folder, verbose: true) { Hurries = true };
        for (int next = Random.Shared.Next(routes.Length); ; next = (next + 1) % routes.Length)
        {
            play.Game.Saved.DeleteAll();
            Console.Error.WriteLine(Playing + routes[next]);
            try
            {
                play.Play($"include tests/routes/{routes[next]}.route");
            }
            catch (RouteException failure)
            {
                // A route that loses its way in real time is no loss of progress; the next one begins.
                Console.Error.WriteLine($"debug: {routes[next]} went astray: {failure.Message.Split('\n')[0]}");
            }
        }
    }

    private static void EachPlayer(Action<VirtualDisplay> play)
    {
        var displays = Enumerable.Range(0, Players).Select(_ => new VirtualDisplay()).ToList();
        try
        {
            Task.WaitAll(displays.Select(display =>
                Task.Factory.StartNew(() => play(display), TaskCreationOptions.LongRunning)));
        }
        finally
        {
            displays.ForEach(display => display.Dispose());
        }
    }

    /// <summary>Where the buttons are that lead into a chapter or change the save, as shares of the canvas.</summary>
    private static Vector2[] PointsToClick()
    {
        HashSet<Vector2> points = [];
        using var route = new Route { Game = new() { Step = StepAndLook } };
        route.Play("""
            start title
            include tests/routes/steps/title-to-hub.steps
            click OK
            tap openStgSelectMenu
            tap startGamePop 1
            read until Start
            tap startGameStart
            read until Stg1
            restart
            include tests/routes/steps/title-to-hub.steps
            tap openStgSelectMenu
            wait 1
            """);
        return [.. points.Select(point => new Vector2(0.5f) + point / Canvas.Size * new Vector2(1, -1))];

        void StepAndLook(Runtime runtime)
        {
            runtime.Step();
            var useful = runtime.Scene.Arrangement.Where(placement => placement is { TapBounds.IsEmpty: false, Node: var node }
                && (node.Name is "OK" or "Yes" or "No" || WayIn.Any(new Button(node).SendsFirst)));

            // Rounded, so that a button which slides in counts as a few points and not as dozens.
            points.UnionWith(useful.Select(placement => Vector2.Round(placement.TapBounds.Centre / 32) * 32));
        }
    }

    private void PlayFromTitle(VirtualDisplay display, Vector2[] points)
    {
        string folder = Path.Join(scratch, display.Name.TrimStart(':'));
        for (int kill = 0; kill < KillsEach; kill++)
        {
            string before = OnDisk(folder);
            using var game = new GameProcess(display, executable, folder);
            game.AwaitFirstFrame();
            using (var mouse = Click(display, points))
            {
                KillSoonAfter(game, Random.Shared.Next(LongestPlayMilliseconds), patience: 3000);
                mouse.Kill();
            }

            Judge(game, folder, before);
        }

        using var last = new GameProcess(display, executable, folder);
        last.AwaitFirstFrame();
        CheckLoaded(last);
    }

    private void PlayInChapters(VirtualDisplay display)
    {
        string folder = Path.Join(scratch, "chapters-" + display.Name.TrimStart(':'));
        for (int kill = 0; kill <= ChapterKillsEach; kill++)
        {
            string before = OnDisk(folder);
            using var game = new GameProcess(display.Start(
                Environment.ProcessPath!, [executable, PlayAndSave, folder, .. Chapters]));
            if (!game.ReadUntil(Playing))
                throw new TimeoutException($"The chapters did not begin:\n{string.Join('\n', game.Log)}");

            // The last launch only shows that the save it was left loads.
            if (kill == ChapterKillsEach)
            {
                game.Kill();
                game.ReadToEnd();
                CheckLoaded(game);
                break;
            }

            // Saves come seldom in a chapter, at a card, a document or a clear, so the kill waits longer for one.
            KillSoonAfter(game, Random.Shared.Next(LongestChapterPlayMilliseconds), patience: 12_000);
            Interlocked.Increment(ref killsInChapters);
            if (Judge(game, folder, before))
                Interlocked.Increment(ref chapterKillsInMidSave);
        }
    }

    private static Process Click(VirtualDisplay display, Vector2[] points)
    {
        var mouse = display.Start("xdotool", "-");
        mouse.StandardInput.WriteLine("search --sync --name Velmora");
        foreach (var point in Random.Shared.GetItems(points, 800).Select(point => point * GameWindow.OpeningSize))
            mouse.StandardInput.WriteLine($"mousemove --window %1 {point.X:0} {point.Y:0} click --delay 20 1");
        mouse.StandardInput.Close();
        return mouse;
    }

    /// <summary>Saves take a tiny part of the time, so a kill that has fallen due waits a little for one to begin.</summary>
    private static void KillSoonAfter(GameProcess game, int due, int patience)
    {
        var clock = Stopwatch.StartNew();
        using (new Timer(_ => game.Kill(), null, due + patience, Timeout.Infinite))
        {
            while (game.ReadUntil(Saving) && clock.ElapsedMilliseconds < due)
                continue;
            Thread.SpinWait(Random.Shared.Next(40_000));
            game.Kill();
        }

        game.ReadToEnd();
    }

    /// <summary>
    /// The file must hold the last save that was finished, or one that had begun when the kill came. True if the kill
    /// came in the middle of a save.
    /// </summary>
    private bool Judge(GameProcess game, string folder, string before)
    {
        var log = game.Log;
        int finished = log.LastIndexOf(Saved);
        string[] begun = [.. log.Skip(finished + 1).Where(IsSaving).Select(line => line[Saving.Length..])];
        string stored = finished < 0 ? before : log.Take(finished).Last(IsSaving)[Saving.Length..];
        Interlocked.Increment(ref kills);
        Interlocked.Add(ref saves, log.Count(IsSaving));
        Interlocked.Add(ref grants, Grants(log));
        Interlocked.Add(ref killsInMidSave, begun.Length > 0 ? 1 : 0);

        string onDisk = OnDisk(folder);
        if (onDisk != stored && !begun.Contains(onDisk))
            Fail($"stored {stored}\nbut found {onDisk}");
        CheckLoaded(game);
        return begun.Length > 0;
    }

    private static string OnDisk(string folder)
    {
        string file = Path.Join(folder, PreferenceFile.Name);
        return File.Exists(file) ? File.ReadAllText(file).ReplaceLineEndings("") : "";
    }

    private static bool IsSaving(string line) => line.StartsWith(Saving, StringComparison.Ordinal);

    /// <summary>
    /// The saves that hold a card or a document more than the one before. A route's first save is only where it
    /// begins, with whatever it set up.
    /// </summary>
    private static int Grants(List<string> log)
    {
        (int count, int? before) = (0, null);
        foreach (string line in log)
        {
            if (line.StartsWith(Playing, StringComparison.Ordinal))
                before = null;
            if (!IsSaving(line))
                continue;

            int? now = Collected(line[Saving.Length..]);
            count += now > before ? 1 : 0;
            before = now ?? before;
        }

        return count;
    }

    /// <summary>How many cards and documents a save holds; null for a line that the kill cut short.</summary>
    private static int? Collected(string save)
    {
        try
        {
            using var json = JsonDocument.Parse(save);
            return Collections.Sum(key => json.RootElement.TryGetProperty(key, out var flags)
                && flags.ValueKind == JsonValueKind.String ? flags.GetString()!.Count(flag => flag == '1') : 0);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A save that will not load is reported outside the debug log.</summary>
    private void CheckLoaded(GameProcess game)
    {
        foreach (string line in game.Log.Where(line => line.Contains("save") && !line.StartsWith("debug:")))
            Fail(line);
    }

    private void Fail(string reason)
    {
        Interlocked.Increment(ref failures);
        Console.WriteLine($"FAILED: {reason}");
    }
}

namespace Velmora.Benchmark;

/// <summary>
/// Plays the published game with real clicks, kills it, and starts it again on what it left. The log says what the game
/// began to save and when it had finished, and the file must hold the last finished save or the one after it.
/// </summary>
internal sealed class KillCheck(string executable, string scratch)
{
    private const int Players = 5;
    private const int KillsEach = 20;
    private const int LongestPlayMilliseconds = 14_000;
    private const string Saving = "debug: saving ";
    private const string Saved = "debug: saved";

    private static readonly string[][] WayIn =
    [
        ["scMakeTitleAfter"], ["scGoToNextScene", "Mypage"], ["openStgSelectMenu"], ["startGamePop", "1"],
        ["startGameStart"], ["setSEOnOff"],
    ];

    private int saves, killsInMidSave, failures;

    public bool Run()
    {
        var points = PointsToClick();
        var displays = Enumerable.Range(0, Players).Select(_ => new VirtualDisplay()).ToList();
        try
        {
            Task.WaitAll(displays.Select(display =>
                Task.Factory.StartNew(() => Play(display, points), TaskCreationOptions.LongRunning)));
        }
        finally
        {
            displays.ForEach(display => display.Dispose());
        }

        Console.WriteLine(
            $"{Players * KillsEach} kills, {killsInMidSave} of them in the middle of a save; {saves} saves; {failures} failures.");
        return failures == 0 && killsInMidSave > 0;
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

    private void Play(VirtualDisplay display, Vector2[] points)
    {
        string folder = Path.Join(scratch, display.Name.TrimStart(':'));
        string file = Path.Join(folder, PreferenceFile.Name);
        for (int kill = 0; kill < KillsEach; kill++)
        {
            string before = OnDisk();
            using var game = new GameProcess(display, executable, folder);
            game.AwaitFirstFrame();
            ClickAndKill(game, display, points);

            var log = game.Log;
            int finished = log.LastIndexOf(Saved);
            string[] begun = [.. log.Skip(finished + 1).Where(IsSaving).Select(line => line[Saving.Length..])];
            string stored = finished < 0 ? before : log.Take(finished).Last(IsSaving)[Saving.Length..];
            Interlocked.Add(ref saves, log.Count(IsSaving));
            Interlocked.Add(ref killsInMidSave, begun.Length);

            if (OnDisk() != stored && !begun.Contains(OnDisk()))
                Fail($"stored {stored}\nbut found {OnDisk()}");
            CheckLoaded(game);
        }

        using var last = new GameProcess(display, executable, folder);
        last.AwaitFirstFrame();
        CheckLoaded(last);

        string OnDisk() => File.Exists(file) ? File.ReadAllText(file).ReplaceLineEndings("") : "";

        static bool IsSaving(string line) => line.StartsWith(Saving, StringComparison.Ordinal);
    }

    /// <summary>Saves take a tiny part of the time, so a kill that has fallen due waits a little for one to begin.</summary>
    private static void ClickAndKill(GameProcess game, VirtualDisplay display, Vector2[] points)
    {
        using var mouse = display.Start("xdotool", "-");
        mouse.StandardInput.WriteLine("search --sync --name Velmora");
        foreach (var point in Random.Shared.GetItems(points, 800).Select(point => point * GameWindow.OpeningSize))
            mouse.StandardInput.WriteLine($"mousemove --window %1 {point.X:0} {point.Y:0} click --delay 20 1");
        mouse.StandardInput.Close();

        int due = Random.Shared.Next(LongestPlayMilliseconds);
        var clock = Stopwatch.StartNew();
        using (new Timer(_ => game.Kill(), null, due + 3000, Timeout.Infinite))
        {
            while (game.ReadUntil(Saving) && clock.ElapsedMilliseconds < due)
                continue;
            Thread.SpinWait(Random.Shared.Next(40_000));
            game.Kill();
        }

        game.ReadToEnd();
        mouse.Kill();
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

/*
 * Starts the desktop game and turns the outcome into an exit code. Options.Dispatch is handed
 * Play, which checks the content before opening anything, builds a Host, starts the runtime on it
 * and runs the frame loop. Missing content, a missing native library or an unsupported feature is
 * logged and gives 1.
 */
using System.Diagnostics;
using Velmora.Desktop;
using Velmora.Game;

return Options.Dispatch(args, Play);

static int Play(Options options)
{
    var log = new ConsoleLog(options.Verbose);
    var content = ContentFolder.Locate();
    if (StartUpChecks.ContentTrouble(content) is { } trouble)
        return CannotStart(trouble);

    try
    {
        // Must precede the window, since RaylibLog catches Raylib's warnings of a failed opening
        // and exits with code 1.
        RaylibLog.SendTo(log);
        var device = new DesktopDevice(log, needsNetwork: (options.TimeUrl ?? options.AdsUrl) is not null);
        using var window = new GameWindow(device.ProductName);
        using var speakers = Speakers.TryOpen();

        var data = new DataFolder(options.DataDir, log);
        var host = new Host
        {
            Content = content,
            Data = data,
            Preferences = new Preferences(new PreferenceFile(data, log), behind: true),
            Device = device,
            Log = log,
            Audio = speakers,
        };
        var settings = new GameSettings
        {
            TimeUrl = options.TimeUrl?.AbsoluteUri,
            AdsUrl = options.AdsUrl?.AbsoluteUri,
        };
        // Declared last, so disposed first, while the speakers it was given and the window are
        // still open.
        using var runtime = VelmoraGame.Start(host, settings);
        var loop = new GameLoop(runtime, window, speakers);
        loop.Run();
        TellOfUnsavedProgress(runtime, loop);
        return 0;
    }
    catch (Exception exception) when (exception is DllNotFoundException or NotSupportedException)
    {
        // A library loader's message can run over several lines; "a\nb" is logged as "a".
        return CannotStart(exception.Message.Split('\n')[0]);
    }

    // Progress that could not be written keeps the window open, with the game's word on it, until the player closes
    // it or a while has passed. Meanwhile the game tries the disk again every few seconds.
    static void TellOfUnsavedProgress(Runtime runtime, GameLoop loop)
    {
        // Plays no frame if the runtime has already quit.
        for (var clock = Stopwatch.StartNew(); !runtime.HasQuit && clock.Elapsed < TimeSpan.FromMinutes(1);)
        {
            loop.PlayFrame();
            loop.Sleep();
        }

        runtime.Quit();
    }

    int CannotStart(string reason)
    {
        log.Error($"Velmora God can't start: {reason}");
        return 1;
    }
}

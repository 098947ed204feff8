using Velmora.Desktop;
using Velmora.Game;

return Options.Dispatch(args, Play);

static int Play(Options options)
{
    var log = new ConsoleLog(options.Verbose);
    var content = ContentFolder.Locate();
    if (!content.Exists)
        return CannotStart($"the content folder is missing from {AppContext.BaseDirectory}");

    try
    {
        RaylibLog.SendTo(log);
        var device = new DesktopDevice(log, needsNetwork: (options.TimeUrl ?? options.AdsUrl) is not null);
        using var window = new GameWindow(device.ProductName);
        using var speakers = Speakers.TryOpen();

        var data = new DataFolder(options.DataDir, log);
        var host = new Host
        {
            Content = content,
            Data = data,
            Preferences = new Preferences(new PreferenceFile(data, log)),
            Device = device,
            Log = log,
            Audio = speakers,
        };
        var settings = new GameSettings
        {
            TimeUrl = options.TimeUrl?.AbsoluteUri,
            AdsUrl = options.AdsUrl?.AbsoluteUri,
        };
        using var runtime = VelmoraGame.Start(host, settings);
        new GameLoop(runtime, window, speakers).Run();
        return 0;
    }
    catch (Exception exception) when (exception is DllNotFoundException or NotSupportedException)
    {
        return CannotStart(exception.Message.Split('\n')[0]);
    }

    int CannotStart(string reason)
    {
        log.Error($"Velmora God can't start: {reason}");
        return 1;
    }
}

namespace Velmora.Playtest;

/// <summary>The whole game without a window, stepped by hand. It must stay on the thread that started it.</summary>
public sealed class HeadlessGame : IDisposable
{
    private static readonly ContentFolder Content = ContentFolder.Locate();
    private static readonly TimeSpan StepTime = TimeSpan.FromSeconds(1.0 / Scheduler.StepsPerSecond);

    // Never made unless the game writes a file, such as a picture to share.
    private readonly string dataFolder = Path.Join(Path.GetTempPath(), $"velmora-playtest-{Guid.NewGuid():N}");
    private Runtime? runtime;

    /// <summary>The save, which lasts from one start to the next.</summary>
    public Preferences Saved { get; init; } = new();

    public PretendDevice Device { get; } = new();
    public ManualClock Clock { get; } = new();

    /// <summary>The seed of the next start's random numbers.</summary>
    public int Seed { get; set; } = 1;

    /// <summary>The settings of the next start.</summary>
    public GameSettings Settings { get; set; } = new();

    /// <summary>Changes the pretend machine before each start. The benchmark gives it a sound card.</summary>
    public Func<Host, Host> Equip { get; init; } = host => host;

    /// <summary>How a sixtieth of a second passes. The benchmark has it pass in a window, in real time.</summary>
    public Action<Runtime> Step { get; init; } = runtime => runtime.Step();

    public bool HasStarted => runtime is not null;
    public Runtime Runtime => runtime ?? throw new RouteException("the game has not been started");
    public Scene Scene => Runtime.Scene;

    /// <summary>The stage being played; null on the other screens.</summary>
    public StgBase? Stage => LatestStage is { IsAlive: true } ? LatestStage : null;

    /// <summary>The stage being played, or else the one that was left last.</summary>
    public StgBase? LatestStage { get; private set; }

    /// <summary>Starts at the title, after quitting any run before as closing the window would.</summary>
    public void StartTitle() => Start(host => VelmoraGame.Start(host, Settings));

    /// <summary>Starts a chapter, with the hour that the title screen would have noted for it.</summary>
    public void StartChapter(int number) =>
        StartStage(app => (app.iChallengeStgNum, app.iHour) = (number, Clock.HourInJapan));

    public void StartEnding(int number) => StartStage(app => (app.bEndingFlg, app.iEndingNum) = (true, number));

    public void StartStory(int number) => StartStage(app => (app.bProfileFlg, app.iProfileNum) = (true, number));

    /// <summary>Lets time pass, for one step at the least.</summary>
    public void Wait(double seconds)
    {
        for (double steps = Math.Max(1, Math.Round(seconds * Scheduler.StepsPerSecond)); steps > 0; steps--)
        {
            Clock.Advance(StepTime);
            Step(Runtime);
            if (Stage is null && Runtime.Screen == ScreenNames.Game)
                LatestStage = Scene.Find("SceneManager")?.Get<StgBase>() ?? LatestStage;
            FailOnFault();
        }
    }

    /// <summary>Throws if the game has logged a fault.</summary>
    public void FailOnFault()
    {
        if (Device.Faults.Count > 0)
            throw new RouteException($"the game logged a fault: {string.Join('\n', Device.Faults.Distinct())}");
    }

    /// <summary>Whether a name or a path ("Footer/MoveBtn") means this object. "(Clone)" may be left out.</summary>
    public static bool IsNamed(Node node, string name) =>
        $"/{node}".Replace("(Clone)", "").EndsWith($"/{name}".Replace("(Clone)", ""), StringComparison.Ordinal);

    public void Dispose()
    {
        runtime?.Dispose();
        if (Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
    }

    private void StartStage(Action<AppManager> choose)
    {
        var firstLaunch = new Preferences();
        firstLaunch.WriteFirstLaunch();
        foreach (string key in firstLaunch.All.Keys.Where(key => !Saved.HasKey(key)))
            Saved.SetString(key, firstLaunch.GetString(key));

        Start(host => VelmoraGame.StartStage(host, choose, Settings));
        if (Stage is null)
            throw new RouteException("there is no such stage");
    }

    private void Start(Func<Host, Runtime> start)
    {
        if (!Content.Exists)
            throw new RouteException("the content has not been baked");

        runtime?.Quit();
        runtime?.Dispose();
        LatestStage = null;
        runtime = start(Equip(new Host
        {
            Content = Content,
            Preferences = Saved,
            Data = new DataFolder(dataFolder, Device),
            Device = Device,
            Log = Device,
            Clock = Clock,
            Random = new Random(Seed),
        }));
        Wait(0);
    }
}

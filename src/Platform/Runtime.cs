namespace Velmora.Platform;

/// <summary>
/// One run of a game: its scene, its time and the host it runs on. The host feeds the <see cref="Pointer"/>, calls
/// <see cref="Step"/> sixty times a second, and paints whenever the scene's version has moved on.
/// </summary>
public sealed class Runtime : IDisposable
{
    [ThreadStatic]
    private static Runtime? current;

    private readonly Dictionary<Type, object> services = [];
    private readonly Queue<Action> posted = new();
    private readonly long startedAt;
    private string? nextScreen;
    private bool quitting;

    public Runtime(Host host)
    {
        current = this;
        Host = host;
        startedAt = host.Clock.GetTimestamp();
        Scheduler = new Scheduler(host.Log);
        Scene = new Scene(this);
        Pointer = new Pointer(Scene, host.Log);
        Layouts = new LayoutReader(this);
        Pictures = new PictureCache(host.Content, host.Log);
        Typesetter = new Typesetter(host.Content);
        Audio = host.Audio ?? new SilentAudio(() => Scheduler.Now);
    }

    /// <summary>The run on this thread. A game has one; tests have one a thread.</summary>
    public static Runtime Current => current ?? throw new InvalidOperationException("No game runs on this thread.");

    public Host Host { get; }
    public Scheduler Scheduler { get; }
    public Scene Scene { get; }
    public Pointer Pointer { get; }
    public LayoutReader Layouts { get; }
    public IAudioDevice Audio { get; }
    internal PictureCache Pictures { get; }
    internal Typesetter Typesetter { get; }

    /// <summary>The name of the screen on show.</summary>
    public string Screen { get; private set; } = "";

    /// <summary>
    /// Seconds of real time since the run began. Unlike game time, it goes on while the game is paused.
    /// </summary>
    public float RealTime => (float)Host.Clock.GetElapsedTime(startedAt).TotalSeconds;

    /// <summary>True once the game has quit; the host should then close.</summary>
    public bool HasQuit { get; private set; }

    /// <summary>Makes <paramref name="service"/> the run's one object of its type.</summary>
    public void Provide<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The object provided for this type, if there is one.</summary>
    public T? Service<T>() where T : class => services.GetValueOrDefault(typeof(T)) as T;

    /// <summary>Replaces the screen by the layout "Screens/" + <paramref name="name"/> when this step ends.</summary>
    public void LoadScreen(string name) => nextScreen = name;

    /// <summary>
    /// Runs <paramref name="action"/> on the game's thread at the next step. Any thread may call this.
    /// </summary>
    public void Post(Action action)
    {
        lock (posted)
            posted.Enqueue(action);
    }

    /// <summary>Frees, when this step ends, the pictures that have been out of sight longest.</summary>
    public void ReleaseUnusedResources() => Pictures.RequestRelease();

    /// <summary>Lets a sixtieth of a second pass.</summary>
    public void Step()
    {
        if (HasQuit)
            return;

        RunPosted();
        Scene.StartBehaviours();
        Scheduler.Step();
        Scene.Animate();
        if (nextScreen is { } screen)
            ChangeScreen(screen);
        Pictures.ReleaseIfRequested();
        Host.Preferences.Save();
    }

    /// <summary>Tells the game that its window was minimised or has come back.</summary>
    public void SetPaused(bool paused)
    {
        Scene.Broadcast(behaviour => behaviour.OnPause(paused));
        Host.Preferences.Save();
    }

    /// <summary>
    /// Lets the game store what it must, and ends the run. If that can't be written, the run goes on once so that the
    /// game can tell the player, and ends at the next call.
    /// </summary>
    public void Quit()
    {
        if (HasQuit)
            return;

        if (!quitting)
        {
            quitting = true;
            Scene.Broadcast(behaviour => behaviour.OnQuit());
        }

        if (!Host.Preferences.SaveNow() && Host.Preferences.WarnUnsavedAtQuit())
            return;
        HasQuit = true;
    }

    /// <summary>The screen as a PNG picture of the canvas's size.</summary>
    public byte[] CaptureScreen() => new Painter(this).Capture();

    public void Dispose()
    {
        Pictures.Dispose();
        Typesetter.Dispose();
        if (current == this)
            current = null;
    }

    private void RunPosted()
    {
        Action[] actions;
        lock (posted)
        {
            if (posted.Count == 0)
                return;
            actions = [.. posted];
            posted.Clear();
        }

        foreach (var action in actions)
            Host.Log.Guard(action);
    }

    private void ChangeScreen(string name)
    {
        nextScreen = null;
        Screen = name;
        Host.Log.Debug($"screen {name}");
        Scene.Clear();
        Layouts.Instantiate("Screens/" + name);
        Scene.StartBehaviours();
        ReleaseUnusedResources();
    }
}

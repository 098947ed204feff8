using System.Runtime.InteropServices;

namespace Velmora.Benchmark;

/// <summary>One turn of the game's loop: how long it took, whether it painted, and where the player was.</summary>
internal readonly record struct Frame(double Milliseconds, bool Painted, string Where);

/// <summary>Plays routes in the game's own window and loop, with its own disk and sound card, and times each turn.</summary>
internal sealed class WindowedPlay : IDisposable
{
    private readonly GameWindow window;
    private readonly Speakers? speakers;
    private readonly Route route;
    private readonly Stopwatch awake = new();
    private (Runtime Runtime, GameLoop Loop)? running;

    /// <param name="verbose">Writes the debug log, saves included, to standard error.</param>
    public WindowedPlay(string dataFolder, bool verbose = false)
    {
        var log = new ConsoleLog(verbose);
        RaylibLog.SendTo(log);
        window = new GameWindow("Benchmark");
        speakers = Speakers.TryOpen();

        var data = new DataFolder(dataFolder, log);
        var saved = new Preferences(new PreferenceFile(data, log), behind: true);
        route = new Route
        {
            Game = new() { Saved = saved, Equip = host => host with { Data = data, Audio = speakers }, Step = Step },
        };
    }

    public HeadlessGame Game => route.Game;
    public bool HasSound => speakers is not null;
    public List<Frame> Frames { get; } = [];

    /// <summary>Paints every step as usual, but neither waits for the clock nor keeps the times.</summary>
    public bool Hurries { get; set; }

    public void Play(string commands)
    {
        awake.Restart();
        route.Play(commands);
    }

    public void Dispose()
    {
        route.Dispose();
        speakers?.Dispose();
        window.Dispose();
    }

    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    private void Step(Runtime runtime)
    {
        if (Hurries)
        {
            runtime.Step();
            speakers?.Update();
            window.Show(runtime);
            return;
        }

        // A run's first frame belongs to the launch, which is timed from outside.
        bool isFirst = running?.Runtime != runtime;
        var loop = isFirst ? new GameLoop(runtime, window, speakers) : running!.Value.Loop;
        running = (runtime, loop);

        long before = window.FramesPainted;
        loop.PlayFrame();
        bool painted = window.FramesPainted > before;
        if (painted)
            glFinish();

        // Timed from the last waking, so that it includes the route's tap and all that the tap set off.
        if (!isFirst)
            Frames.Add(new Frame(awake.Elapsed.TotalMilliseconds, painted, Where(runtime)));
        loop.Sleep();
        awake.Restart();
    }

    private string Where(Runtime runtime) => Game.Stage is { } stage
        ? $"{stage.GetType().Name}, place {stage.CurrentPlace}, row {stage.RowsShown.LastOrDefault()}"
        : runtime.Screen;
}

using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>Keeps game time in step with real time, and sleeps in between.</summary>
internal sealed class GameLoop(Runtime runtime, GameWindow window, Speakers? speakers)
{
    // After a long stall the game carries on where it was, rather than racing to catch up.
    private const int MostStepsAtOnce = 15;

    private static readonly TimeSpan Step = TimeSpan.FromSeconds(Scheduler.StepSeconds);
    private static readonly TimeSpan PausedPoll = TimeSpan.FromMilliseconds(100);

    private readonly Mouse mouse = new(runtime.Pointer);
    private readonly Keyboard keyboard = new(runtime, window);
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private TimeSpan nextStep;
    private bool paused;
    private volatile bool signalled;

    /// <summary>Runs until the window is closed, the process is told to end, or the game quits.</summary>
    public void Run()
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, AskToQuit);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, AskToQuit);

        while (!signalled && !runtime.HasQuit && !Raylib.WindowShouldClose())
        {
            PlayFrame();
            Sleep();
        }

        runtime.Quit();
    }

    /// <summary>Takes the news of mouse and keys, lets the steps that are due pass, and shows the outcome.</summary>
    public void PlayFrame()
    {
        mouse.Poll();
        keyboard.Poll();
        SetPaused(Raylib.IsWindowMinimized());
        if (paused)
            return;

        var now = clock.Elapsed;
        if (now - nextStep > Step * MostStepsAtOnce)
            nextStep = now;
        for (; nextStep <= now; nextStep += Step)
            runtime.Step();

        speakers?.Update();
        window.Show(runtime);
    }

    /// <summary>Waits until the next step is due.</summary>
    public void Sleep()
    {
        // Rounded up: waking early would only mean going round again with nothing to do.
        if ((paused ? PausedPoll : nextStep - clock.Elapsed).TotalMilliseconds is > 0 and var spare)
            Thread.Sleep((int)Math.Ceiling(spare));
    }

    private void SetPaused(bool value)
    {
        if (paused == value)
            return;

        paused = value;
        speakers?.SetPaused(paused);
        runtime.SetPaused(paused);
        window.Invalidate();
    }

    private void AskToQuit(PosixSignalContext signal)
    {
        signal.Cancel = true;
        signalled = true;
    }
}

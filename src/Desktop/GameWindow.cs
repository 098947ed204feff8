using System.Diagnostics;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The window: Raylib opens it, and shows in it the pixels that the game has painted.</summary>
internal sealed class GameWindow : IDisposable
{
    // Leaves room for a title bar and a task bar.
    private const float MostOfMonitor = 0.88f;

    public static readonly Vector2 OpeningSize = new(512, 908);

    /// <summary>
    /// How often a picture in which only slow things drift, pulse or flicker is repainted: half as often as the rest,
    /// and still often enough that a slow mote glides a fraction of a pixel at a time. Rounded down by half a step of
    /// the game, so that every second step is painted.
    /// </summary>
    private static readonly TimeSpan DriftingFrame = TimeSpan.FromSeconds(1 / 30.0 - Scheduler.StepSeconds / 2);

    private readonly Stopwatch sincePainted = Stopwatch.StartNew();
    private Presenter? presenter;
    private Look painted;

    public GameWindow(string title)
    {
        NativeHeap.KeepSmall();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)OpeningSize.X, (int)OpeningSize.Y, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)OpeningSize.X / 4, (int)OpeningSize.Y / 4);
        FitMonitor();
    }

    /// <summary>Where the pointer is on the game's canvas.</summary>
    public static Vector2 PointerPosition
    {
        get
        {
            var window = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            return (Raylib.GetMousePosition() - window / 2) / ScaleToFit(window) * new Vector2(1, -1);
        }
    }

    public long FramesPainted { get; private set; }

    /// <summary>Paints the scene, unless the window shows it as it is already.</summary>
    public void Show(Runtime runtime)
    {
        var look = new Look(
            runtime.Scene.Version, runtime.Scene.LivelyVersion, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(),
            Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen());
        if (look == painted || look.Width <= 0 || look.Height <= 0)
            return;
        bool onlySceneChanged = look with { SceneVersion = painted.SceneVersion } == painted;
        if (onlySceneChanged && sincePainted.Elapsed < DriftingFrame)
            return;
        painted = look;
        sincePainted.Restart();

        var window = new Vector2(look.Width, look.Height);
        var size = Vector2.Max(Vector2.One, Vector2.Round(Canvas.Size * ScaleToFit(window)));
        if (presenter?.Suits(runtime, size) != true)
        {
            presenter?.Dispose();
            presenter = new Presenter(runtime, (int)size.X, (int)size.Y);
        }

        if (!presenter.Update() && onlySceneChanged)
            return;

        presenter.Present(look.Width, look.Height);
        if (++FramesPainted == 1)
            runtime.Host.Log.Debug("first frame");
    }

    /// <summary>
    /// Fills the monitor, or goes back to the window as it was. The monitor keeps its own resolution, so the picture
    /// stays as sharp as in a window, and the bands beside it are black.
    /// </summary>
    public void ToggleFullScreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Invalidate();
    }

    /// <summary>Makes the next <see cref="Show"/> paint whatever has or hasn't changed.</summary>
    public void Invalidate() => painted = default;

    public void Dispose()
    {
        presenter?.Dispose();
        Raylib.CloseWindow();
    }

    private static float ScaleToFit(Vector2 room) => Math.Min(room.X / Canvas.Width, room.Y / Canvas.Height);

    private static void FitMonitor()
    {
        int monitor = Raylib.GetCurrentMonitor();
        var room = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (room.Y <= 0 || room.Y * MostOfMonitor >= OpeningSize.Y)
            return;

        var size = Canvas.Size * ScaleToFit(room * MostOfMonitor);
        var corner = Raylib.GetMonitorPosition(monitor) + (room - size) / 2;
        Raylib.SetWindowSize((int)size.X, (int)size.Y);
        Raylib.SetWindowPosition((int)corner.X, (int)corner.Y);
    }

    /// <summary>What a frame depends on. Focus and hover stand in for being uncovered, which goes unreported.</summary>
    /// <remarks>A change of <see cref="Scene.LivelyVersion"/> is shown at once, one of the version alone in time.</remarks>
    private readonly record struct Look(
        long SceneVersion, long LivelyVersion, int Width, int Height, bool Focused, bool Hovered);
}

using Raylib_cs;
using SkiaSharp;

namespace Velmora.Desktop;

/// <summary>The window: Raylib opens it, and Skia paints into its OpenGL framebuffer.</summary>
internal sealed class GameWindow : IDisposable
{
    private const uint Rgba8 = 0x8058;
    private const int StencilBits = 8;
    private const long TextureBudget = 24 << 20;

    // Leaves room for a title bar and a task bar.
    private const float MostOfMonitor = 0.88f;

    public static readonly Vector2 OpeningSize = new(512, 908);

    private readonly GRGlInterface gl;
    private readonly GRContext context;
    private Look painted;

    public GameWindow(string title)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow((int)OpeningSize.X, (int)OpeningSize.Y, title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize((int)OpeningSize.X / 4, (int)OpeningSize.Y / 4);
        FitMonitor();

        gl = GRGlInterface.Create() ?? throw new NotSupportedException("OpenGL can't be reached.");
        context = GRContext.CreateGl(gl) ?? throw new NotSupportedException("this OpenGL driver can't be drawn with.");
        context.SetResourceCacheLimit(TextureBudget);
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
            runtime.Scene.Version, Raylib.GetRenderWidth(), Raylib.GetRenderHeight(),
            Raylib.IsWindowFocused(), Raylib.IsCursorOnScreen());
        if (look == painted || look.Width <= 0 || look.Height <= 0)
            return;
        painted = look;

        var framebuffer = new GRGlFramebufferInfo(0, Rgba8);
        using var target = new GRBackendRenderTarget(look.Width, look.Height, 0, StencilBits, framebuffer);
        using var surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);

        // Raylib sets the viewport behind Skia's back whenever the window is resized.
        context.ResetContext();
        var letterbox = Letterbox(new(look.Width, look.Height));
        runtime.Host.Log.Guard(() => new Painter(runtime).Paint(surface.Canvas, letterbox));
        context.Flush();
        Raylib.SwapScreenBuffer();
        if (++FramesPainted == 1)
            runtime.Host.Log.Debug("first frame");
    }

    /// <summary>Makes the next <see cref="Show"/> paint whatever has or hasn't changed.</summary>
    public void Invalidate() => painted = default;

    public void Dispose()
    {
        context.AbandonContext(releaseResources: true);
        context.Dispose();
        gl.Dispose();
        Raylib.CloseWindow();
    }

    private static float ScaleToFit(Vector2 room) => Math.Min(room.X / Canvas.Width, room.Y / Canvas.Height);

    private static SKRect Letterbox(Vector2 window)
    {
        var size = Vector2.Round(Canvas.Size * ScaleToFit(window));
        var corner = Vector2.Round((window - size) / 2);
        return SKRect.Create(corner.X, corner.Y, size.X, size.Y);
    }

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
    private readonly record struct Look(long SceneVersion, int Width, int Height, bool Focused, bool Hovered);
}

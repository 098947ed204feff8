using Raylib_cs;
using static Velmora.Desktop.OpenGl;

namespace Velmora.Desktop;

/// <summary>Carries a frame buffer's pixels to the window, by way of a texture, or straight to the X server.</summary>
/// <remarks>
/// The texture is laid out as the window is, and copied rather than drawn, so a driver without a graphics card has no
/// shader to compile or run. Its storage is left unsized so that the driver may keep the order of the bytes. Only the
/// rectangles that were repainted are copied, into the texture and on into the window. Without a graphics card, but
/// with an X server that can share memory, the frame is painted in memory that the server reads, and there is no
/// texture.
/// </remarks>
internal sealed unsafe class Presenter : IDisposable
{
    private static readonly uint Layout = FrameBuffer.IsBlueFirst ? Bgra : Rgba;

    /// <summary>
    /// Rectangles are copied as one if that copies no more than this many pixels that neither needs: each copy to the
    /// window waits for an answer from the X server, which costs more than a few thousand pixels.
    /// </summary>
    private const int WorthJoining = 160 * 160;

    /// <summary>More rectangles than this, as a shower of particles makes, are copied as the one that holds them all.</summary>
    private const int MostCopies = 8;

    private readonly FrameBuffer frame;
    private readonly uint texture = Rlgl.LoadTexture(null, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    private readonly uint source = Rlgl.LoadFramebuffer();
    private readonly PartialCopy? partial = PartialCopy.TryCreate();
    private readonly SharedPixels? shared;
    private IReadOnlyList<PixelRect> changed = [];
    private (int Width, int Height) shown;

    public Presenter(Runtime runtime, int width, int height)
    {
        shared = partial is null ? null : SharedPixels.TryCreate(width, height);
        frame = new FrameBuffer(runtime, width, height, shared?.Pixels ?? 0);
        if (shared is not null)
            return;

        Rlgl.EnableTexture(texture);
        TexImage2D(OpenGl.Texture2D, 0, Rgba, frame.Width, frame.Height, 0, Layout, UnsignedByte, 0);
        Rlgl.FramebufferAttach(
            source, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
    }

    public bool Suits(Runtime runtime, Vector2 size) =>
        frame.Runtime == runtime && size == new Vector2(frame.Width, frame.Height);

    /// <returns>False if the picture is as it was.</returns>
    public bool Update()
    {
        IReadOnlyList<PixelRect> repainted = [];
        frame.Runtime.Host.Log.Guard(() => repainted = frame.Update());
        changed = Join(repainted);
        if (changed.Count == 0)
            return false;
        if (shared is not null)
            return true;

        Rlgl.EnableTexture(texture);
        PixelStore(UnpackRowLength, frame.Width);
        foreach (var rect in changed)
        {
            TexSubImage2D(
                OpenGl.Texture2D, 0, rect.Left, rect.Top, rect.Width, rect.Height, Layout, UnsignedByte,
                frame.AddressOf(rect.Left, rect.Top));
        }

        PixelStore(UnpackRowLength, 0);
        return true;
    }

    /// <summary>Shows the picture in the middle of a window of that many pixels.</summary>
    /// <remarks>Only what the last <see cref="Update"/> changed, if it changed anything and the window is as it was.</remarks>
    public void Present(int width, int height)
    {
        bool whole = partial is null || changed.Count == 0 || shown != (width, height);
        bool bordered = width != frame.Width || height != frame.Height;
        shown = (width, height);
        var (x, y) = ((width - frame.Width) / 2, (height - frame.Height) / 2);
        var rects = whole ? [new PixelRect(0, 0, frame.Width, frame.Height)] : changed;
        changed = [];
        if (shared is not null)
        {
            if (whole && bordered)
                shared.Clear(width, height);
            foreach (var rect in rects)
                shared.Put(rect, x + rect.Left, y + rect.Top);
            shared.Finish();
            return;
        }

        if (whole && bordered)
            Raylib.ClearBackground(Raylib_cs.Color.Black);

        // OpenGL counts the window's rows from the bottom.
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        foreach (var rect in rects)
        {
            int bottom = Bottom(rect);
            BlitFramebuffer(
                rect.Left, rect.Top, rect.Right, rect.Bottom,
                x + rect.Left, bottom + rect.Height, x + rect.Right, bottom, ColorBuffer);
        }

        if (partial is null)
            Raylib.SwapScreenBuffer();
        else if (whole)
            partial.Show(0, 0, width, height);
        else
        {
            foreach (var rect in rects)
                partial.Show(x + rect.Left, Bottom(rect), rect.Width, rect.Height);
        }

        // Where a rectangle's lowest row falls in the window, whose rows OpenGL counts from the bottom.
        int Bottom(PixelRect rect) => y + frame.Height - rect.Bottom;
    }

    /// <summary>Joins rectangles that lie close, until none do, or all of them if there are many.</summary>
    private static List<PixelRect> Join(IReadOnlyList<PixelRect> rects)
    {
        var joined = PixelRect.Join(rects, WorthJoining);
        return joined.Count <= MostCopies ? joined : [joined.Aggregate(PixelRect.Union)];
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadTexture(texture);
        frame.Dispose();
        shared?.Dispose();
    }
}

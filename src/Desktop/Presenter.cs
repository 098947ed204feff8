using Raylib_cs;
using static Velmora.Desktop.OpenGl;

namespace Velmora.Desktop;

/// <summary>Carries a frame buffer's pixels to the window, by way of a texture.</summary>
/// <remarks>
/// The texture is laid out as the window is, and copied rather than drawn, so a driver without a graphics card has no
/// shader to compile or run. Its storage is left unsized so that the driver may keep the order of the bytes.
/// </remarks>
internal sealed unsafe class Presenter : IDisposable
{
    private static readonly uint Layout = FrameBuffer.IsBlueFirst ? Bgra : Rgba;

    private readonly FrameBuffer frame;
    private readonly uint texture = Rlgl.LoadTexture(null, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
    private readonly uint source = Rlgl.LoadFramebuffer();

    public Presenter(FrameBuffer frame)
    {
        this.frame = frame;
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
        var (top, rows) = (0, 0);
        frame.Runtime.Host.Log.Guard(() => (top, rows) = frame.Update());
        if (rows == 0)
            return false;

        Rlgl.EnableTexture(texture);
        TexSubImage2D(OpenGl.Texture2D, 0, 0, top, frame.Width, rows, Layout, UnsignedByte, frame.AddressOfRow(top));
        return true;
    }

    /// <summary>Shows the picture in the middle of a window of that many pixels.</summary>
    public void Present(int width, int height)
    {
        if (width != frame.Width || height != frame.Height)
            Raylib.ClearBackground(Raylib_cs.Color.Black);

        // OpenGL counts the window's rows from the bottom.
        var (x, y) = ((width - frame.Width) / 2, (height - frame.Height) / 2);
        Rlgl.BindFramebuffer(ReadFramebuffer, source);
        BlitFramebuffer(0, 0, frame.Width, frame.Height, x, y + frame.Height, x + frame.Width, y, ColorBuffer);
        Raylib.SwapScreenBuffer();
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(source);
        Rlgl.UnloadTexture(texture);
        frame.Dispose();
    }
}

/*
 * Binds the OpenGL calls with which Presenter fills a texture and copies it to the window. The
 * texture calls are looked up by name in the system's OpenGL library and kept as delegates, while
 * the framebuffer copy comes from Raylib's own native library.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Velmora.Desktop;

/// <summary>The little of OpenGL that the game needs and Raylib's bindings lack.</summary>
internal static class OpenGl
{
    public const uint Texture2D = 0x0DE1, Rgba = 0x1908, Bgra = 0x80E1, UnsignedByte = 0x1401;
    public const uint ReadFramebuffer = 0x8CA8, ColorBuffer = 0x4000, UnpackRowLength = 0x0CF2;

    /// <summary>
    /// Must stay above the delegates: static fields are initialised in the order they are written,
    /// and Find reads this handle.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static readonly DefineTexture TexImage2D = Find<DefineTexture>("glTexImage2D");
    public static readonly FillTexture TexSubImage2D = Find<FillTexture>("glTexSubImage2D");
    public static readonly SetPixelStore PixelStore = Find<SetPixelStore>("glPixelStorei");

    public delegate void DefineTexture(
        uint target, int level, uint storage, int width, int height, int border, uint layout, uint type, nint pixels);

    /// <summary>
    /// The pixels pointer is the rectangle's own first pixel; UnpackRowLength tells how far apart
    /// its rows lie.
    /// </summary>
    public delegate void FillTexture(
        uint target, int level, int x, int y, int width, int height, uint layout, uint type, nint pixels);

    public delegate void SetPixelStore(uint name, int value);

    /// <summary>Copies between two rectangles, each given by opposite corners.</summary>
    [DllImport(Raylib.NativeLibName, EntryPoint = "rlBlitFramebuffer")]
    public static extern void BlitFramebuffer(
        int fromX0, int fromY0, int fromX1, int fromY1, int toX0, int toY0, int toX1, int toY1, uint buffers);

    /// <summary>
    /// GetExport throws if the library lacks the name.
    /// </summary>
    private static T Find<T>(string name) =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(Library, name));
}

using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>Shows part of the window's back buffer, and leaves the rest of the window as it is.</summary>
/// <remarks>
/// Without a graphics card, a swap sends the whole window through the X server, and at sixty frames a second that
/// costs more than painting a few drifting motes. The driver can copy a rectangle instead. With a graphics card the
/// swap costs the processor nothing and keeps to the monitor's refresh, so it is left alone there.
/// </remarks>
internal sealed class PartialCopy
{
    private const int RendererName = 0x1F01;

    private readonly nint display;
    private readonly nint drawable;
    private readonly CopySubBuffer copy;

    private PartialCopy(nint display, nint drawable, CopySubBuffer copy) =>
        (this.display, this.drawable, this.copy) = (display, drawable, copy);

    private delegate void CopySubBuffer(nint display, nint drawable, int x, int y, int width, int height);

    private delegate nint GetString(int name);

    private delegate nint GetAddress(string name);

    private delegate nint GetCurrent();

    private delegate nint QueryExtensions(nint display, int screen);

    private delegate int DefaultScreen(nint display);

    /// <summary>The window's, if its driver draws on the processor and can copy rectangles; else null.</summary>
    public static PartialCopy? TryCreate()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libGL.so.1", out var gl)
            || !NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return null;

        try
        {
            var renderer = Marshal.PtrToStringUTF8(Find<GetString>(gl, "glGetString")(RendererName)) ?? "";
            bool isSoftware = new[] { "llvmpipe", "softpipe", "software" }
                .Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));
            var display = Find<GetCurrent>(gl, "glXGetCurrentDisplay")();
            var drawable = Find<GetCurrent>(gl, "glXGetCurrentDrawable")();
            if (!isSoftware || display == 0 || drawable == 0)
                return null;

            int screen = Find<DefaultScreen>(x11, "XDefaultScreen")(display);
            var query = Find<QueryExtensions>(gl, "glXQueryExtensionsString");
            var extensions = Marshal.PtrToStringUTF8(query(display, screen));
            var address = Find<GetAddress>(gl, "glXGetProcAddressARB")("glXCopySubBufferMESA");
            if (extensions?.Split(' ').Contains("GLX_MESA_copy_sub_buffer") != true || address == 0)
                return null;

            return new(display, drawable, Marshal.GetDelegateForFunctionPointer<CopySubBuffer>(address));
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Copies a rectangle of the back buffer to the window, in OpenGL's coordinates, rows from the bottom.</summary>
    public void Show(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);

    private static T Find<T>(nint library, string name) =>
        Marshal.GetDelegateForFunctionPointer<T>(NativeLibrary.GetExport(library, name));
}

using System.Runtime.InteropServices;

namespace Velmora.Desktop;

/// <summary>The frame's pixels kept in memory that the X server reads for itself, and put straight into the window.</summary>
/// <remarks>
/// Without a graphics card, OpenGL would copy the changed rectangles into a texture, then into the back buffer, and
/// then hand them to the X server. Painted here, they are not copied by the game at all: the server takes each
/// rectangle from the shared memory when it is asked to. Only for an X server on this machine whose window keeps its
/// pixels as the frame buffer does, blue first, four bytes each.
/// </remarks>
internal sealed unsafe class SharedPixels : IDisposable
{
    private const int ZPixmap = 2;
    private const int LeastSignificantFirst = 0;
    private const int Private = 0;
    private const int Create = 0x200, OwnerOnly = 0x180;
    private const int Remove = 0;
    private const int Cardinal = 6;
    private const uint Red = 0xFF0000, Blue = 0xFF;

    private static readonly ErrorHandler Failed = (_, _) =>
    {
        failed = true;
        return 0;
    };

    private static bool failed;

    private readonly nint display;
    private readonly nint window;
    private readonly nint context;
    private readonly nint image;
    private readonly SegmentInfo* segment;

    private SharedPixels(nint display, nint window, nint image, SegmentInfo* segment)
    {
        (this.display, this.window, this.image) = (display, window, image);
        this.segment = segment;
        context = XCreateGC(display, window, 0, 0);
    }

    /// <summary>Where the pixels lie, a row of four bytes to each pixel after another.</summary>
    public nint Pixels => segment->Address;

    /// <summary>Memory for a frame of that size, shared with the server of the window that the game draws in.</summary>
    /// <returns>Null where the server is elsewhere, cannot share memory, or keeps its pixels some other way.</returns>
    public static SharedPixels? TryCreate(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || !FrameBuffer.IsBlueFirst)
            return null;

        // Xlib ends the process on an error that nobody handles, such as a window that goes while it is looked at, or
        // memory that a server elsewhere cannot share.
        var handler = XSetErrorHandler(Failed);
        try
        {
            var display = glXGetCurrentDisplay();
            if (display == 0 || !XShmQueryExtension(display) || FindWindow(display, XDefaultRootWindow(display))
                    is not (var window and not 0))
                return null;

            var attributes = stackalloc byte[WindowAttributesSize];
            if (XGetWindowAttributes(display, window, attributes) == 0)
                return null;
            int depth = *(int*)(attributes + DepthOffset);
            var visual = *(Visual**)(attributes + VisualOffset);
            if (depth is not (24 or 32) || visual->RedMask != Red || visual->BlueMask != Blue)
                return null;

            var segment = (SegmentInfo*)NativeMemory.AllocZeroed((nuint)sizeof(SegmentInfo));
            var image = XShmCreateImage(display, (nint)visual, (uint)depth, ZPixmap, 0, segment, (uint)width, (uint)height);
            if (image == 0)
            {
                NativeMemory.Free(segment);
                return null;
            }

            var layout = (ImageLayout*)image;
            if (layout->ByteOrder != LeastSignificantFirst || layout->BitsPerPixel != 32
                || layout->BytesPerLine != width * 4 || !Attach(display, segment, (nint)width * height * 4))
            {
                _ = XFree(image);
                NativeMemory.Free(segment);
                return null;
            }

            layout->Data = segment->Address;
            return new(display, window, image, segment);
        }
        catch (Exception failure) when (failure is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        finally
        {
            _ = XSetErrorHandler(handler);
        }
    }

    /// <summary>Puts a rectangle of the frame into the window, with its top left corner at x, y.</summary>
    public void Put(PixelRect rect, int x, int y) => XShmPutImage(
        display, window, context, image, rect.Left, rect.Top, x, y, (uint)rect.Width, (uint)rect.Height, false);

    /// <summary>Blackens the whole window, as under a frame that is smaller than it.</summary>
    public void Clear(int width, int height)
    {
        _ = XSetForeground(display, context, 0);
        _ = XFillRectangle(display, window, context, 0, 0, (uint)width, (uint)height);
    }

    /// <summary>Waits until the server has taken what it was given, so that the frame may be painted again.</summary>
    public void Finish() => _ = XSync(display, false);

    public void Dispose()
    {
        _ = XShmDetach(display, segment);
        _ = XSync(display, false);
        _ = shmdt(segment->Address);
        _ = XFree(image);
        _ = XFreeGC(display, context);
        NativeMemory.Free(segment);
    }

    /// <summary>Makes the shared memory, and has the server take it on; it is freed once both have let go.</summary>
    private static bool Attach(nint display, SegmentInfo* segment, nint size)
    {
        segment->Id = shmget(Private, size, Create | OwnerOnly);
        if (segment->Id < 0)
            return false;

        segment->Address = shmat(segment->Id, 0, 0);
        failed = false;
        bool attached = segment->Address != -1 && XShmAttach(display, segment);
        if (attached)
        {
            _ = XSync(display, false);
            attached = !failed;
        }
        _ = shmctl(segment->Id, Remove, 0);
        if (!attached && segment->Address != -1)
            _ = shmdt(segment->Address);
        return attached;
    }

    /// <summary>The window that this process opened, which says so in its _NET_WM_PID.</summary>
    /// <remarks>Raylib's handle is its own, not the X window, and OpenGL's drawable is another object again.</remarks>
    private static nint FindWindow(nint display, nint root)
    {
        var pid = XInternAtom(display, "_NET_WM_PID", true);
        return pid == 0 ? 0 : Search(root, depth: 0);

        nint Search(nint parent, int depth)
        {
            if (depth > 3 || XQueryTree(display, parent, out _, out _, out var children, out uint count) == 0)
                return 0;

            try
            {
                for (int i = 0; i < count; i++)
                {
                    var child = ((nint*)children)[i];
                    var found = IsOurs(child) ? child : Search(child, depth + 1);
                    if (found != 0)
                        return found;
                }

                return 0;
            }
            finally
            {
                if (children != 0)
                    _ = XFree(children);
            }
        }

        bool IsOurs(nint window)
        {
            failed = false;
            if (XGetWindowProperty(display, window, pid, 0, 1, false, Cardinal, out _, out int format, out var items,
                    out _, out var value) != 0 || value == 0)
                return false;

            bool ours = !failed && format == 32 && items == 1 && *(long*)value == Environment.ProcessId;
            _ = XFree(value);
            return ours;
        }
    }

    private delegate int ErrorHandler(nint display, nint error);

    private const int WindowAttributesSize = 256, DepthOffset = 20, VisualOffset = 24;

    [StructLayout(LayoutKind.Sequential)]
    private struct SegmentInfo
    {
        public nint Segment;
        public int Id;
        public nint Address;
        public int ReadOnly;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Visual
    {
        public nint Extension;
        public nint Id;
        public int Class;
        public nuint RedMask, GreenMask, BlueMask;
    }

    /// <summary>The start of Xlib's image: enough to check its layout and give it its pixels.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ImageLayout
    {
        public int Width, Height, Offset, Format;
        public nint Data;
        public int ByteOrder, BitmapUnit, BitOrder, BitmapPad, Depth, BytesPerLine, BitsPerPixel;
    }

    [DllImport("libGL.so.1")]
    private static extern nint glXGetCurrentDisplay();

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(ErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern nint XSetErrorHandler(nint handler);

    [DllImport("libX11.so.6")]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport("libX11.so.6")]
    private static extern nint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(
        nint display, nint window, nint property, long offset, long length, bool delete, nint type,
        out nint actualType, out int format, out nuint items, out nuint bytesAfter, out nint value);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowAttributes(nint display, nint window, byte* attributes);

    [DllImport("libX11.so.6")]
    private static extern nint XCreateGC(nint display, nint drawable, nuint mask, nint values);

    [DllImport("libX11.so.6")]
    private static extern int XFreeGC(nint display, nint context);

    [DllImport("libX11.so.6")]
    private static extern int XSetForeground(nint display, nint context, nuint pixel);

    [DllImport("libX11.so.6")]
    private static extern int XFillRectangle(nint display, nint drawable, nint context, int x, int y, uint width, uint height);

    [DllImport("libX11.so.6")]
    private static extern int XSync(nint display, bool discard);

    [DllImport("libX11.so.6")]
    private static extern int XFree(nint data);

    [DllImport("libXext.so.6")]
    private static extern bool XShmQueryExtension(nint display);

    [DllImport("libXext.so.6")]
    private static extern nint XShmCreateImage(
        nint display, nint visual, uint depth, int format, nint data, SegmentInfo* segment, uint width, uint height);

    [DllImport("libXext.so.6")]
    private static extern bool XShmAttach(nint display, SegmentInfo* segment);

    [DllImport("libXext.so.6")]
    private static extern bool XShmDetach(nint display, SegmentInfo* segment);

    [DllImport("libXext.so.6")]
    private static extern bool XShmPutImage(
        nint display, nint drawable, nint context, nint image, int sourceX, int sourceY, int x, int y, uint width,
        uint height, bool sendEvent);

    [DllImport("libc")]
    private static extern int shmget(int key, nint size, int flags);

    [DllImport("libc")]
    private static extern nint shmat(int id, nint address, int flags);

    [DllImport("libc")]
    private static extern int shmdt(nint address);

    [DllImport("libc")]
    private static extern int shmctl(int id, int command, nint buffer);
}

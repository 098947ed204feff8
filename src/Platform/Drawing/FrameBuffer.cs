using SkiaSharp;

namespace Velmora.Platform;

/// <summary>A rectangle of a frame buffer's pixels, counted from its top left corner.</summary>
public readonly record struct PixelRect(int Left, int Top, int Width, int Height)
{
    public int Area => Width * Height;
    public int Right => Left + Width;
    public int Bottom => Top + Height;

    /// <summary>The smallest rectangle that holds both.</summary>
    public static PixelRect Union(PixelRect a, PixelRect b)
    {
        var (left, top) = (Math.Min(a.Left, b.Left), Math.Min(a.Top, b.Top));
        return new(left, top, Math.Max(a.Right, b.Right) - left, Math.Max(a.Bottom, b.Bottom) - top);
    }

    /// <summary>
    /// Joins rectangles, in the order given, while the union of two holds no more than <paramref name="waste"/> pixels
    /// that neither does. The rectangles that are left may still overlap.
    /// </summary>
    public static List<PixelRect> Join(IEnumerable<PixelRect> rects, int waste)
    {
        List<PixelRect> joined = [];
        foreach (var rect in rects)
        {
            var grown = rect;
            for (int index = joined.FindIndex(Joins); index >= 0; index = joined.FindIndex(Joins))
            {
                grown = Union(grown, joined[index]);
                joined.RemoveAt(index);
            }

            joined.Add(grown);

            bool Joins(PixelRect other) =>
                Union(grown, other).Area - grown.Area - other.Area + Overlap(grown, other) <= waste;
        }

        return joined;
    }

    private static int Overlap(PixelRect a, PixelRect b) =>
        Math.Max(0, Math.Min(a.Right, b.Right) - Math.Max(a.Left, b.Left))
        * Math.Max(0, Math.Min(a.Bottom, b.Bottom) - Math.Max(a.Top, b.Top));
}

/// <summary>
/// The canvas as pixels, kept from frame to frame. Only what has changed is repainted: a few small rectangles on this
/// thread, or bands side by side on several if there is much.
/// </summary>
/// <param name="pixels">Memory of its own for the pixels, a row after another and four bytes to each, which must
/// outlive the frame buffer; if none is given, it keeps its own.</param>
public sealed class FrameBuffer(Runtime runtime, int width, int height, nint pixels = 0) : IDisposable
{
    private const int BandHeight = 48;

    /// <summary>Fewer pixels than this are painted sooner than other threads are woken.</summary>
    private const int WorthSharing = 120_000;

    /// <summary>Two rectangles are painted as one if that paints no more than this many pixels that neither needs.</summary>
    private const int WorthJoining = 64 * 64;

    /// <summary>More rectangles than this are painted as bands, each the union of what crosses it.</summary>
    private const int MostRectangles = 200;

    private readonly SKBitmap bitmap = Bitmap(width, height, pixels);
    private readonly Painter painter = new(runtime);
    private readonly Damage damage = new();
    private bool isBlank = true;

    /// <summary>Whether a pixel's four bytes are blue, green, red, alpha; if not, red comes first.</summary>
    public static bool IsBlueFirst => SKImageInfo.PlatformColorType == SKColorType.Bgra8888;

    public Runtime Runtime => runtime;
    public int Width => width;
    public int Height => height;

    /// <summary>Brings the pixels up to date with the scene.</summary>
    /// <returns>The rectangles that were repainted, which may overlap; there may be none.</returns>
    public IReadOnlyList<PixelRect> Update()
    {
        var whole = SKRectI.Create(width, height);
        var drawn = painter.Prepare(whole);
        var changed = damage.Update(drawn).Select(ToPixels).Select(rect => SKRectI.Intersect(rect, whole))
            .Where(rect => !rect.IsEmpty);
        var rects = Join(isBlank ? [whole] : [.. changed]);
        isBlank = false;
        if (rects.Count == 0)
            return [];

        if (rects.Sum(rect => rect.Width * rect.Height) < WorthSharing)
        {
            // One pass over the scene, held to the rectangles, and only with what lies over them.
            var reaches = damage.Reaches.Select(ToPixels).ToList();
            using var region = new SKRegion();
            rects.ForEach(rect => region.Op(rect, SKRegionOperation.Union));
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRegion(region);
            painter.Paint(canvas, whole, drawn.Where((_, index) => rects.Exists(reaches[index].IntersectsWith)));
        }
        else
        {
            // The scene belongs to this thread, so the others are handed a recording of it, each for a strip.
            using var recorder = new SKPictureRecorder();
            painter.Paint(recorder.BeginRecording(rects.Aggregate(SKRectI.Union)), whole, drawn);
            using var recording = recorder.EndRecording();
            int strips = Math.Max(1, Math.Min(Environment.ProcessorCount, height / BandHeight));
            Parallel.For(0, strips, strip => Repaint(
                rects, new SKRectI(0, height * strip / strips, width, height * (strip + 1) / strips), recording));
        }

        return [.. rects.Select(ToPixelRect)];
    }

    public nint AddressOfRow(int row) => bitmap.GetAddress(0, row);

    public nint AddressOf(int x, int y) => bitmap.GetAddress(x, y);

    public void Dispose() => bitmap.Dispose();

    private static SKBitmap Bitmap(int width, int height, nint pixels)
    {
        if (pixels == 0)
            return new(width, height);

        var bitmap = new SKBitmap();
        var info = new SKImageInfo(width, height, SKImageInfo.PlatformColorType, SKAlphaType.Premul);
        if (!bitmap.InstallPixels(info, pixels, info.RowBytes))
            throw new ArgumentException("The pixels cannot be painted on.", nameof(pixels));
        return bitmap;
    }

    private static PixelRect ToPixelRect(SKRectI rect) => new(rect.Left, rect.Top, rect.Width, rect.Height);

    /// <summary>With a margin for soft edges and for pictures that are moved onto whole pixels.</summary>
    private SKRectI ToPixels(Rect rect)
    {
        var pixels = Painter.ToPixels(SKRect.Create(width, height)).MapRect(Painter.Flip(rect));
        return SKRectI.Round(SKRect.Inflate(pixels, 2, 2));
    }

    /// <summary>
    /// Joins rectangles whose union holds little that neither does, until none do. They may still overlap, which the
    /// clip takes care of. Too many are painted as bands instead.
    /// </summary>
    private List<SKRectI> Join(List<SKRectI> rects)
    {
        var joined = PixelRect.Join(rects.OrderBy(rect => rect.Top).Select(ToPixelRect), WorthJoining)
            .Select(rect => new SKRectI(rect.Left, rect.Top, rect.Right, rect.Bottom)).ToList();
        return joined.Count <= MostRectangles ? joined : BandsOver(joined);
    }

    private List<SKRectI> BandsOver(List<SKRectI> rects)
    {
        List<SKRectI> bands = [];
        for (int top = 0; top < height; top += BandHeight)
        {
            var strip = new SKRectI(0, top, width, Math.Min(top + BandHeight, height));
            var parts = rects.Where(strip.IntersectsWith).Select(rect => SKRectI.Intersect(strip, rect));
            if (parts.Any())
                bands.Add(parts.Aggregate(SKRectI.Union));
        }

        return bands;
    }

    /// <summary>Repaints those parts of the rectangles that lie in the strip.</summary>
    private void Repaint(List<SKRectI> rects, SKRectI strip, SKPicture recording)
    {
        using var region = new SKRegion();
        foreach (var rect in rects.Where(strip.IntersectsWith))
            region.Op(SKRectI.Intersect(rect, strip), SKRegionOperation.Union);
        if (region.IsEmpty)
            return;

        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRegion(region);
        recording.Playback(canvas);
    }
}

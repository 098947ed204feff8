using SkiaSharp;

namespace Velmora.Platform;

/// <summary>
/// The canvas as pixels, kept from frame to frame. Only what has changed is repainted, in bands side by side.
/// </summary>
public sealed class FrameBuffer(Runtime runtime, int width, int height) : IDisposable
{
    private const int BandHeight = 48;

    /// <summary>Fewer pixels than this are painted sooner than other threads are woken.</summary>
    private const int WorthSharing = 120_000;

    private readonly SKBitmap bitmap = new(width, height);
    private readonly Painter painter = new(runtime);
    private readonly Damage damage = new();
    private bool isBlank = true;

    /// <summary>Whether a pixel's four bytes are blue, green, red, alpha; if not, red comes first.</summary>
    public static bool IsBlueFirst => SKImageInfo.PlatformColorType == SKColorType.Bgra8888;

    public Runtime Runtime => runtime;
    public int Width => width;
    public int Height => height;

    /// <summary>Brings the pixels up to date with the scene.</summary>
    /// <returns>The rows that were repainted, counted from the top; there may be none.</returns>
    public (int Top, int Rows) Update()
    {
        var whole = SKRectI.Create(width, height);
        var drawn = painter.Prepare(whole);
        List<SKRectI> changed = [.. damage.Update(drawn).Select(ToPixels)];
        var bands = Bands(isBlank ? [whole] : changed);
        isBlank = false;
        if (bands.Count == 0)
            return (0, 0);

        // The scene belongs to this thread, so the others are handed a recording of it.
        var repainted = bands.Aggregate(SKRectI.Union);
        using var recorder = new SKPictureRecorder();
        painter.Paint(recorder.BeginRecording(repainted), whole, drawn);
        using var recording = recorder.EndRecording();

        if (bands.Sum(band => band.Width * band.Height) < WorthSharing)
            bands.ForEach(band => Repaint(band, recording));
        else
            Parallel.ForEach(bands, band => Repaint(band, recording));
        return (repainted.Top, repainted.Height);
    }

    public nint AddressOfRow(int row) => bitmap.GetAddress(0, row);

    public void Dispose() => bitmap.Dispose();

    /// <summary>With a margin for soft edges and for pictures that are moved onto whole pixels.</summary>
    private SKRectI ToPixels(Rect rect)
    {
        var pixels = Painter.ToPixels(SKRect.Create(width, height)).MapRect(Painter.Flip(rect));
        return SKRectI.Round(SKRect.Inflate(pixels, 2, 2));
    }

    private List<SKRectI> Bands(List<SKRectI> changed)
    {
        List<SKRectI> bands = [];
        for (int top = 0; top < height; top += BandHeight)
        {
            var strip = new SKRectI(0, top, width, Math.Min(top + BandHeight, height));
            var parts = changed.Where(strip.IntersectsWith).Select(rect => SKRectI.Intersect(strip, rect));
            if (parts.Any())
                bands.Add(parts.Aggregate(SKRectI.Union));
        }

        return bands;
    }

    private void Repaint(SKRectI band, SKPicture recording)
    {
        using var canvas = new SKCanvas(bitmap);
        canvas.ClipRect(band);
        recording.Playback(canvas);
    }
}

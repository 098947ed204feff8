using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velmora.Bake.Art;

/// <summary>A sprite as WebP, and the part of the frame it was cut from; both empty if it draws nothing.</summary>
/// <remarks>All sprites of a drawing are cut from one grid of pixels, which is why they meet without seams.</remarks>
public sealed record Cutout(SKRectI Pixels, byte[] WebP)
{
    /// <summary>How finely pictures are baked.</summary>
    public const float PixelsPerUnit = 1.5f;

    /// <summary>The WebP quality.</summary>
    public const int Quality = 85;

    /// <summary>Crops a rendered frame to what was drawn, plus a clear margin.</summary>
    public static Cutout From(SKBitmap frame, int margin)
    {
        if (DrawnBounds(frame) is not { } bounds)
            return new(SKRectI.Empty, []);
        bounds = SKRectI.Intersect(SKRectI.Inflate(bounds, margin, margin), frame.Info.Rect);

        using var all = frame.PeekPixels();
        using var cropped = all.ExtractSubset(bounds)!;
        using var webP = cropped.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, Quality))!;
        return new(bounds, webP.ToArray());
    }

    /// <summary>Reads what <see cref="ToBytes"/> wrote.</summary>
    public static Cutout FromBytes(byte[] bytes) =>
        new(MemoryMarshal.Read<SKRectI>(bytes), bytes[Marshal.SizeOf<SKRectI>()..]);

    /// <summary>The form the cache keeps.</summary>
    public byte[] ToBytes() => [.. MemoryMarshal.AsBytes<SKRectI>([Pixels]), .. WebP];

    private static SKRectI? DrawnBounds(SKBitmap frame)
    {
        // Premultiplied, so a clear pixel is all zeros.
        var pixels = MemoryMarshal.Cast<byte, uint>(frame.GetPixelSpan());
        SKRectI? bounds = null;
        for (var y = 0; y < frame.Height; y++)
        {
            var row = pixels.Slice(y * frame.Width, frame.Width);
            var left = row.IndexOfAnyExcept(0u);
            if (left < 0)
                continue;
            var drawn = new SKRectI(left, y, row.LastIndexOfAnyExcept(0u) + 1, y + 1);
            bounds = SKRectI.Union(bounds ?? drawn, drawn);
        }

        return bounds;
    }
}

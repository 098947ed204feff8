using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Svg.Skia;

namespace Velmora.Bake.Art;

/// <summary>Keeps every rendered sprite under the hash of all that went into it. Checkouts may share one.</summary>
public sealed class CutoutCache(string folder, GameFont font)
{
    // Raise the first number when a change to the rendering code changes its pictures.
    private static readonly string Recipe =
        $"1 {Cutout.PixelsPerUnit} {Cutout.Quality} "
        + $"{typeof(SKSvg).Assembly.FullName} {typeof(SKBitmap).Assembly.FullName}";

    private int rendered;

    /// <summary>How many sprites were not in the cache.</summary>
    public int Rendered => rendered;

    /// <summary>The cutout of a composed sprite, rendered only if it never has been.</summary>
    public Cutout Get(string svg, SKSize frame, int margin)
    {
        var lettering = svg.Contains("<text", StringComparison.Ordinal) ? font.Hash : "";
        var key = SHA256.HashData(Encoding.UTF8.GetBytes($"{Recipe} {margin} {lettering} {svg}"));
        var path = Path.GetFullPath(Path.Combine(folder, Convert.ToHexStringLower(key)));
        if (File.Exists(path))
            return Cutout.FromBytes(File.ReadAllBytes(path));

        using var bitmap = Rasteriser.Render(svg, frame, Cutout.PixelsPerUnit, font);
        var cutout = Cutout.From(bitmap, margin);
        AtomicFile.Write(path, cutout.ToBytes());
        Interlocked.Increment(ref rendered);
        return cutout;
    }
}

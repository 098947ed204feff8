using SkiaSharp;

namespace Velmora.Platform;

/// <summary>Decoded pictures: each is read when it is first painted and freed when no object uses it any more.</summary>
internal sealed class PictureCache(ContentFolder content, ILog log) : IDisposable
{
    /// <summary>Sprites of more square units than this are decoded no finer than the window can show.</summary>
    private const float LargeArea = 100_000;

    private readonly Dictionary<object, SKImage?> images = new(ReferenceEqualityComparer.Instance);
    private bool releaseRequested;

    /// <summary>Pixels to a unit on the surface being painted.</summary>
    public float Resolution
    {
        get;
        set
        {
            if (field != value)
                Release(keep: []);
            field = value;
        }
    }

    public SKImage? Get(AtlasEntry entry)
    {
        if (entry.File is not null && !images.ContainsKey(entry))
            Keep(entry, Decode(entry));
        return images.GetValueOrDefault(entry);
    }

    /// <summary>Decodes side by side those not yet at hand, so that a new screen waits only for its largest.</summary>
    public void Prepare(IEnumerable<AtlasEntry> entries)
    {
        AtlasEntry[] wanted = [.. entries.Where(entry => entry.File is not null && !images.ContainsKey(entry)).Distinct()];
        if (wanted.Length < 2)
            return;

        var decoded = new SKImage?[wanted.Length];
        Parallel.For(0, wanted.Length, i => decoded[i] = Decode(wanted[i]));
        foreach (var (entry, image) in wanted.Zip(decoded))
            Keep(entry, image);
    }

    public SKImage? Get(Picture picture)
    {
        if (!images.TryGetValue(picture, out var image))
            images[picture] = image = SKImage.FromEncodedData(picture.Encoded);
        return image;
    }

    public void RequestRelease() => releaseRequested = true;

    public void ReleaseIfRequested(Scene scene)
    {
        if (releaseRequested && images.Count > 0)
            Release(keep: [.. scene.Root.Subtree().Select(node => PictureOf(node.Widget))]);
        releaseRequested = false;
    }

    public void Dispose() => Release(keep: []);

    private static object? PictureOf(Widget? widget) => widget switch
    {
        Sprite sprite => (object?)sprite.Picture ?? sprite.Entry,
        Particles particles => particles.Sprite,
        _ => null,
    };

    private void Release(HashSet<object?> keep)
    {
        foreach (var (key, image) in images.Where(pair => !keep.Contains(pair.Key)).ToArray())
        {
            image?.Dispose();
            images.Remove(key);
        }
    }

    private void Keep(AtlasEntry entry, SKImage? image)
    {
        images[entry] = image;
        if (image is null)
            log.Fault($"The picture \"{entry.File}\" can't be read.");
    }

    private SKImage? Decode(AtlasEntry entry)
    {
        using var codec = content.FindFile(entry.File!) is { } file ? SKCodec.Create(file) : null;
        if (codec is null)
            return null;

        var units = entry.Bounds.Size;
        float scale = units.X * units.Y > LargeArea ? Math.Min(1, Resolution * units.X / codec.Info.Width) : 1;
        var size = codec.GetScaledDimensions(scale);
        var alpha = codec.Info.IsOpaque ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, alpha));
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }
}

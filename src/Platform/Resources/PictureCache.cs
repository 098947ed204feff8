using SkiaSharp;

namespace Velmora.Platform;

/// <summary>
/// Decoded pictures. Each is read on another thread when it comes onto the canvas, and waited for only when it must be
/// painted. Of those that are out of sight, the ones seen last are kept, since speakers and places come back.
/// </summary>
internal sealed class PictureCache(ContentFolder content, ILog log) : IDisposable
{
    /// <summary>Sprites of more square units than this are decoded no finer than the window can show.</summary>
    private const float LargeArea = 100_000;

    /// <summary>What the pictures that are off the canvas may hold between them.</summary>
    private const long SpareBytes = 12 << 20;

    private readonly Dictionary<object, Slot> slots = new(ReferenceEqualityComparer.Instance);
    private long frame;
    private bool releaseRequested;

    /// <summary>Pixels to a unit on the surface being painted.</summary>
    public float Resolution
    {
        get;
        set
        {
            if (field != value)
                Dispose();
            field = value;
        }
    }

    /// <summary>Begins a frame, and sets about decoding those of its sprites that are not yet at hand.</summary>
    public void Prepare(IEnumerable<AtlasEntry> entries)
    {
        frame++;
        foreach (var entry in entries.Where(entry => entry.File is not null))
            SlotOf(entry);
    }

    /// <summary>Decodes hidden sprites one at a time, which leaves the other threads to what is on show.</summary>
    public void KeepReady(IEnumerable<AtlasEntry> entries)
    {
        foreach (var entry in entries.Where(entry => entry.File is not null))
        {
            if (!SlotOf(entry).Image.IsValueCreated)
                return;
        }
    }

    public SKImage? Get(AtlasEntry entry)
    {
        if (entry.File is null)
            return null;

        var slot = SlotOf(entry);
        if (slot.Image.Value is null && !slot.IsReported)
        {
            slot.IsReported = true;
            log.Fault($"The picture \"{entry.File}\" can't be read.");
        }

        return slot.Image.Value;
    }

    public SKImage? Get(Picture picture)
    {
        if (!slots.TryGetValue(picture, out var slot))
            slots[picture] = slot = new Slot(() => SKImage.FromEncodedData(picture.Encoded));
        slot.LastFrame = frame;
        return slot.Image.Value;
    }

    public void RequestRelease() => releaseRequested = true;

    public void ReleaseIfRequested()
    {
        if (!releaseRequested)
            return;

        releaseRequested = false;
        long kept = 0;
        var spare = slots.Where(pair => pair.Value.LastFrame < frame && pair.Value.Image.IsValueCreated);
        foreach (var (key, slot) in spare.OrderByDescending(pair => pair.Value.LastFrame).ToArray())
        {
            kept += slot.Image.Value?.Info.BytesSize ?? 0;
            if (kept <= SpareBytes)
                continue;

            slot.Image.Value?.Dispose();
            slots.Remove(key);
        }
    }

    public void Dispose()
    {
        foreach (var slot in slots.Values)
            slot.Image.Value?.Dispose();
        slots.Clear();
    }

    private Slot SlotOf(AtlasEntry entry)
    {
        if (!slots.TryGetValue(entry, out var slot))
        {
            var fresh = slots[entry] = slot = new Slot(() => Decode(entry));
            _ = Task.Run(() => fresh.Image.Value);
        }

        slot.LastFrame = frame;
        return slot;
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
        using var bitmap = SKBitmap.Decode(codec, new SKImageInfo(size.Width, size.Height) { AlphaType = alpha });
        bitmap?.SetImmutable();
        return bitmap is null ? null : SKImage.FromBitmap(bitmap);
    }

    /// <summary>A picture that is decoded by whichever thread asks for it first.</summary>
    private sealed class Slot(Func<SKImage?> decode)
    {
        public Lazy<SKImage?> Image { get; } = new(decode);
        public long LastFrame { get; set; }
        public bool IsReported { get; set; }
    }
}

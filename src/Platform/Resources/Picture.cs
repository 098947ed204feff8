using SkiaSharp;

namespace Velmora.Platform;

/// <summary>A picture that stands in no atlas, such as a download.</summary>
public sealed class Picture
{
    internal Picture(byte[] encoded, Vector2 size)
    {
        Encoded = encoded;
        Size = size;
    }

    public Vector2 Size { get; }

    internal byte[] Encoded { get; }

    /// <summary>Reads a PNG, JPEG or WebP file's bytes, a pixel to a unit; null if they are none of these.</summary>
    public static Picture? FromBytes(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is null ? null : new Picture(bytes, new Vector2(codec.Info.Width, codec.Info.Height));
    }
}

using System.Buffers.Binary;

namespace Velmora.Platform;

/// <summary>Reads the length of an Ogg Vorbis file without decoding it.</summary>
public static class OggFile
{
    private const int LongestPage = 65307;

    /// <summary>The last page's sample count over the first page's sample rate; 0 for what is not Ogg Vorbis.</summary>
    public static float Seconds(string file)
    {
        using var handle = File.OpenHandle(file);
        long size = RandomAccess.GetLength(handle);
        Span<byte> head = stackalloc byte[64];
        Span<byte> tail = new byte[Math.Min(size, LongestPage)];
        RandomAccess.Read(handle, head, 0);
        RandomAccess.Read(handle, tail, size - tail.Length);

        int header = head.IndexOf("\u0001vorbis"u8);
        int lastPage = tail.LastIndexOf("OggS"u8);
        if (header is < 0 or > 48 || lastPage < 0 || lastPage + 14 > tail.Length)
            return 0;

        int rate = BinaryPrimitives.ReadInt32LittleEndian(head[(header + 12)..]);
        long samples = BinaryPrimitives.ReadInt64LittleEndian(tail[(lastPage + 6)..]);
        return rate > 0 ? (float)samples / rate : 0;
    }
}

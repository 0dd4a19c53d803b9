using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zeto.TestSupport;

/// <summary>Writes tiny, complete PNG files.</summary>
public static class TestPng
{
    /// <summary>A valid 8-bit RGBA PNG of the given size, all pixels transparent.</summary>
    public static byte[] Transparent(int width, int height) => Encode(width, height, 6, new byte[width * height * 4], [0]);

    /// <summary>
    /// A PNG of an 8-bit colour type (0 grey, 2 RGB, 3 palette, 4 grey and alpha, 6 RGBA) from its
    /// rows of raw pixels, row y filtered with <paramref name="filters"/>[y % length], the
    /// compressed data split over <paramref name="dataChunks"/> chunks, with a text chunk when a
    /// <paramref name="comment"/> is given. A depth of 16 takes two bytes a sample;
    /// <paramref name="interlace"/> is written as given (the rows are not laid out for it).
    /// </summary>
    public static byte[] Encode(int width, int height, byte colourType, byte[] raw, int[] filters, byte[]? palette = null,
        byte[]? transparency = null, int dataChunks = 1, byte depth = 8, byte interlace = 0, string? comment = null)
    {
        int bpp = colourType switch { 0 or 3 => 1, 2 => 3, 4 => 2, _ => 4 } * (depth == 16 ? 2 : 1);
        int stride = width * bpp;
        using var compressed = new MemoryStream();
        using (var z = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            var previous = new byte[stride];
            var row = new byte[1 + stride];
            for (int y = 0; y < height; y++)
            {
                var current = raw.AsSpan(y * stride, stride);
                int filter = filters[y % filters.Length];
                row[0] = (byte)filter;
                for (int i = 0; i < stride; i++)
                {
                    int a = i >= bpp ? current[i - bpp] : 0, b = previous[i], c = i >= bpp ? previous[i - bpp] : 0;
                    int predicted = filter switch
                    {
                        1 => a,
                        2 => b,
                        3 => (a + b) >> 1,
                        4 => Paeth(a, b, c),
                        _ => 0,
                    };
                    row[1 + i] = (byte)(current[i] - predicted);
                }

                z.Write(row);
                current.CopyTo(previous);
            }
        }

        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = depth;
        ihdr[9] = colourType;
        ihdr[12] = interlace;
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", ihdr);
        if (comment != null)
        {
            Chunk(png, "tEXt", Encoding.ASCII.GetBytes("Comment\0" + comment));
        }

        if (palette != null)
        {
            Chunk(png, "PLTE", palette);
        }

        if (transparency != null)
        {
            Chunk(png, "tRNS", transparency);
        }

        byte[] data = compressed.ToArray();
        int size = (data.Length + dataChunks - 1) / dataChunks;
        for (int at = 0; at < data.Length; at += size)
        {
            Chunk(png, "IDAT", data[at..Math.Min(data.Length, at + size)]);
        }

        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        to.Write(head);
        to.Write(data);
        uint crc = Crc32(data, Crc32(head.AsSpan(4), 0xFFFFFFFFu)) ^ 0xFFFFFFFFu;
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, crc);
        to.Write(tail);
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes, uint crc)
    {
        foreach (byte b in bytes)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return crc;
    }
}

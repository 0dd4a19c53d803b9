using System.Buffers.Binary;

namespace Zeto.Engine.Assets;

/// <summary>Reads the pixel size from a PNG header (IHDR) without decoding the picture.</summary>
public static class PngInfo
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static (int Width, int Height) ReadSize(string fullPath)
    {
        Span<byte> header = stackalloc byte[24];
        using (var stream = File.OpenRead(fullPath))
        {
            int read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            if (read < header.Length)
            {
                throw new AssetException($"{fullPath}: too short to be a PNG file");
            }
        }

        if (!header[..8].SequenceEqual(Signature) || header[12] != (byte)'I' || header[13] != (byte)'H'
            || header[14] != (byte)'D' || header[15] != (byte)'R')
        {
            throw new AssetException($"{fullPath}: not a PNG file");
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0)
        {
            throw new AssetException($"{fullPath}: PNG header gives an empty size {width}x{height}");
        }

        return (width, height);
    }
}

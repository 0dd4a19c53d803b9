using System.Buffers.Binary;

namespace Zeto.Engine.Assets;

/// <summary>Reads the pixel size from a PNG header (IHDR) without decoding the picture.</summary>
public static class PngInfo
{
    /// <summary>The largest width or height accepted; larger ones would not fit a texture.</summary>
    public const int MaxSide = 8192;

    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="fullPath">The file to read.</param>
    /// <param name="label">How messages name it: its path relative to content/.</param>
    public static (int Width, int Height) ReadSize(string fullPath, string label)
    {
        string what = ContentFile.Describe(ContentKind.Picture, label);
        Span<byte> header = stackalloc byte[24];
        using (var stream = ContentFile.OpenRead(fullPath, label, ContentKind.Picture))
        {
            int read;
            try
            {
                read = stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false);
            }
            catch (IOException e)
            {
                throw new AssetException($"{what} cannot be read: {e.Message}", e);
            }

            if (read < header.Length)
            {
                throw new AssetException($"{what}: too short to be a PNG file");
            }
        }

        if (!header[..8].SequenceEqual(Signature) || BinaryPrimitives.ReadInt32BigEndian(header[8..12]) != 13
            || !header[12..16].SequenceEqual("IHDR"u8))
        {
            throw new AssetException($"{what}: not a PNG file");
        }

        int width = BinaryPrimitives.ReadInt32BigEndian(header[16..20]);
        int height = BinaryPrimitives.ReadInt32BigEndian(header[20..24]);
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new AssetException($"{what}: PNG header gives the size {(uint)width}x{(uint)height} (at most {MaxSide}x{MaxSide})");
        }

        return (width, height);
    }
}

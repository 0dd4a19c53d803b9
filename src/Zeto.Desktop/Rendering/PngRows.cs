/*
 * Turns a PNG stream into one premultiplied RGBA buffer in a single forward pass. TryDecode checks
 * the signature and header, gathers palette and transparency until the first IDAT chunk, then
 * returns from inside that case, so nothing after the pixel data affects the result. From there
 * Rows pulls inflated bytes through ZLibStream, which pulls file bytes through ChunkedData; each
 * row is unfiltered in place and expanded into its slice of the result. False means another
 * decoder may try after rewinding the stream, while InvalidDataException means the picture is
 * given up; PicturePrefetch.Decode relies on that difference.
 */
using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.IO.Compression;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// Decodes the PNG forms pictures are saved in (8 bits a channel, not interlaced: grey, grey and
/// alpha, RGB, RGBA, palette; transparency chunks honoured) row by row, straight into one
/// premultiplied RGBA array. The system's zlib inflates, and only two rows of the file's pixels
/// are held besides the result, where a whole-image decoder holds the inflated image and the
/// result side by side; the result is native memory (<see cref="PixelBuffer"/>). Other forms are
/// left to the general decoder (<see cref="TryDecode"/> says no).
/// </summary>
public static class PngRows
{
    private static readonly byte[] Signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>Sides above this are refused (the content checks allow 8192).</summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// False when the file is a PNG form this decoder leaves to others (the stream is then
    /// positioned anywhere). Throws <see cref="InvalidDataException"/> for a damaged file of a form it reads.
    /// </summary>
    public static bool TryDecode(Stream png, out int width, out int height, [NotNullWhen(true)] out PixelBuffer? rgba)
    {
        width = height = 0;
        rgba = null;
        Span<byte> head = stackalloc byte[8];
        // A wrong or short signature is no error here: it returns false, so files that are not PNG
        // still reach the general decoder.
        if (!ReadExactly(png, head) || !head.SequenceEqual(Signature))
        {
            return false;
        }

        var header = ReadChunkHeader(png) ?? throw new InvalidDataException("no header chunk");
        if (header.Type != "IHDR" || header.Length != 13)
        {
            throw new InvalidDataException("the first chunk is not a 13-byte header");
        }

        Span<byte> ihdr = stackalloc byte[13];
        Need(png, ihdr, "header");
        // Steps over the chunk's 4-byte CRC, which is not verified; the next chunk header starts
        // right after it.
        Skip(png, 4);
        width = BinaryPrimitives.ReadInt32BigEndian(ihdr);
        height = BinaryPrimitives.ReadInt32BigEndian(ihdr[4..]);
        byte depth = ihdr[8], colour = ihdr[9], interlace = ihdr[12];
        // The size is judged before the form, so an oversized picture throws even if its form
        // would otherwise be left to the general decoder. The limits also keep the size arithmetic
        // further down within int.
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide)
        {
            throw new InvalidDataException($"a picture of {width} x {height} pixels");
        }

        // Bytes 10 and 11 are the compression and filter methods, for which PNG defines only 0.
        // Width and height are already set when this returns false, so callers must not use them
        // then.
        if (depth != 8 || interlace != 0 || ihdr[10] != 0 || ihdr[11] != 0 || colour is not (0 or 2 or 3 or 4 or 6))
        {
            return false;
        }

        // With 8 bits a channel this is also the bytes per pixel, which Unfilter needs as the
        // distance to the left neighbour. A palette pixel is one index byte.
        int channels = colour switch { 0 => 1, 2 => 3, 3 => 1, 4 => 2, _ => 4 };
        byte[]? palette = null;
        byte[]? transparency = null;
        // Walks the chunks up to the first IDAT. A repeated PLTE or tRNS replaces the earlier one,
        // and unknown chunks are skipped with their CRC.
        while (true)
        {
            var chunk = ReadChunkHeader(png) ?? throw new InvalidDataException("the file ends before its pixels");
            if (chunk.Type == "IDAT")
            {
                if (colour == 3 && palette == null)
                {
                    throw new InvalidDataException("a palette picture without its palette");
                }

                // Allocated only once pixel data is reached, so failures before this have nothing
                // to free. At MaxSide on both sides the size is 16384 * 16384 * 4 = 1,073,741,824
                // bytes, which fits an int; with sides of 32768 the checked product would throw.
                var result = PixelBuffer.Allocate(checked(width * height * 4));
                try
                {
                    // ChunkedData starts at the first data byte, since the chunk header has just
                    // been read. Disposing the ZLibStream disposes ChunkedData but not the png
                    // stream, which stays the caller's.
                    using var pixels = new ZLibStream(new ChunkedData(png, chunk.Length), CompressionMode.Decompress);
                    Rows(pixels, width, height, channels, colour, palette, transparency, result.Span);
                }
                catch
                {
                    // Frees the native memory at once when a row fails, rather than leaving it to
                    // the finaliser; rgba is still null at this point.
                    result.Dispose();
                    throw;
                }

                rgba = result;
                return true;
            }

            if (chunk.Type == "PLTE")
            {
                // An entry is three bytes and an index one byte, so 256 * 3 = 768 is the most a
                // palette can hold.
                if (chunk.Length % 3 != 0 || chunk.Length > 768)
                {
                    throw new InvalidDataException($"a palette of {chunk.Length} bytes");
                }

                palette = new byte[chunk.Length];
                Need(png, palette, "palette");
                Skip(png, 4);
            }
            else if (chunk.Type == "tRNS")
            {
                if (chunk.Length > 256)
                {
                    throw new InvalidDataException($"a transparency chunk of {chunk.Length} bytes");
                }

                transparency = new byte[chunk.Length];
                Need(png, transparency, "transparency");
                Skip(png, 4);
            }
            else if (chunk.Type == "IEND")
            {
                throw new InvalidDataException("the file has no pixels");
            }
            else
            {
                // The 4 is the CRC that follows the chunk's data.
                Skip(png, chunk.Length + 4L);
            }
        }
    }

    /// <summary>
    /// Inflated data is one filter byte plus stride bytes per row. The two row buffers swap roles
    /// after each row; previous starts as zeros, which is what the filters expect above the first
    /// row.
    /// </summary>
    private static void Rows(Stream pixels, int width, int height, int channels, byte colour, byte[]? palette, byte[]? transparency, Span<byte> rgba)
    {
        int stride = width * channels;
        var previous = new byte[stride];
        var current = new byte[stride];
        for (int y = 0; y < height; y++)
        {
            int filter = pixels.ReadByte();
            if (filter < 0 || !ReadExactly(pixels, current))
            {
                throw new InvalidDataException($"the pixels end at row {y} of {height}");
            }

            Unfilter(filter, current, previous, channels, y);
            // Expand must leave current unchanged, because it becomes the row above for the next
            // Unfilter.
            Expand(current, rgba.Slice(y * width * 4, width * 4), colour, palette, transparency);
            (previous, current) = (current, previous);
        }
    }

    /// <summary>
    /// Undoes the row's filter in place. Going left to right matters: row[i - bpp] must already be
    /// restored when it is used. Byte additions wrap modulo 256 as PNG requires, so 250 + 10 gives
    /// 4.
    /// </summary>
    private static void Unfilter(int filter, Span<byte> row, ReadOnlySpan<byte> above, int bpp, int y)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // The first pixel has no left neighbour and is stored as it is, so the loop starts
                // at bpp.
                for (int i = bpp; i < row.Length; i++)
                {
                    row[i] += row[i - bpp];
                }

                break;
            case 2:
                for (int i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                break;
            case 3:
                for (int i = 0; i < row.Length; i++)
                {
                    // The sum is taken as int before halving, so 200 and 100 average to 150
                    // instead of wrapping first.
                    int left = i >= bpp ? row[i - bpp] : 0;
                    row[i] += (byte)((left + above[i]) >> 1);
                }

                break;
            case 4:
                for (int i = 0; i < row.Length; i++)
                {
                    // Paeth predictor: picks whichever of left, above and above-left is nearest to
                    // a + b - c, with ties going to a, then b. For a = 10, b = 20, c = 15, p is
                    // 15, the distances are 5, 5 and 0, and c is added.
                    int a = i >= bpp ? row[i - bpp] : 0, b = above[i], c = i >= bpp ? above[i - bpp] : 0;
                    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                    row[i] += (byte)(pa <= pb && pa <= pc ? a : pb <= pc ? b : c);
                }

                break;
            default:
                throw new InvalidDataException($"row {y} has filter {filter}");
        }
    }

    /// <summary>One row of the file's pixels to premultiplied RGBA (truncating, as the content loader always has).</summary>
    private static void Expand(ReadOnlySpan<byte> row, Span<byte> to, byte colour, byte[]? palette, byte[]? transparency)
    {
        if (colour == 6)
        {
            // RGBA, the form pictures are saved in: copied, then premultiplied where not opaque.
            row.CopyTo(to);
            PicturePrefetch.Premultiply(to);
            return;
        }

        int width = to.Length / 4;
        for (int x = 0; x < width; x++)
        {
            int r, g, b, a;
            switch (colour)
            {
                case 0:
                    r = g = b = row[x];
                    // The transparency chunk holds one big-endian 16-bit grey here: bytes 00 80
                    // make grey 128 fully transparent. A shorter chunk is ignored.
                    a = transparency is { Length: >= 2 } && BinaryPrimitives.ReadUInt16BigEndian(transparency) == r ? 0 : 255;
                    break;
                case 2:
                    r = row[3 * x];
                    g = row[3 * x + 1];
                    b = row[3 * x + 2];
                    a = transparency is { Length: >= 6 }
                        && BinaryPrimitives.ReadUInt16BigEndian(transparency) == r
                        && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(2)) == g
                        && BinaryPrimitives.ReadUInt16BigEndian(transparency.AsSpan(4)) == b ? 0 : 255;
                    break;
                case 3:
                    int index = row[x];
                    // Stops an index past the palette: with 6 bytes, index 1 ends at byte 5 and
                    // passes, index 2 would need byte 8 and throws.
                    if (3 * index + 2 >= palette!.Length)
                    {
                        throw new InvalidDataException($"palette entry {index} of {palette.Length / 3}");
                    }

                    r = palette[3 * index];
                    g = palette[3 * index + 1];
                    b = palette[3 * index + 2];
                    // The chunk may list fewer alphas than the palette has entries; the remaining
                    // entries are opaque.
                    a = transparency != null && index < transparency.Length ? transparency[index] : 255;
                    break;
                default:
                    r = g = b = row[2 * x];
                    a = row[2 * x + 1];
                    break;
            }

            var pixel = to.Slice(4 * x, 4);
            if (a == 255)
            {
                pixel[0] = (byte)r;
                pixel[1] = (byte)g;
                pixel[2] = (byte)b;
            }
            else
            {
                // Integer division truncates: 200 at alpha 128 gives 25600 / 255 = 100.
                pixel[0] = (byte)(r * a / 255);
                pixel[1] = (byte)(g * a / 255);
                pixel[2] = (byte)(b * a / 255);
            }

            pixel[3] = (byte)a;
        }
    }

    private readonly record struct ChunkHeader(uint Length, string Type);

    /// <summary>
    /// Null means fewer than 8 bytes were left. TryDecode treats that as a damaged file,
    /// ChunkedData as the end of the pixel data. Lengths above int.MaxValue are refused.
    /// </summary>
    private static ChunkHeader? ReadChunkHeader(Stream png)
    {
        Span<byte> head = stackalloc byte[8];
        if (!ReadExactly(png, head))
        {
            return null;
        }

        uint length = BinaryPrimitives.ReadUInt32BigEndian(head);
        if (length > int.MaxValue)
        {
            throw new InvalidDataException($"a chunk of {length} bytes");
        }

        return new ChunkHeader(length, System.Text.Encoding.ASCII.GetString(head[4..]));
    }

    /// <summary>
    /// Loops until the span is full, since one Read may return less; false means the stream ended
    /// first.
    /// </summary>
    private static bool ReadExactly(Stream from, Span<byte> into) => from.ReadAtLeast(into, into.Length, throwOnEndOfStream: false) == into.Length;

    private static void Need(Stream from, Span<byte> into, string what)
    {
        if (!ReadExactly(from, into))
        {
            throw new InvalidDataException($"the file ends inside its {what}");
        }
    }

    private static void Skip(Stream from, long count)
    {
        if (from.CanSeek)
        {
            // Checked by hand because seeking past the end of a stream usually raises no error.
            if (from.Position + count > from.Length)
            {
                throw new InvalidDataException("the file ends inside a chunk");
            }

            from.Position += count;
            return;
        }

        Span<byte> sink = stackalloc byte[4096];
        while (count > 0)
        {
            int n = from.Read(sink[..(int)Math.Min(count, sink.Length)]);
            if (n == 0)
            {
                throw new InvalidDataException("the file ends inside a chunk");
            }

            count -= n;
        }
    }

    /// <summary>The data of consecutive IDAT chunks as one stream (CRCs skipped, as decoders commonly do).</summary>
    private sealed class ChunkedData(Stream png, uint firstLength) : Stream
    {
        /// <summary>
        /// Bytes of the current IDAT chunk not yet handed out; at 0 the next read must first pass
        /// the CRC and look for another chunk.
        /// </summary>
        private long _left = firstLength;
        private bool _ended;

        public override int Read(Span<byte> buffer)
        {
            // A loop, not an if, so that empty IDAT chunks are passed over. Any other chunk, or
            // the end of the file, ends the stream for good; if rows are still missing, Rows
            // reports it.
            while (_left == 0 && !_ended)
            {
                Skip(png, 4);
                var next = ReadChunkHeader(png);
                if (next is { Type: "IDAT" } idat)
                {
                    _left = idat.Length;
                }
                else
                {
                    _ended = true;
                }
            }

            // The empty-buffer test must come before the read, whose 0 would otherwise be taken
            // for a truncated file.
            if (_ended || buffer.Length == 0)
            {
                return 0;
            }

            // Never reads beyond the chunk, so CRC bytes cannot reach the inflater: with 100 bytes
            // left, a request for 8192 returns at most 100.
            int n = png.Read(buffer[..(int)Math.Min(buffer.Length, _left)]);
            if (n == 0)
            {
                throw new InvalidDataException("the file ends inside its pixels");
            }

            _left -= n;
            return n;
        }

        public override int Read(byte[] buffer, int offset, int count) => Read(buffer.AsSpan(offset, count));

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}

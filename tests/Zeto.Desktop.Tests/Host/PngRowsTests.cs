/*
 * Runs PNG bytes through PngRows.TryDecode and through StbImageSharp, and requires equal
 * premultiplied RGBA pixels. Rows and General wrap the two decoders; the inputs are pictures built
 * by TestPng and the PNG files found under the content root. TryDecode has three outcomes that the
 * tests keep apart: true with pixels, false for a form it leaves to the general decoder, and
 * InvalidDataException for a damaged file.
 */
using StbImageSharp;
using Zeto.Desktop.Rendering;
using Zeto.Engine.Assets;
using Zeto.TestSupport;

namespace Zeto.Desktop.Tests.Host;

/// <summary>The row-by-row PNG decoder against the general decoder the game used before, pixel for pixel.</summary>
public sealed class PngRowsTests
{
    /// <summary>
    /// The five filter types that PNG defines for a row are 0 to 4, and each occurs here at least
    /// once.
    /// </summary>
    private static readonly int[] EveryFilter = [0, 1, 2, 3, 4, 4, 3, 1];

    /// <summary>The general decoder's pixels, premultiplied as pictures are.</summary>
    private static byte[] General(byte[] png)
    {
        // Asking for four channels expands grey, RGB and palette pictures to RGBA, so one
        // comparison serves each form. Premultiply then changes the array in place.
        var image = ImageResult.FromMemory(png, ColorComponents.RedGreenBlueAlpha);
        PicturePrefetch.Premultiply(image.Data);
        return image.Data;
    }

    private static (int Width, int Height, byte[] Pixels) Rows(byte[] png)
    {
        Assert.True(PngRows.TryDecode(new MemoryStream(png), out int w, out int h, out var px), "left to the general decoder");
        using (px)
        {
            // The pixels are copied out before the using block disposes their buffer.
            return (w, h, px.Span.ToArray());
        }
    }

    public static TheoryData<string, byte, int, bool> Forms() => new()
    {
        { "grey", 0, 1, false },
        { "grey, one transparent shade", 0, 1, true },
        { "RGB", 2, 3, false },
        { "RGB, one transparent colour", 2, 3, true },
        { "palette", 3, 1, false },
        { "palette with alpha", 3, 1, true },
        { "grey and alpha", 4, 2, false },
        { "RGBA", 6, 4, false },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void Every_common_form_decodes_as_the_general_decoder_does(string form, byte colour, int channels, bool transparent)
    {
        const int width = 37, height = 23;
        // The seed is fixed by the form, so a failure can be repeated with the same pixels:
        // palette with alpha, for example, uses 3 * 7 + 1 = 22.
        var random = new Random(colour * 7 + (transparent ? 1 : 0));
        var raw = new byte[width * height * channels];
        random.NextBytes(raw);
        byte[]? palette = null, transparency = null;
        if (colour == 3)
        {
            palette = new byte[3 * 40];
            random.NextBytes(palette);
            // Brings the random bytes into the range 0 to 39, since an index beyond the 40 palette
            // colours would make the file a damaged one.
            for (int i = 0; i < raw.Length; i++)
            {
                raw[i] %= 40;
            }

            if (transparent)
            {
                // Alpha is given for the first 25 of the 40 colours, from 0 up to 240. PNG treats
                // the colours after the end of that list as opaque, and the decoder must fill them
                // in.
                transparency = Enumerable.Range(0, 25).Select(i => (byte)(i * 10)).ToArray();
            }
        }
        else if (transparent)
        {
            // The first pixel's colour becomes the transparent one, so some pixels match it.
            transparency = colour == 0 ? [0, raw[0]] : [0, raw[0], 0, raw[1], 0, raw[2]];
            // Copies the first pixel over each fifth one; for RGB that is at byte offsets 0, 15,
            // 30 and so on.
            for (int i = 0; i + channels <= raw.Length; i += 5 * channels)
            {
                raw.AsSpan(0, channels).CopyTo(raw.AsSpan(i));
            }
        }

        // With four data chunks the compressed stream continues across chunk borders, which the
        // decoder has to join.
        foreach (int chunks in new[] { 1, 4 })
        {
            byte[] png = TestPng.Encode(width, height, colour, raw, EveryFilter, palette, transparency, chunks, comment: "a chunk decoders skip");
            var (w, h, pixels) = Rows(png);
            Assert.Equal((width, height), (w, h));
            Assert.True(General(png).AsSpan().SequenceEqual(pixels), $"{form}, {chunks} data chunks: pixels differ");
        }
    }

    [Fact]
    public void Every_shipped_picture_decodes_as_the_general_decoder_does()
    {
        string root = ContentRoot.Locate();
        var files = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Parallel.ForEach(files, file =>
        {
            byte[] png = File.ReadAllBytes(file);
            // Rows also asserts that TryDecode accepted the file, so a shipped picture in a form
            // left to the general decoder fails here even if it would load.
            var (_, _, pixels) = Rows(png);
            Assert.True(General(png).AsSpan().SequenceEqual(pixels), $"{Path.GetRelativePath(root, file)}: pixels differ");
        });
    }

    [Fact]
    public void Other_forms_are_left_to_the_general_decoder_and_still_load()
    {
        // The same 256 bytes serve both pictures: 4 x 8 pixels of four 16-bit channels, and 8 x 8
        // pixels of four 8-bit ones.
        var raw = new byte[8 * 8 * 4];
        new Random(3).NextBytes(raw);
        byte[] sixteenBit = TestPng.Encode(4, 8, 6, raw, [0], depth: 16);
        byte[] interlaced = TestPng.Encode(8, 8, 6, raw, [0], interlace: 1);
        Assert.False(PngRows.TryDecode(new MemoryStream(sixteenBit), out _, out _, out _));
        Assert.False(PngRows.TryDecode(new MemoryStream(interlaced), out _, out _, out _));
        Assert.False(PngRows.TryDecode(new MemoryStream("GIF89a and more bytes"u8.ToArray()), out _, out _, out _));

        // The picture loader falls back to the general decoder for them.
        string dir = Directory.CreateTempSubdirectory("zeto-png").FullName;
        try
        {
            string file = Path.Combine(dir, "deep.png");
            File.WriteAllBytes(file, sixteenBit);
            var decoded = PicturePrefetch.Decode(new Sprite("deep.png", file, 4, 8));
            Assert.Null(decoded.Error);
            Assert.NotNull(decoded.Pixels);
            Assert.Equal(General(sixteenBit), decoded.Pixels.Span.ToArray());
            decoded.Pixels.Dispose();
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    public static TheoryData<string, string> Damaged() => new()
    {
        { "cut inside its pixels", "end" },
        { "an unknown row filter", "filter 7" },
        { "a palette entry past the palette", "palette entry 9 of 4" },
        { "no palette", "without its palette" },
        { "no pixels", "no pixels" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_file_is_refused_with_what_is_wrong(string damage, string reason)
    {
        var raw = new byte[16 * 16 * 4];
        new Random(5).NextBytes(raw);
        // The cut takes the 12-byte end chunk and 28 bytes of what stands before it. Twelve zero
        // palette bytes make four colours, so index 9 is out of range. The last case joins the
        // signature and header, 8 + 25 = 33 bytes, directly to another picture's end chunk,
        // leaving no data chunk between them.
        byte[] png = damage switch
        {
            "cut inside its pixels" => TestPng.Encode(16, 16, 6, raw, EveryFilter)[..^40],
            "an unknown row filter" => TestPng.Encode(16, 16, 6, raw, [7]),
            "a palette entry past the palette" => TestPng.Encode(4, 1, 3, [0, 1, 9, 2], [0], palette: new byte[12]),
            "no palette" => TestPng.Encode(4, 1, 3, [0, 1, 2, 3], [0]),
            _ => [.. TestPng.Encode(16, 16, 6, raw, [0])[..33], .. TestPng.Transparent(1, 1)[^12..]],
        };
        var refused = Assert.Throws<InvalidDataException>(() => PngRows.TryDecode(new MemoryStream(png), out _, out _, out _));
        Assert.Contains(reason, refused.Message);
    }
}

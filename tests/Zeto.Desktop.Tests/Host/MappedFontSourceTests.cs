/*
 * Opens font files through MappedFontSource and holds the results against a reference loader that
 * is given the file's bytes in an array. The comparison test walks sizes and codepoints over the
 * faces FontLocator finds on this machine, using Metrics for the glyph box and Rasterise for the
 * pixels. The remaining tests feed Open damaged files and give the rasteriser buffers that are too
 * small, and expect a specific exception for each.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Zeto.Desktop.Rendering;

namespace Zeto.Desktop.Tests.Host;

/// <summary>The memory-mapped face against FontStashSharp's own stb_truetype source over a copy of the same file.</summary>
public sealed class MappedFontSourceTests
{
    private static readonly float[] Sizes = [9f, 18f, 27f, 40.5f, 96f];

    // Latin, punctuation, kana, kanji, a full-width digit and a codepoint no font has.
    private static readonly int[] Codepoints = ['A', 'g', 'W', '?', 'é', 'あ', 'ン', '鍵', '扉', '３', 0x10FFFD];

    public static TheoryData<string> Faces()
    {
        var data = new TheoryData<string>();
        foreach (string file in FontLocator.FindFonts(_ => { }))
        {
            data.Add(file);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Faces))]
    public void Mapped_face_measures_and_rasterises_exactly_as_the_copied_face(string file)
    {
        using var copied = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 })
            .Load(File.ReadAllBytes(file));
        using var mapped = MappedFontSource.Open(file);
        int compared = 0;
        foreach (float size in Sizes)
        {
            copied.GetMetricsForSize(size, out int a1, out int d1, out int l1);
            mapped.GetMetricsForSize(size, out int a2, out int d2, out int l2);
            Assert.Equal((a1, d1, l1), (a2, d2, l2));
            // Starts afresh for each size, so kerning is asked for between glyphs found at the
            // same size.
            int? previous = null;
            foreach (int codepoint in Codepoints)
            {
                int? glyph = copied.GetGlyphId(codepoint);
                Assert.Equal(glyph, mapped.GetGlyphId(codepoint));
                // Both sources have just agreed that the glyph is missing. It is skipped without
                // touching previous, so the next kerning pair joins the glyphs on either side of
                // the gap.
                if (glyph is not { } id)
                {
                    continue;
                }

                Assert.Equal(Metrics(copied, id, size), Metrics(mapped, id, size));
                var (_, x0, y0, x1, y1) = Metrics(copied, id, size);
                // Three spare bytes per row make the stride differ from the width, so a rasteriser
                // that packed its rows or ran past the end of one would give a different buffer.
                int width = x1 - x0, height = y1 - y0, stride = width + 3;
                Assert.Equal(Rasterise(copied, id, size, width, height, stride), Rasterise(mapped, id, size, width, height, stride));
                if (previous is { } before)
                {
                    Assert.Equal(copied.GetGlyphKernAdvance(before, id, size), mapped.GetGlyphKernAdvance(before, id, size));
                }

                previous = id;
                compared++;
            }
        }

        // Guards against a pass that compared next to nothing: with five sizes, at least 20 glyphs
        // must have been found, an average of four of the eleven codepoints per size.
        Assert.True(compared >= Sizes.Length * 4, $"only {compared} glyphs found in {file}");
    }

    public static TheoryData<string, string> BrokenFiles() => new()
    {
        { "empty", "not the size of a font file" },
        { "words", "not a TrueType or OpenType file" },
        { "collection", "a font collection" },
        { "cut after 4 KB", "runs past the end of the file" },
        { "directory past the end", "table directory (4000 tables) runs past" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_no_readable_face_is_refused_with_a_reason(string kind, string reason)
    {
        string face = FontLocator.FindFonts(_ => { }).First();
        byte[] real = File.ReadAllBytes(face);
        // The 4 KB cut keeps the start of a real face while its tables lie further on. The last
        // case keeps the real first four bytes but sets the table count to 0x0FA0, which is 4000;
        // at 16 bytes an entry that directory needs 64,000 bytes, and the file has 64.
        byte[] bytes = kind switch
        {
            "empty" => [],
            "words" => "this is not a font file, only some words in it"u8.ToArray(),
            "collection" => [.. "ttcf"u8, 0, 2, 0, 0, 0, 0, 0, 1, 0, 0, 0, 12],
            "cut after 4 KB" => real[..4096],
            _ => [.. real[..4], 0x0F, 0xA0, .. real[6..64]],
        };
        string dir = Directory.CreateTempSubdirectory("zeto-font").FullName;
        try
        {
            string file = Path.Combine(dir, "face.ttf");
            File.WriteAllBytes(file, bytes);
            var refused = Assert.Throws<InvalidDataException>(() => MappedFontSource.Open(file));
            Assert.Contains(reason, refused.Message);
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }

    [Fact]
    public void A_glyph_that_does_not_fit_the_buffer_is_refused()
    {
        string? file = FontLocator.FindFonts(_ => { }).FirstOrDefault();
        Assert.NotNull(file);
        using var mapped = MappedFontSource.Open(file);
        int id = mapped.GetGlyphId('A') ?? throw new InvalidOperationException("no A");
        // A 20 x 20 glyph at stride 20 needs 400 bytes and gets 100. In the next call the 400
        // bytes would be enough, but a stride of 10 is narrower than the 20-pixel row.
        Assert.Throws<ArgumentOutOfRangeException>(() => mapped.RasterizeGlyphBitmap(id, 40f, new byte[100], 0, 20, 20, 20));
        Assert.Throws<ArgumentOutOfRangeException>(() => mapped.RasterizeGlyphBitmap(id, 40f, new byte[400], 0, 20, 20, 10));
    }

    private static (int Advance, int X0, int Y0, int X1, int Y1) Metrics(IFontSource source, int glyph, float size)
    {
        source.GetGlyphMetrics(glyph, size, out int advance, out int x0, out int y0, out int x1, out int y1);
        return (advance, x0, y0, x1, y1);
    }

    private static byte[] Rasterise(IFontSource source, int glyph, float size, int width, int height, int stride)
    {
        // The bitmap starts five bytes in, so the start offset is tested too. A glyph without
        // height, such as a blank one, still gets one row. The whole buffer is returned, so stray
        // writes into the lead or the row padding show up in the comparison.
        var buffer = new byte[stride * Math.Max(height, 1) + 5];
        source.RasterizeGlyphBitmap(glyph, size, buffer, 5, width, height, stride);
        return buffer;
    }
}

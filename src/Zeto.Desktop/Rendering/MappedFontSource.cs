/*
 * Opens a font file as a read-only memory map and serves glyph lookup, metrics, bitmaps and
 * kerning from it through stb_truetype. Open checks the size, maps the file, runs FontFileCheck
 * over the mapped bytes and only then lets stb_truetype parse them. The parsed font keeps pointing
 * into the map, so map, view and pointer must live as long as the source, and no member may be
 * used after Dispose. Measurements are kept in font units and scaled to the requested pixel height
 * on each call.
 */
using System.IO.MemoryMappedFiles;
using FontStashSharp.Interfaces;
using static StbTrueTypeSharp.StbTrueType;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// One TrueType or OpenType face rasterised by stb_truetype straight from a read-only memory map
/// of its file. Only the tables and glyph outlines the game touches become resident, as the
/// file's own shared pages, instead of a private copy of the whole file (a Japanese face is
/// 6 MB or more). Sizes are pixel heights from ascender to descender, as FontStashSharp's own
/// stb_truetype source measures them, so labels lay out the same.
/// </summary>
public sealed unsafe class MappedFontSource : IFontSource
{
    private readonly MemoryMappedFile _map;
    private readonly MemoryMappedViewAccessor _view;
    private readonly stbtt_fontinfo _font = new();
    /// <summary>
    /// Kerning in unscaled font units by glyph pair, so one entry serves every font size.
    /// </summary>
    private readonly Dictionary<long, int> _kernings = [];
    private byte* _data;

    private MappedFontSource(MemoryMappedFile map, MemoryMappedViewAccessor view, byte* data)
    {
        _map = map;
        _view = view;
        _data = data;
    }

    /// <summary>Maps <paramref name="path"/> and reads its first face; throws <see cref="IOException"/> or <see cref="InvalidDataException"/> when it cannot.</summary>
    public static MappedFontSource Open(string path)
    {
        var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        // Checked before mapping because an empty file cannot be mapped; the upper limit also
        // keeps the later cast to int in range.
        long length = file.Length;
        if (length < 12 || length > FontFileCheck.MaxLength)
        {
            file.Dispose();
            throw new InvalidDataException($"{length} bytes is not the size of a font file");
        }

        // With leaveOpen false the map owns the stream, so disposing the map closes the file too.
        var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: false);
        MemoryMappedViewAccessor? view = null;
        try
        {
            view = map.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            // The acquired pointer is the start of the mapping, which may lie before the view's
            // first byte.
            data += view.PointerOffset;
            var source = new MappedFontSource(map, view, data);
            if (FontFileCheck.Problem(new ReadOnlySpan<byte>(data, (int)length)) is { } problem)
            {
                source.Dispose();
                throw new InvalidDataException(problem);
            }

            if (stbtt_InitFont(source._font, data, 0) == 0)
            {
                source.Dispose();
                throw new InvalidDataException("not a TrueType or OpenType face stb_truetype can read");
            }

            return source;
        }
        catch
        {
            // Also reached after source.Dispose() above; disposing the view and map twice does
            // nothing more.
            view?.Dispose();
            map.Dispose();
            throw;
        }
    }

    public int? GetGlyphId(int codepoint)
    {
        int glyph = stbtt_FindGlyphIndex(_font, codepoint);
        // Glyph 0 is the font's missing-glyph shape; null reports that this face lacks the
        // character.
        return glyph == 0 ? null : glyph;
    }

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        int a, d, gap;
        stbtt_GetFontVMetrics(_font, &a, &d, &gap);
        float scale = Scale(fontSize);
        // Casts truncate towards zero, so half is added to the positive ascent and subtracted from
        // the negative descent to round to nearest. With units 880 and -120 at size 20, the scale
        // is 0.02: 17.6 gives 18 and -2.4 gives -2.
        ascent = (int)(a * scale + 0.5f);
        descent = (int)(d * scale - 0.5f);
        lineHeight = (int)((a - d + gap) * scale + 0.5f);
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        int advanceUnits, bearing;
        stbtt_GetGlyphHMetrics(_font, glyphId, &advanceUnits, &bearing);
        float scale = Scale(fontSize);
        int left, top, right, bottom;
        stbtt_GetGlyphBitmapBox(_font, glyphId, scale, scale, &left, &top, &right, &bottom);
        advance = (int)(advanceUnits * scale + 0.5f);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        ArgumentNullException.ThrowIfNull(buffer);
        if (outWidth <= 0 || outHeight <= 0)
        {
            return;
        }

        // The last row needs only its width, not a full stride: start 10, 3 rows, stride 8 and
        // width 5 end at 31. The long arithmetic avoids overflow.
        long last = startIndex + (long)(outHeight - 1) * outStride + outWidth;
        if (startIndex < 0 || outStride < outWidth || last > buffer.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(buffer), "the glyph does not fit the buffer");
        }

        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            stbtt_MakeGlyphBitmap(_font, output, outWidth, outHeight, outStride, scale, scale, glyphId);
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize)
    {
        // Previous glyph in the high 32 bits, current in the low; the uint cast stops sign
        // extension from overwriting the high half.
        long key = ((long)previousGlyphId << 32) | (uint)glyphId;
        if (!_kernings.TryGetValue(key, out int units))
        {
            units = stbtt_GetGlyphKernAdvance(_font, previousGlyphId, glyphId);
            _kernings[key] = units;
        }

        return (int)(units * Scale(fontSize));
    }

    public void Dispose()
    {
        // A null pointer marks the source as disposed, so a second call must not release the
        // handle again.
        if (_data == null)
        {
            return;
        }

        _data = null;
        _font.Dispose();
        // The acquired pointer holds a reference on the view's handle; without this release,
        // disposing the view would not unmap the file.
        _view.SafeMemoryMappedViewHandle.ReleasePointer();
        _view.Dispose();
        _map.Dispose();
    }

    private float Scale(float fontSize) => stbtt_ScaleForPixelHeight(_font, fontSize);
}

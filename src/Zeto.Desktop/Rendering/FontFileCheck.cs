using System.Buffers.Binary;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// The checks a font file passes before stb_truetype reads it: stb_truetype follows offsets
/// without bounds, so a damaged or foreign file would read outside its bytes. The sfnt header,
/// the table directory, every table inside the file, and the tables stb_truetype reads at fixed
/// places long enough. Glyph outlines are not walked.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Larger files are not fonts the game wants (the largest Japanese faces are about 20 MB).</summary>
    public const long MaxLength = 256L * 1024 * 1024;

    /// <summary>Null when stb_truetype may read <paramref name="font"/>, else why not.</summary>
    public static string? Problem(ReadOnlySpan<byte> font)
    {
        if (font.Length < 12)
        {
            return $"{font.Length} bytes is too short for a font file";
        }

        uint version = BinaryPrimitives.ReadUInt32BigEndian(font);
        if (version is not (0x00010000 or 0x4F54544F /* OTTO */ or 0x74727565 /* true */))
        {
            return version == 0x74746366 /* ttcf */ ? "a font collection, not a single face" : "not a TrueType or OpenType file";
        }

        int count = BinaryPrimitives.ReadUInt16BigEndian(font[4..]);
        if (12 + 16L * count > font.Length)
        {
            return $"its table directory ({count} tables) runs past the end of the file";
        }

        var tables = new Dictionary<string, (int Offset, int Length)>(StringComparer.Ordinal);
        for (int i = 0; i < count; i++)
        {
            var record = font.Slice(12 + 16 * i, 16);
            string tag = System.Text.Encoding.ASCII.GetString(record[..4]);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if (offset + length > font.Length)
            {
                return $"its '{tag}' table runs past the end of the file";
            }

            tables.TryAdd(tag, ((int)offset, (int)length));
        }

        foreach (var (tag, least) in new[] { ("cmap", 4), ("head", 54), ("hhea", 36), ("hmtx", 4), ("maxp", 6) })
        {
            if (!tables.TryGetValue(tag, out var table))
            {
                return $"it has no '{tag}' table";
            }

            if (table.Length < least)
            {
                return $"its '{tag}' table is {table.Length} bytes, shorter than {least}";
            }
        }

        if (tables.ContainsKey("glyf"))
        {
            if (!tables.TryGetValue("loca", out var loca))
            {
                return "it has outlines ('glyf') but no 'loca' table";
            }

            int glyphs = BinaryPrimitives.ReadUInt16BigEndian(font[(tables["maxp"].Offset + 4)..]);
            bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(font[(tables["head"].Offset + 50)..]) != 0;
            long needed = (glyphs + 1L) * (longOffsets ? 4 : 2);
            if (loca.Length < needed)
            {
                return $"its 'loca' table is {loca.Length} bytes for {glyphs} glyphs ({needed} needed)";
            }
        }
        else if (!tables.ContainsKey("CFF "))
        {
            return "it has neither TrueType ('glyf') nor CFF outlines";
        }

        var cmap = tables["cmap"];
        int encodings = BinaryPrimitives.ReadUInt16BigEndian(font[(cmap.Offset + 2)..]);
        if (4 + 8L * encodings > cmap.Length)
        {
            return $"its 'cmap' table lists {encodings} encodings but is {cmap.Length} bytes";
        }

        for (int i = 0; i < encodings; i++)
        {
            long sub = BinaryPrimitives.ReadUInt32BigEndian(font[(cmap.Offset + 4 + 8 * i + 4)..]);
            if (sub + 4 > cmap.Length)
            {
                return "a 'cmap' encoding points outside the table";
            }
        }

        return null;
    }
}

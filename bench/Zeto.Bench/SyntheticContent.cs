using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Zeto.Engine.Assets;

namespace Zeto.Bench;

/// <summary>
/// A throw-away content folder with a handful of tiny real PNGs (named after their size) and an
/// empty LevelDatas/ folder, so stages can be built headless without the shipped art.
/// </summary>
public sealed class SyntheticContent : IDisposable
{
    private static readonly (int W, int H)[] Sizes =
    [
        (1440, 980), (50, 70), (80, 80), (120, 120), (60, 40), (120, 80), (60, 120), (200, 200),
        (40, 40), (41, 41), (42, 42), (43, 43), (44, 44), (45, 45), (46, 46), (47, 47),
    ];

    public SyntheticContent()
    {
        Top = Path.Combine(Path.GetTempPath(), "zeto-bench-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Top, "content");
        Directory.CreateDirectory(Path.Combine(Root, "LevelDatas"));
        File.WriteAllText(Path.Combine(Root, "LevelDatas", "stages.json"), "{\"stages\": []}");
        foreach (var (w, h) in Sizes)
        {
            string full = Path.Combine(Root, PathOf(w, h));
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, Png(w, h));
        }

        Assets = new AssetCache(Root);
    }

    public string Top { get; }

    public string Root { get; }

    public AssetCache Assets { get; }

    public Sprite Background => Assets.LoadSprite(PathOf(1440, 980));

    public Sprite Player => Assets.LoadSprite(PathOf(50, 70));

    /// <summary>Object pictures of a few different sizes.</summary>
    public Sprite ObjectSprite(int i) => Assets.LoadSprite(PathOf(Sizes[2 + (i % 6)].W, Sizes[2 + (i % 6)].H));

    /// <summary>Item pictures: eight distinct ones, then repeating.</summary>
    public Sprite ItemSprite(int i) => Assets.LoadSprite(PathOf(Sizes[8 + (i % 8)].W, Sizes[8 + (i % 8)].H));

    public static string PathOf(int w, int h) => $"sprites/w{w}h{h}.png";

    public void Dispose()
    {
        try
        {
            Directory.Delete(Top, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>A valid, fully transparent RGBA PNG.</summary>
    public static byte[] Png(int width, int height)
    {
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.Fastest, leaveOpen: true))
        {
            var row = new byte[1 + (width * 4)];
            for (int y = 0; y < height; y++)
            {
                z.Write(row);
            }
        }

        var ihdr = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(ihdr, width);
        BinaryPrimitives.WriteInt32BigEndian(ihdr.AsSpan(4), height);
        ihdr[8] = 8;
        ihdr[9] = 6;
        using var png = new MemoryStream();
        png.Write([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]);
        Chunk(png, "IHDR", ihdr);
        Chunk(png, "IDAT", raw.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();
    }

    private static void Chunk(Stream to, string type, byte[] data)
    {
        var head = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(head, data.Length);
        Encoding.ASCII.GetBytes(type, head.AsSpan(4));
        to.Write(head);
        to.Write(data);
        var tail = new byte[4];
        BinaryPrimitives.WriteUInt32BigEndian(tail, Crc32(data, Crc32(head.AsSpan(4), 0xFFFFFFFFu)) ^ 0xFFFFFFFFu);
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

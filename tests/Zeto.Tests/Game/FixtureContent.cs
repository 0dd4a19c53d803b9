using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Zeto.Tests.Game;

/// <summary>
/// A throw-away content folder for stage tests: LevelDatas/ plus a few tiny real PNGs of chosen
/// sizes and one short WAV. Sprites are named after their size ("sprites/w120h80.png").
/// </summary>
internal sealed class FixtureContent : IDisposable
{
    /// <summary>Every picture the fixtures use, with its pixel size.</summary>
    public static readonly (string Path, int Width, int Height)[] Pictures =
    [
        ("sprites/bg.png", 1440, 980),
        ("sprites/player.png", 50, 70),
        ("sprites/w80h80.png", 80, 80),
        ("sprites/w120h120.png", 120, 120),
        ("sprites/w60h40.png", 60, 40),
        ("sprites/w120h80.png", 120, 80),
        ("sprites/w60h120.png", 60, 120),
        ("sprites/w200h200.png", 200, 200),
        ("sprites/clear.png", 300, 200),
        ("sprites/item_a.png", 64, 48),
        ("sprites/item_b.png", 200, 150),
        ("sprites/item_c.png", 40, 40),
        ("sprites/item_d.png", 41, 41),
        ("sprites/item_e.png", 42, 42),
        ("sprites/item_f.png", 43, 43),
        ("sprites/item_r.png", 44, 44),
        ("sprites/item_x.png", 45, 45),
        ("sprites/item_y.png", 46, 46),
    ];

    public const string Sound = "sounds/beep.wav";

    public FixtureContent()
    {
        Top = Path.Combine(Path.GetTempPath(), "zeto-game-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Top, "content");
        Directory.CreateDirectory(Path.Combine(Root, "LevelDatas"));
        foreach (var (path, w, h) in Pictures)
        {
            Write(path, Png(w, h));
        }

        Write(Sound, Wav());
    }

    public string Top { get; }

    /// <summary>The content folder (holds LevelDatas/).</summary>
    public string Root { get; }

    /// <summary>Writes a level file into LevelDatas/ and returns its resource path.</summary>
    public string WriteLevel(string fileName, string json)
    {
        string relative = "LevelDatas/" + fileName;
        Write(relative, Encoding.UTF8.GetBytes(json));
        return relative;
    }

    public void Write(string relativePath, byte[] bytes)
    {
        string full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
    }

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

    /// <summary>A complete, decodable RGBA PNG of the given size (all pixels transparent).</summary>
    public static byte[] Png(int width, int height)
    {
        using var raw = new MemoryStream();
        using (var z = new ZLibStream(raw, CompressionLevel.SmallestSize, leaveOpen: true))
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
        uint crc = Crc32(head.AsSpan(4), 0xFFFFFFFFu);
        crc = Crc32(data, crc) ^ 0xFFFFFFFFu;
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

    /// <summary>A 16-bit mono WAV of 0.1 s of silence.</summary>
    private static byte[] Wav()
    {
        const int samples = 800;
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + (samples * 2));
            w.Write("WAVEfmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(8000);
            w.Write(16000);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(samples * 2);
            w.Write(new byte[samples * 2]);
        }

        return stream.ToArray();
    }
}

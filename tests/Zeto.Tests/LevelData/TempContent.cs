using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using System.Text;
using Zeto.Engine.Assets;

namespace Zeto.Tests.LevelRecords;

/// <summary>A throw-away content/ folder with tiny pictures and sounds written on demand.</summary>
internal sealed class TempContent : IDisposable
{
    public TempContent()
    {
        Top = Path.Combine(Path.GetTempPath(), "zeto-leveldata-" + Guid.NewGuid().ToString("N"));
        Root = Path.Combine(Top, "content");
        Directory.CreateDirectory(Path.Combine(Root, "LevelDatas"));
        Assets = new AssetCache(Root);
    }

    /// <summary>The folder holding content/ (files here are outside the resource folder).</summary>
    public string Top { get; }

    public string Root { get; }

    public AssetCache Assets { get; }

    /// <summary>A PNG header of the given size: enough for the asset cache, which reads only IHDR.</summary>
    public TempContent Png(string relativePath, int width = 4, int height = 2)
    {
        var bytes = new byte[33];
        new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        return Bytes(relativePath, bytes);
    }

    /// <summary>A 16-bit mono WAV of 100 silent samples.</summary>
    public TempContent Wav(string relativePath)
    {
        const int samples = 100;
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + samples * 2);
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

        return Bytes(relativePath, stream.ToArray());
    }

    public TempContent Text(string relativePath, string text) => Bytes(relativePath, Encoding.UTF8.GetBytes(text));

    public TempContent Bytes(string relativePath, byte[] bytes)
    {
        string full = Path.Combine(Root, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, bytes);
        return this;
    }

    public static string Fixture(string name, [CallerFilePath] string here = "") =>
        File.ReadAllText(Path.Combine(Path.GetDirectoryName(here)!, "Fixtures", name));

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
}

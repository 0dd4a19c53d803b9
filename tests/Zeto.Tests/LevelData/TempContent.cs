using System.Runtime.CompilerServices;
using System.Text;
using Zeto.Engine.Assets;
using Zeto.TestSupport;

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

    /// <summary>A transparent RGBA PNG of the given size.</summary>
    public TempContent Png(string relativePath, int width = 4, int height = 2) =>
        Bytes(relativePath, TestPng.Transparent(width, height));

    /// <summary>A 16-bit mono WAV of 100 silent samples.</summary>
    public TempContent Wav(string relativePath) => Bytes(relativePath, TestWav.Mono16(8000, 100));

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

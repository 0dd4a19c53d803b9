using BenchmarkDotNet.Attributes;
using StbImageSharp;
using Zeto.Desktop.Rendering;
using Zeto.Engine.Assets;

namespace Zeto.Bench;

/// <summary>
/// Decoding a shipped picture to premultiplied RGBA: row by row through the system's zlib, and
/// whole through the general decoder (which also holds the inflated image and its own result in
/// native memory; the row decoder's result is native memory too: neither is in the allocation column). Stage 1's two-screen background and an item.
/// </summary>
[Config(typeof(ShortConfig))]
public class PictureDecodeBenchmarks
{
    private byte[] _png = [];

    [Params("sprites/stage01/background.png", "sprites/stage01/item_bulb.png")]
    public string Picture { get; set; } = "sprites/stage01/background.png";

    [GlobalSetup]
    public void Setup() => _png = File.ReadAllBytes(Path.Combine(ContentRoot.Locate(), Picture));

    [Benchmark(Baseline = true)]
    public int Whole()
    {
        var image = ImageResult.FromMemory(_png, ColorComponents.RedGreenBlueAlpha);
        PicturePrefetch.Premultiply(image.Data);
        return image.Data.Length;
    }

    [Benchmark]
    public int Rows()
    {
        PngRows.TryDecode(new MemoryStream(_png, writable: false), out _, out _, out var pixels);
        using (pixels)
        {
            return pixels!.Length;
        }
    }
}

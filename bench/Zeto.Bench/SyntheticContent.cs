using Zeto.Engine.Assets;
using Zeto.TestSupport;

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
            File.WriteAllBytes(full, TestPng.Transparent(w, h));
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
}

using System.Text;
using Zeto.TestSupport;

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
            Write(path, TestPng.Transparent(w, h));
        }

        // 0.1 s of silence.
        Write(Sound, TestWav.Mono16(8000, 800));
        Write(Zeto.Game.Scenes.UiFactory.RefuseSoundPath, TestWav.Mono16(8000, 800));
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
}

/*
 * Checks what becomes of a running stage when its content files change on disk. The constructor
 * copies the tiny fixture into a temporary folder and plays the level from there, so a test can
 * rewrite files without touching the fixture. A test changes a file, hands its relative path to
 * Rebuilt, which calls LiveReload.Apply and waits for the stage flow to come to rest, and then
 * looks at Manager again. Dispose ends the player before it deletes the folder.
 */
using VellEditor_Zeto;
using Zeto.Game;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;
using Zeto.TestSupport;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.SceneFlow;

/// <summary>Content edited while a stage is played: the stage is built again where it was looked at, or kept when it no longer reads.</summary>
public sealed class LiveReloadTests : IDisposable
{
    private const string Level = "LevelDatas/tiny.json";
    private readonly string _content = Path.Combine(Path.GetTempPath(), "zeto-live-" + Guid.NewGuid().ToString("N"));
    private readonly StagePlayer _player;

    public LiveReloadTests()
    {
        foreach (var file in Directory.EnumerateFiles(LevelCheckPaths.Fixture("tiny"), "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(_content, Path.GetRelativePath(LevelCheckPaths.Fixture("tiny"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        _player = StagePlayer.Start(Path.Combine(_content, Level));
    }

    public void Dispose()
    {
        _player.Dispose();
        Directory.Delete(_content, recursive: true);
    }

    private void Edit(string relative, Func<string, string> change)
    {
        string path = Path.Combine(_content, relative);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    /// <summary>
    /// Returns Apply's own answer, but only once the flow has stopped running, so that Manager and
    /// Obj are not read in the middle of a rebuild.
    /// </summary>
    private bool Rebuilt(params string[] changed)
    {
        bool rebuilt = LiveReload.Apply(_player.World, changed);
        Assert.True(_player.Host.RunUntil(() => StageLoadManager.Find(_player.World) is { isRunning: false }, 600));
        return rebuilt;
    }

    /// <summary>
    /// Looked up on each use because a rebuild puts another LevelManager in the world; a test that
    /// compares the two must store the old one first.
    /// </summary>
    private LevelManager Manager => _player.World.FindObjectOfType<LevelManager>()!;

    private Zeto.Engine.Node Obj(string name) => Manager.Objects.First(n => n.Name == name);

    [Fact]
    public void An_edited_level_is_built_again_on_the_screen_that_was_shown()
    {
        _player.Move("R");
        var before = Manager;

        // Replace leaves the text as it is when nothing matches, so this string must keep the
        // fixture's exact spacing.
        Edit(Level, t => t.Replace("\"x\": 300, \"y\": 0", "\"x\": 250, \"y\": 40"));

        Assert.True(Rebuilt(Level));
        Assert.NotSame(before, Manager);
        Assert.Equal(250f, Obj("Door").LocalPosition.X);
        Assert.Equal(40f, Obj("Door").LocalPosition.Y);
        Assert.Equal(GameSceneLayout.RightScreenX, Manager.Stage!.LocalX);
        Assert.True(Manager.UiHandler!.LMoveButton!.ActiveSelf);
        Assert.False(Manager.UiHandler.RMoveButton!.ActiveSelf);
    }

    [Fact]
    public void A_level_that_no_longer_reads_keeps_the_stage_running_with_one_line_naming_it()
    {
        var before = Manager;
        // A string where a number belongs keeps the JSON well formed, so the error can name the
        // field.
        Edit(Level, t => t.Replace("\"_layer\": 2", "\"_layer\": \"two\""));

        Assert.False(Rebuilt(Level));

        Assert.Same(before, Manager);
        var line = Assert.Single(_player.Host.Log.Lines, l => l.Text.StartsWith("live reload:", StringComparison.Ordinal));
        Assert.Contains("LevelDatas/tiny.json: _stageObjects[0]._layer", line.Text, StringComparison.Ordinal);
        Assert.EndsWith("(the stage shown is kept)", line.Text, StringComparison.Ordinal);
        // The kept stage must still take input, not just stay visible: the tap has to yield its
        // item.
        _player.Tap("Box");
        Assert.True(Manager.Items[0].ActiveSelf);
    }

    [Fact]
    public void A_regenerated_picture_of_the_stage_is_read_again_and_the_stage_takes_its_new_size()
    {
        var sprite = _player.World.Assets.LoadSprite("sprites/box.png");
        int version = sprite.Version;
        File.WriteAllBytes(Path.Combine(_content, "sprites/box.png"), TestPng.Transparent(123, 77));

        Assert.True(Rebuilt("sprites/box.png"));

        // The sprite is refreshed in place, so holders of the old reference see the new size.
        Assert.Same(sprite, _player.World.Assets.LoadSprite("sprites/box.png"));
        Assert.Equal((123, 77, version + 1), (sprite.Width, sprite.Height, sprite.Version));
        Assert.Equal(new System.Numerics.Vector2(123, 77), Obj("Box").Size);
    }

    [Fact]
    public void A_change_the_stage_does_not_use_leaves_it_alone()
    {
        var before = Manager;
        File.WriteAllText(Path.Combine(_content, "LevelDatas", "other.json"), "{}");

        Assert.False(Rebuilt("LevelDatas/other.json", "sprites/never_loaded.png"));
        Assert.Same(before, Manager);
    }
}

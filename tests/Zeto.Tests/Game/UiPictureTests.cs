/*
 * Boots the title or stage scene in a headless host and checks which picture path each panel and
 * button ended up with, and how many error lines the log holds. Tests that need damaged content
 * work on a private copy of the shipped folder: they delete, move or link folders in it first, and
 * only then create a host over it. Boot drives the stage scene until it has loaded, while
 * TitleStartButton uses a short-lived host of its own with a separate log. The copies' parent
 * folders are collected in one list, which Dispose empties from the disk after each test.
 */
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Tests.Game;

/// <summary>The stage scene's panels and buttons wear the pictures of sprites/ui/; a missing one leaves its plain colour.</summary>
public sealed class UiPictureTests : IDisposable
{
    /// <summary>
    /// Temp folders made by CopyOfShippedContent. Each holds the "content" copy and also whatever a
    /// test moves out beside it, so deleting this one level removes both.
    /// </summary>
    private readonly List<string> _folders = [];

    public void Dispose()
    {
        foreach (string folder in _folders)
        {
            // Runs after the test method has returned, so its hosts are already disposed. The
            // recursive delete removes a symbolic link itself and does not follow it, so looping
            // links do no harm here.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Shipped_content_gives_every_panel_and_button_its_picture_without_errors()
    {
        using var host = new HeadlessHost();
        var manager = Boot(host);

        var expected = new Dictionary<string, string>
        {
            ["Header"] = UiSprites.Header,
            ["ItemBarBack"] = UiSprites.ItemBar,
            ["AdAreaBack"] = UiSprites.Footer,
            ["LMoveButton"] = UiSprites.MoveLeft,
            ["RMoveButton"] = UiSprites.MoveRight,
            ["HintButton"] = UiSprites.ButtonCalm,
        };
        var ui = host.World.Find(GameSceneLayout.UiCanvas)!;
        foreach (var (name, path) in expected)
        {
            var image = ui.FindDescendant(name)!.GetComponent<Image>()!;
            Assert.Equal(path, image.Sprite?.Path);
            Assert.Equal(ColorRgba.White, image.Color);
        }

        var clear = manager.UiHandler!.GameClearWindow!;
        Assert.Equal(UiSprites.WindowPanel, Picture(clear, "Panel"));
        Assert.Equal(UiSprites.ButtonCalm, Picture(clear, "RetryButton"));
        Assert.Equal(UiSprites.ButtonAccent, Picture(clear, "NextButton"));
        var item = manager.UiHandler.GetItemWindow!;
        Assert.Equal(UiSprites.ItemBack, Picture(item, "ItemBack"));
        Assert.Equal(UiSprites.ButtonClose, Picture(item, "CloseButton"));

        // The move tabs draw their own arrows; the labels stay, empty. Other captions stay on top.
        Assert.Equal(string.Empty, ui.FindDescendant("RMoveButton")!.FindChild("Label")!.GetComponent<Text>()!.Value);
        Assert.Equal("次へ", clear.FindDescendant("NextButton")!.FindChild("Label")!.GetComponent<Text>()!.Value);
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Fact]
    public void A_missing_picture_is_logged_once_and_its_panel_keeps_the_plain_colour()
    {
        string content = CopyOfShippedContent();
        // HintButton wears this same picture as RetryButton, so the single error expected below
        // also covers repeated use within one scene.
        File.Delete(Path.Combine(content, "sprites", "ui", "button_calm.png"));
        using var host = new HeadlessHost(content);
        var manager = Boot(host);

        var header = host.World.Find("Header")!.GetComponent<Image>()!;
        Assert.Equal(UiSprites.Header, header.Sprite?.Path);
        var retry = manager.UiHandler!.GameClearWindow!.FindDescendant("RetryButton")!.GetComponent<Image>()!;
        Assert.Null(retry.Sprite);
        Assert.NotEqual(ColorRgba.White, retry.Color);

        // Rebuilds the stage scene to show that a second build adds no second error line. The wait
        // asks for a manager other than the old one, because the old one would satisfy a plain
        // search at once.
        manager.RetryScene();
        Assert.True(host.RunUntil(() => host.World.FindObjectOfType<LevelManager>() is { } m && m != manager
            && StageLoadManager.Find(host.World) is { isRunning: false }, 600));
        var errors = host.World.Log.Lines.Where(l => l.Level == LogLevel.Error).ToList();
        Assert.Single(errors);
        Assert.Contains(UiSprites.ButtonCalm, errors[0].Text);
    }

    [Theory]
    [InlineData("../art/ui")]
    [InlineData("../../content/art/ui/")]
    public void A_ui_folder_that_is_a_link_staying_inside_the_content_folder_is_used_like_the_folder(string target)
    {
        string content = CopyOfShippedContent();
        string ui = Path.Combine(content, "sprites", "ui");
        // Directory.Move needs the destination's parent to exist, and the move frees the name "ui"
        // for the link.
        Directory.CreateDirectory(Path.Combine(content, "art"));
        Directory.Move(ui, Path.Combine(content, "art", "ui"));
        // A relative target is resolved from the link's own folder, content/sprites. "../art/ui"
        // gives content/art/ui; "../../content/art/ui/" climbs above the content folder and comes
        // back to the same place, which works because the copy is itself named "content".
        Directory.CreateSymbolicLink(ui, target);
        Assert.Equal(UiSprites.ButtonAccent, TitleStartButton(content)?.Sprite?.Path);
        using var host = new HeadlessHost(content);

        var manager = Boot(host);

        Assert.Equal(UiSprites.Header, host.World.Find("Header")!.GetComponent<Image>()!.Sprite?.Path);
        Assert.Equal(UiSprites.ButtonCalm, Picture(manager.UiHandler!.GameClearWindow!, "RetryButton"));
        Assert.DoesNotContain(host.World.Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("out of the content folder")]
    [InlineData("a loop")]
    public void A_ui_folder_that_cannot_be_had_gives_plain_colours_with_one_error_line_and_the_title_and_stage_still_build(string link)
    {
        string content = CopyOfShippedContent();
        string ui = Path.Combine(content, "sprites", "ui");
        // Beside "content" but still inside the temp folder, so it is outside for the game and yet
        // removed by Dispose.
        string outside = Path.Combine(Path.GetDirectoryName(content)!, "ui-outside");
        Directory.Move(ui, outside);
        // The link "ui" to "ui" points at itself and never resolves; the other case resolves to a
        // real folder in the wrong place.
        Directory.CreateSymbolicLink(ui, link == "a loop" ? "ui" : outside);
        var start = TitleStartButton(content);
        // Tells a title that failed to build apart from a button that merely has no picture.
        Assert.NotNull(start);
        Assert.Null(start.Sprite);
        using var host = new HeadlessHost(content);

        var manager = Boot(host);

        Assert.Null(host.World.Find("Header")!.GetComponent<Image>()!.Sprite);
        Assert.NotNull(manager.UiHandler!.GameClearWindow);
        string error = Assert.Single(host.World.Log.Lines, l => l.Level == LogLevel.Error).Text;
        // Only the start and end are compared, since the reason between them depends on the link
        // case.
        Assert.StartsWith("sprites/ui/ cannot be used (resource path 'sprites/ui' ", error);
        Assert.EndsWith("); the interface uses plain colours", error);
    }

    [Fact]
    public void A_title_picture_folder_linked_out_of_the_content_folder_is_one_error_line_and_the_title_builds_with_a_plain_colour()
    {
        string content = CopyOfShippedContent();
        string title = Path.Combine(content, "sprites", "title");
        string outside = Path.Combine(Path.GetDirectoryName(content)!, "title-outside");
        Directory.Move(title, outside);
        Directory.CreateSymbolicLink(title, outside);
        using var host = new HeadlessHost(content);
        GameBoot.StartTitle(host.World);
        host.Step(3);

        Assert.NotNull(host.World.Find(TitleSceneBuilder.StartButtonName));
        string error = Assert.Single(host.World.Log.Lines, l => l.Level == LogLevel.Error).Text;
        Assert.Equal("TitleScene: picture 'sprites/title/title.png' cannot be used (resource path 'sprites/title/title.png' leads out of "
            + "content/ through a symbolic link); a plain colour is drawn instead", error);
    }

    /// <summary>The title's start button, built over that content folder; null when the title did not build.</summary>
    private static Image? TitleStartButton(string content)
    {
        // The host is disposed on return, so callers may only inspect the returned image, as they
        // do with its Sprite.
        using var host = new HeadlessHost(content);
        GameBoot.StartTitle(host.World);
        host.Step(3);
        return host.World.Find(TitleSceneBuilder.StartButtonName)?.GetComponent<Image>();
    }

    private static LevelManager Boot(HeadlessHost host)
    {
        var flow = GameBoot.Start(host.World);
        // Waits at most 600 frames for both a live manager and the end of the load. The
        // levelManager field is static and not tied to this host, so the result is looked up in
        // the host's own world.
        Assert.True(host.RunUntil(() => StageLoadManager.levelManager is { IsAlive: true } && !flow.isRunning, 600));
        return host.World.FindObjectOfType<LevelManager>()!;
    }

    /// <summary>
    /// Gives null when the node, its Image or its Sprite is missing, so a comparison with an
    /// expected path fails as an assertion instead of throwing.
    /// </summary>
    private static string? Picture(Node window, string name) =>
        window.FindDescendant(name)?.GetComponent<Image>()?.Sprite?.Path;

    private string CopyOfShippedContent()
    {
        string source = new AssetCache(ContentRoot.Locate()).Root;
        string top = Path.Combine(Path.GetTempPath(), "zeto-ui-" + Guid.NewGuid().ToString("N"));
        // Registered before copying starts, so a copy that fails halfway is still cleaned up.
        _folders.Add(top);
        string target = Path.Combine(top, "content");
        foreach (string file in Directory.GetFiles(source, "*", SearchOption.AllDirectories))
        {
            // Keeps the layout: sprites/ui/button_calm.png under the source lands at
            // content/sprites/ui/button_calm.png. Only files are listed, so empty folders are not
            // carried over.
            string to = Path.Combine(target, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }

        return target;
    }
}

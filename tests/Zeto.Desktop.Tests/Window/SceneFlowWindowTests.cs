using System.Numerics;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The scenes around the stages in the real window: title, stage select, loading screen, into stage 1, by clicks on their buttons.</summary>
public sealed partial class DesktopWindowTests
{
    /// <summary>
    /// Canvas units from the centre with y upwards: y -440 lies 1080 below the top edge of the 1280
    /// high canvas.
    /// </summary>
    private static readonly Vector2 StartButton = new(0, -440);
    private static readonly Vector2 FirstStageButton = new(-150, 290);
    private static readonly Vector2 LoadingNextButton = new(0, -380);

    [Fact]
    public void From_the_title_the_start_stage_button_and_loading_screen_lead_into_stage_one()
    {
        // A later start: the opening has been seen, so the start button opens the stage select.
        string folder = Path.Combine(_fx.Scratch, "flow", "data", "ZetoStudio", "Zeto");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SaveName), "{\"version\":\"1.0\",\"isAudioOn\":true,\"isOpeningShown\":true}");

        using var game = Launch("flow", "--title", "--trace-input");
        var map = new ScreenMap(X11.Geometry(Display, X11.FindGameWindow(Display, game.Pid)));
        game.WaitForLine(l => l == "audio: streaming 'sounds/music/title.wav'", SettleTimeout, "the title music");
        var title = new ExpectedPicture("title", Path.Combine(GameProcess.ContentFolder, "sprites", "title", "title.png"),
            new CanvasRect(-360, -640, 360, 640),
            [CanvasRect.Around(new Vector2(0, 440), new Vector2(720, 220)), CanvasRect.Around(StartButton, new Vector2(360, 140)),
             CanvasRect.Around(new Vector2(312, 600), new Vector2(100, 80)), CanvasRect.Around(new Vector2(0, -595), new Vector2(720, 100))]);
        var titleCheck = WaitForPicture(map, "flow", "title", title);
        Assert.True(titleCheck.Fraction >= 0.9, $"the title picture is not drawn over the window: {titleCheck}");

        ClickAndExpect(game, map, StartButton);
        game.WaitForLine(l => l == "Loaded Scene: StageSelectScene", SettleTimeout, "the stage select");
        X11.Screenshot(Display, Path.Combine(_fx.Scratch, "flow", "stage-select.png"));
        Assert.DoesNotContain(game.Lines, l => l == "audio: streaming 'sounds/music/stage_select.wav'");

        // Stage 1 opens with the chapter's introduction, then its loading screen.
        ClickAndExpect(game, map, FirstStageButton);
        game.WaitForLine(l => l == "Loaded Scene: Introduction_Chapter1", SettleTimeout, "the chapter-1 introduction");
        game.WaitForLine(l => l == "Loaded Scene: LoadScene", TimeSpan.FromSeconds(60), "the loading screen after the introduction");
        var loading = new ExpectedPicture("loading", Path.Combine(GameProcess.ContentFolder, "sprites", "stage01", "loading.png"),
            CanvasRect.Around(new Vector2(0, 170), new Vector2(600, 600)), []);
        var loadingCheck = WaitForPicture(map, "flow", "loading", loading);
        Assert.True(loadingCheck.Fraction >= 0.9, $"stage 1's loading picture is not drawn: {loadingCheck}");

        // A tap beside the button: the game comes to rest on the loading screen, waiting for its button.
        ClickAndExpect(game, map, new Vector2(0, 170));
        Assert.DoesNotContain(game.Lines, l => l == "Loaded Scene: GameScene");

        ClickAndExpect(game, map, LoadingNextButton);
        game.WaitForLine(l => l == "Loaded Scene: GameScene", SettleTimeout, "stage 1");
        var (background, _, shot) = WaitForStage(map, "flow");
        Assert.True(background.Fraction >= 0.9, $"stage 1 is not drawn after the loading screen: {background}; see {shot}");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }

    /// <summary>Screenshots until the picture is in place or the time is up; the last shot is kept as NAME.png.</summary>
    private PictureCheck.Result WaitForPicture(ScreenMap map, string test, string name, ExpectedPicture picture)
    {
        // Loaded once, as only the screen changes between rounds.
        var source = RgbaImage.Load(picture.File);
        var deadline = DateTime.UtcNow + SettleTimeout;
        string shot = Path.Combine(_fx.Scratch, test, name + ".png");
        while (true)
        {
            var screen = X11.Screenshot(Display, shot);
            var check = PictureCheck.Compare(screen, map, picture, source);
            // The time is tested after the comparison, so at least one screenshot is always
            // judged. With 500 points sampled, 450 matches are enough; with none sampled the
            // fraction is 0 and the loop runs until the time is up.
            if (check.Fraction >= 0.9 || DateTime.UtcNow > deadline)
            {
                _output.WriteLine($"{name}: {check}; see {shot}");
                return check;
            }

            Thread.Sleep(200);
        }
    }
}

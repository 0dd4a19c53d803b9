using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;

namespace Zeto.Desktop.Tests.Window;

/// <summary>A room played to its clear in the real window by following the answer window's next step.</summary>
public sealed partial class DesktopWindowTests
{
    private const int NextStepStage = 2;

    /// <summary>More steps than the room's way out could take: a loop that never ends is a fault.</summary>
    private const int MaxSteps = 60;

    [Fact]
    public void Stage2_is_cleared_by_buying_the_answer_and_following_the_next_step_glow_click_by_click()
    {
        var clock = Stopwatch.StartNew();
        string scratch = Path.Combine(_fx.Scratch, "next-step");
        var buttons = AnswerButtons.Of(GameProcess.ContentFolder, NextStepStage, Path.Combine(scratch, "headless"));
        string level = Path.Combine(GameProcess.ContentFolder, "LevelDatas", $"stage{NextStepStage:00}.json");
        var play = HeadlessPlay.Run(level, Path.ChangeExtension(level, ".solution.txt"));
        Assert.True(play.Failure == null && play.ClearPicture != null, $"the solution does not clear the room headless: {play.Failure}");
        var clear = new ExpectedPicture("clear", play.ClearPicture!,
            CanvasRect.Around(new Vector2(0, 90), new Vector2(560, 400)), play.DrawnOverClear);
        var clearSource = RgbaImage.Load(clear.File);
        _output.WriteLine($"buttons {buttons}; headless solution {play.Gestures.Count} gestures; {clock.Elapsed.TotalSeconds:0.0} s");

        using var game = Launch("next-step", "--stage", NextStepStage.ToString(CultureInfo.InvariantCulture), "--trace-input");
        string window = X11.FindGameWindow(Display, game.Pid);
        var map = new ScreenMap(X11.Geometry(Display, window));
        WaitForRest(game);

        // The no-ads mode grants the hint and the answer without a video.
        int before = game.LineCount;
        X11.Key(Display, window, "F9");
        WaitForRest(game, game.WaitForLineAt(l => l == "no-ads mode on", TimeSpan.FromSeconds(10), "the no-ads mode", before).Index);
        ClickAndExpect(game, map, buttons.Hint);
        ClickAndExpect(game, map, buttons.HintClose);
        ClickAndExpect(game, map, buttons.Answer);

        // Each step asked in the answer window, then done where it glows. The answer window cannot be
        // opened over another window (an item just found): that one is closed with Esc, its close key.
        int steps = 0, closed = 0, left = int.MaxValue;
        for (string shown = "none"; shown != ClearWindow; shown = ShownWindow(game))
        {
            Assert.True(steps + closed < MaxSteps, $"still not cleared after {MaxSteps} steps; output:\n{string.Join('\n', game.Lines)}");
            if (shown != "none")
            {
                before = game.LineCount;
                PressKey(game, window, "Escape", "Escape");
                game.WaitForLine(l => l == "window: none", SettleTimeout, $"the {shown} closed by Esc", before);
                closed++;
                left--;
                continue;
            }

            if (steps > 0)
            {
                // The answer stays bought: its button shows the window again, free.
                ClickAndExpect(game, map, buttons.AnswerView);
            }

            before = game.LineCount;
            ClickAndExpect(game, map, buttons.NextStep);
            string line = game.WaitForLine(l => l.StartsWith("next step: glow ", StringComparison.Ordinal), SettleTimeout,
                $"the glow of step {steps + 1}", before);
            var m = GlowLine().Match(line);
            Assert.True(m.Success, $"not a glow line: {line}");
            var points = m.Groups["p"].Captures.Select(c => ParsePoint(c.Value)).ToList();
            int stepsLeft = int.Parse(m.Groups["left"].Value, CultureInfo.InvariantCulture);
            Assert.True(left == int.MaxValue || stepsLeft == left - 1, $"after {left} steps left and one step, {line}");
            left = stepsLeft;
            string kind = m.Groups["kind"].Value;
            Assert.Equal(kind is "drop" or "combine" ? 2 : 1, points.Count);

            // A drop or combination drags the first glowing thing onto the second; the rest are taps.
            IReadOnlyList<Vector2> gesture = points.Count == 1 ? points
                : [.. Enumerable.Range(0, DragSteps + 1).Select(i => Vector2.Lerp(points[0], points[1], i / (float)DragSteps))];
            Perform(game, map, new Gesture(steps + 1, line, gesture, 0, 0));
            steps++;
        }

        Assert.Equal(1, left);
        string shot = Path.Combine(scratch, "clear.png");
        var (result, _) = WaitForScreen(shot, screen => PictureCheck.Compare(screen, map, clear, clearSource), r => r.Fraction >= 0.9);
        _output.WriteLine($"clear picture after {steps} steps shown by the glow and {closed} windows closed: {result}; screenshot {shot}; test took {clock.Elapsed.TotalSeconds:0.0} s");
        Assert.True(result.Sampled >= 500, $"too few clear-picture points in view to judge: {result}");
        Assert.True(result.Fraction >= 0.9, $"the clear window is not on screen after {steps} steps: {result}; see {shot}; output:\n{string.Join('\n', game.Lines)}");
        Assert.DoesNotContain(game.Lines, l => l.Contains("[error]", StringComparison.Ordinal));
    }

    private const string ClearWindow = "GameClearWindow";

    /// <summary>The stage's window now, by the game's last window line.</summary>
    private static string ShownWindow(GameProcess game) =>
        game.Lines.LastOrDefault(l => l.StartsWith("window: ", StringComparison.Ordinal))?["window: ".Length..] ?? "none";

    private static Vector2 ParsePoint(string text)
    {
        var xy = text.Split(',');
        return new Vector2(int.Parse(xy[0], CultureInfo.InvariantCulture), int.Parse(xy[1], CultureInfo.InvariantCulture));
    }

    [GeneratedRegex(@"^next step: glow (?<kind>tap|drop|combine|move|close) at (?<p>-?\d+,-?\d+)(?: to (?<p>-?\d+,-?\d+))?, (?<left>\d+) steps left$")]
    private static partial Regex GlowLine();
}

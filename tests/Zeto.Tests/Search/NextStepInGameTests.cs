/*
 * Drives the game through its own buttons from the title into stage 3 and checks the finder's
 * guidance against the room it leads through. The constructor writes a save file and boots a
 * GameRun on it, with the finder passed in the boot options. The test then loops: Press asks for a
 * step, a StagePlayer attached to the same host performs the step's line, and RoomState tells
 * whether the room has ended in success. The step count announced first is the yardstick for the
 * whole loop.
 */
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Game;
using Zeto.Game.Scenes;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.Search;

/// <summary>
/// The search library's finder handed to the game through its boot, as the desktop host does:
/// the game played from the title, the answer bought in the no-ads mode, and Next step pressed
/// again and again in the answer window, each step done as shown, to the clear.
/// </summary>
public sealed class NextStepInGameTests : IDisposable
{
    private const int Stage = 3;

    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-nextstep-game-" + Guid.NewGuid().ToString("N"));
    private readonly NextStepFinder _finder = new(threads: 2);
    private readonly GameRun _run;

    public NextStepInGameTests()
    {
        Directory.CreateDirectory(_data);
        // Stage numbers count from 1 and the flags from 0, so with Stage 3 flags 0 and 1 are true:
        // stages 1 and 2 are cleared and stage 3 is not.
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < Stage - 1).ToArray(),
            albumAchivement = new bool[30],
            charaAchivement = new bool[9],
        };
        // The file has to be in place before GameRun.Start, which boots the game on this folder.
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        // These flags are static and outlive a run, so they are cleared here and again in Dispose.
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
        _run = GameRun.Start(ContentRoot.Locate(), _data, new GameBootOptions { NextStepFinder = _finder });
    }

    public void Dispose()
    {
        // The run ends before the finder it was given, and the folder goes last, once the game
        // using it has been disposed.
        _run.Dispose();
        _finder.Dispose();
        UIHandler.isOpenHint = false;
        UIHandler.isOpenAnswer = false;
        Directory.Delete(_data, recursive: true);
    }

    private World World => _run.World;

    private LevelManager Level => World.FindObjectOfType<LevelManager>()!;

    private NextStepGuide Guide => World.FindObjectOfType<NextStepGuide>()!;

    private NextStepGlow Glow => World.FindObjectOfType<NextStepGlow>()!;

    private void IntoStage()
    {
        _run.WaitScene(StageLoadManager.LoadSceneName);
        _run.Press(LoadSceneBuilder.NextButtonName);
        _run.WaitScene(StageLoadManager.GameSceneName);
    }

    private NextStep Press()
    {
        // With no window active the button is reached through the answer panel, which is opened
        // first if it is not there; with a window active the guide is pressed directly.
        if (Level.UiHandler!.activeWindow != null)
        {
            Guide.Press();
        }
        else
        {
            if (World.Find("AnswerPanel") == null)
            {
                _run.Press("AnswerViewButton");
            }

            _run.Press(NextStepPanel.ButtonName);
        }

        // The search runs in real time beside the frames: frames go on until it answers, with a deadline.
        Assert.True(Zeto.Tests.NextSteps.RealTime.RunUntil(_run.Host, () => !Guide.IsSearching), "the answer never came in");
        return Guide.Shown ?? throw new InvalidOperationException("no step shown: " + string.Join(" / ", _run.Host.Log.Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text)));
    }

    [Fact]
    public void Pressed_step_after_step_from_the_answer_window_the_finder_leads_the_player_to_the_clear_in_the_steps_it_announced()
    {
        _run.Press(TitleSceneBuilder.StartButtonName);
        _run.WaitScene(StageLoadManager.StageSelectSceneName);
        _run.Press(StageSelectSceneBuilder.ButtonName(Stage));
        IntoStage();
        AdsManager.Find(World)!.ToggleAdsSkipMode();
        _run.Press("HintButton");
        _run.Press("HintCloseButton");
        _run.Press("AnswerButton");
        _run.Host.Step(1);
        Assert.NotNull(_finder.Prepared);

        var first = Press();
        int taken = 0;
        var step = first;
        while (true)
        {
            // The count must fall by one for each step taken: if the first answer says 5, the one
            // after two steps must say 3.
            Assert.Equal(first.StepsLeft - taken, step.StepsLeft);
            // A negative index means the step names no room object, so there is no glow to look
            // for.
            if (step.ObjectIndex >= 0)
            {
                Assert.Contains(Level.Objects[step.ObjectIndex], Glow.Targets);
            }

            // Single throws unless the line parses to exactly one action, so a step can't hide
            // several moves.
            StagePlayer.Attach(_run.Host).Perform(ReplayScript.Parse(step.Line, "test").Actions.Single());
            taken++;
            if (RoomState.Ending(Level) == RoomEnding.Success)
            {
                break;
            }

            // Bounds the loop: a room still unfinished after the announced number of steps fails
            // here instead of running on.
            Assert.True(taken < first.StepsLeft, $"more steps than the {first.StepsLeft} announced");
            step = Press();
        }

        Assert.Equal(first.StepsLeft, taken);
        Assert.DoesNotContain(_run.Host.Log.Lines, l => l.Level == LogLevel.Error);
    }
}

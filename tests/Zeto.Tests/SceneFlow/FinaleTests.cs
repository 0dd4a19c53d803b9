/*
 * Starts the real game on a prepared save with stages 1 to 24 cleared, and plays stage 25 through
 * the same buttons a player uses. ClearTheRoof brings a test to the moment the clear window is up
 * and its flow still waits; from there a test either presses something or lets time run, and
 * measures in world time how long the ending takes to come. The save file is read back to see
 * which flags were stored, and when.
 */
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Input;
using Zeto.Game.Scenes;
using Zeto.LevelCheck.Game;

namespace Zeto.Tests.SceneFlow;

/// <summary>
/// The roof's clear window: its flow goes on into the ending 1.5 s after the window opens, and a
/// press on any of the window's buttons (or Esc) in that time leads into the ending at once, never
/// past it. Played through the real game from the stage select, stage 25 cleared by its solution.
/// </summary>
public sealed class FinaleTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-finale-" + Guid.NewGuid().ToString("N"));
    private readonly GameRun _run;

    public FinaleTests()
    {
        Directory.CreateDirectory(_data);
        // The record must be on disk before the game starts, as the game loads it from this
        // folder. Indexes 0 to 23 are true, so stage 25 can be entered but is not yet cleared.
        var record = new SaveManager.SaveDataAndConfig
        {
            version = "1.0",
            isAudioOn = true,
            isOpeningShown = true,
            stageAchivement = Enumerable.Range(0, 25).Select(i => i < 24).ToArray(),
            albumAchivement = new bool[30],
            charaAchivement = new bool[9],
        };
        File.WriteAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json"), SaveManager.ToJson(record));
        _run = GameRun.Start(ContentRoot.Locate(), _data);
    }

    public void Dispose()
    {
        // The game is shut down first, so that it no longer uses the folder when it is deleted.
        _run.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Reads the file again at each use; keep the result in a variable to compare several flags of
    /// one moment.
    /// </summary>
    private SaveManager.SaveDataAndConfig Saved =>
        SaveManager.FromJson(File.ReadAllText(Path.Combine(_data, "ZetoStudio.Zeto.SaveData.json")));

    /// <summary>From the title into stage 25, played by its solution up to its clear window (shown, the flow still running).</summary>
    private void ClearTheRoof()
    {
        _run.Press(TitleSceneBuilder.StartButtonName);
        _run.WaitScene(StageLoadManager.StageSelectSceneName);
        _run.Press(StageSelectSceneBuilder.ButtonName(25));
        _run.WaitScene(StageLoadManager.LoadSceneName);
        _run.Press(LoadSceneBuilder.NextButtonName);
        _run.WaitScene(StageLoadManager.GameSceneName);
        string solution = Path.Combine(ContentRoot.Locate(), "LevelDatas", "stage25.solution.txt");
        foreach (var action in GameScript.Parse(File.ReadAllText(solution), "stage25.solution.txt").Actions)
        {
            _run.Perform(action);
        }

        var levelManager = _run.World.FindObjectOfType<LevelManager>()!;
        Assert.True(levelManager.UiHandler!.GameClearWindow!.ActiveSelf);
        // If the flow had already ended, the tests would no longer measure its wait, so this
        // precondition is checked here.
        Assert.True(levelManager._isPlayingEvent, "the clear flow still waits before the ending");
    }

    [Theory]
    [InlineData("NextButton")]
    [InlineData("RetryButton")]
    [InlineData("BackButton")]
    [InlineData("Esc")]
    public void A_press_in_the_clear_window_before_the_ending_starts_the_ending_at_once(string press)
    {
        ClearTheRoof();
        double pressedAt = _run.World.Time.Now;
        if (press == "Esc")
        {
            _run.Host.PressKey(GameKey.Escape);
            _run.Host.Step();
        }
        else
        {
            _run.Press(press);
        }

        _run.WaitScene(StageLoadManager.EndingSceneName);
        // The untouched flow needs 1.5 s, so an ending within 1 s can only come from the press.
        // This is the world's clock, not the machine's, so a slow computer does not matter.
        Assert.True(_run.World.Time.Now - pressedAt < 1.0, $"the ending came {_run.World.Time.Now - pressedAt:0.00} s after the press");
        // Reaching the ending does not yet store its album flag; that must wait until the ending
        // has been played.
        Assert.False(Saved.albumAchivement![EndingManager.DawnAlbumIndex]);

        Assert.True(_run.Host.RunUntil(() => _run.World.Find("BulletCircle") != null, 60 * 30), "no bullet to tap");
        _run.Press("BulletCircle");
        Assert.True(_run.Host.RunUntil(() => _run.World.Find("EndButton") != null, 60 * 60), "no end button");
        _run.Press("EndButton");
        _run.WaitScene(StageLoadManager.StageSelectSceneName);
        var saved = Saved;
        Assert.True(saved.stageAchivement![EndingManager.LastStageIndex]);
        // The starting record had no album flag set, so both of these were earned in this run.
        Assert.True(saved.albumAchivement![EndingManager.DawnAlbumIndex]);
        Assert.True(saved.albumAchivement[EndingManager.ClockAlbumIndex]);
    }

    [Fact]
    public void Left_alone_the_clear_window_hands_over_to_the_ending_after_its_wait()
    {
        ClearTheRoof();
        double shownAt = _run.World.Time.Now;
        _run.WaitScene(StageLoadManager.EndingSceneName);
        // The lower bound sits a little under 1.5 s because the clock is read only after the
        // window has opened; the upper one leaves room for the scene change.
        Assert.InRange(_run.World.Time.Now - shownAt, 1.45, 3.0);
    }
}

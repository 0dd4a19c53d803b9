/*
 * Checks the retry and next buttons across real scene reloads. Boot starts the stage flow with one
 * or more level texts and returns the object that holds their records in levelDatas. A test ends
 * the stage by a tap, presses a button and runs frames until the load is over, then compares
 * LevelManager.StageData with those records.
 */
using VellEditor_Zeto;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class SceneButtonTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    private static string Stage(string room) =>
        Level([Tapper("Exit", -560, 400, Flow(Step.GameClear(ClearPic)))], start: Flow(Step.Spawn("Exit")), code: room);

    [Fact]
    public void Retry_reloads_the_same_level_record_and_next_after_a_retry_goes_to_the_following_stage()
    {
        var flow = _s.Boot(Stage("S1"), Stage("S2"));
        var first = flow.levelDatas[0];
        // Kept because a retry loads the same record again: a new LevelManager is what tells the
        // reloaded scene from the old one.
        var oldManager = _s.Manager;

        _s.Tap("Exit");
        _s.Press("RetryButton");
        Assert.True(_s.Host.RunUntil(() => _s.World.FindObjectOfType<LevelManager>() is { } m && m != oldManager && !flow.isRunning, 10));
        Assert.Same(first, LevelManager.StageData);
        Assert.Null(_s.Ui.activeWindow);
        Assert.True(_s.Shown("Exit"));

        _s.Tap("Exit");
        _s.Press("NextButton");
        // Next does change the record, so waiting for the second one is enough here.
        Assert.True(_s.Host.RunUntil(() => LevelManager.StageData == flow.levelDatas[1] && !flow.isRunning, 10));
        Assert.Equal("S2", _s.Manager.GetLevelData()!._analtyticsCode);
    }

    [Fact]
    public void A_retry_builds_the_room_with_its_authored_layers_after_a_layer_change()
    {
        // Front (layer 0) covers Back (layer 4) at the same place; tapping Front sends it behind.
        var level = Level(
            [
                Obj("Front", 0, 0, State(S120, tap: Flow(Step.Layer("Front", 4), Step.GameOver(ClearPic))), layer: 0),
                Obj("Back", 0, 0, State(S120), layer: 4),
            ],
            start: Flow(Step.Spawn("Front"), Step.Spawn("Back")));
        var flow = _s.Boot(level);
        var record = flow.levelDatas[0];
        Assert.True(_s.Obj("Front").SiblingIndex > _s.Obj("Back").SiblingIndex);

        _s.Tap("Front");
        Assert.True(_s.Settle());
        // The layer step has written into the shared record, which the retry is about to use
        // again.
        Assert.Equal(4, record.StageObjects[0].Layer);
        var oldManager = _s.Manager;
        _s.Press("RetryButton");
        Assert.True(_s.Host.RunUntil(() => _s.World.FindObjectOfType<LevelManager>() is { } m && m != oldManager && !flow.isRunning, 10));

        Assert.Same(record, LevelManager.StageData);
        // It is the same record object, so its layer must have been put back from 4 to 0 for the
        // room to be built as authored.
        Assert.Equal(0, record.StageObjects[0].Layer);
        Assert.True(_s.Obj("Front").SiblingIndex > _s.Obj("Back").SiblingIndex);
    }
}

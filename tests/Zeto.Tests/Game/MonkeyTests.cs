using VellEditor_Zeto;
using Zeto.LevelCheck;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Game;

/// <summary>
/// Thousands of random taps, drags, screen moves and window-button presses (retry and next reload
/// the stage scene) on every shipped stage, through the level checker's monkey: no exception, no
/// error line the game does not write in normal play, the gate never shut longer than a flow can
/// keep it, no scene load that never ends. Planted faults show that each of these stops a run.
/// </summary>
public sealed class MonkeyTests
{
    private const int Actions = 3000;
    private const int Seed = 7919;
    private const int PlantAt = 40;

    private static string LevelDatas => Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas");

    private static string Tiny => LevelCheckPaths.FixtureLevel("tiny", "tiny.json");

    public static TheoryData<string> Stages()
    {
        var data = new TheoryData<string>();
        var files = StagePlayer.ListedLevelFiles(LevelCheckPaths.ShippedContent);
        if (files.Count == 0)
        {
            data.Add("(no listed stage)");
        }

        foreach (var file in files)
        {
            data.Add(file);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Random_play_on_a_shipped_stage_finds_no_fault(string stageFile)
    {
        Assert.True(File.Exists(Path.Combine(LevelCheckPaths.ShippedContent, stageFile)), $"no stage {stageFile} in content/ (stages.json)");

        var run = Monkey.Play(Path.Combine(LevelCheckPaths.ShippedContent, stageFile), LevelCheckPaths.ShippedContent, Seed, Actions);

        Assert.Null(run.Fault?.ToString());
        Assert.Equal(Actions, run.Actions);
    }

    /// <summary>Faults planted once the stage is idle after action <see cref="PlantAt"/>, and what the run must say (a pattern).</summary>
    private static readonly Dictionary<string, (Action<Monkey> Plant, string Why)> Planted = new()
    {
        ["an error line"] = (m => m.World.Log.LogError("planted: nothing went wrong but this line"),
            "^error line: planted: nothing went wrong but this line$"),
        ["a missing node"] = (m => m.LevelManager!.StartEvent([new EventResourceContainer(VellEvent.オブジェクト生成) { StringResources = ["Nobody"] }]),
            "^error line: .*Nobody"),
        ["an unregistered scene"] = (m => m.World.Scenes.LoadSceneAsync("NoSuchScene"),
            "^error line: Scene 'NoSuchScene' couldn't be loaded because it is not registered$"),
        ["a gate left shut"] = (m => m.LevelManager!._isPlayingEvent = true, "^the gate has been shut for [0-9.]+ s, longer than"),
        ["a scene load that never ends"] = (m => StageLoadManager.Find(m.World)!.isRunning = true, "^a scene load has not ended after 5 s$"),
    };

    public static TheoryData<string> PlantedFaults => new(Planted.Keys);

    [Theory]
    [MemberData(nameof(PlantedFaults))]
    public void A_planted_fault_stops_the_run_at_its_action(string fault)
    {
        var (plant, why) = Planted[fault];
        int plantedAt = 0;

        var run = Monkey.Play(Tiny, null, Seed, 400, afterAction: m =>
        {
            if (plantedAt == 0 && m.Fault == null && m.LevelManager is { _isPlayingEvent: false } && m.World.Tasks.Count == 0
                && !StageLoadManager.Find(m.World)!.isRunning && m.Level == LevelManager.StageData && m.ActionsDone >= PlantAt)
            {
                plantedAt = m.ActionsDone;
                plant(m);
            }
        });

        Assert.NotEqual(0, plantedAt);
        Assert.NotNull(run.Fault);
        Assert.Matches(why, run.Fault.Why);
        Assert.InRange(run.Fault.Action, plantedAt, plantedAt + 200);
        Assert.StartsWith($"LevelDatas/tiny.json: action {run.Fault.Action} (", run.Fault.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_run_is_the_same_on_the_same_seed_and_a_longer_one_begins_with_it()
    {
        var shorter = Texts(30, Seed);
        var longer = Texts(60, Seed);

        Assert.Equal(shorter, longer.Take(30));
        Assert.NotEqual(longer, Texts(60, Seed + 1));
    }

    private static List<string> Texts(int actions, int seed)
    {
        var texts = new List<string>();
        var run = Monkey.Play(Tiny, null, seed, actions, afterAction: m => texts.Add(m.ActionText));
        Assert.Null(run.Fault);
        return texts;
    }
}

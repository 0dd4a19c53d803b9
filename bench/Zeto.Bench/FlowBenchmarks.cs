using BenchmarkDotNet.Attributes;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Bench;

/// <summary>A stage of six objects and a 10,000-step flow of instant steps, run through the level manager's gate.</summary>
public sealed class FlowScene : IDisposable
{
    public const int Steps = 10_000;
    public const int ObjectCount = 6;

    private readonly SyntheticContent _content = new();

    public FlowScene(bool withLayerChanges)
    {
        Host = new HeadlessHost(_content.Root);
        GameBoot.RegisterScenes(Host.World);
        var level = Stages.Generated(_content, ObjectCount, 0, 0);
        Host.World.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        Manager = Host.World.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager");
        Manager.LoadLevel(level);
        Host.Step();

        for (int i = 0; i < Steps; i++)
        {
            string name = Stages.ObjectName(i % ObjectCount);
            Flow.Add((i % 4) switch
            {
                0 => Stages.Step(VellEvent.オブジェクト生成, name),
                1 => Stages.Step(VellEvent.ステート変更, name, (i / 4) % 2),
                2 when withLayerChanges && i % 20 == 2 => Stages.Step(VellEvent.レイヤ変更, name, (i / 20) % 5),
                2 => Stages.Step(VellEvent.オブジェクト削除, name),
                _ => Stages.Step(VellEvent.オブジェクト反転, name),
            });
        }
    }

    public HeadlessHost Host { get; }

    public LevelManager Manager { get; }

    public List<EventResourceContainer> Flow { get; } = new(Steps);

    /// <summary>Runs the whole flow (it finishes inside the call: no step waits).</summary>
    public void Run()
    {
        Manager.StartEvent(Flow);
        if (StageAccess.IsFlowRunning(Manager))
        {
            throw new InvalidOperationException("the flow did not finish at once");
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _content.Dispose();
    }
}

/// <summary>Interpreting a 10,000-step flow of spawns, state changes, removals and flips of six objects.</summary>
[Config(typeof(ShortConfig))]
public class FlowBenchmarks : IDisposable
{
    private FlowScene? _plain;
    private FlowScene? _layers;

    [GlobalSetup]
    public void Setup()
    {
        _plain = new FlowScene(withLayerChanges: false);
        _layers = new FlowScene(withLayerChanges: true);
    }

    /// <summary>Time and allocation are per step.</summary>
    [Benchmark(OperationsPerInvoke = FlowScene.Steps)]
    public void InstantSteps() => _plain!.Run();

    /// <summary>As above with one step in twenty a layer change (each re-sorts the objects).</summary>
    [Benchmark(OperationsPerInvoke = FlowScene.Steps)]
    public void InstantStepsWithLayerChanges() => _layers!.Run();

    [GlobalCleanup]
    public void Dispose()
    {
        _plain?.Dispose();
        _layers?.Dispose();
        _plain = null;
        _layers = null;
        GC.SuppressFinalize(this);
    }
}

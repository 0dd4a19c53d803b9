using BenchmarkDotNet.Attributes;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Bench;

/// <summary>
/// Building a generated stage headless: <see cref="LevelManager.LoadLevel"/> into a fresh
/// "GameScene" (made before each call, outside the measurement). The start flow shows 20 objects.
/// </summary>
[Config(typeof(SingleCallConfig))]
public class StageBuildBenchmarks : IDisposable
{
    private SyntheticContent? _content;
    private HeadlessHost? _host;
    private LevelData? _level;
    private LevelManager? _manager;

    [Params(1_000, 10_000)]
    public int Objects { get; set; } = 1_000;

    public int Items { get; set; } = 50;

    /// <summary>Objects the start flow shows.</summary>
    public int ShownAtStart { get; set; } = 20;

    [GlobalSetup]
    public void SetupAndWarmUp()
    {
        Setup();
        WarmUp();
    }

    public void Setup()
    {
        _content = new SyntheticContent();
        _host = new HeadlessHost(_content.Root);
        GameBoot.RegisterScenes(_host.World);
        _level = Stages.Generated(_content, Objects, Items, ShownAtStart);
    }

    /// <summary>
    /// Builds the stage over and over for a while, so the measured calls run fully optimised code:
    /// a few single calls of a small stage end before the runtime has recompiled the hot methods.
    /// </summary>
    public void WarmUp(double seconds = 1.0, int atLeast = 40)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < atLeast || clock.Elapsed.TotalSeconds < seconds; i++)
        {
            FreshScene();
            LoadLevel();
        }
    }

    [IterationSetup]
    public void FreshScene()
    {
        var world = _host!.World;
        world.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        _manager = world.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager");
    }

    [Benchmark]
    public int LoadLevel()
    {
        _manager!.LoadLevel(_level!);
        return _manager.Objects.Count;
    }

    [GlobalCleanup]
    public void Dispose()
    {
        _host?.Dispose();
        _content?.Dispose();
        _host = null;
        _content = null;
        GC.SuppressFinalize(this);
    }
}

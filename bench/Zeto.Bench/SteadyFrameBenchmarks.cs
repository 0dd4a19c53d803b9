using BenchmarkDotNet.Attributes;

namespace Zeto.Bench;

/// <summary>A scene that can be stepped frame by frame and checked to be still in its steady state.</summary>
public interface ISteadyScene : IDisposable
{
    void Step(int frames);

    /// <summary>Throws unless every task and tween the scene started is still running.</summary>
    void CheckStillBusy();
}

/// <summary>One steady frame of a scene: warmed up, checked busy before and after; time and allocation per frame.</summary>
public abstract class SteadyFrameBenchmarks<TScene> : IDisposable where TScene : ISteadyScene, new()
{
    public const int FramesPerCall = 100;

    private TScene? _scene;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new TScene();
        _scene.Step(600);
        _scene.CheckStillBusy();
    }

    [Benchmark(OperationsPerInvoke = FramesPerCall)]
    public void Frame() => _scene!.Step(FramesPerCall);

    [GlobalCleanup]
    public void Dispose()
    {
        _scene?.CheckStillBusy();
        _scene?.Dispose();
        _scene = default;
        GC.SuppressFinalize(this);
    }
}

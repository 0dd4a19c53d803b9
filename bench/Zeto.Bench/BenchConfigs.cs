using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Zeto.Bench;

/// <summary>The short in-process job every benchmark here runs with, plus allocation columns and the median.</summary>
public class ShortConfig : ManualConfig
{
    public ShortConfig()
    {
        AddJob(Tune(Job.ShortRun).WithToolchain(InProcessEmitToolchain.Instance).WithId("ShortRun"));
        AddDiagnoser(MemoryDiagnoser.Default);
        AddColumn(StatisticColumn.Median);
        WithOption(ConfigOptions.DisableOptimizationsValidator, false);
    }

    protected virtual Job Tune(Job job) => job;
}

/// <summary>
/// For benchmarks with a fresh scene made before each measured call: one call per iteration, so
/// more iterations than the short job's three.
/// </summary>
public sealed class SingleCallConfig : ShortConfig
{
    protected override Job Tune(Job job) =>
        job.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(10).WithIterationCount(25);
}

using System.Diagnostics;
using System.Globalization;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using Zeto.Engine.Assets;
using Zeto.LevelCheck.Solver;

namespace Zeto.Bench;

/// <summary>A whole solve is seconds long: one call per iteration, few iterations.</summary>
public sealed class SolveConfig : ShortConfig
{
    protected override Job Tune(Job job) =>
        job.WithStrategy(RunStrategy.Monitoring).WithInvocationCount(1).WithUnrollFactor(1).WithWarmupCount(1).WithIterationCount(5);
}

/// <summary>The level solver on each shipped stage, restoring states from runtime snapshots or by replaying the path from a fresh build.</summary>
[Config(typeof(SolveConfig))]
public class SolverBenchmarks
{
    [Params(1, 2, 3)]
    public int Stage { get; set; }

    [Params(RestoreMode.Snapshot, RestoreMode.Replay)]
    public RestoreMode Restore { get; set; }

    [Benchmark]
    public int Solve() => SolverRuns.Solve(Stage, Restore).States;
}

/// <summary>Solver figures outside BenchmarkDotNet: states per second and time per shipped stage, for both ways of restoring a state.</summary>
public static class SolverRuns
{
    public static string Level(int stage) =>
        Path.Combine(ContentRoot.Locate(), "LevelDatas", string.Create(CultureInfo.InvariantCulture, $"stage{stage:00}.json"));

    public static SolveResult Solve(int stage, RestoreMode restore)
    {
        var result = RoomSolver.Solve(Level(stage), options: new SolveOptions { Restore = restore });
        if (!result.Solvable)
        {
            throw new InvalidOperationException($"stage {stage} came out unsolvable");
        }

        return result;
    }

    /// <summary>Median of <paramref name="repeats"/> solves of each stage (after one warm-up solve), per restore mode.</summary>
    public static void Probe(int repeats, IReadOnlyList<int> stages, IReadOnlyList<RestoreMode> modes)
    {
        foreach (var mode in modes)
        {
            double total = 0;
            foreach (int stage in stages)
            {
                var result = Solve(stage, mode);
                var times = new List<double>();
                for (int k = 0; k < repeats; k++)
                {
                    var clock = Stopwatch.StartNew();
                    result = Solve(stage, mode);
                    times.Add(clock.Elapsed.TotalMilliseconds);
                }

                double median = Measure.Median(times);
                total += median;
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"solve stage {stage} ({mode}): {result.States} states, {result.Transitions} actions tried, median {median:F0} ms, {result.States / (median / 1000):F0} states/s, {result.Transitions / (median / 1000):F0} actions/s"));
            }

            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"solve stages {string.Join("+", stages)} ({mode}): {total:F0} ms together"));
        }
    }
}

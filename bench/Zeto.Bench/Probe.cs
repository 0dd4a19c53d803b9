/*
 * Runs the measurement named by the first argument and prints its figures to the console. Frames
 * steps three scenes in turn through the block timer in Measure, while Build times loading
 * generated stages of growing size, whole and phase by phase. The other names are handed on to
 * their own classes. Build takes its level manager from Fresh before each load, because the timed
 * calls change the manager they run on.
 */
using System.Globalization;
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Bench;

/// <summary>
/// Measurements outside BenchmarkDotNet: allocation per frame counted with
/// GC.GetAllocatedBytesForCurrentThread over many frames, and the stage build split into its phases.
/// </summary>
public static class Probe
{
    public static int Run(string[] args)
    {
        // With no argument, "all" runs frames, build and solve; the other modes run only when
        // named. That is also why the args[1..] slices below are in range: reaching them needs a
        // first argument.
        string what = args.Length > 0 ? args[0] : "all";
        if (what is "frames" or "all")
        {
            Frames(warmup: 3_000, blocks: 21, framesPerBlock: 1_000);
        }

        if (what is "build" or "all")
        {
            Build(repeats: 11, shownAtStart: 20);
        }

        if (what is "music")
        {
            // Modes that parse their own options get the rest of the arguments, and their result
            // becomes the exit code.
            return MusicMemory.Run(args[1..]);
        }

        if (what is "next-step")
        {
            return NextStepProbe.Run(args[1..]);
        }

        if (what is "solve" or "all")
        {
            SolverRuns.Probe(5, [1, 2, 3], [Search.RestoreMode.Snapshot, Search.RestoreMode.Replay]);
        }

        if (what is "transitions")
        {
            return TransitionProbe.Run(args[1..]);
        }

        if (what is "build-shown")
        {
            // With int.MaxValue the Math.Min in the printed line yields n, so the start flow
            // counts as showing all objects at each size.
            Build(repeats: 5, shownAtStart: int.MaxValue);
        }

        return 0;
    }

    public static void Frames(int warmup, int blocks, int framesPerBlock)
    {
        // Each scene is disposed before the next is built, so one scene's world is not kept alive
        // while another is timed.
        using (var engine = new EngineFrameScene())
        {
            var r = Measure.Frames(engine.Step, warmup, blocks, framesPerBlock);
            // Checked before printing, so a scene whose tasks or tweens ran out throws instead of
            // reporting a lighter frame. With Run's numbers it steps 3,000 + 21 × 1,000 = 24,000
            // frames, or 400 seconds of scene time.
            engine.CheckStillBusy();
            Print("engine frame (200 nodes, tasks, tweens)", r, blocks, framesPerBlock);
        }

        using (var animators = new AnimatorFrameScene())
        {
            var r = Measure.Frames(animators.Step, warmup, blocks, framesPerBlock);
            animators.CheckStillBusy();
            Print("animator frame (100 animators, 5 tracks each)", r, blocks, framesPerBlock);
        }

        using (var stage = new StageFrameScene())
        {
            var r = Measure.Frames(stage.Step, warmup, blocks, framesPerBlock);
            stage.CheckStillBusy();
            Print("stage frame (GameScene: delay, move, rotation, 6 items)", r, blocks, framesPerBlock);
        }
    }

    private static void Print(string label, (double Micros, double Bytes, double Max) r, int blocks, int frames) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{label}: median {r.Micros:F2} us/frame, median {r.Bytes:F2} B/frame, worst block {r.Max:F2} B/frame ({blocks} blocks of {frames} frames)"));

    /// <summary>LoadLevel into a fresh scene, whole and in phases: generate, layer sort, start flow; plus the scene swap before it.</summary>
    public static void Build(int repeats, int shownAtStart)
    {
        using var content = new SyntheticContent();
        // Keyed by object count and phase, and kept across sizes for the ratios at the end.
        var medians = new Dictionary<(int, string), double>();
        int[] sizes = [1_000, 10_000, 100_000];
        foreach (int n in sizes)
        {
            var level = Stages.Generated(content, n, 50, shownAtStart);
            using var host = new HeadlessHost(content.Root);
            GameBoot.RegisterScenes(host.World);
            var times = new Dictionary<string, List<double>>
            {
                ["swap"] = [], ["LoadLevel"] = [], ["generate"] = [], ["sort"] = [], ["start flow"] = [],
            };
            long loadBytes = 0;
            var clock = System.Diagnostics.Stopwatch.StartNew();
            // Loads repeatedly for about a second so that JIT compilation mostly falls outside the
            // timed rounds.
            while (clock.Elapsed.TotalSeconds < 1.0)
            {
                Fresh(host).LoadLevel(level);
            }

            for (int k = 0; k < repeats + 2; k++)
            {
                // The first two rounds are run but dropped: 11 repeats make 13 rounds, and the
                // median is the sixth of the 11 kept values.
                bool keep = k >= 2;
                LevelManager? m = null;
                // A full collection before each timed part, as BenchmarkDotNet does before each iteration.
                Measure.CollectGarbage();
                double swap = Measure.Millis(() => m = Fresh(host));
                Measure.CollectGarbage();
                double whole = Measure.Millis(() => m!.LoadLevel(level));
                loadBytes = Measure.Bytes(() => Fresh(host).LoadLevel(level));
                // The whole load has already filled the previous manager, so the phases start on a
                // new one. They must run in this order, each working on what the last left there.
                m = Fresh(host);
                Measure.CollectGarbage();
                double gen = Measure.Millis(() => m.Generator.LoadLevel(level, m.Objects, m.Items, m.Stage!, m.ItemBar!));
                Measure.CollectGarbage();
                double sort = Measure.Millis(() => m.RendererSortObject());
                double flow = Measure.Millis(() => m.StartEvent(level.StartEventContainers));
                if (keep)
                {
                    times["swap"].Add(swap);
                    times["LoadLevel"].Add(whole);
                    times["generate"].Add(gen);
                    times["sort"].Add(sort);
                    times["start flow"].Add(flow);
                }
            }

            foreach (var (phase, list) in times)
            {
                medians[(n, phase)] = Measure.Median(list);
            }

            string phases = string.Join(", ", times.Keys.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p} {medians[(n, p)]:F2} ms")));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"stage build {n} objects, 50 items, start flow shows {Math.Min(n, shownAtStart)}: {phases}; LoadLevel allocates {loadBytes / 1024.0:F0} KiB"));
        }

        foreach (var phase in new[] { "LoadLevel", "generate", "sort", "start flow", "swap" })
        {
            // Sizes grow tenfold, so a phase linear in the object count prints about 10x and a
            // quadratic one about 100x. The keys must match entries in sizes, or the lookup
            // throws.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"ratio {phase}: 10k/1k {medians[(10_000, phase)] / medians[(1_000, phase)]:F1}x, 100k/10k {medians[(100_000, phase)] / medians[(10_000, phase)]:F1}x"));
        }
    }

    private static LevelManager Fresh(HeadlessHost host)
    {
        host.World.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        return host.World.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager");
    }
}

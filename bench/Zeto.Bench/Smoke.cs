/*
 * Calls each benchmark's setup, body and clean-up directly, as one named check. A check passes
 * when its body returns and fails when it throws, so the bodies must signal trouble by exception.
 * Checks run one after another on the calling thread, and a failed one is printed and counted
 * without stopping those after it. The result is 0 only when the failure count is still zero at
 * the end.
 */
namespace Zeto.Bench;

/// <summary>Runs every benchmark body a few times without BenchmarkDotNet, so a build can check they still work.</summary>
public static class Smoke
{
    public static int Run()
    {
        int passed = 0, failed = 0;
        void Check(string name, Action body)
        {
            try
            {
                body();
                passed++;
                Console.WriteLine("smoke ok: " + name);
            }
            catch (Exception e)
            {
                failed++;
                Console.WriteLine("smoke FAILED: " + name + ": " + e);
            }
        }

        foreach (int n in new[] { 1_000, 10_000 })
        {
            Check($"stage build {n}", () =>
            {
                var b = new StageBuildBenchmarks { Objects = n };
                // Setup alone, not SetupAndWarmUp, which would go on building for at least a
                // second.
                b.Setup();
                try
                {
                    for (int i = 0; i < 2; i++)
                    {
                        // LoadLevel builds into the manager FreshScene finds, so each build needs
                        // this call first.
                        b.FreshScene();
                        if (b.LoadLevel() != n)
                        {
                            throw new InvalidOperationException("not every object was built");
                        }
                    }
                }
                finally
                {
                    b.Dispose();
                }
            });
        }

        Check("engine frame", () =>
        {
            var b = new EngineFrameBenchmarks();
            b.Setup();
            for (int i = 0; i < 3; i++)
            {
                b.Frame();
            }

            b.Dispose();
        });

        Check("animator frame", () =>
        {
            var b = new AnimatorFrameBenchmarks();
            b.Setup();
            for (int i = 0; i < 3; i++)
            {
                b.Frame();
            }

            b.Dispose();
        });

        Check("stage frame", () =>
        {
            var b = new StageFrameBenchmarks();
            b.Setup();
            for (int i = 0; i < 3; i++)
            {
                b.Frame();
            }

            // Dispose also asserts: it throws if the flow, a tween or a held item has gone since
            // Setup.
            b.Dispose();
        });

        Check("flow", () =>
        {
            var b = new FlowBenchmarks();
            b.Setup();
            for (int i = 0; i < 3; i++)
            {
                b.InstantSteps();
                b.InstantStepsWithLayerChanges();
            }

            b.Dispose();
        });

        Check("layer sort order", SortOrder.Check);

        // Solve throws when the stage comes out unsolvable, so the result itself can be dropped.
        Check("solve stage 1", () => SolverRuns.Solve(1, Search.RestoreMode.Snapshot));

        Check("allocation probe", () => Probe.Frames(warmup: 200, blocks: 3, framesPerBlock: 100));

        Console.WriteLine($"{passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }
}

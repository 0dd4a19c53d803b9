/*
 * Searches each stage's room states level by level and prints how the time divides among the steps
 * of a transition. One call handles one stage: it keeps a frontier of state keys with their
 * snapshots, restores each, tries every action found there and queues the states not met before.
 * The local functions share the player, its layout and the time mark t, so their order matters:
 * each Lap charges the time since the previous mark to one part. Frame work inside an action is
 * split further by the host's meter. The totals are printed once the frontier is empty.
 */
using System.Diagnostics;
using System.Globalization;
using Zeto.Engine.Hosting;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Solver;

namespace Zeto.Bench;

/// <summary>
/// Where one solver transition's time goes: the search of a shipped stage, breadth first on one
/// thread as a single search worker does it (restore the state's snapshot, find the actions, run
/// each from the state, hash where it led, snapshot a new state), every part on a stopwatch and
/// the host's frames counted. `--probe transitions [STAGE...]` (default 6 8 16 22).
/// </summary>
public static class TransitionProbe
{
    private enum Part
    {
        Restore,
        RestoreKey,
        Find,
        InputFrames,
        WaitFrames,
        Skipping,
        RestChecks,
        PerformOther,
        Key,
        Snapshot,
        Reset,
        Other,
    }

    public static int Run(string[] args)
    {
        // --skip: the host leaves out quiet frames while an action settles, as the solver's workers do.
        bool skip = args.Contains("--skip");
        // ToArray parses every number here, so a malformed argument throws before any stage is
        // searched.
        var numbers = args.Where(a => a != "--skip").Select(a => int.Parse(a, CultureInfo.InvariantCulture)).ToArray();
        int[] stages = numbers.Length > 0 ? numbers : [6, 8, 16, 22];
        foreach (int stage in stages)
        {
            One(stage, skip);
        }

        return 0;
    }

    private static void One(int stage, bool skip)
    {
        string level = SolverRuns.Level(stage);
        var ticks = new long[Enum.GetValues<Part>().Length];
        var meter = new HostMeter();
        var dead = new DeadContentTracker();
        StagePlayer player = null!;
        SceneLayout layout = null!;
        // Replaces player and layout together, because a layout is taken from one player's world.
        // The meter is not attached here; callers do that afterwards, which keeps the build's own
        // frames out of its counts.
        void NewPlayer()
        {
            player?.Dispose();
            player = StagePlayer.Start(level);
            // The observer captures this local, not the shared variable, which a later rebuild
            // points at another player.
            var p = player;
            p.FrameObserver = () => dead.Observe(p.LevelManager);
            p.Host.SkipQuietFrames = skip;
            layout = SceneLayout.Of(p.World);
        }

        NewPlayer();
        player.Host.Meter = meter;
        var clock = Stopwatch.StartNew();
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        var index = new HashSet<UInt128> { RoomState.Key(player.LevelManager) };
        var frontier = new List<(UInt128 Key, byte[] Snapshot)> { (RoomState.Key(player.LevelManager), RuntimeSnapshot.Capture(layout, player.LevelManager).Bytes) };
        int transitions = 0, stuck = 0, resets = 0;
        long t = Stopwatch.GetTimestamp();
        // Charges the time since t to a part and moves t on, so consecutive laps neither overlap
        // nor leave gaps. With t at 100 and the clock at 130, the part gains 30 and t becomes 130.
        void Lap(Part part)
        {
            long now = Stopwatch.GetTimestamp();
            ticks[(int)part] += now - t;
            t = now;
        }

        void Restore(byte[] bytes, UInt128 key)
        {
            RuntimeSnapshot.FromBytes(bytes).Restore(layout, player.World, player.LevelManager);
            Lap(Part.Restore);
            // A restored state must hash to the key it was stored under; otherwise the search
            // would go on from a different state and its figures would mean nothing.
            if (RoomState.Key(player.LevelManager) != key)
            {
                throw new InvalidOperationException($"stage {stage}: a state did not come back");
            }

            Lap(Part.RestoreKey);
        }

        void Reset()
        {
            NewPlayer();
            player.Host.Meter = meter;
            resets++;
            Lap(Part.Reset);
        }

        // Expects t to have been set just before the call. The meter's counters only accumulate,
        // so the readings taken first are subtracted afterwards. Doing this in finally books the
        // time of an action that throws as well.
        void PerformLine(string line)
        {
            var m0 = (meter.InputTicks, meter.WaitTicks, meter.CheckTicks, meter.SkipTicks);
            try
            {
                foreach (var action in ReplayScript.Parse(line, "probe").Actions)
                {
                    player.Perform(action);
                }
            }
            finally
            {
                long now = Stopwatch.GetTimestamp();
                long input = meter.InputTicks - m0.InputTicks, wait = meter.WaitTicks - m0.WaitTicks, checks = meter.CheckTicks - m0.CheckTicks;
                long skipping = meter.SkipTicks - m0.SkipTicks;
                ticks[(int)Part.InputFrames] += input;
                ticks[(int)Part.WaitFrames] += wait;
                ticks[(int)Part.Skipping] += skipping;
                ticks[(int)Part.RestChecks] += checks;
                // What the meter did not see is the remainder: of 100 ticks with 40 input, 30
                // waiting, 10 checks and 5 skipping, 15 land here.
                ticks[(int)Part.PerformOther] += now - t - input - wait - checks - skipping;
                t = now;
            }
        }

        while (frontier.Count > 0)
        {
            var next = new List<(UInt128, byte[])>();
            var found = new HashSet<UInt128>();
            foreach (var (key, snapshot) in frontier)
            {
                t = Stopwatch.GetTimestamp();
                Restore(snapshot, key);
                var actions = RoomActions.Find(player);
                Lap(Part.Find);
                for (int a = 0; a < actions.Count; a++)
                {
                    // The first action starts from the restore made before Find; later ones need
                    // their own, since the previous action moved the player on.
                    if (a > 0)
                    {
                        Restore(snapshot, key);
                    }

                    try
                    {
                        PerformLine(actions[a].Line);
                        // While closing is the only action on offer, it is performed as part of
                        // the same transition, so such in-between states are neither counted nor
                        // queued.
                        while (RoomActions.CanClose(player) && RoomActions.Find(player) is [{ IsClose: true } close])
                        {
                            Lap(Part.Find);
                            PerformLine(close.Line);
                        }

                        Lap(Part.Find);
                    }
                    catch (StageActionException)
                    {
                        // The failed action may have left the player midway, so it is rebuilt. The
                        // attempt counts as stuck, not as a transition, though its time stays in
                        // the totals.
                        stuck++;
                        Lap(Part.Other);
                        Reset();
                        continue;
                    }

                    transitions++;
                    var lm = player.LevelManager;
                    dead.Observe(lm);
                    Lap(Part.Other);
                    var reached = RoomState.Key(lm);
                    Lap(Part.Key);
                    var ending = RoomState.Ending(lm);
                    Lap(Part.Other);
                    // index holds the finished levels and found the one being built, so both are
                    // asked. Add comes last, which keeps endings and known states out of found and
                    // lets two paths to one new state queue it once.
                    if (ending == RoomEnding.None && !index.Contains(reached) && found.Add(reached))
                    {
                        next.Add((reached, RuntimeSnapshot.Capture(layout, lm).Bytes));
                        Lap(Part.Snapshot);
                    }

                    // An ending reached with a flow or tasks still running gets a fresh player
                    // instead of being restored over.
                    if (ending != RoomEnding.None && (VellEditor_Zeto.StageAccess.IsFlowRunning(lm) || player.World.Tasks.Count > 0))
                    {
                        Reset();
                    }
                }
            }

            // A level is merged only when its whole frontier is done, which keeps the search
            // breadth first; a level that finds nothing new ends it.
            index.UnionWith(found);
            frontier = next;
        }

        // Read before the player is disposed and anything is printed. Fresh builds during the
        // search are included, the first build is not.
        double total = clock.Elapsed.TotalMilliseconds;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        collections = GC.CollectionCount(0) - collections;
        player.Dispose();
        double tickMs = 1000.0 / Stopwatch.Frequency;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"stage {stage}: {index.Count} states, {transitions} transitions, {stuck} stuck, {resets} fresh builds, {total / 1000:F2} s on one thread, {total * 1000 / transitions:F1} us a transition; {layout.Nodes.Length} nodes, {layout.Graphics.Length} graphics in the stage's scenes; {allocated / transitions} bytes allocated a transition, {collections} young collections"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  frames: {meter.InputFrames} input ({(double)meter.InputFrames / transitions:F1} a transition), {meter.WaitFrames} waiting for rest ({(double)meter.WaitFrames / transitions:F1}), {meter.Checks} rest checks, {meter.SkippedFrames} left out in {meter.Skips} runs ({meter.SkipTicks * 1000.0 / Stopwatch.Frequency:F0} ms finding and leaving them out)"));
        foreach (var part in Enum.GetValues<Part>())
        {
            // Shares are of wall time, and t restarts at each frontier state, so work between the
            // last lap and that restart belongs to no part and the column can add up to less than
            // 100 %.
            double ms = ticks[(int)part] * tickMs;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {part,-13} {ms,9:F0} ms {100 * ms / total,5:F1} % {ms * 1000 / transitions,8:F1} us a transition"));
        }
    }
}

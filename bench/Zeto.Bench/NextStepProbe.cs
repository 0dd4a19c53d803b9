using System.Diagnostics;
using System.Globalization;
using VellEditor_Zeto;
using Zeto.Engine.Assets;

namespace Zeto.Bench;

/// <summary>
/// The next-step finder's answer times on every shipped room, on a stage played in the headless
/// host as the game plays it. For each room: the first press from the room's start (cold: the
/// workers start and the room is explored); then, with the room's states listed by that
/// exploration, a press from each state of a fixed random sample (warm: the stage session's
/// table answers); then cold presses from a few sampled states, each a new stage session; and a
/// player following the steps from the start (the first press cold, the others warm). Times run
/// from the call on the game thread to the answer.
///   --probe next-step [--warm N] [--cold N] [--threads N] [STAGE...]
/// </summary>
public static class NextStepProbe
{
    public static int Run(string[] args)
    {
        int warmSample = 1000, coldSample = 3, threads = 0;
        var stages = new List<int>();
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--warm": warmSample = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--cold": coldSample = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                case "--threads": threads = int.Parse(args[++i], CultureInfo.InvariantCulture); break;
                default: stages.Add(int.Parse(args[i], CultureInfo.InvariantCulture)); break;
            }
        }

        if (stages.Count == 0)
        {
            stages.AddRange(Enumerable.Range(1, 25));
        }

        var allWarm = new List<double>();
        var allCold = new List<double>();
        var allFollow = new List<double>();
        Console.WriteLine($"next step, {(threads > 0 ? threads : new NextStepFinder().Threads)} workers a search; warm sample up to {warmSample} states a room, cold sample {coldSample}; ms");
        Console.WriteLine($"{"stage",-6} {"states",7} {"start",8} | {"warm n",6} {"median",7} {"p95",7} {"max",7} | {"cold n",6} {"median",8} {"p95",8} {"max",8} | {"follow",6} {"1st",8} {"median",7} {"p95",7} {"max",7}");
        foreach (int stage in stages)
        {
            string level = Path.Combine(ContentRoot.Locate(), "LevelDatas", string.Create(CultureInfo.InvariantCulture, $"stage{stage:00}.json"));
            using var player = StagePlayer.Start(level);
            var layout = SceneLayout.Of(player.World);
            var start = RuntimeSnapshot.Capture(layout, player.LevelManager);
            var random = new Random(stage);

            // The first press from the start explores the room and lists its states.
            List<(UInt128 Key, byte[] Snapshot)> states;
            double first;
            using (var finder = new NextStepFinder(threads, keepSnapshots: true))
            {
                (first, _) = Press(finder, player);
                states = finder.Current!.KeptStates();
                var sample = states.OrderBy(_ => random.Next()).Take(warmSample).ToList();
                var warm = new List<double>();
                foreach (var (key, snapshot) in sample)
                {
                    Put(player, layout, key, snapshot);
                    warm.Add(Press(finder, player).Ms);
                }

                allWarm.AddRange(warm);
                var cold = new List<double>();
                foreach (var (key, snapshot) in sample.Take(coldSample))
                {
                    using var fresh = new NextStepFinder(threads);
                    Put(player, layout, key, snapshot);
                    cold.Add(Press(fresh, player).Ms);
                }

                allCold.AddRange(cold);

                // A player following the steps from the start, in a new stage session.
                start.Restore(layout, player.World, player.LevelManager);
                var follow = new List<double>();
                using (var session = new NextStepFinder(threads))
                {
                    while (RoomState.Ending(player.LevelManager) != RoomEnding.Success)
                    {
                        var (ms, answer) = Press(session, player);
                        follow.Add(ms);
                        foreach (var action in ReplayScript.Parse(answer.Step!.Line, "bench").Actions)
                        {
                            player.Perform(action);
                        }
                    }
                }

                allFollow.AddRange(follow.Skip(1));
                var rest = follow.Skip(1).ToList();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"{stage,-6} {states.Count,7} {first,8:0} | {warm.Count,6} {Pct(warm, 50),7:0.0} {Pct(warm, 95),7:0.0} {warm.Max(),7:0.0} | {cold.Count,6} {Pct(cold, 50),8:0} {Pct(cold, 95),8:0} {Max(cold),8:0} | {follow.Count,6} {follow[0],8:0} {Pct(rest, 50),7:0.0} {Pct(rest, 95),7:0.0} {Max(rest),7:0.0}"));
            }
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"all    warm {allWarm.Count} presses: median {Pct(allWarm, 50):0.0}, p95 {Pct(allWarm, 95):0.0}, max {Max(allWarm):0.0}; cold {allCold.Count}: median {Pct(allCold, 50):0}, p95 {Pct(allCold, 95):0}, max {Max(allCold):0}; following (after the first) {allFollow.Count}: median {Pct(allFollow, 50):0.0}, p95 {Pct(allFollow, 95):0.0}, max {Max(allFollow):0.0}"));
        return 0;
    }

    private static (double Ms, NextStepAnswer Answer) Press(NextStepFinder finder, StagePlayer player)
    {
        var clock = Stopwatch.StartNew();
        var task = finder.FindAsync(player.LevelManager, CancellationToken.None);
        var answer = task.GetAwaiter().GetResult();
        double ms = clock.Elapsed.TotalMilliseconds;
        if (answer.Error != null)
        {
            throw new InvalidOperationException("the finder failed: " + answer.Error);
        }

        return (ms, answer);
    }

    private static void Put(StagePlayer player, SceneLayout layout, UInt128 key, byte[] snapshot)
    {
        RuntimeSnapshot.FromBytes(snapshot).Restore(layout, player.World, player.LevelManager);
        if (RoomState.Key(player.LevelManager) != key)
        {
            throw new InvalidOperationException("a listed state did not come back");
        }
    }

    private static double Max(List<double> values) => values.Count == 0 ? 0 : values.Max();

    private static double Pct(List<double> values, int percent)
    {
        if (values.Count == 0)
        {
            return 0;
        }

        var sorted = values.Order().ToList();
        int index = (int)Math.Ceiling(percent / 100.0 * sorted.Count) - 1;
        return sorted[Math.Clamp(index, 0, sorted.Count - 1)];
    }
}

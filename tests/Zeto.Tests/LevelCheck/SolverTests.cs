/*
 * Runs RoomSolver on small rooms and on the shipped stages, and checks its solutions, soft locks,
 * failures, dead content and state counts. Expected answers come from fixture files, from rooms
 * built as JSON by Chain, or from a second run with other options. A solution is often also
 * replayed as a script through Replays, so that the solver's claim is confirmed by playing it. The
 * last tests go through the command line and the content check, reading exit codes and output.
 * SolverContent supplies a temporary content folder where a test writes its own levels.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Zeto.LevelCheck;
using Zeto.LevelCheck.Solver;

namespace Zeto.Tests.LevelCheck;

/// <summary>The level solver on fixture rooms whose answers are known by construction, and on the shipped stages.</summary>
public sealed class SolverTests
{
    private static string Room(string file) => LevelCheckPaths.FixtureLevel("solver", file);

    private static string ShippedLevel(string file) => Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", file);

    /// <summary>
    /// Drops the expectation lines, so that what remains can be counted and compared as the
    /// player's moves.
    /// </summary>
    private static List<string> ActionLines(IEnumerable<string> lines) => lines.Where(l => !l.StartsWith("expect ", StringComparison.Ordinal)).ToList();

    /// <summary>Replays the lines as a script, as play does; null when the room ends in success.</summary>
    private static string? Replays(string level, IEnumerable<string> lines, string? content = null)
    {
        // A new name for each call keeps tests that run at the same time from sharing a script
        // file.
        string script = Path.Combine(Path.GetTempPath(), "zeto-solver-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllLines(script, lines);
        try
        {
            // A result other than null is the reason in words, which some tests compare to tell a
            // room still open from one that failed.
            return SolveCommand.EndsInSuccess(level, script, content);
        }
        finally
        {
            File.Delete(script);
        }
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void A_chain_of_n_taps_is_solved_in_exactly_n_actions(int n)
    {
        using var content = new SolverContent();
        string level = content.Level("chain.json", Chain(n));

        var r = RoomSolver.Solve(level, content.Root);

        Assert.True(r.Clean);
        // For n = 3 this expects "tap Step1", "tap Step2", "tap Step3": tapping the lamp would
        // lengthen the path, so it must not appear.
        Assert.Equal(Enumerable.Range(1, n).Select(i => $"tap Step{i}"), ActionLines(r.Solution));
        Assert.Equal("expect clear", r.Solution[^1]);
        Assert.Equal((2 * n) + 2, r.States); // each step with the lamp on and off, then cleared with it on or off
        Assert.Empty(r.DeadContent);
        Assert.Null(Replays(level, r.Solution, content.Root));
    }

    /// <summary>Steps that change one thing the player sees and nothing else: no state, no item, no window.</summary>
    public static TheoryData<string, string> OneFieldSteps => new()
    {
        { "rotation", """{"_event": 17, "_stringResources": ["Twist"], "_floatResources": [90, 0.2], "_boolResources": [false]}""" },
        { "position x", """{"_event": 1, "_stringResources": ["Twist"], "_vectorResources": [{"x": -450, "y": -100}], "_floatResources": [0.2], "_intResources": [1]}""" },
        { "position y", """{"_event": 1, "_stringResources": ["Twist"], "_vectorResources": [{"x": -500, "y": -40}], "_floatResources": [0.2], "_intResources": [1]}""" },
        { "flip", """{"_event": 16, "_stringResources": ["Twist"]}""" },
        { "layer", """{"_event": 15, "_stringResources": ["Twist"], "_intResources": [4]}""" },
        { "shown", """{"_event": 0, "_stringResources": ["Other"]}""" },
        { "player position", """{"_event": 25, "_vectorResources": [{"x": 120, "y": -330}]}""" },
        { "player shown", """{"_event": 13}""" },
        { "player picture", """{"_event": 24, "_stringResources": ["Door"]}""" },
    };

    [Theory]
    [MemberData(nameof(OneFieldSteps))]
    public void A_tap_that_changes_one_field_and_no_state_makes_a_state_of_its_own(string field, string step)
    {
        using var content = new SolverContent();
        // This local function returns the room's JSON and hides the class's Room, which returns a
        // fixture path. With two dollar signs a single brace is plain text, and {{twist}} is the
        // place where the tested step goes in. Other is not among the start events, so the "shown"
        // case has something left to bring up.
        string Room(string twist) => $$"""
            {
              "_playerData": { "_startPosition": { "x": 0, "y": -330 }, "_sprite": "sprites/player.png" },
              "_stageObjects": [
                { "_name": "Door", "_layer": 3, "_position": { "x": -200, "y": 0 }, "_stageObjectEventResource": [
                  { "_sprite": "sprites/door.png", "_tapEventResources": [ { "_events": [ { "_event": 6, "_spriteResources": ["sprites/clear.png"] } ] } ] } ] },
                { "_name": "Twist", "_layer": 2, "_position": { "x": -500, "y": -100 }, "_stageObjectEventResource": [
                  { "_sprite": "sprites/box.png", "_tapEventResources": [ { "_events": [ {{twist}} ] } ] } ] },
                { "_name": "Other", "_layer": 2, "_position": { "x": -560, "y": 300 }, "_decor": true, "_stageObjectEventResource": [
                  { "_sprite": "sprites/note.png" } ] }
              ],
              "_startEventContainers": [ { "_event": 26 }, { "_event": 0, "_stringResources": ["Door"] }, { "_event": 0, "_stringResources": ["Twist"] } ]
            }
            """;

        // The control: Twist can be tapped here too, but its step leaves nothing changed, so the
        // tap must not add a state.
        var baseline = RoomSolver.Solve(content.Level("baseline.json", Room("""{"_event": 8, "_floatResources": [0.1]}""")), content.Root);
        var changed = RoomSolver.Solve(content.Level("changed.json", Room(step)), content.Root);

        // Start and cleared, each once more with the field changed.
        Assert.Equal(2, baseline.States);
        // Two states, start and cleared, times two values of the field make 4. A count of 2 would
        // mean that the solver's state key misses the field and merges rooms that look different.
        Assert.True(changed.States == 4, $"{field}: {changed.States} states, expected 4");
        // The change must not lengthen the answer, since the door can be tapped without touching
        // Twist.
        Assert.Equal(["tap Door", "expect clear"], changed.Solution);
    }

    [Theory]
    [InlineData("stage03.json")]
    [InlineData("stage10.json")]
    public void Any_number_of_workers_gives_the_answers_of_one(string stage)
    {
        var one = RoomSolver.Solve(ShippedLevel(stage), options: new SolveOptions { Threads = 1 });
        var many = RoomSolver.Solve(ShippedLevel(stage), options: new SolveOptions { Threads = 5, SpreadFrom = 2, SpreadSeconds = 0 });

        // Confirms that the second run really had five workers; with one, the comparisons below
        // would say nothing about sharing the work.
        Assert.Equal((1, 5), (one.Threads, many.Threads));
        Assert.Equal((one.States, one.Transitions), (many.States, many.Transitions));
        Assert.Equal(one.Solution, many.Solution);
        // Paths are joined into strings so that their lines are compared, and the list order must
        // match too: workers finishing in another order may not change the report.
        Assert.Equal(one.SoftLocks.Select(p => string.Join(";", p.Path)), many.SoftLocks.Select(p => string.Join(";", p.Path)));
        Assert.Equal(one.Failures.Select(p => (string.Join(";", p.Path), p.States)), many.Failures.Select(p => (string.Join(";", p.Path), p.States)));
        Assert.Equal(one.DeadContent, many.DeadContent);
    }

    [Fact]
    public void A_combination_in_the_item_bar_is_an_action_and_one_never_made_is_dead_content()
    {
        string level = Room("combination.json");

        var r = RoomSolver.Solve(level);

        Assert.True(r.Solvable);
        Assert.Empty(r.SoftLocks);
        Assert.Equal(["tap Box", "close", "tap Door", "close", "combine Key Note", "close", "drag Lamp Door", "expect clear"], r.Solution);
        // The solution combines Key with Note, so that pair counts as run; the pair of Lamp and
        // Key is left over and is reported by item names.
        Assert.Equal(["the combination of item \"Lamp\" and item \"Key\" in the item bar never runs"], r.DeadContent);
        Assert.Null(Replays(level, r.Solution));
    }

    [Fact]
    public void An_item_spent_on_the_wrong_object_is_the_one_soft_lock_and_its_path_replays_into_it()
    {
        var r = RoomSolver.Solve(Room("consumable.json"));

        Assert.True(r.Solvable);
        Assert.False(r.Clean);
        Assert.Equal(["tap Box", "close", "drag Key Door", "expect clear"], r.Solution);
        // The four are the start, the key in hand after "close", the cleared room and the key
        // spent on Bin. The open item window between "tap Box" and "close" is not counted as a
        // state.
        Assert.Equal(4, r.States);
        var softLock = Assert.Single(r.SoftLocks);
        Assert.Equal(["tap Box", "close", "drag Key Bin"], softLock.Path);
        // The soft-lock path is a script too; replaying it must leave the room open, neither
        // cleared nor failed.
        Assert.Equal("after its last line the room has not ended", Replays(Room("consumable.json"), softLock.Path));
    }

    [Fact]
    public void A_room_that_cannot_be_escaped_is_not_solvable_and_every_state_is_a_soft_lock()
    {
        var r = RoomSolver.Solve(Room("unescapable.json"));

        Assert.False(r.Solvable);
        // A search that is cut short also reports Solvable as false, so this shows that the answer
        // comes from a finished search.
        Assert.False(r.CutShort);
        Assert.Empty(r.Solution);
        // The empty path is the start itself: with no way out, the room is already locked before
        // the first action.
        Assert.Equal([[], ["tap Box", "close"]], r.SoftLocks.Select(s => s.Path));
    }

    [Fact]
    public void Content_no_play_reaches_is_dead_unless_marked_as_decoration()
    {
        var r = RoomSolver.Solve(Room("dead.json"));

        // Dead content does not spoil Clean: the room passes here although three unreachable
        // things are listed below.
        Assert.True(r.Clean);
        Assert.Equal(
            ["object \"Ghost\" is never shown", "object \"Chest\" never enters state 1", "item \"Key\" is never got"],
            r.DeadContent);
    }

    [Fact]
    public void A_failure_ending_is_reported_with_its_path_and_is_no_soft_lock_even_queued_behind_an_item_window()
    {
        var r = RoomSolver.Solve(Room("failure.json"));

        Assert.True(r.Clean);
        Assert.Equal(["tap Exit", "expect clear"], r.Solution);
        Assert.Empty(r.SoftLocks);
        var failure = Assert.Single(r.Failures);
        // The "close" belongs to the path because the item window stands in front of the failure,
        // which shows once that window is gone.
        Assert.Equal(["tap Trap", "close", "expect over"], failure.Path);
        Assert.Equal(2, failure.States); // with the lamp on and off
        Assert.Equal("after its last line the room has failed", Replays(Room("failure.json"), failure.Path));
    }

    [Fact]
    public void A_clear_that_goes_on_to_the_ending_is_a_success_and_its_running_flow_does_not_leak_into_other_states()
    {
        var r = RoomSolver.Solve(Room("ending.json"));

        Assert.True(r.Clean);
        Assert.Empty(r.Stuck);
        Assert.Equal(["tap Exit", "expect clear"], r.Solution);
        Assert.Equal(4, r.States); // with the lamp on and off, then cleared with it on or off
        // Replays the clear with the lamp switched first, a path that the solver's shorter
        // solution does not cover.
        Assert.Null(Replays(Room("ending.json"), ["tap Lamp", "tap Exit", "expect clear"]));
    }

    [Fact]
    public void Going_back_from_a_failure_takes_its_rectangle_ad_off_the_item_bar()
    {
        // The rectangle the failure window brings up covers the bar's middle slots, where the lamp
        // stands; a state searched after the failure must have the bar as it was. The shipped ad
        // settings give the stand-ins their units, so the rectangle is really there.
        using var content = new SolverContent();
        string settings = Path.Combine(content.Root, "settings");
        Directory.CreateDirectory(settings);
        File.Copy(Path.Combine(LevelCheckPaths.ShippedContent, "settings", "ads.json"), Path.Combine(settings, "ads.json"));
        // The room is copied under the same root as the ad settings, so that the solver gets both
        // from the content folder it is given.
        string level = content.Level("rectangle.json", File.ReadAllText(Room("rectangle.json")));

        var r = RoomSolver.Solve(level, content.Root);

        Assert.True(r.Clean);
        // Dragging the lamp to the door needs its slot uncovered, so a rectangle left over from
        // the failure would show up here as a missing or different solution.
        Assert.Equal(["tap Box", "close", "close", "close", "drag Lamp Door", "expect clear"], r.Solution);
        Assert.Equal(["tap Trap", "expect over"], Assert.Single(r.Failures).Path);
        Assert.Empty(r.Stuck);
    }

    /// <summary>
    /// The toggles room has 33 states, so 33 is the smallest limit that lets the search finish; 32
    /// stops it one state short and 3 stops it near the start.
    /// </summary>
    public static TheoryData<int, bool> Limits => new() { { 33, false }, { 32, true }, { 3, true } };

    [Theory]
    [MemberData(nameof(Limits))]
    public void A_search_past_max_states_is_cut_short_and_claims_nothing(int maxStates, bool cutShort)
    {
        var r = RoomSolver.Solve(Room("toggles.json"), options: new SolveOptions { MaxStates = maxStates });

        Assert.Equal(cutShort, r.CutShort);
        // A cut search may not claim a solution, and the empty lists below hold it to the same
        // rule for soft locks and dead content: what looks locked or unreached might be settled by
        // states not yet visited.
        Assert.Equal(!cutShort, r.Solvable);
        // When the limit bites, the count equals the limit, for example 32 of 33; otherwise it is
        // the full 33.
        Assert.Equal(cutShort ? maxStates : 33, r.States);
        Assert.Empty(r.SoftLocks);
        Assert.Empty(r.DeadContent);
        if (!cutShort)
        {
            Assert.Equal(6, ActionLines(r.Solution).Count);
        }
    }

    [Fact]
    public void A_covered_centre_is_tapped_and_an_off_screen_centre_dropped_on_at_a_free_point()
    {
        string level = Room("covered.json");

        var r = RoomSolver.Solve(level);

        Assert.True(r.Clean);
        Assert.Equal(4, r.Solution.Count);
        // The solver picks the free point itself, so the test fixes the kind of action and leaves
        // the coordinates open; the replay below shows that the points work.
        Assert.StartsWith("tapat ", r.Solution[0], StringComparison.Ordinal);
        Assert.Equal("close", r.Solution[1]);
        Assert.StartsWith("dragat Key ", r.Solution[2], StringComparison.Ordinal);
        Assert.Null(Replays(level, r.Solution));
        // The counter-check: a plain tap on Button aims at its centre and is refused, so "tapat"
        // was really needed.
        Assert.Contains("covered by", Replays(level, ["tap Button"]), StringComparison.Ordinal);
    }

    public static TheoryData<string> RestoreCases => new()
    {
        Room("consumable.json"), Room("failure.json"), Room("dead.json"), Room("covered.json"),
        LevelCheckPaths.FixtureLevel("tiny", "tiny.json"), ShippedLevel("stage01.json"), ShippedLevel("stage02.json"),
    };

    [Theory]
    [MemberData(nameof(RestoreCases))]
    public void Restoring_from_snapshots_finds_what_replaying_from_a_fresh_build_finds(string level)
    {
        var snapshot = RoomSolver.Solve(level, options: new SolveOptions { Restore = RestoreMode.Snapshot });
        var replay = RoomSolver.Solve(level, options: new SolveOptions { Restore = RestoreMode.Replay });

        // The whole results are compared as JSON with the elapsed time set to zero, as that
        // differs from run to run.
        Assert.Equal(Comparable(replay), Comparable(snapshot));
    }

    /// <summary>
    /// Reads the folder, so a stage added there is tested without a change here. The pattern
    /// "stage*.json" also matches "stages.json", which is the list of stages and not a room, hence
    /// the filter.
    /// </summary>
    public static TheoryData<string> ShippedStages => new(
        Directory.EnumerateFiles(Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas"), "stage*.json").Select(Path.GetFileName).Where(n => n != "stages.json").Order()!);

    [Theory]
    [MemberData(nameof(ShippedStages))]
    public void Every_shipped_stage_is_solvable_without_soft_lock_and_its_solution_replays(string stage)
    {
        // The suite runs beside the level checks: two workers are enough here.
        var r = RoomSolver.Solve(ShippedLevel(stage), options: new SolveOptions { Threads = 2 });

        // On failure the message lists each soft-lock path and the reason for each stuck place, so
        // the fault can be replayed from the test output.
        Assert.True(r.Clean, string.Join("\n", r.SoftLocks.Select(s => string.Join("; ", s.Path)).Concat(r.Stuck.Select(s => s.Why))));
        Assert.Null(Replays(ShippedLevel(stage), r.Solution));
    }

    /// <summary>
    /// Exit code 0 means a clean room. Code 1 means that the command was understood but the result
    /// is bad: a soft lock, no way out, a search cut short or an absent level. Code 2 means bad
    /// usage: a limit of 0, a missing value, a second level or an unknown option.
    /// </summary>
    public static TheoryData<string[], int> Usages => new()
    {
        { ["solve", Room("covered.json")], 0 },
        { ["solve", Room("consumable.json")], 1 },
        { ["solve", Room("unescapable.json"), "--json"], 1 },
        { ["solve", Room("toggles.json"), "--max-states", "5"], 1 },
        { ["solve", Room("toggles.json"), "--max-states", "0"], 2 },
        { ["solve", Room("toggles.json"), "--max-states"], 2 },
        { ["solve", Room("toggles.json"), Room("dead.json")], 2 },
        { ["solve", Room("toggles.json"), "--deep"], 2 },
        { ["solve", Room("absent.json")], 1 },
    };

    [Theory]
    [MemberData(nameof(Usages))]
    public void The_solve_command_exits_non_zero_on_a_problem_and_on_bad_usage(string[] args, int exit)
    {
        Assert.Equal(exit, Program.Run(args, TextWriter.Null, TextWriter.Null));
    }

    [Fact]
    public void The_json_output_has_every_member_with_paths_in_script_lines()
    {
        var stdout = new StringWriter();

        // The room has a soft lock, so the exit code is 1, yet the JSON must still be written in
        // full.
        Assert.Equal(1, Program.Run(["solve", Room("consumable.json"), "--json"], stdout, TextWriter.Null));

        var json = JsonNode.Parse(stdout.ToString())!.AsObject();
        Assert.Equal(Room("consumable.json"), (string?)json["level"]);
        Assert.True((bool)json["solvable"]!);
        Assert.False((bool)json["cutShort"]!);
        Assert.Equal(4, (int)json["states"]!);
        Assert.Equal(["tap Box", "close", "drag Key Door", "expect clear"], json["solution"]!.AsArray().Select(l => (string)l!));
        var softLock = Assert.Single(json["softLocks"]!.AsArray());
        Assert.Equal(["tap Box", "close", "drag Key Bin"], softLock!["path"]!.AsArray().Select(l => (string)l!));
        // An empty result must be present as an empty array; with the member left out, AsArray
        // would be called on null and throw.
        Assert.Empty(json["failures"]!.AsArray());
        Assert.Empty(json["deadContent"]!.AsArray());
    }

    [Fact]
    public void Check_fails_on_a_soft_lock_and_on_a_solution_script_that_does_not_end_the_room()
    {
        using var content = new SolverContent();
        content.Level("consumable.json", File.ReadAllText(Room("consumable.json")));
        content.Level("stages.json", """{"stages": ["consumable.json"]}""");
        // Stops after taking the key, so the script plays without error but leaves the room open.
        // This gives the check a second problem beside the soft lock, and both must be reported in
        // one run.
        content.Level("consumable.solution.txt", "tap Box\nclose\n");
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        Assert.Equal(1, Commands.Check(content.Root, stdout, stderr));

        string errors = stderr.ToString();
        Assert.Contains("solve consumable.json: soft-lock after: tap Box; close; drag Key Bin", errors, StringComparison.Ordinal);
        Assert.Contains("consumable.solution.txt: not a solution: after its last line the room has not ended", errors, StringComparison.Ordinal);
    }

    /// <summary>Everything but the time taken.</summary>
    private static string Comparable(SolveResult r) => JsonSerializer.Serialize(r with { Elapsed = TimeSpan.Zero });

    /// <summary>
    /// A one-screen room of n steps shown one at a time, each tap hiding its step and showing the
    /// next, the last one clearing the room; and a lamp that switches on and off on the side.
    /// </summary>
    private static string Chain(int n)
    {
        var objects = new JsonArray();
        // Besides the lamp only Step1 is spawned at the start; each later step is spawned by the
        // tap on the one before it.
        var start = new JsonArray { new JsonObject { ["_event"] = 26 }, Spawn("Step1"), Spawn("Lamp") };
        for (int i = 1; i <= n; i++)
        {
            var steps = new JsonArray { Step(2, $"Step{i}") };
            // With n = 3, tapping Step1 hides it and spawns Step2, Step2 does the same for Step3,
            // and Step3 hides itself and clears the room. With n = 1 the single step clears at
            // once.
            steps.Add(i < n ? Spawn($"Step{i + 1}") : new JsonObject { ["_event"] = 6, ["_spriteResources"] = new JsonArray("sprites/clear.png") });
            // Every step stands at the same point, which works because a step is hidden by the tap
            // that shows the next.
            objects.Add(Object($"Step{i}", -300, 0, new JsonObject { ["_sprite"] = "sprites/box.png", ["_tapEventResources"] = Flow(steps) }));
        }

        // Two states, each with a tap that sets the other: state 0 goes to 1 and state 1 back to
        // 0. This doubles the number of room states without helping towards the exit.
        objects.Add(Object("Lamp", -600, 250,
            new JsonObject { ["_sprite"] = "sprites/lamp.png", ["_tapEventResources"] = Flow(new JsonArray { Step(9, "Lamp", 1) }) },
            new JsonObject { ["_sprite"] = "sprites/lamp.png", ["_tapEventResources"] = Flow(new JsonArray { Step(9, "Lamp", 0) }) }));
        return new JsonObject
        {
            ["_RoomName"] = "C",
            ["_playerData"] = new JsonObject
            {
                ["_startPosition"] = new JsonObject { ["x"] = 0, ["y"] = -330 },
                ["_sprite"] = "sprites/player.png",
            },
            ["_stageObjects"] = objects,
            ["_startEventContainers"] = start,
        }.ToJsonString();

        static JsonObject Spawn(string name) => Step(0, name);
        // Builds new nodes on each call, which matters because a JsonNode can have one parent only
        // and adding it to a second throws. The check is against null, so the lamp's value 0 is
        // still written.
        static JsonObject Step(int kind, string name, int? i = null)
        {
            var step = new JsonObject { ["_event"] = kind, ["_stringResources"] = new JsonArray(name) };
            if (i != null)
            {
                step["_intResources"] = new JsonArray(i.Value);
            }

            return step;
        }

        static JsonArray Flow(JsonArray steps) => [new JsonObject { ["_events"] = steps }];
        // The order of the states is their numbering: the first one passed is state 0, the next
        // state 1.
        static JsonObject Object(string name, int x, int y, params JsonObject[] states) => new()
        {
            ["_name"] = name,
            ["_layer"] = 3,
            ["_position"] = new JsonObject { ["x"] = x, ["y"] = y },
            ["_stageObjectEventResource"] = new JsonArray(states),
        };
    }

    /// <summary>A throw-away content folder with the solver fixtures' pictures.</summary>
    private sealed class SolverContent : IDisposable
    {
        public SolverContent()
        {
            Root = Path.Combine(Path.GetTempPath(), "zeto-solver-" + Guid.NewGuid().ToString("N"));
            string sprites = Path.Combine(LevelCheckPaths.Fixture("solver"), "sprites");
            Directory.CreateDirectory(Path.Combine(Root, "sprites"));
            Directory.CreateDirectory(Path.Combine(Root, "LevelDatas"));
            // The levels name their pictures as "sprites/..." relative to the content root, so the
            // fixtures' pictures must lie under this root too.
            foreach (var png in Directory.EnumerateFiles(sprites))
            {
                File.Copy(png, Path.Combine(Root, "sprites", Path.GetFileName(png)));
            }
        }

        public string Root { get; }

        /// <summary>Writes a file into LevelDatas/; its full path.</summary>
        public string Level(string name, string text)
        {
            // Writing the same name again replaces the earlier file. The returned path is good
            // until Dispose deletes the folder.
            string path = Path.Combine(Root, "LevelDatas", name);
            File.WriteAllText(path, text);
            return path;
        }

        public void Dispose() => Directory.Delete(Root, recursive: true);
    }
}

/*
 * Renders a SolveResult in two forms. ToJson copies it into private records whose attributes fix
 * the property names, then serializes them. WriteText prints a headline for one of three outcomes
 * (cut short, solvable, not solvable), then lists soft-locks, failure endings, stuck paths and
 * dead content whatever the outcome was. Numbers in the text are formatted with the invariant
 * culture, so the output does not vary with the machine's locale.
 */
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zeto.LevelCheck.Solver;

/// <summary>The solver's findings as text for authors and as one JSON object for tools.</summary>
public static class SolveReport
{
    private static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// Arguments go to Json by position, and States and Transitions are both int, so swapping them
    /// would still compile. Seconds keep three decimals (1.23456 becomes 1.235) and the rate
    /// becomes a whole number. Both must be finite, as the serializer throws on NaN or infinity
    /// with these options.
    /// </summary>
    public static string ToJson(SolveResult r, string level) => JsonSerializer.Serialize(
        new Json(level, r.Solvable, r.CutShort, r.States, r.Transitions, r.Solution,
            r.SoftLocks.Select(s => new JsonPath(s.Path)).ToList(),
            r.Failures.Select(s => new JsonFailure(s.Path, s.States)).ToList(),
            r.Stuck.Select(s => new JsonStuck(s.Path, s.Why)).ToList(),
            r.DeadContent,
            Math.Round(r.Elapsed.TotalSeconds, 3),
            Math.Round(r.StatesPerSecond),
            r.Threads),
        Options);

    public static void WriteText(SolveResult r, TextWriter w)
    {
        string states = Count(r.States, "state");
        // Tested before Solvable, since a search that was cut may already hold a solution, yet
        // neither that it is the shortest nor that soft-locks are absent has been shown.
        if (r.CutShort)
        {
            w.WriteLine($"{r.Level}: search cut short at {states} (--max-states): nothing is claimed about solvability or soft-locks");
            if (r.Solution.Count > 0)
            {
                w.WriteLine($"a solution found so far ({Count(Actions(r.Solution), "action")}):");
                Lines(w, r.Solution);
            }
        }
        else if (r.Solvable)
        {
            w.WriteLine($"{r.Level}: solvable in {Count(Actions(r.Solution), "action")}, {states}, {r.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture)} s"
                + $" ({r.StatesPerSecond.ToString("#,0", CultureInfo.InvariantCulture)} states/s, {Count(r.Threads, "thread")})");
            w.WriteLine("shortest solution:");
            Lines(w, r.Solution);
        }
        else
        {
            w.WriteLine($"{r.Level}: NOT solvable: no reachable state ends in success ({states})");
        }

        Paths(w, r.SoftLocks, "soft-lock", "a state from which success cannot be reached, after");
        Paths(w, r.Failures, "failure ending", "game over after");
        foreach (var s in r.Stuck)
        {
            w.WriteLine($"stuck: {s.Why}, after: {string.Join("; ", s.Path)}");
        }

        foreach (var d in r.DeadContent)
        {
            w.WriteLine("warning: dead content: " + d);
        }
    }

    /// <summary>Script lines that are actions (not expectations).</summary>
    public static int Actions(IEnumerable<string> lines) =>
        lines.Count(l => !l.StartsWith("expect ", StringComparison.Ordinal));

    /// <summary>
    /// Prints nothing for an empty list, so a heading never stands alone. The heading counts paths,
    /// not states: two paths covering 3 and 1 states give "2 failure endings:", and only the first
    /// line adds "(3 states end this way)".
    /// </summary>
    private static void Paths(TextWriter w, IReadOnlyList<FoundPath> paths, string what, string lead)
    {
        if (paths.Count == 0)
        {
            return;
        }

        w.WriteLine($"{Count(paths.Count, what)}:");
        foreach (var p in paths)
        {
            string also = p.States > 1 ? $" ({p.States.ToString(CultureInfo.InvariantCulture)} states end this way)" : string.Empty;
            // An empty path means the room as built already is such a state, with no action to
            // list.
            w.WriteLine($"  {what}: {lead}: {(p.Path.Count == 0 ? "(the start)" : string.Join("; ", p.Path))}{also}");
        }
    }

    private static void Lines(TextWriter w, IEnumerable<string> lines)
    {
        foreach (var line in lines)
        {
            w.WriteLine("  " + line);
        }
    }

    /// <summary>
    /// Adds a plain "s" unless n is 1: "0 states", "1 state", "1,200 states". A noun with an
    /// irregular plural would come out wrong.
    /// </summary>
    private static string Count(int n, string noun) =>
        n.ToString("N0", CultureInfo.InvariantCulture) + " " + noun + (n == 1 ? string.Empty : "s");

    private sealed record JsonPath([property: JsonPropertyName("path")] IReadOnlyList<string> Path);

    private sealed record JsonFailure(
        [property: JsonPropertyName("path")] IReadOnlyList<string> Path,
        [property: JsonPropertyName("states")] int States);

    private sealed record JsonStuck(
        [property: JsonPropertyName("path")] IReadOnlyList<string> Path,
        [property: JsonPropertyName("why")] string Why);

    /// <summary>
    /// The attribute strings are what reading tools depend on: a C# property can be renamed freely,
    /// while changing a string changes the output format. Reordering the parameters means
    /// reordering the arguments in ToJson as well.
    /// </summary>
    private sealed record Json(
        [property: JsonPropertyName("level")] string Level,
        [property: JsonPropertyName("solvable")] bool Solvable,
        [property: JsonPropertyName("cutShort")] bool CutShort,
        [property: JsonPropertyName("states")] int States,
        [property: JsonPropertyName("transitions")] int Transitions,
        [property: JsonPropertyName("solution")] IReadOnlyList<string> Solution,
        [property: JsonPropertyName("softLocks")] IReadOnlyList<JsonPath> SoftLocks,
        [property: JsonPropertyName("failures")] IReadOnlyList<JsonFailure> Failures,
        [property: JsonPropertyName("stuck")] IReadOnlyList<JsonStuck> Stuck,
        [property: JsonPropertyName("deadContent")] IReadOnlyList<string> DeadContent,
        [property: JsonPropertyName("seconds")] double Seconds,
        [property: JsonPropertyName("statesPerSecond")] double StatesPerSecond,
        [property: JsonPropertyName("threads")] int Threads);
}

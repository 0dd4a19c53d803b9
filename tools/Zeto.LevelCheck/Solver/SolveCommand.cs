/*
 * Drives the room solver from the command line and turns its results into exit codes and problem
 * counts. Run reads the operands, solves one level and hands the result to SolveReport as JSON or
 * text. Check makes two passes over a content folder: it first solves the level files, then
 * replays the solution scripts through EndsInSuccess, adding the problems of both passes into one
 * count. A level that cannot be played surfaces as StageActionException, which is turned into a
 * message and a problem or exit code, so one bad level does not stop Check.
 */
using System.Globalization;

namespace Zeto.LevelCheck.Solver;

/// <summary>The solve command, and the solver's part of check.</summary>
public static class SolveCommand
{
    /// <summary>
    /// Run has no case for --content: it falls to the default branch and is refused as usage, so
    /// the caller has to take that option out of the operands and pass its value as the content
    /// argument.
    /// </summary>
    public const string Usage = "Zeto.LevelCheck solve LEVEL [--max-states N] [--threads N] [--json] [--content DIR]";

    /// <summary>solve LEVEL [--max-states N] [--json]: 0 when solvable without soft-lock, 1 otherwise, 2 on bad usage.</summary>
    public static int Run(IReadOnlyList<string> operands, string? content, TextWriter stdout, TextWriter stderr)
    {
        string? level = null;
        bool json = false;
        var options = new SolveOptions();
        for (int i = 0; i < operands.Count; i++)
        {
            switch (operands[i])
            {
                case "--json":
                    json = true;
                    break;
                case "--threads":
                    // NumberStyles.None accepts digits only, so "+4", " 4" and "1,000" are
                    // refused, as is a number too large for int. The bounds check on i comes first
                    // because the option may be the last operand.
                    if (i + 1 >= operands.Count || !int.TryParse(operands[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int threads)
                        || threads < 1 || threads > 256)
                    {
                        stderr.WriteLine("--threads needs a whole number from 1 to 256");
                        return 2;
                    }

                    options = options with { Threads = threads };
                    // Steps over the value just read. Without this, the "8" of "--threads 8" would
                    // come round as an operand of its own and be taken for the level, or refused
                    // as a second one.
                    i++;
                    break;
                case "--max-states":
                    if (i + 1 >= operands.Count || !int.TryParse(operands[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int max) || max < 1)
                    {
                        stderr.WriteLine("--max-states needs a whole number of 1 or more");
                        return 2;
                    }

                    options = options with { MaxStates = max };
                    i++;
                    break;
                default:
                    // One level is allowed, so a second plain operand is a usage error, and so is
                    // an unknown option. The "--" test keeps a mistyped option from being taken as
                    // a file name.
                    if (level != null || operands[i].StartsWith("--", StringComparison.Ordinal))
                    {
                        stderr.WriteLine("usage: " + Usage);
                        return 2;
                    }

                    level = operands[i];
                    break;
            }
        }

        if (level == null)
        {
            stderr.WriteLine("usage: " + Usage);
            return 2;
        }

        SolveResult result;
        try
        {
            result = RoomSolver.Solve(level, content, options);
        }
        catch (StageActionException e)
        {
            stderr.WriteLine($"{Path.GetFileName(level)}: cannot be played: {e.Message}");
            return 1;
        }

        // The format changes only what is printed; the exit code comes from result.Clean either
        // way.
        if (json)
        {
            stdout.WriteLine(SolveReport.ToJson(result, level));
        }
        else
        {
            SolveReport.WriteText(result, stdout);
        }

        return result.Clean ? 0 : 1;
    }

    /// <summary>
    /// Solves every level of content/LevelDatas and proves each "stageNN.solution.txt" a solution
    /// (it replays into a success ending). Returns the number of problems; dead content is a warning.
    /// </summary>
    public static int Check(string contentRoot, TextWriter stdout, TextWriter stderr)
    {
        string folder = Path.Combine(contentRoot, "LevelDatas");
        int problems = 0;
        // Sorted ordinally because the file system promises no order; the output then lists levels
        // alike on every machine.
        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(file);
            if (name == "stages.json")
            {
                continue;
            }

            SolveResult r;
            try
            {
                r = RoomSolver.Solve(file, contentRoot);
            }
            catch (StageActionException e)
            {
                stderr.WriteLine($"solve {name}: cannot be played: {e.Message}");
                problems++;
                continue;
            }

            var found = new List<string>();
            // The cut is tested first because a search that stopped early has not shown that no
            // solution exists. Such a level counts one problem for the cut and is not also called
            // unsolvable.
            if (r.CutShort)
            {
                found.Add($"search cut short at {r.States} states");
            }
            else if (!r.Solvable)
            {
                found.Add("not solvable");
            }

            // Each soft-lock and each stuck path is a problem of its own: a solvable level with
            // two soft-locks and one stuck path adds 3. Failure endings add none and appear only
            // in the summary line.
            found.AddRange(r.SoftLocks.Select(s => "soft-lock after: " + string.Join("; ", s.Path)));
            found.AddRange(r.Stuck.Select(s => $"stuck: {s.Why}, after: {string.Join("; ", s.Path)}"));
            foreach (var f in found)
            {
                stderr.WriteLine($"solve {name}: {f}");
            }

            foreach (var d in r.DeadContent)
            {
                stdout.WriteLine($"solve {name}: warning: dead content: {d}");
            }

            problems += found.Count;
            string summary = found.Count == 0
                ? $"solvable in {SolveReport.Actions(r.Solution)} actions, {r.States} states, {r.Failures.Count} failure endings"
                : $"{found.Count} problems";
            stdout.WriteLine($"solve {name}: {summary}");
        }

        // The level is looked up in the same folder under the name that LevelOfScript derives from
        // the script's name. A script adds at most one problem, however many of its lines would
        // fail.
        foreach (var script in Directory.EnumerateFiles(folder, "*.solution.txt").Order(StringComparer.Ordinal))
        {
            string? why = EndsInSuccess(Path.Combine(folder, Commands.LevelOfScript(Path.GetFileName(script))), script, contentRoot);
            if (why != null)
            {
                stderr.WriteLine($"{Path.GetFileName(script)}: not a solution: {why}");
                problems++;
            }
        }

        return problems;
    }

    /// <summary>Null when the script replays into a success ending; otherwise why not.</summary>
    public static string? EndsInSuccess(string level, string script, string? contentRoot)
    {
        if (!File.Exists(level))
        {
            return $"no level {Path.GetFileName(level)} beside it";
        }

        try
        {
            using var player = StagePlayer.Start(level, contentRoot);
            var failure = player.Run(ReplayScript.Load(script));
            if (failure != null)
            {
                return failure.ToString();
            }

            // Read only once the whole script has run without a failure. A script whose lines all
            // work but which stops too early is still refused here, as "not ended".
            var ending = RoomState.Ending(player.LevelManager);
            return ending == RoomEnding.Success ? null
                : $"after its last line the room has {(ending == RoomEnding.Failure ? "failed" : "not ended")}";
        }
        catch (ReplayScriptException e)
        {
            return e.Message;
        }
        catch (StageActionException e)
        {
            return $"{Path.GetFileName(level)}: cannot be played: {e.Message}";
        }
    }
}

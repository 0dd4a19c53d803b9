using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.LevelCheck;

/// <summary>The lint, play and check commands, writing to the given streams and returning the exit code.</summary>
public static class Commands
{
    /// <summary>Problems written for one file; the rest are counted in one line.</summary>
    public const int ListedProblems = 50;

    /// <summary>
    /// Lints each file; one line per problem on standard error, "ok FILE" on standard output for
    /// files without problems (warnings do not fail a file).
    /// </summary>
    public static int Lint(IEnumerable<string> files, string? content, TextWriter stdout, TextWriter stderr)
    {
        int problems = 0;
        foreach (var file in files)
        {
            var found = LevelLinter.LintFile(file, content);
            int errors = Write(found, stderr);
            if (errors == 0)
            {
                stdout.WriteLine("ok " + InputFile.Label(file, content ?? LevelLinter.FindContentRoot(file)));
            }

            problems += errors;
        }

        return problems == 0 ? 0 : 1;
    }

    /// <summary>Replays a script on a level; the final stage as JSON on standard output, a failure on standard error.</summary>
    public static int Play(string level, string script, string? content, TextWriter stdout, TextWriter stderr)
    {
        ReplayScript parsed;
        try
        {
            parsed = ReplayScript.Load(script, content);
        }
        catch (Exception e) when (e is ReplayScriptException or InputFileException)
        {
            stderr.WriteLine(e.Message);
            return 1;
        }

        StagePlayer player;
        try
        {
            player = StagePlayer.Start(level, content);
        }
        catch (StageActionException e)
        {
            stderr.WriteLine(CannotBePlayed(level, content, e));
            return 1;
        }

        using (player)
        {
            var failure = player.Run(parsed);
            stdout.WriteLine(player.Snapshot().ToJson());
            if (failure != null)
            {
                stderr.WriteLine(failure);
                return 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// Lints the stage list and every level file of content/LevelDatas/, and replays every script
    /// there: "stageNN.WHAT.txt" plays "stageNN.json". A summary line per file on standard output.
    /// </summary>
    public static int Check(string contentRoot, TextWriter stdout, TextWriter stderr)
    {
        string folder = Path.Combine(contentRoot, "LevelDatas");
        if (!Directory.Exists(folder))
        {
            stderr.WriteLine(Directory.Exists(contentRoot)
                ? $"{InputFile.Cut(contentRoot, InputFile.MaxPath)}: no LevelDatas/ folder in it: not a content folder"
                : $"{InputFile.Cut(contentRoot, InputFile.MaxPath)}: no such folder");
            return 1;
        }

        int failed = 0;
        var log = new DevLog();
        var list = StageList.Load(new AssetCache(contentRoot), log);
        foreach (var line in log.Lines.Where(l => l.Level == LogLevel.Error))
        {
            stderr.WriteLine(InputFile.CutWords(line.Text));
            failed++;
        }

        stdout.WriteLine($"{StageList.ListFile}: {list.Count} stages");

        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(file) == "stages.json")
            {
                continue;
            }

            int problems = Write(LevelLinter.LintFile(file, contentRoot), stderr);
            failed += problems;
            stdout.WriteLine($"lint {Path.GetFileName(file)}: {(problems == 0 ? "ok" : problems + " problems")}");
        }

        foreach (var script in Directory.EnumerateFiles(folder, "*.txt").Order(StringComparer.Ordinal))
        {
            string name = Path.GetFileName(script);
            string level = Path.Combine(folder, LevelOfScript(name));
            if (!File.Exists(level))
            {
                stderr.WriteLine($"{name}: no level {Path.GetFileName(level)} beside it");
                failed++;
                continue;
            }

            string? why = Replay(level, script, contentRoot);
            if (why != null)
            {
                stderr.WriteLine(why);
                failed++;
            }

            stdout.WriteLine($"play {name}: {(why == null ? "ok" : "failed")}");
        }

        failed += Solver.SolveCommand.Check(contentRoot, stdout, stderr);
        stdout.WriteLine(failed == 0 ? "all clean" : $"{failed} problems");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>"stage01.solution.txt" → "stage01.json".</summary>
    public static string LevelOfScript(string scriptFileName)
    {
        int dot = scriptFileName.IndexOf('.', StringComparison.Ordinal);
        return (dot < 0 ? scriptFileName : scriptFileName[..dot]) + ".json";
    }

    /// <summary>Replays a script on a level; null when every line held, else the failure.</summary>
    public static string? Replay(string level, string script, string? contentRoot)
    {
        try
        {
            var parsed = ReplayScript.Load(script, contentRoot);
            using var player = StagePlayer.Start(level, contentRoot);
            return player.Run(parsed)?.ToString();
        }
        catch (Exception e) when (e is ReplayScriptException or InputFileException)
        {
            return e.Message;
        }
        catch (StageActionException e)
        {
            return CannotBePlayed(level, contentRoot, e);
        }
    }

    /// <summary>Check with the content folder given or found; a usage error when there is none.</summary>
    internal static int? Check(CommandContext c)
    {
        string? root = c.ContentOrLocated;
        if (root == null)
        {
            c.Error.WriteLine("no content/ folder found: give it with --content");
            return 2;
        }

        return Check(root, c.Out, c.Error);
    }

    /// <summary>Writes the problems (at most <see cref="ListedProblems"/> of them, then a count); gives how many are not warnings.</summary>
    private static int Write(IReadOnlyList<LintProblem> problems, TextWriter stderr)
    {
        foreach (var p in problems.Take(ListedProblems))
        {
            stderr.WriteLine(p.ToString());
        }

        if (problems.Count > ListedProblems)
        {
            stderr.WriteLine($"{problems[0].File}: {problems.Count - ListedProblems} more problems");
        }

        return problems.Count(p => !p.Warning);
    }

    private static string CannotBePlayed(string level, string? contentRoot, StageActionException e)
    {
        string label = InputFile.Label(level, contentRoot ?? LevelLinter.FindContentRoot(level));
        return e.Message.StartsWith(label + ":", StringComparison.Ordinal) ? e.Message : $"{label}: cannot be played: {e.Message}";
    }
}

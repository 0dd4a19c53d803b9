using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.LevelCheck;

/// <summary>The three commands of the level checker, writing to the given streams and returning the exit code.</summary>
public static class Commands
{
    /// <summary>Lints each file; one line per problem on standard error, "ok FILE" on standard output for clean ones.</summary>
    public static int Lint(IEnumerable<string> files, string? content, TextWriter stdout, TextWriter stderr)
    {
        int problems = 0;
        foreach (var file in files)
        {
            var found = LevelLinter.LintFile(file, content);
            foreach (var p in found)
            {
                stderr.WriteLine(p);
            }

            if (found.Count == 0)
            {
                stdout.WriteLine("ok " + file);
            }

            problems += found.Count;
        }

        return problems == 0 ? 0 : 1;
    }

    /// <summary>Replays a script on a level; the final stage as JSON on standard output, a failure on standard error.</summary>
    public static int Play(string level, string script, string? content, TextWriter stdout, TextWriter stderr)
    {
        ReplayScript parsed;
        try
        {
            parsed = ReplayScript.Load(script);
        }
        catch (ReplayScriptException e)
        {
            stderr.WriteLine(e.Message);
            return 1;
        }
        catch (IOException e)
        {
            stderr.WriteLine($"{script}: cannot be read: {e.Message}");
            return 1;
        }

        StagePlayer player;
        try
        {
            player = StagePlayer.Start(level, content);
        }
        catch (StageActionException e)
        {
            stderr.WriteLine($"{Path.GetFileName(level)}: cannot be played: {e.Message}");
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
        int failed = 0;

        var log = new DevLog();
        var list = StageList.Load(new AssetCache(contentRoot), log);
        foreach (var line in log.Lines.Where(l => l.Level == LogLevel.Error))
        {
            stderr.WriteLine(line.Text);
            failed++;
        }

        stdout.WriteLine($"{StageList.ListFile}: {list.Count} stages");

        foreach (var file in Directory.EnumerateFiles(folder, "*.json").Order(StringComparer.Ordinal))
        {
            if (Path.GetFileName(file) == "stages.json")
            {
                continue;
            }

            var problems = LevelLinter.LintFile(file, contentRoot);
            foreach (var p in problems)
            {
                stderr.WriteLine(p);
            }

            failed += problems.Count;
            stdout.WriteLine($"lint {Path.GetFileName(file)}: {(problems.Count == 0 ? "ok" : problems.Count + " problems")}");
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
            var parsed = ReplayScript.Load(script);
            using var player = StagePlayer.Start(level, contentRoot);
            return player.Run(parsed)?.ToString();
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

using System.Globalization;
using VellEditor_Zeto;

namespace Zeto.LevelCheck;

/// <summary>
/// monkey [--actions N] [--seed S] [LEVEL...]: random play over the stages stages.json lists (or
/// the given level files), each in turn with its share of the actions, so every stage gets as
/// much play as the others. A line per stage on standard output, each fault on standard error
/// with the command that plays it again, and at the end "monkey: N actions, S stages, F faults".
/// </summary>
public static class MonkeyCommand
{
    public const int DefaultActions = 3000;

    public const int DefaultSeed = 1;

    /// <summary>Parses the operands; null on bad usage (after saying what is wrong).</summary>
    public static int? Run(CommandContext c)
    {
        int actions = DefaultActions, seed = DefaultSeed;
        var levels = new List<string>();
        for (int i = 0; i < c.Operands.Count; i++)
        {
            string word = c.Operands[i];
            if (word is "--actions" or "--seed")
            {
                if (i + 1 >= c.Operands.Count || !int.TryParse(c.Operands[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out int n)
                    || (word == "--actions" && n < 1))
                {
                    c.Error.WriteLine($"{word} needs a whole number{(word == "--actions" ? " of 1 or more" : " of 0 or more")}");
                    return 2;
                }

                i++;
                if (word == "--actions")
                {
                    actions = n;
                }
                else
                {
                    seed = n;
                }
            }
            else if (word.StartsWith("--", StringComparison.Ordinal))
            {
                c.Error.WriteLine($"unknown option {InputFile.Cut(word)}");
                return null;
            }
            else
            {
                levels.Add(word);
            }
        }

        string? root = c.Content;
        if (levels.Count == 0)
        {
            root ??= c.ContentOrLocated;
            if (root == null)
            {
                c.Error.WriteLine("no content/ folder found: give it with --content, or give level files");
                return 2;
            }

            levels = StagePlayer.ListedLevelFiles(root).Where(f => f.Length > 0).Select(f => Path.Combine(root, f)).ToList();
            if (levels.Count == 0)
            {
                c.Error.WriteLine($"{StageList.ListFile}: lists no stages to play");
                return 1;
            }
        }

        return Play(levels, root, actions, seed, c.Out, c.Error);
    }

    /// <summary>Plays each level in turn with its share of the actions; 0 when no fault was found.</summary>
    public static int Play(IReadOnlyList<string> levels, string? contentRoot, int actions, int seed, TextWriter stdout, TextWriter stderr)
    {
        int played = 0, faults = 0;
        for (int k = 0; k < levels.Count; k++)
        {
            int share = actions / levels.Count + (k < actions % levels.Count ? 1 : 0);
            var run = Monkey.Play(levels[k], contentRoot, seed, share);
            played += run.Actions;
            if (run.Fault is { } fault)
            {
                faults++;
                stderr.WriteLine(fault.ToString());
                stderr.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"  again: Zeto.LevelCheck monkey --seed {seed} --actions {fault.Action} {InputFile.Cut(Path.GetRelativePath(Environment.CurrentDirectory, levels[k]), InputFile.MaxPath)}"));
            }

            stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"monkey {run.Stage}: {run.Actions} actions{(run.Fault == null ? ", ok" : ", stopped at a fault")}"));
        }

        stdout.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"monkey: {played} actions, {levels.Count} stages, {faults} faults"));
        return faults == 0 ? 0 : 1;
    }
}

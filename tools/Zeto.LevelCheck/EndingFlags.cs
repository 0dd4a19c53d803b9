using System.Globalization;
using VellEditor_Zeto;

namespace Zeto.LevelCheck;

/// <summary>
/// Which flags each stage's endings set, and the check that a level's clear and failure flows set
/// exactly those and save after them. The flow numbers are repeated by hand in every level file;
/// a wrong one silently unlocks the wrong stage or album entry.
/// </summary>
public static class EndingFlags
{
    /// <summary>Stage number (1-based) → its success album entry, its failure album entry (or none).</summary>
    private static readonly Dictionary<int, (int? Success, int? Failure)> Table = new()
    {
        [1] = (0, null), [2] = (1, null), [3] = (2, 20), [4] = (3, null), [5] = (4, 21),
        [6] = (5, null), [7] = (6, null), [8] = (7, 22), [9] = (8, null), [10] = (9, 23),
        [11] = (10, null), [12] = (11, 24), [13] = (13, null), [14] = (14, 25), [15] = (15, null),
        [16] = (null, null), [17] = (17, 26), [18] = (18, null), [19] = (19, 27), [20] = (null, null),
        [21] = (null, null), [22] = (null, 28), [23] = (null, null), [24] = (null, 29), [25] = (null, null),
    };

    /// <summary>The stage whose clear flow starts the ending instead of showing the next stage.</summary>
    public const int FinalStage = 25;

    private const int StageTable = 0;

    /// <summary>Problems of a level that is stage <paramref name="stage"/> (1-based) of the stage list.</summary>
    public static IEnumerable<LintProblem> Check(LevelData level, string file, int stage)
    {
        if (!Table.TryGetValue(stage, out var expected))
        {
            yield break;
        }

        string n = stage.ToString(CultureInfo.InvariantCulture);
        foreach (var flow in FlowTimes.Flows(level))
        {
            var steps = flow.Steps;
            bool clear = steps.Exists(s => s.Event == VellEvent.ゲームクリア);
            bool over = steps.Exists(s => s.Event == VellEvent.ゲームオーバー);
            var flags = new List<(int Index, int Table, int Flag)>();
            for (int k = 0; k < steps.Count; k++)
            {
                if (steps[k].Event == VellEvent.フラグ && steps[k].IntResources is [int table, int flag, ..])
                {
                    flags.Add((k, table, flag));
                }
            }

            if (!clear && !over)
            {
                foreach (var (k, table, flag) in flags)
                {
                    yield return new LintProblem(file, $"{flow.Path}[{k}]", $"sets {Name(table, flag)} in a flow that neither clears nor fails the stage");
                }

                continue;
            }

            var wanted = new List<(int Table, int Flag)>();
            if (clear)
            {
                wanted.Add((StageTable, stage - 1));
                if (expected.Success is int success)
                {
                    wanted.Add((1, success));
                }
            }
            else if (expected.Failure is int failure)
            {
                wanted.Add((1, failure));
            }
            else
            {
                yield return new LintProblem(file, flow.Path, $"stage {n} has no failure ending in the album, but this flow ends the stage in failure");
                continue;
            }

            foreach (var (k, table, flag) in flags)
            {
                if (!wanted.Contains((Norm(table), flag)))
                {
                    yield return new LintProblem(file, $"{flow.Path}[{k}]._intResources",
                        $"sets {Name(table, flag)}, but stage {n}'s {(clear ? "clear" : "failure")} sets {string.Join(" and ", wanted.Select(w => Name(w.Table, w.Flag)))}");
                }
            }

            foreach (var (table, flag) in wanted)
            {
                if (!flags.Exists(f => Norm(f.Table) == table && f.Flag == flag))
                {
                    yield return new LintProblem(file, flow.Path,
                        $"the {(clear ? "clear" : "failure")} flow of stage {n} does not set {Name(table, flag)}");
                }
            }

            int lastFlag = flags.Count > 0 ? flags[^1].Index : -1;
            int lastSave = steps.FindLastIndex(s => s.Event == VellEvent.セーブ);
            if (flags.Count > 0 && lastSave < lastFlag)
            {
                yield return new LintProblem(file, $"{flow.Path}[{lastFlag}]", "no save step after the flags are set, so they are lost when the game closes");
            }

            if (clear && stage == FinalStage && !steps.Exists(s => s.Event == VellEvent.エンディング))
            {
                yield return new LintProblem(file, flow.Path, $"the clear flow of stage {n} must start the ending (step kind 31)");
            }
        }
    }

    /// <summary>Any table other than 0 is the album table, as the flag step reads it.</summary>
    private static int Norm(int table) => table == StageTable ? StageTable : 1;

    private static string Name(int table, int flag) =>
        (Norm(table) == StageTable ? "stage flag " : "album flag ") + flag.ToString(CultureInfo.InvariantCulture);
}

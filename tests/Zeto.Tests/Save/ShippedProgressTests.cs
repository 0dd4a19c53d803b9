/*
 * Plays shipped stages from their solution and failure scripts and checks what the ending leaves
 * on disk. Each row names a script, its stage and the flags expected afterwards. The test starts
 * the stage on an empty data folder, keeps the file's bytes, runs the script, then compares the
 * saved flags and looks for the matching progression event.
 */
using VellEditor_Zeto;
using Zeto.Engine.Hosting;
using Zeto.Game.Platform;
using Zeto.LevelCheck;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Save;

/// <summary>The shipped stages, played by their scripts from the game's boot: what their endings leave in the save file.</summary>
public sealed class ShippedProgressTests
{
    /// <summary>
    /// Stages count from 1 and flags from 0, so stage 2 sets stage flag 1. A failure ending sets no
    /// stage flag but still earns an album picture, here 20.
    /// </summary>
    public static TheoryData<string, int, int[], int[]> Endings => new()
    {
        { "stage01.solution.txt", 1, [0], [0] },
        { "stage02.solution.txt", 2, [1], [1] },
        { "stage03.solution.txt", 3, [2], [2] },
        { "stage03.failure.txt", 3, [], [20] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void An_ending_sets_its_stage_and_album_flags_and_saves(string script, int stage, int[] stageFlags, int[] albumFlags)
    {
        string data = Path.Combine(Path.GetTempPath(), "zeto-progress-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Declared inside the try block, so the player and the host are disposed before the
            // finally block deletes their folder.
            using var host = new HeadlessHost(LevelCheckPaths.ShippedContent, dataFolder: data);
            using var player = StagePlayer.StartStage(host, stage);
            // Read after the start, because the path is set when a save manager loads.
            string file = SaveManager.FilePath;
            byte[] before = File.ReadAllBytes(file);

            // Run returns null when the script played through, else what went wrong.
            Assert.Null(player.Run(ReplayScript.Load(Path.Combine(LevelCheckPaths.ShippedContent, "LevelDatas", script))));

            var saved = SaveManager.FromJson(File.ReadAllText(file));
            Assert.NotEqual(before, File.ReadAllBytes(file));
            Assert.Equal(stageFlags, Indices(saved.stageAchivement!));
            Assert.Equal(albumFlags, Indices(saved.albumAchivement!));
            // An empty stage list marks the row as a failure, which decides the status looked for.
            Assert.Contains(AnalyticsSdk.RecentEvents, e => e.Kind == AnalyticsEvent.Progression
                && e.Name == "Stage " + player.Level._analtyticsCode
                && e.Status == (stageFlags.Length > 0 ? ProgressionStatus.Complete : ProgressionStatus.Fail));
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Turns flags into the positions that are set: [true, false, true] gives [0, 2].
    /// </summary>
    private static int[] Indices(bool[] flags) => [.. flags.Select((f, i) => (f, i)).Where(p => p.f).Select(p => p.i)];
}

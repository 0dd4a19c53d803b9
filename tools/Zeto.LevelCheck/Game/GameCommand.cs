/*
 * Turns the operands of the game command into one replay and an exit code. The operands are read
 * first, then the data folder, content folder and script are checked, so bad input is reported
 * before any game is booted. GameRun then does the playing, and its snapshot is written whether or
 * not the script held.
 */
namespace Zeto.LevelCheck.Game;

/// <summary>
/// game SCRIPT [--data DIR]: boots the whole game headless at "TitleScene" (a fresh temporary data
/// folder, or DIR, which is kept), replays the script and prints the end state as JSON; a failing
/// line on standard error and exit 1.
/// </summary>
public static class GameCommand
{
    public const string Usage = "game SCRIPT [--data DIR] [--content DIR]\n"
        + "                                         replay the whole game from the title; prints scene, save, analytics, ads, stage as JSON\n"
        + "                                         verbs: " + GameScript.Verbs;

    /// <summary>
    /// Gives null when the operands do not fit the usage, 2 for an unusable data folder or no
    /// content folder, 1 for a bad script or a failed line, else 0.
    /// </summary>
    public static int? Run(CommandContext c)
    {
        string? script = null;
        string? data = null;
        for (int i = 0; i < c.Operands.Count; i++)
        {
            if (c.Operands[i] == "--data")
            {
                if (i + 1 >= c.Operands.Count)
                {
                    return null;
                }

                data = Path.GetFullPath(c.Operands[++i]);
            }
            else if (script == null)
            {
                script = c.Operands[i];
            }
            else
            {
                return null;
            }
        }

        if (script == null)
        {
            return null;
        }

        // A missing folder is accepted unless its direct parent is a file: with a file "a", both
        // "a" and "a/b" are refused here.
        if (data != null && (File.Exists(data) || !Directory.Exists(data) && Path.GetDirectoryName(data) is { } parent && File.Exists(parent)))
        {
            c.Error.WriteLine($"--data {InputFile.Cut(data, InputFile.MaxPath)}: a file is in the way of that folder");
            return 2;
        }

        string? content = c.ContentOrLocated;
        if (content == null)
        {
            c.Error.WriteLine("no content/ folder found: give it with --content");
            return 2;
        }

        GameScript parsed;
        try
        {
            parsed = GameScript.Load(script, content);
        }
        catch (Exception e) when (e is ReplayScriptException or InputFileException)
        {
            c.Error.WriteLine(e.Message);
            return 1;
        }

        using var run = GameRun.Start(content, data);
        var failure = run.Run(parsed);
        // Written before the failure is looked at, so a failed replay still shows the state it
        // stopped in.
        c.Out.WriteLine(run.Snapshot());
        if (failure != null)
        {
            c.Error.WriteLine(failure);
            return 1;
        }

        return 0;
    }
}

using System.Globalization;

namespace Zeto.LevelCheck.Game;

/// <summary>Press the shown, uncovered UI button or tap target of that node name, in whatever scene is loaded.</summary>
public sealed record PressAction(int Line, string Text, string Name) : ReplayAction(Line, Text);

/// <summary>Let the game run until the named scene is the active one and no scene load runs.</summary>
public sealed record WaitSceneAction(int Line, string Text, string Scene) : ReplayAction(Line, Text);

/// <summary>The active scene must be the named one.</summary>
public sealed record ExpectSceneAction(int Line, string Text, string Scene) : ReplayAction(Line, Text);

/// <summary>A member of the save record, read from the save file, must have this value ("stageAchivement[0] true").</summary>
public sealed record ExpectSavedAction(int Line, string Text, string Path, string Value) : ReplayAction(Line, Text);

/// <summary>An analytics event with this id (a named event's id, or a progression event's first or second level) must have been sent.</summary>
public sealed record ExpectSentAction(int Line, string Text, string EventId) : ReplayAction(Line, Text);

/// <summary>
/// The album (both tabs) or the picture book's character tab must be shown with <paramref name="Open"/>
/// of its <paramref name="Of"/> entries open, as the screen shows them: the picture out, the lock off.
/// </summary>
public sealed record ExpectOpenAction(int Line, string Text, OpenCollection Collection, int Open, int Of) : ReplayAction(Line, Text);

public enum OpenCollection
{
    Album,
    Characters,
}

/// <summary>
/// A whole-game script: <c>play</c>'s actions (for the stage loaded at that moment) plus
/// <c>press NAME</c>, <c>wait scene NAME</c>, <c>wait seconds S</c>, <c>expect scene NAME</c>,
/// <c>expect saved PATH VALUE</c>, <c>expect sent EVENT-ID</c> and <c>expect album|characters N of M</c>.
/// Same comments and quoting.
/// </summary>
public sealed class GameScript
{
    public const string Verbs = "press NAME, wait scene NAME, wait seconds S, expect scene NAME, expect saved PATH VALUE, "
        + "expect sent EVENT-ID, expect album|characters N of M, and play's tap, tapat, drag, dragat, combine, move, close, wait SECONDS, expect clear|over|held|notheld|shown|hidden|state";

    private GameScript(string file, IReadOnlyList<ReplayAction> actions)
    {
        File = file;
        Actions = actions;
    }

    public string File { get; }

    public IReadOnlyList<ReplayAction> Actions { get; }

    public static GameScript Load(string path, string? contentRoot)
    {
        string label = InputFile.Label(path, contentRoot);
        return Parse(InputFile.ReadText(path, label, InputFile.MaxScriptBytes), label);
    }

    /// <summary>Reads a whole script; throws <see cref="ReplayScriptException"/> listing every bad line.</summary>
    public static GameScript Parse(string text, string file)
    {
        var actions = new List<ReplayAction>();
        var errors = new List<ScriptError>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        double waited = 0;
        void Add(int n, string raw, ReplayAction action)
        {
            if (action is WaitAction wait && ScriptTime.AddWait(ref waited, wait.Seconds) is { } tooLong)
            {
                errors.Add(new ScriptError(n, raw, tooLong));
                return;
            }

            actions.Add(action);
        }

        for (int i = 0; i < lines.Length; i++)
        {
            int n = i + 1;
            string raw = lines[i].Trim();
            if (raw.Length == 0 || raw[0] == '#')
            {
                continue;
            }

            if (!ReplayScript.TryTokenize(raw, out var w, out string why))
            {
                errors.Add(new ScriptError(n, raw, why));
                continue;
            }

            var own = TryOwn(n, raw, w, out why);
            if (own != null)
            {
                Add(n, raw, own);
                continue;
            }

            if (why.Length > 0)
            {
                errors.Add(new ScriptError(n, raw, why));
                continue;
            }

            try
            {
                var played = ReplayScript.Parse(raw, file).Actions[0];
                Add(n, raw, played with { Line = n });
            }
            catch (ReplayScriptException e)
            {
                string playWhy = e.Errors[0].Why;
                errors.Add(new ScriptError(n, raw, playWhy.StartsWith("unknown action", StringComparison.Ordinal)
                    ? $"unknown action \"{InputFile.Cut(w[0])}\" ({Verbs})"
                    : playWhy));
            }
        }

        if (errors.Count > 0)
        {
            throw new ReplayScriptException(file, errors);
        }

        return new GameScript(file, actions);
    }

    /// <summary>A game verb, or null: with <paramref name="why"/> empty for a line that is play's, set for a bad game line.</summary>
    private static ReplayAction? TryOwn(int n, string raw, List<string> w, out string why)
    {
        why = string.Empty;
        string verb = w[0];
        string what = w.Count > 1 ? w[1] : string.Empty;
        switch (verb)
        {
            case "press":
                return Args(w, 2, "press NAME", ref why) ? new PressAction(n, raw, w[1]) : null;
            case "wait" when what == "scene":
                return Args(w, 3, "wait scene NAME", ref why) ? new WaitSceneAction(n, raw, w[2]) : null;
            case "wait" when what == "seconds":
                if (!Args(w, 3, "wait seconds S", ref why))
                {
                    return null;
                }

                if (!double.TryParse(w[2], NumberStyles.Float, CultureInfo.InvariantCulture, out double s) || !double.IsFinite(s) || s < 0
                    || s > FlowTimes.NeverSeconds)
                {
                    why = $"seconds must be a number from 0 to {FlowTimes.NeverSeconds}, not \"{InputFile.Cut(w[2])}\"";
                    return null;
                }

                return new WaitAction(n, raw, s);
            case "expect" when what == "scene":
                return Args(w, 3, "expect scene NAME", ref why) ? new ExpectSceneAction(n, raw, w[2]) : null;
            case "expect" when what == "saved":
                return Args(w, 4, "expect saved PATH VALUE", ref why) ? new ExpectSavedAction(n, raw, w[2], w[3]) : null;
            case "expect" when what == "sent":
                return Args(w, 3, "expect sent EVENT-ID", ref why) ? new ExpectSentAction(n, raw, w[2]) : null;
            case "expect" when what is "album" or "characters":
                return ExpectOpen(n, raw, w, ref why);
            default:
                return null;
        }
    }

    private static ExpectOpenAction? ExpectOpen(int n, string raw, List<string> w, ref string why)
    {
        string usage = $"expect {w[1]} N of M";
        if (!Args(w, 5, usage, ref why))
        {
            return null;
        }

        if (w[3] != "of" || !int.TryParse(w[2], NumberStyles.None, CultureInfo.InvariantCulture, out int open)
            || !int.TryParse(w[4], NumberStyles.None, CultureInfo.InvariantCulture, out int of) || open > of)
        {
            why = $"expected {usage} with N and M whole numbers, N at most M, not \"{InputFile.Cut(raw)}\"";
            return null;
        }

        return new ExpectOpenAction(n, raw, w[1] == "album" ? OpenCollection.Album : OpenCollection.Characters, open, of);
    }

    private static bool Args(List<string> w, int words, string usage, ref string why)
    {
        if (w.Count == words)
        {
            return true;
        }

        why = $"expected {usage} (quote names with spaces), found {w.Count} words";
        return false;
    }
}

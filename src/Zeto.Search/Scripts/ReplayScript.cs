using System.Globalization;
using System.Text;

namespace Zeto.Search;

/// <summary>One action of a replay script, with the line it came from.</summary>
public abstract record ReplayAction(int Line, string Text);

/// <summary>Press and release at the centre of the first shown object of that name.</summary>
public sealed record TapAction(int Line, string Text, string Name) : ReplayAction(Line, Text);

/// <summary>Press and release at a canvas point.</summary>
public sealed record TapAtAction(int Line, string Text, float X, float Y) : ReplayAction(Line, Text);

/// <summary>Press on a held item, drag it to the centre of an object, release.</summary>
public sealed record DragAction(int Line, string Text, string Item, string Target) : ReplayAction(Line, Text);

/// <summary>Press on a held item, drag it to a canvas point of the visible stage, release.</summary>
public sealed record DragAtAction(int Line, string Text, string Item, float X, float Y) : ReplayAction(Line, Text);

/// <summary>Press on a held item, drag it onto another held item in the bar, release.</summary>
public sealed record CombineAction(int Line, string Text, string Item, string Target) : ReplayAction(Line, Text);

/// <summary>Press the "L" or "R" screen-move button.</summary>
public sealed record MoveAction(int Line, string Text, string Direction) : ReplayAction(Line, Text);

/// <summary>Press the close button of the window shown.</summary>
public sealed record CloseAction(int Line, string Text) : ReplayAction(Line, Text);

/// <summary>Let game time pass.</summary>
public sealed record WaitAction(int Line, string Text, double Seconds) : ReplayAction(Line, Text);

public enum ExpectKind
{
    Clear,
    Over,
    Held,
    NotHeld,
    Shown,
    Hidden,
    State,
}

/// <summary>A check of the stage: <see cref="Name"/> for all but clear and over, <see cref="State"/> for state.</summary>
public sealed record ExpectAction(int Line, string Text, ExpectKind Kind, string? Name = null, int State = 0)
    : ReplayAction(Line, Text);

/// <summary>A script line that cannot be read.</summary>
public sealed record ScriptError(int Line, string Text, string Why)
{
    public string Format(string file) => $"{file}:{Line}: {InputFile.Cut(Text)}: {Why}";
}

/// <summary>A script with lines that cannot be read; carries every such line, and names the first <see cref="Listed"/> in its message.</summary>
public sealed class ReplayScriptException : Exception
{
    public const int Listed = 20;

    public ReplayScriptException(string file, IReadOnlyList<ScriptError> errors)
        : base(Describe(file, errors))
    {
        File = file;
        Errors = errors;
    }

    public string File { get; }

    public IReadOnlyList<ScriptError> Errors { get; }

    private static string Describe(string file, IReadOnlyList<ScriptError> errors)
    {
        var lines = errors.Take(Listed).Select(e => e.Format(file)).ToList();
        if (errors.Count > Listed)
        {
            lines.Add($"{file}: {errors.Count - Listed} more bad lines");
        }

        return string.Join(Environment.NewLine, lines);
    }
}

/// <summary>
/// A replay script: one action a line, blank lines and lines starting with '#' ignored, and a
/// '#' word ending a line's action. Names with spaces are written in double quotes.
/// </summary>
public sealed class ReplayScript
{
    private ReplayScript(string file, IReadOnlyList<ReplayAction> actions)
    {
        File = file;
        Actions = actions;
    }

    /// <summary>How the script is named in messages.</summary>
    public string File { get; }

    public IReadOnlyList<ReplayAction> Actions { get; }

    /// <summary>
    /// Reads a script file, named in messages relative to <paramref name="contentRoot"/> (by default
    /// the content folder holding it) or as given. Throws <see cref="InputFileException"/> when
    /// it cannot be read and <see cref="ReplayScriptException"/> for bad lines.
    /// </summary>
    public static ReplayScript Load(string path, string? contentRoot = null)
    {
        string label = InputFile.Label(path, contentRoot ?? InputFile.FindContentRoot(path));
        return Parse(InputFile.ReadText(path, label, InputFile.MaxScriptBytes), label);
    }

    /// <summary>Reads a whole script; throws <see cref="ReplayScriptException"/> listing every bad line.</summary>
    public static ReplayScript Parse(string text, string file)
    {
        var actions = new List<ReplayAction>();
        var errors = new List<ScriptError>();
        var lines = text.Replace("\r\n", "\n").Split('\n');
        double waited = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            int lineNumber = i + 1;
            string raw = lines[i].Trim();
            if (raw.Length == 0 || raw[0] == '#')
            {
                continue;
            }

            if (!TryTokenize(raw, out var words, out var why) || !TryBuild(lineNumber, raw, words, out var action, out why))
            {
                errors.Add(new ScriptError(lineNumber, raw, why));
                continue;
            }

            if (action is WaitAction wait && ScriptTime.AddWait(ref waited, wait.Seconds) is { } tooLong)
            {
                errors.Add(new ScriptError(lineNumber, raw, tooLong));
                continue;
            }

            actions.Add(action);
        }

        if (errors.Count > 0)
        {
            throw new ReplayScriptException(file, errors);
        }

        return new ReplayScript(file, actions);
    }

    private static bool TryBuild(int line, string text, List<string> w, out ReplayAction action, out string why)
    {
        action = null!;
        why = string.Empty;
        string verb = w[0];
        int args = w.Count - 1;
        switch (verb)
        {
            case "tap":
                if (!Arity(verb, args, 1, "tap NAME", out why))
                {
                    return false;
                }

                action = new TapAction(line, text, w[1]);
                return true;
            case "tapat":
                if (!Arity(verb, args, 2, "tapat X Y", out why))
                {
                    return false;
                }

                if (!TryNumber(w[1], out double x) || !TryNumber(w[2], out double y))
                {
                    why = "X and Y must be numbers";
                    return false;
                }

                action = new TapAtAction(line, text, (float)x, (float)y);
                return true;
            case "drag":
                if (!Arity(verb, args, 2, "drag ITEM NAME", out why))
                {
                    return false;
                }

                action = new DragAction(line, text, w[1], w[2]);
                return true;
            case "dragat":
                if (!Arity(verb, args, 3, "dragat ITEM X Y", out why))
                {
                    return false;
                }

                if (!TryNumber(w[2], out double dx) || !TryNumber(w[3], out double dy))
                {
                    why = "X and Y must be numbers";
                    return false;
                }

                action = new DragAtAction(line, text, w[1], (float)dx, (float)dy);
                return true;
            case "combine":
                if (!Arity(verb, args, 2, "combine ITEM ITEM", out why))
                {
                    return false;
                }

                action = new CombineAction(line, text, w[1], w[2]);
                return true;
            case "move":
                if (!Arity(verb, args, 1, "move L|R", out why))
                {
                    return false;
                }

                if (w[1] is not ("L" or "R"))
                {
                    why = $"direction must be L or R, not \"{InputFile.Cut(w[1])}\"";
                    return false;
                }

                action = new MoveAction(line, text, w[1]);
                return true;
            case "close":
                if (!Arity(verb, args, 0, "close", out why))
                {
                    return false;
                }

                action = new CloseAction(line, text);
                return true;
            case "wait":
                if (!Arity(verb, args, 1, "wait SECONDS", out why))
                {
                    return false;
                }

                if (!TryNumber(w[1], out double seconds) || seconds < 0)
                {
                    why = $"seconds must be a number of 0 or more, not \"{InputFile.Cut(w[1])}\"";
                    return false;
                }

                if (seconds > FlowTimes.NeverSeconds)
                {
                    why = $"seconds must be at most {FlowTimes.NeverSeconds} (no flow may take longer)";
                    return false;
                }

                action = new WaitAction(line, text, seconds);
                return true;
            case "expect":
                return TryExpect(line, text, w, out action, out why);
            default:
                why = $"unknown action \"{InputFile.Cut(verb)}\" (tap, tapat, drag, dragat, combine, move, close, wait, expect)";
                return false;
        }
    }

    private static bool TryExpect(int line, string text, List<string> w, out ReplayAction action, out string why)
    {
        action = null!;
        why = string.Empty;
        if (w.Count < 2)
        {
            why = "expect what? (clear, over, held ITEM, notheld ITEM, shown OBJ, hidden OBJ, state OBJ N)";
            return false;
        }

        string what = w[1];
        int args = w.Count - 2;
        switch (what)
        {
            case "clear":
            case "over":
                if (!Arity("expect " + what, args, 0, "expect " + what, out why))
                {
                    return false;
                }

                action = new ExpectAction(line, text, what == "clear" ? ExpectKind.Clear : ExpectKind.Over);
                return true;
            case "held":
            case "notheld":
            case "shown":
            case "hidden":
                string usage = $"expect {what} {(what.EndsWith("held", StringComparison.Ordinal) ? "ITEM" : "OBJ")}";
                if (!Arity("expect " + what, args, 1, usage, out why))
                {
                    return false;
                }

                var kind = what switch
                {
                    "held" => ExpectKind.Held,
                    "notheld" => ExpectKind.NotHeld,
                    "shown" => ExpectKind.Shown,
                    _ => ExpectKind.Hidden,
                };
                action = new ExpectAction(line, text, kind, w[2]);
                return true;
            case "state":
                if (!Arity("expect state", args, 2, "expect state OBJ N", out why))
                {
                    return false;
                }

                if (!int.TryParse(w[3], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int state))
                {
                    why = $"state must be a whole number, not \"{InputFile.Cut(w[3])}\"";
                    return false;
                }

                action = new ExpectAction(line, text, ExpectKind.State, w[2], state);
                return true;
            default:
                why = $"unknown expectation \"{InputFile.Cut(what)}\" (clear, over, held, notheld, shown, hidden, state)";
                return false;
        }
    }

    private static bool Arity(string verb, int got, int wanted, string usage, out string why)
    {
        why = got == wanted ? string.Empty
            : $"{verb} takes {wanted} argument{(wanted == 1 ? string.Empty : "s")}, found {got} (usage: {usage}; quote names with spaces)";
        return got == wanted;
    }

    private static bool TryNumber(string s, out double value) =>
        double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    /// <summary>Splits on blanks; "double quotes" keep blanks in a word; a word starting with '#' ends the line.</summary>
    public static bool TryTokenize(string line, out List<string> words, out string why)
    {
        words = [];
        why = string.Empty;
        int i = 0;
        while (i < line.Length)
        {
            if (char.IsWhiteSpace(line[i]))
            {
                i++;
                continue;
            }

            if (line[i] == '#')
            {
                break;
            }

            var word = new StringBuilder();
            if (line[i] == '"')
            {
                int close = line.IndexOf('"', i + 1);
                if (close < 0)
                {
                    why = "unclosed quote";
                    return false;
                }

                word.Append(line, i + 1, close - i - 1);
                i = close + 1;
                if (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    why = "a quoted name must be followed by a blank";
                    return false;
                }
            }
            else
            {
                while (i < line.Length && !char.IsWhiteSpace(line[i]))
                {
                    word.Append(line[i]);
                    i++;
                }
            }

            words.Add(word.ToString());
        }

        if (words.Count == 0)
        {
            why = "no action";
            return false;
        }

        return true;
    }
}

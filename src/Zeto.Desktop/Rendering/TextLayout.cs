namespace Zeto.Desktop.Rendering;

/// <summary>One laid-out line: a slice of the text and its drawn width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines no wider than a limit: Latin text between words, Japanese text between
/// any two characters (closing punctuation and small kana never start a line, opening brackets never
/// end one). A word wider than the limit on its own is broken between characters. "\n" always breaks.
/// </summary>
public static class TextLayout
{
    private const string NoStart = "、。，．・：；？！ー）」』】〕］｝〉》…‥ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々〜,.!?:;)]}%";
    private const string NoEnd = "（「『【〔［｛〈《";

    /// <param name="text">The text.</param>
    /// <param name="maxWidth">Widest line allowed, in the measure's units.</param>
    /// <param name="wrap">False: break only at "\n".</param>
    /// <param name="measure">Width of a string as drawn.</param>
    /// <param name="into">Receives the lines (cleared first).</param>
    public static void Layout(string text, float maxWidth, bool wrap, Func<string, float> measure, List<TextLine> into)
    {
        into.Clear();
        int start = 0;
        while (true)
        {
            int end = text.IndexOf('\n', start);
            int paragraphEnd = end < 0 ? text.Length : end;
            if (paragraphEnd > start && text[paragraphEnd - 1] == '\r')
            {
                paragraphEnd--;
            }

            if (wrap && maxWidth > 0)
            {
                Wrap(text, start, paragraphEnd, maxWidth, measure, into);
            }
            else
            {
                Emit(text, start, paragraphEnd, measure, into);
            }

            if (end < 0)
            {
                return;
            }

            start = end + 1;
        }
    }

    public static bool IsCjk(char c) =>
        c is >= '\u2E80' and <= '\u9FFF' or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF'
            or >= '\uAC00' and <= '\uD7AF' || char.IsSurrogate(c);

    private static void Wrap(string text, int from, int to, float maxWidth, Func<string, float> measure, List<TextLine> into)
    {
        int lineStart = from, lineEnd = from, i = from;
        while (i < to)
        {
            int tokenEnd = NextTokenEnd(text, i, to);
            if (IsSpace(text[i]))
            {
                i = tokenEnd;
                continue;
            }

            bool empty = lineEnd == lineStart;
            if (measure(text[lineStart..tokenEnd]) <= maxWidth)
            {
                lineEnd = i = tokenEnd;
                continue;
            }

            if (!empty)
            {
                Emit(text, lineStart, lineEnd, measure, into);
                lineStart = lineEnd = i;
                continue;
            }

            // One token wider than the line: as many characters as fit, at least one.
            int fit = lineStart + 1;
            while (fit < tokenEnd && measure(text[lineStart..(fit + 1)]) <= maxWidth)
            {
                fit++;
            }

            if (fit < tokenEnd && char.IsLowSurrogate(text[fit]))
            {
                fit++;
            }

            Emit(text, lineStart, fit, measure, into);
            lineStart = lineEnd = i = fit;
        }

        Emit(text, lineStart, lineEnd, measure, into);
    }

    private static int NextTokenEnd(string text, int i, int end)
    {
        int j = i;
        char c = text[j];
        if (IsSpace(c))
        {
            while (j < end && IsSpace(text[j]))
            {
                j++;
            }

            return j;
        }

        if (IsCjk(c))
        {
            j++;
            if (char.IsHighSurrogate(c) && j < end && char.IsLowSurrogate(text[j]))
            {
                j++;
            }

            while (NoEnd.Contains(text[j - 1]) && j < end && !IsSpace(text[j]))
            {
                j++;
            }
        }
        else
        {
            while (j < end && !IsSpace(text[j]) && !IsCjk(text[j]))
            {
                j++;
            }
        }

        while (j < end && NoStart.Contains(text[j]))
        {
            j++;
        }

        return j;
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private static void Emit(string text, int start, int end, Func<string, float> measure, List<TextLine> into)
    {
        while (end > start && IsSpace(text[end - 1]))
        {
            end--;
        }

        float width = end > start ? measure(text[start..end]) : 0f;
        into.Add(new TextLine(start, end - start, width));
    }
}

namespace Zeto.Desktop.Rendering;

/// <summary>One laid-out line: a slice of the text and its drawn width.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>
/// Breaks text into lines no wider than a limit. "\n" is the author's break and always breaks;
/// each run between two is a paragraph, wrapped at the break opportunities of
/// <see cref="LineBreaker"/> (Latin text between words, Japanese between characters, with the
/// Japanese prohibitions). A paragraph's last line never holds a single letter alone: the line
/// before gives it a neighbour. A run with no opportunity wider than the limit is cut between
/// characters.
/// </summary>
public static class TextLayout
{
    /// <summary>Letters and digits a paragraph's last line holds at least, when the paragraph wraps.</summary>
    public const int MinLastLineLetters = 2;

    /// <param name="text">The text.</param>
    /// <param name="maxWidth">Widest line allowed, in the measure's units.</param>
    /// <param name="wrap">False: break only at "\n".</param>
    /// <param name="measure">Width of a string as drawn.</param>
    /// <param name="into">Receives the lines (cleared first).</param>
    public static void Layout(string text, float maxWidth, bool wrap, Func<string, float> measure, List<TextLine> into)
    {
        into.Clear();
        var opportunities = new List<int>();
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
                Wrap(text, start, paragraphEnd, maxWidth, measure, opportunities, into);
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

    private static void Wrap(string text, int from, int to, float maxWidth, Func<string, float> measure, List<int> opportunities,
        List<TextLine> into)
    {
        LineBreaker.Opportunities(text, from, to, opportunities);
        opportunities.Add(to);
        int first = into.Count;
        int lineStart = from, fitted = -1;
        for (int k = 0; k < opportunities.Count; k++)
        {
            int candidate = opportunities[k];
            if (Width(text, lineStart, candidate, measure) <= maxWidth)
            {
                fitted = candidate;
                continue;
            }

            if (fitted > lineStart)
            {
                // Break at the last opportunity that fitted, then try this one again on the new line.
                Emit(text, lineStart, fitted, measure, into);
                lineStart = fitted;
                fitted = -1;
                k--;
                continue;
            }

            // Nothing fits up to the next opportunity: as many characters as fit, at least one.
            int cut = Cut(text, lineStart, candidate, maxWidth, measure);
            Emit(text, lineStart, cut, measure, into);
            lineStart = cut;
            fitted = -1;
            k--;
        }

        Emit(text, lineStart, to, measure, into);
        AvoidOrphan(text, first, to, maxWidth, measure, opportunities, into);
    }

    /// <summary>
    /// A paragraph's last line with one letter alone takes the words before it from the line above,
    /// breaking that line at the latest opportunity from which the rest still fits on one line.
    /// </summary>
    private static void AvoidOrphan(string text, int first, int to, float maxWidth, Func<string, float> measure, List<int> opportunities,
        List<TextLine> into)
    {
        if (into.Count - first < 2)
        {
            return;
        }

        var last = into[^1];
        var above = into[^2];
        if (Letters(text, last.Start, last.Start + last.Length) >= MinLastLineLetters)
        {
            return;
        }

        for (int k = opportunities.Count - 1; k >= 0; k--)
        {
            int at = opportunities[k];
            if (at <= above.Start || at >= last.Start)
            {
                continue;
            }

            if (Width(text, at, to, measure) > maxWidth)
            {
                return;
            }

            if (Letters(text, above.Start, at) == 0)
            {
                return;
            }

            into.RemoveRange(into.Count - 2, 2);
            Emit(text, above.Start, at, measure, into);
            Emit(text, at, to, measure, into);
            return;
        }
    }

    private static int Letters(string text, int start, int end)
    {
        int count = 0;
        for (int i = start; i < end; i++)
        {
            if (char.IsLetterOrDigit(text[i]) || char.IsHighSurrogate(text[i]))
            {
                count++;
            }
        }

        return count;
    }

    private static int Cut(string text, int start, int end, float maxWidth, Func<string, float> measure)
    {
        int fit = Next(text, start, end);
        while (fit < end)
        {
            int next = Next(text, fit, end);
            if (Width(text, start, next, measure) > maxWidth)
            {
                break;
            }

            fit = next;
        }

        return fit;
    }

    /// <summary>The next character boundary: surrogate pairs and combining marks stay with their base.</summary>
    private static int Next(string text, int i, int end)
    {
        i += char.IsSurrogatePair(text, i) ? 2 : 1;
        while (i < end && LineBreakClasses.Of(text[i]) == LineBreakClass.CM && !char.IsSurrogate(text[i]))
        {
            i++;
        }

        return Math.Min(i, end);
    }

    private static float Width(string text, int start, int end, Func<string, float> measure)
    {
        end = TrimEnd(text, start, end);
        return end > start ? measure(text[start..end]) : 0f;
    }

    private static int TrimEnd(string text, int start, int end)
    {
        while (end > start && IsSpace(text[end - 1]))
        {
            end--;
        }

        return end;
    }

    private static bool IsSpace(char c) => c is ' ' or '\t' or '\u3000';

    private static void Emit(string text, int start, int end, Func<string, float> measure, List<TextLine> into)
    {
        end = TrimEnd(text, start, end);
        float width = end > start ? measure(text[start..end]) : 0f;
        into.Add(new TextLine(start, end - start, width));
    }
}

using static Zeto.Desktop.Rendering.LineBreakClass;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// Where a line may break inside one paragraph (no "\n" in it): the rules of Unicode line breaking
/// (UAX #14, LB7 to LB31) over <see cref="LineBreakClasses"/>, whose strict classes carry the
/// Japanese prohibitions: no line starts with closing punctuation, small kana, ー, ・, … or ！？,
/// none ends with an opening bracket, and digits, words and their punctuation stay together.
/// </summary>
public static class LineBreaker
{
    /// <summary>
    /// Fills <paramref name="into"/> with the positions in (<paramref name="from"/>,
    /// <paramref name="to"/>) before which a line may break, in order.
    /// </summary>
    public static void Opportunities(string text, int from, int to, List<int> into)
    {
        into.Clear();
        if (to - from < 2)
        {
            return;
        }

        // One entry per code point: its start and its class after combining marks take their base's (LB9, LB10).
        var starts = new List<int>(to - from);
        var classes = new List<LineBreakClass>(to - from);
        for (int i = from; i < to; i += char.IsSurrogatePair(text, i) ? 2 : 1)
        {
            var c = LineBreakClasses.Of(CodePoint(text, i));
            if (c is CM or ZWJ && classes.Count > 0 && classes[^1] is not (SP or ZW))
            {
                // Attached to the character before: no break before it, and it reads as that character.
                continue;
            }

            starts.Add(i);
            classes.Add(c is CM or ZWJ ? AL : c);
        }

        LineBreakClass beforeSpaces = classes[0];
        int regional = classes[0] == RI ? 1 : 0;
        for (int k = 1; k < classes.Count; k++)
        {
            var a = classes[k - 1];
            var b = classes[k];
            if (a != SP)
            {
                beforeSpaces = a;
            }

            if (Allowed(a, b, beforeSpaces, regional))
            {
                into.Add(starts[k]);
            }

            regional = b == RI ? regional + 1 : 0;
        }
    }

    /// <summary>Whether a break may fall between a character of class <paramref name="a"/> and one of <paramref name="b"/>.</summary>
    /// <param name="a">The class before.</param>
    /// <param name="b">The class after.</param>
    /// <param name="beforeSpaces">With <paramref name="a"/> a space: the class before the run of spaces.</param>
    /// <param name="regional">Regional indicators in a row up to and including <paramref name="a"/>.</param>
    private static bool Allowed(LineBreakClass a, LineBreakClass b, LineBreakClass beforeSpaces, int regional)
    {
        // LB7, LB8: never before a space or a zero-width space; always after a zero-width space (and its spaces).
        if (b is SP or ZW)
        {
            return false;
        }

        if (beforeSpaces == ZW)
        {
            return true;
        }

        // LB11, LB12, LB12a: word joiners and glue hold both sides.
        if (a == WJ || b == WJ || a == GL)
        {
            return false;
        }

        if (b == GL && a is not (SP or BA or HY))
        {
            return false;
        }

        // LB13: never before closing punctuation, ! ? or infix and slash separators.
        if (b is CL or CP or EX or IS or SY)
        {
            return false;
        }

        // LB14 to LB17, across spaces: not after an opening bracket; not between a quote and an
        // opening bracket; not between closing punctuation and a non-starter; not between two em dashes.
        var before = a == SP ? beforeSpaces : a;
        if (before == OP
            || (before == QU && b == OP)
            || (before is CL or CP && b == NS)
            || (before == B2 && b == B2))
        {
            return false;
        }

        // LB18: after spaces.
        if (a == SP)
        {
            return true;
        }

        // LB19: quotation marks hold both sides.
        if (a == QU || b == QU)
        {
            return false;
        }

        // LB21: not before hyphens, break-after characters and non-starters; not after break-before ones.
        if (b is BA or HY or NS || a == BB)
        {
            return false;
        }

        // LB22: not before inseparable characters (…).
        if (b == IN)
        {
            return false;
        }

        // LB23 to LB25: numbers with their letters, prefixes, postfixes and separators.
        if ((a == AL && b == NU) || (a == NU && b == AL)
            || (a == PR && b == ID) || (a == ID && b == PO)
            || (a is PR or PO && b == AL) || (a == AL && b is PR or PO)
            || (a is CL or CP && b is PO or PR)
            || (a == NU && b is PO or PR or NU)
            || (a is PO or PR && b is OP or NU)
            || (a is HY or IS or SY && b == NU))
        {
            return false;
        }

        // LB28 to LB30: within words, and words against brackets.
        if ((a == AL && b == AL) || (a == IS && b == AL) || (a is AL or NU && b == OP) || (a == CP && b is AL or NU))
        {
            return false;
        }

        // LB30a: flags pair up.
        if (a == RI && b == RI && regional % 2 == 1)
        {
            return false;
        }

        // LB31: everywhere else.
        return true;
    }

    private static int CodePoint(string text, int i) =>
        char.IsSurrogatePair(text, i) ? char.ConvertToUtf32(text[i], text[i + 1]) : text[i];
}

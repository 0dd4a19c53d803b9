using System.Globalization;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// The line-breaking classes of Unicode line breaking (UAX #14) that the game's texts use. Small
/// kana and the prolonged sound mark (class CJ) are resolved to NS, the strict setting that
/// Japanese line breaking rules (kinsoku) want; ambiguous symbols (AI) resolve to ID, as in East
/// Asian text; Korean syllables to ID, as they break alike.
/// </summary>
public enum LineBreakClass : byte
{
    /// <summary>Ordinary letters and symbols.</summary>
    AL,

    /// <summary>Break after (tab, hyphens that are not HY, ideographic space).</summary>
    BA,

    /// <summary>Break before (acute accent).</summary>
    BB,

    /// <summary>Break on either side, but not between two (em dash).</summary>
    B2,

    /// <summary>Closing punctuation (、。」）).</summary>
    CL,

    /// <summary>Closing parenthesis.</summary>
    CP,

    /// <summary>Combining mark: takes its base's class.</summary>
    CM,

    /// <summary>Exclamation and question marks.</summary>
    EX,

    /// <summary>Non-breaking glue.</summary>
    GL,

    /// <summary>Hyphen-minus.</summary>
    HY,

    /// <summary>Ideographs, kana and other characters with a break allowed on either side.</summary>
    ID,

    /// <summary>Inseparable characters (…‥): never start a line.</summary>
    IN,

    /// <summary>Infix separators in numbers (, . : ;).</summary>
    IS,

    /// <summary>Non-starters: small kana, ー, ・, ゝ, 々 ... never start a line.</summary>
    NS,

    /// <summary>Digits.</summary>
    NU,

    /// <summary>Opening punctuation (「（): never end a line.</summary>
    OP,

    /// <summary>Postfix numeric (% °).</summary>
    PO,

    /// <summary>Prefix numeric ($ ¥ +).</summary>
    PR,

    /// <summary>Ambiguous quotation marks.</summary>
    QU,

    /// <summary>Space.</summary>
    SP,

    /// <summary>Slash.</summary>
    SY,

    /// <summary>Word joiner.</summary>
    WJ,

    /// <summary>Zero-width space: a break opportunity.</summary>
    ZW,

    /// <summary>Zero-width joiner.</summary>
    ZWJ,

    /// <summary>Regional indicators (flags).</summary>
    RI,
}

/// <summary>The class of a code point: a small table of the ranges this game's texts meet, and the general category for the rest.</summary>
public static class LineBreakClasses
{
    public static LineBreakClass Of(int c)
    {
        if (c < 0x80)
        {
            return Ascii(c);
        }

        switch (c)
        {
            case 0xA0 or 0x2007 or 0x2011 or 0x202F or 0x180E:
                return LineBreakClass.GL;
            case 0xAB or 0xBB or >= 0x2018 and <= 0x201F or 0x2039 or 0x203A:
                return LineBreakClass.QU;
            case 0xAD or 0x2010 or 0x2012 or 0x2013 or 0x2027:
                return LineBreakClass.BA;
            case 0xB4:
                return LineBreakClass.BB;
            case 0xB0 or >= 0x2030 and <= 0x2037 or 0x2103 or 0x2109:
                return LineBreakClass.PO;
            case 0xA3 or 0xA5 or 0x20AC or 0x2116:
                return LineBreakClass.PR;
            case 0x2014:
                return LineBreakClass.B2;
            case >= 0x2024 and <= 0x2026:
                return LineBreakClass.IN;
            case 0x203C or 0x203D or >= 0x2047 and <= 0x2049:
                return LineBreakClass.NS;
            case 0x2044:
                return LineBreakClass.IS;
            case 0x200B:
                return LineBreakClass.ZW;
            case 0x200D:
                return LineBreakClass.ZWJ;
            case 0x2060 or 0xFEFF:
                return LineBreakClass.WJ;
            case >= 0x1F1E6 and <= 0x1F1FF:
                return LineBreakClass.RI;
        }

        if (c is >= 0x3000 and <= 0x30FF)
        {
            return Kana(c);
        }

        if (c is >= 0xFF00 and <= 0xFFEF)
        {
            return FullWidth(c);
        }

        if (c is >= 0x2E80 and <= 0x2FFF or >= 0x3100 and <= 0x31EF or >= 0x3200 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF
            or >= 0xA000 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF or >= 0x20000 and <= 0x3FFFD)
        {
            return LineBreakClass.ID;
        }

        if (c is >= 0x31F0 and <= 0x31FF)
        {
            return LineBreakClass.NS;
        }

        // Geometric shapes, symbols, dingbats, pictographs and emoji: ideographic in East Asian text.
        if (c is >= 0x2460 and <= 0x24FF or >= 0x25A0 and <= 0x27BF or >= 0x1F000 and <= 0x1FAFF or 0x203B)
        {
            return LineBreakClass.ID;
        }

        return ByCategory(c);
    }

    private static LineBreakClass Ascii(int c) => c switch
    {
        '\t' => LineBreakClass.BA,
        ' ' => LineBreakClass.SP,
        '!' or '?' => LineBreakClass.EX,
        '"' or '\'' => LineBreakClass.QU,
        '$' or '+' or '\\' => LineBreakClass.PR,
        '%' => LineBreakClass.PO,
        '(' or '[' or '{' => LineBreakClass.OP,
        ')' or ']' => LineBreakClass.CP,
        '}' => LineBreakClass.CL,
        ',' or '.' or ':' or ';' => LineBreakClass.IS,
        '-' => LineBreakClass.HY,
        '/' => LineBreakClass.SY,
        '|' => LineBreakClass.BA,
        >= '0' and <= '9' => LineBreakClass.NU,
        _ => LineBreakClass.AL,
    };

    private static LineBreakClass Kana(int c) => c switch
    {
        0x3000 => LineBreakClass.BA,
        0x3001 or 0x3002 => LineBreakClass.CL,
        0x3005 or 0x301C or 0x303B or 0x303C => LineBreakClass.NS,
        0x3008 or 0x300A or 0x300C or 0x300E or 0x3010 or 0x3014 or 0x3016 or 0x3018 or 0x301A or 0x301D => LineBreakClass.OP,
        0x3009 or 0x300B or 0x300D or 0x300F or 0x3011 or 0x3015 or 0x3017 or 0x3019 or 0x301B or 0x301E or 0x301F => LineBreakClass.CL,
        >= 0x302A and <= 0x302F or 0x3099 or 0x309A => LineBreakClass.CM,

        // Small kana, then the sound and iteration marks, the middle dot and the prolonged sound mark.
        0x3041 or 0x3043 or 0x3045 or 0x3047 or 0x3049 or 0x3063 or 0x3083 or 0x3085 or 0x3087 or 0x308E or 0x3095 or 0x3096
            or 0x30A1 or 0x30A3 or 0x30A5 or 0x30A7 or 0x30A9 or 0x30C3 or 0x30E3 or 0x30E5 or 0x30E7 or 0x30EE or 0x30F5 or 0x30F6
            or 0x30FC => LineBreakClass.NS,
        0x309B or 0x309C or 0x309D or 0x309E or 0x30A0 or 0x30FB or 0x30FD or 0x30FE => LineBreakClass.NS,
        _ => LineBreakClass.ID,
    };

    private static LineBreakClass FullWidth(int c) => c switch
    {
        0xFF01 or 0xFF1F => LineBreakClass.EX,
        0xFF04 or 0xFFE1 or 0xFFE5 or 0xFFE6 => LineBreakClass.PR,
        0xFF05 or 0xFFE0 => LineBreakClass.PO,
        0xFF08 or 0xFF3B or 0xFF5B or 0xFF5F or 0xFF62 => LineBreakClass.OP,
        0xFF09 or 0xFF0C or 0xFF0E or 0xFF3D or 0xFF5D or 0xFF60 or 0xFF61 or 0xFF63 or 0xFF64 => LineBreakClass.CL,
        0xFF1A or 0xFF1B or 0xFF65 or 0xFF9E or 0xFF9F => LineBreakClass.NS,
        >= 0xFF67 and <= 0xFF70 => LineBreakClass.NS,
        _ => LineBreakClass.ID,
    };

    private static LineBreakClass ByCategory(int c)
    {
        var category = CharUnicodeInfo.GetUnicodeCategory(c);
        return category switch
        {
            UnicodeCategory.NonSpacingMark or UnicodeCategory.EnclosingMark or UnicodeCategory.SpacingCombiningMark => LineBreakClass.CM,
            UnicodeCategory.DecimalDigitNumber => LineBreakClass.NU,
            UnicodeCategory.OpenPunctuation => LineBreakClass.OP,
            UnicodeCategory.ClosePunctuation => LineBreakClass.CL,
            UnicodeCategory.InitialQuotePunctuation or UnicodeCategory.FinalQuotePunctuation => LineBreakClass.QU,
            UnicodeCategory.DashPunctuation or UnicodeCategory.SpaceSeparator => LineBreakClass.BA,
            UnicodeCategory.Format => LineBreakClass.CM,
            _ => LineBreakClass.AL,
        };
    }
}

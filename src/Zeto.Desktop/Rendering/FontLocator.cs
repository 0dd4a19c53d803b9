namespace Zeto.Desktop.Rendering;

/// <summary>Finds a Latin and a Japanese font file through fontconfig.</summary>
public static class FontLocator
{
    /// <summary>Font files to load, Latin first; empty when none is found. Problems go to <paramref name="report"/>.</summary>
    public static List<string> FindFonts(Action<string> report)
    {
        try
        {
            return Find(report);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            report($"fonts: cannot use fontconfig ({e.Message}); is fontconfig installed?");
            return [];
        }
        finally
        {
            // Its configuration and caches are not needed again.
            ReleaseQuietly();
        }
    }

    private static List<string> Find(Action<string> report)
    {
        var fonts = new List<string>();
        string? latin = Usable(Fontconfig.Match("sans-serif"));
        if (latin != null)
        {
            fonts.Add(latin);
        }

        var japanese = Fontconfig.List(":lang=ja")
            .Where(IsUsable)
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        string? preferred = Usable(Fontconfig.Match("sans-serif:lang=ja"));
        string? pick = PickJapanese(japanese, preferred);
        if (pick == null)
        {
            report("fonts: no Japanese font found (fontconfig lists none for :lang=ja); Japanese text will be blank");
        }
        else if (!fonts.Contains(pick))
        {
            fonts.Add(pick);
        }

        return fonts;
    }

    private static void ReleaseQuietly()
    {
        try
        {
            Fontconfig.Release();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Never loaded: nothing to release.
        }
    }

    /// <summary>
    /// fontconfig's own choice when it really covers Japanese, else a gothic (sans) face from the
    /// list, else the first listed one.
    /// </summary>
    public static string? PickJapanese(IReadOnlyList<string> japaneseFonts, string? preferred)
    {
        if (japaneseFonts.Count == 0)
        {
            return null;
        }

        if (preferred != null && japaneseFonts.Contains(preferred))
        {
            return preferred;
        }

        foreach (string f in japaneseFonts)
        {
            string name = Path.GetFileName(f).ToLowerInvariant();
            if (name.Contains("gothic") || name.Contains("ipag") || name.Contains("sans"))
            {
                return f;
            }
        }

        return japaneseFonts[0];
    }

    private static string? Usable(string? file) => file != null && IsUsable(file) ? file : null;

    /// <summary>TrueType and OpenType files (collections are skipped: the rasteriser reads one face).</summary>
    private static bool IsUsable(string file) =>
        (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(file);
}

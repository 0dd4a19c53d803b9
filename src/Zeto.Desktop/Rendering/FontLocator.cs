using System.Diagnostics;

namespace Zeto.Desktop.Rendering;

/// <summary>Finds a Latin and a Japanese font file through fontconfig (run without a shell).</summary>
public static class FontLocator
{
    /// <summary>Font files to load, Latin first; empty when none is found. Problems go to <paramref name="report"/>.</summary>
    public static List<string> FindFonts(Action<string> report)
    {
        var fonts = new List<string>();
        string? latin = FirstUsable(Run("fc-match", ["-f", "%{file}", "sans-serif"], report));
        if (latin != null)
        {
            fonts.Add(latin);
        }

        var japanese = Run("fc-list", [":lang=ja", "-f", "%{file}\n"], report)
            .Where(IsUsable)
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        string? preferred = FirstUsable(Run("fc-match", ["-f", "%{file}", "sans-serif:lang=ja"], report));
        string? pick = PickJapanese(japanese, preferred);
        if (pick == null)
        {
            report("fonts: no Japanese font found (fc-list :lang=ja is empty); Japanese text will be blank");
        }
        else if (!fonts.Contains(pick))
        {
            fonts.Add(pick);
        }

        return fonts;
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

    private static string? FirstUsable(IEnumerable<string> files) => files.FirstOrDefault(IsUsable);

    /// <summary>TrueType and OpenType files (collections are skipped: the rasteriser reads one face).</summary>
    private static bool IsUsable(string file) =>
        (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && File.Exists(file);

    private static List<string> Run(string program, string[] arguments, Action<string> report)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (string a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                report($"fonts: cannot start {program}");
                return [];
            }

            var stderr = process.StandardError.ReadToEndAsync();
            string output = process.StandardOutput.ReadToEnd();
            if (!process.WaitForExit(10_000))
            {
                process.Kill();
                report($"fonts: {program} did not answer");
                return [];
            }

            _ = stderr.Result;
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            report($"fonts: cannot run {program} ({e.Message}); is fontconfig installed?");
            return [];
        }
    }
}

using System.Runtime.InteropServices;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// The two fontconfig questions the game asks, through the library itself: the file fontconfig
/// picks for a pattern (as <c>fc-match</c> does) and the files of every face matching a pattern
/// (as <c>fc-list</c> does). No child processes; the library's memory is given back afterwards.
/// One question at a time, so that a release never runs beside a question.
/// </summary>
public static unsafe partial class Fontconfig
{
    private const string Library = "libfontconfig.so.1";
    private const int MatchPattern = 0;
    private const int ResultMatch = 0;

    private static readonly Lock Gate = new();

    /// <summary>The file of fontconfig's best face for <paramref name="pattern"/> ("sans-serif:lang=ja"); null when none.</summary>
    public static string? Match(string pattern)
    {
        lock (Gate)
        {
            return MatchLocked(pattern);
        }
    }

    /// <summary>The files of every face matching <paramref name="pattern"/> (":lang=ja"), in fontconfig's order.</summary>
    public static List<string> List(string pattern)
    {
        lock (Gate)
        {
            return ListLocked(pattern);
        }
    }

    /// <summary>Frees fontconfig's configuration and caches; later questions load them again.</summary>
    public static void Release()
    {
        lock (Gate)
        {
            FcFini();
        }
    }

    private static string? MatchLocked(string pattern)
    {
        IntPtr parsed = FcNameParse(pattern);
        if (parsed == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            FcConfigSubstitute(IntPtr.Zero, parsed, MatchPattern);
            FcDefaultSubstitute(parsed);
            int result;
            IntPtr match = FcFontMatch(IntPtr.Zero, parsed, &result);
            if (match == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                return FileOf(match);
            }
            finally
            {
                FcPatternDestroy(match);
            }
        }
        finally
        {
            FcPatternDestroy(parsed);
        }
    }

    private static List<string> ListLocked(string pattern)
    {
        var files = new List<string>();
        IntPtr parsed = FcNameParse(pattern);
        if (parsed == IntPtr.Zero)
        {
            return files;
        }

        IntPtr objects = FcObjectSetCreate();
        try
        {
            FcObjectSetAdd(objects, "file");
            var set = (FontSet*)FcFontList(IntPtr.Zero, parsed, objects);
            if (set == null)
            {
                return files;
            }

            try
            {
                for (int i = 0; i < set->Count; i++)
                {
                    if (FileOf(set->Fonts[i]) is { } file)
                    {
                        files.Add(file);
                    }
                }
            }
            finally
            {
                FcFontSetDestroy((IntPtr)set);
            }
        }
        finally
        {
            FcObjectSetDestroy(objects);
            FcPatternDestroy(parsed);
        }

        return files;
    }

    private static string? FileOf(IntPtr pattern)
    {
        byte* file;
        return FcPatternGetString(pattern, "file", 0, &file) == ResultMatch && file != null
            ? Marshal.PtrToStringUTF8((IntPtr)file)
            : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct FontSet
    {
        public int Count;
        public int Size;
        public IntPtr* Fonts;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr FcNameParse(string name);

    [LibraryImport(Library)]
    private static partial int FcConfigSubstitute(IntPtr config, IntPtr pattern, int kind);

    [LibraryImport(Library)]
    private static partial void FcDefaultSubstitute(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontMatch(IntPtr config, IntPtr pattern, int* result);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcPatternGetString(IntPtr pattern, string property, int n, byte** value);

    [LibraryImport(Library)]
    private static partial void FcPatternDestroy(IntPtr pattern);

    [LibraryImport(Library)]
    private static partial IntPtr FcObjectSetCreate();

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int FcObjectSetAdd(IntPtr set, string property);

    [LibraryImport(Library)]
    private static partial void FcObjectSetDestroy(IntPtr set);

    [LibraryImport(Library)]
    private static partial IntPtr FcFontList(IntPtr config, IntPtr pattern, IntPtr objects);

    [LibraryImport(Library)]
    private static partial void FcFontSetDestroy(IntPtr set);

    [LibraryImport(Library)]
    private static partial void FcFini();
}

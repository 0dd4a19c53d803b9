/*
 * Compares paths returned by Fontconfig and FontLocator with the output of fc-match and fc-list,
 * which Tool runs as child processes, so those programs must be installed where the tests run; the
 * two theories that call Fontconfig directly end with Release.
 */
using System.Diagnostics;
using Zeto.Desktop.Rendering;

namespace Zeto.Desktop.Tests.Host;

/// <summary>The library questions give what fontconfig's own command-line tools answer.</summary>
public sealed class FontconfigTests
{
    private static List<string> Tool(string program, params string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (string a in arguments)
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Reading to the end comes before the wait, because a child that fills the output pipe
        // would block while this side waited for it to exit. The ten seconds therefore start once
        // the output has closed.
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(10_000), $"{program} did not answer");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).ToList();
    }

    [Theory]
    [InlineData("sans-serif")]
    [InlineData("sans-serif:lang=ja")]
    [InlineData("monospace:bold")]
    public void Match_gives_the_file_fc_match_gives(string pattern)
    {
        Assert.Equal(Tool("fc-match", "-f", "%{file}", pattern).Single(), Fontconfig.Match(pattern));
        Fontconfig.Release();
    }

    [Theory]
    [InlineData(":lang=ja")]
    [InlineData(":lang=en")]
    [InlineData(":family=NoSuchFamilyAnywhere")]
    public void List_gives_the_files_fc_list_gives(string pattern)
    {
        // Both sides are sorted ordinally, so the comparison covers which files are listed,
        // duplicates included, and not their order.
        var expected = Tool("fc-list", pattern, "-f", "%{file}\n").Order(StringComparer.Ordinal);
        Assert.Equal(expected, Fontconfig.List(pattern).Order(StringComparer.Ordinal));
        Fontconfig.Release();
    }

    [Fact]
    public void The_game_finds_a_Latin_face_first_and_a_Japanese_face_from_the_library()
    {
        var reports = new List<string>();
        var fonts = FontLocator.FindFonts(reports.Add);
        Assert.Empty(reports);
        Assert.Equal(2, fonts.Count);
        Assert.Equal(Tool("fc-match", "-f", "%{file}", "sans-serif").Single(), fonts[0]);
        Assert.Contains(fonts[1], Tool("fc-list", ":lang=ja", "-f", "%{file}\n"));
    }
}

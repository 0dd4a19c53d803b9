namespace Zeto.Tests.LevelCheck;

/// <summary>The repository's folders the level-checker tests read: the fixtures and the shipped content.</summary>
internal static class LevelCheckPaths
{
    public static string RepoRoot { get; } = FindRepoRoot();

    /// <summary>A fixture content folder under LevelCheck/Fixtures ("tiny", "broken").</summary>
    public static string Fixture(string name) => Path.Combine(RepoRoot, "tests", "Zeto.Tests", "LevelCheck", "Fixtures", name);

    public static string FixtureLevel(string fixture, string file) => Path.Combine(Fixture(fixture), "LevelDatas", file);

    /// <summary>The shipped content/ folder (the source, not the copy beside the test assembly).</summary>
    public static string ShippedContent => Path.Combine(RepoRoot, "content");

    private static string FindRepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Zeto.sln")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("Zeto.sln not found above " + AppContext.BaseDirectory);
    }
}

namespace VellEditor_Zeto;

/// <summary>
/// A level file that cannot be used. The message reads "file: member path: what is wrong",
/// e.g. "LevelDatas/stage01.json: _stageObjects[3]._name: expected a string, found a number".
/// </summary>
public sealed class LevelFormatException : Exception
{
    public LevelFormatException(string file, string memberPath, string detail, Exception? inner = null)
        : base(Compose(file, memberPath, detail), inner)
    {
        File = file;
        MemberPath = memberPath;
        Detail = detail;
    }

    /// <summary>The file as named to the reader, e.g. "LevelDatas/stage01.json".</summary>
    public string File { get; }

    /// <summary>Where in the file, e.g. "_stageObjects[3]._sprite"; empty for the file as a whole.</summary>
    public string MemberPath { get; }

    /// <summary>What is wrong, without file and path.</summary>
    public string Detail { get; }

    private static string Compose(string file, string memberPath, string detail) =>
        memberPath.Length == 0 ? $"{file}: {detail}" : $"{file}: {memberPath}: {detail}";
}

namespace Zeto.Engine.Animation;

/// <summary>
/// An animation file that cannot be used. The message reads "file: member path: what is wrong",
/// e.g. "animations/opening.json: states[2].transitions[0].to: no state or state machine \"Pnael3\"".
/// </summary>
public sealed class AnimationFormatException : Exception
{
    public AnimationFormatException(string file, string memberPath, string detail, Exception? inner = null)
        : base(memberPath.Length == 0 ? $"{file}: {detail}" : $"{file}: {memberPath}: {detail}", inner)
    {
        File = file;
        MemberPath = memberPath;
        Detail = detail;
    }

    /// <summary>The file, relative to content/.</summary>
    public string File { get; }

    /// <summary>Where in the file, e.g. "machines[0].states[1].clip"; empty for the file as a whole.</summary>
    public string MemberPath { get; }

    public string Detail { get; }
}

using System.Numerics;

namespace VellEditor_Zeto;

/// <summary>What the player does next on the shortest way to the clear.</summary>
public enum NextStepKind
{
    /// <summary>Tap <see cref="NextStep.ObjectIndex"/> at <see cref="NextStep.Point"/>.</summary>
    Tap,

    /// <summary>Drag <see cref="NextStep.Item"/> from the item bar onto <see cref="NextStep.ObjectIndex"/>.</summary>
    Drop,

    /// <summary>Combine <see cref="NextStep.Item"/> with <see cref="NextStep.OtherItem"/> in the item bar.</summary>
    Combine,

    /// <summary>Press the move button of <see cref="NextStep.Direction"/> ("L" or "R").</summary>
    Move,

    /// <summary>Close the window shown.</summary>
    Close,
}

/// <summary>
/// One step of the shortest way to the clear from the stage as it was when the search began.
/// Objects are indexes into <see cref="LevelManager.Objects"/>, items the ids of the level's items;
/// <see cref="Line"/> is the same step as a replay-script line.
/// </summary>
public sealed record NextStep(
    NextStepKind Kind,
    string Line,
    int ObjectIndex = -1,
    string? Item = null,
    string? OtherItem = null,
    string? Direction = null,
    Vector2? Point = null,
    int StepsLeft = 0);

/// <summary>The answer of a search: a step, or that the stage can no longer be cleared.</summary>
public sealed record NextStepAnswer(NextStep? Step, bool Unclearable, string? Error = null)
{
    public static NextStepAnswer Found(NextStep step) => new(step, false);

    public static NextStepAnswer CannotClear() => new(null, true);

    public static NextStepAnswer Failed(string error) => new(null, false, error);
}

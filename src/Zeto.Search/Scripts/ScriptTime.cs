using System.Globalization;

namespace Zeto.Search;

/// <summary>
/// The game time one replay or whole-game script may simulate: two hours, more than forty times
/// the whole game's replay and some ten seconds of running. Scripts whose waits alone add up to
/// more are refused as they are read; a run that goes past it in play (its actions settling) ends
/// with a failing line.
/// </summary>
public static class ScriptTime
{
    public const double MaxSeconds = 2 * 3600;

    /// <summary>Adds a wait to the running total; the reason to refuse the line once the total is past the limit, else null.</summary>
    public static string? AddWait(ref double total, double seconds)
    {
        bool wasWithin = total <= MaxSeconds;
        total += seconds;
        return wasWithin && total > MaxSeconds
            ? string.Create(CultureInfo.InvariantCulture,
                $"the script's waits add up to {total:0.###} s by this line, more than the {MaxSeconds:0} s of game time a script may simulate")
            : null;
    }

    /// <summary>Throws when a run begun at game time <paramref name="start"/> has gone past the limit by <paramref name="now"/>.</summary>
    public static void Check(double start, double now)
    {
        if (now - start > MaxSeconds)
        {
            throw new StageActionException(string.Create(CultureInfo.InvariantCulture,
                $"the script has run {now - start:0} s of game time, more than the {MaxSeconds:0} s a script may simulate; it is stopped here"));
        }
    }
}

using System.Globalization;
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Game;

namespace Zeto.Desktop;

/// <summary>
/// For --trace-input: one line when the answer window's next step starts to glow in the room, with
/// the canvas point of each halo (the thing to tap; the item, then what it goes on) and the steps
/// left to the clear, e.g. "next step: glow drop at -230,-490 to 120,310, 4 steps left"; and one
/// line each time the stage's window changes ("window: ItemGetWindow", "window: none"), since the
/// answer window cannot be opened over another.
/// </summary>
public sealed class NextStepTrace
{
    public const string Prefix = "next step: glow ";

    public const string WindowPrefix = "window: ";

    private object? _told;
    private string? _window = "none";

    public void AfterUpdate(World world, Action<string> log)
    {
        var level = world.FindObjectOfType<LevelManager>();
        string? window = level == null ? null : level.UiHandler?.activeWindow?.Name ?? "none";
        if (window != _window)
        {
            _window = window;
            if (window != null)
            {
                log(WindowPrefix + window);
            }
        }

        var guide = world.FindObjectOfType<NextStepGuide>();
        if (guide?.Glow is not { IsShowing: true } glow || guide.Shown is not { } step)
        {
            _told = null;
            return;
        }

        // One line for each step shown: every answer is a new record.
        if (ReferenceEquals(step, _told))
        {
            return;
        }

        _told = step;
        log(Line(step.Kind.ToString().ToLowerInvariant(), glow.Centres.ToList(), step.StepsLeft));
    }

    public static string Line(string kind, IReadOnlyList<Vector2> centres, int stepsLeft) =>
        Prefix + kind + " at " + string.Join(" to ", centres.Select(Point)) + $", {stepsLeft.ToString(CultureInfo.InvariantCulture)} steps left";

    private static string Point(Vector2 p) =>
        string.Create(CultureInfo.InvariantCulture, $"{(int)MathF.Round(p.X)},{(int)MathF.Round(p.Y)}");
}

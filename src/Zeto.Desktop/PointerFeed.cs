using System.Globalization;
using System.Numerics;
using Zeto.Engine.Input;

namespace Zeto.Desktop;

/// <summary>
/// Turns the mouse, polled once per frame, into the engine's pointer events in canvas units: a move
/// whenever the position changed, a press when the left button went down inside the window, a
/// release when it came up (wherever the mouse is by then).
/// </summary>
public sealed class PointerFeed
{
    private Vector2 _last;
    private bool _hasLast;

    /// <summary>Called with a line for each press and release when set (the --trace-input flag).</summary>
    public Action<string>? Trace { get; set; }

    public bool Held { get; private set; }

    public void Poll(PointerInput input, Letterbox box, int windowX, int windowY, bool leftDown)
    {
        bool inside = windowX >= 0 && windowY >= 0 && windowX < box.WindowWidth && windowY < box.WindowHeight;
        var at = box.ToCanvas(windowX, windowY);
        if ((inside || Held) && (!_hasLast || at != _last))
        {
            input.MoveTo(at);
            _last = at;
            _hasLast = true;
        }

        if (leftDown && !Held && inside)
        {
            Held = true;
            input.Press(at);
            Trace?.Invoke("pointer down at " + Format(at));
        }
        else if (!leftDown && Held)
        {
            Held = false;
            input.Release(at);
            Trace?.Invoke("pointer up at " + Format(at));
        }
    }

    public static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture,
        $"({(int)MathF.Round(p.X)}, {(int)MathF.Round(p.Y)})");
}

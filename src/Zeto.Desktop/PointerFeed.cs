using System.Globalization;
using System.Numerics;
using Zeto.Engine.Input;
using Zeto.Engine.UI;

namespace Zeto.Desktop;

/// <summary>
/// Turns the mouse into the engine's pointer events in canvas units: the window's presses and
/// releases in the order they came, each at its own point (<see cref="Feed"/>), then the pointer
/// where it is at the frame; or, without the window's button events, the state read once a frame
/// (<see cref="Poll"/>). Only the drawn canvas counts, not the letterbox bars around it: a press
/// there starts a press, and moves there are passed on; a button that went down elsewhere is
/// ignored until it is up. A held pointer that leaves the canvas stays on its edge, at the point
/// nearest the mouse, until it comes back; the release, wherever the mouse is by then, ends the
/// press at that point. The wheel, read as MonoGame's running total, is passed on in notches
/// while the mouse is over the canvas.
/// </summary>
public sealed class PointerFeed
{
    private Vector2 _last;
    private bool _hasLast;
    private bool _downElsewhere;
    private int? _lastWheel;

    /// <summary>Wheel units in one notch (MonoGame counts 120 a notch).</summary>
    public const float WheelUnitsPerNotch = 120f;

    /// <summary>Called with a line for each press and release when set (the --trace-input flag).</summary>
    public Action<string>? Trace { get; set; }

    public bool Held { get; private set; }

    /// <summary>Presses and releases passed on so far.</summary>
    public long Edges { get; private set; }

    /// <summary>
    /// Passes on the presses and releases the window got since the last frame, in order and each at
    /// its own point, so a click shorter than a frame is still a press and a release; then follows
    /// the pointer to where it is now. A release lost on the way (the button is up, the press still
    /// held) ends the press there.
    /// </summary>
    public void Feed(PointerInput input, Letterbox box, IReadOnlyList<ButtonEdge> edges, int windowX, int windowY, bool leftDown)
    {
        foreach (var edge in edges)
        {
            var raw = box.ToCanvas(edge.X, edge.Y);
            var at = Canvas.ClampToScreen(raw);
            if (!edge.Down)
            {
                _downElsewhere = false;
                if (Held)
                {
                    MoveTo(input, at);
                    End(input, at);
                }
            }
            else if (!Held && !_downElsewhere)
            {
                if (Canvas.OnScreen(raw))
                {
                    MoveTo(input, at);
                    Begin(input, at);
                }
                else
                {
                    _downElsewhere = true;
                }
            }
        }

        var (now, _) = Follow(input, box, windowX, windowY);
        if (!leftDown)
        {
            _downElsewhere = false;
            if (Held)
            {
                End(input, now);
            }
        }
    }

    /// <summary>Reads the button from the state once a frame: a press and release within one frame are not seen.</summary>
    public void Poll(PointerInput input, Letterbox box, int windowX, int windowY, bool leftDown)
    {
        var (at, onCanvas) = Follow(input, box, windowX, windowY);
        if (!leftDown)
        {
            _downElsewhere = false;
        }
        else if (!Held && !onCanvas)
        {
            _downElsewhere = true;
        }

        if (leftDown && !Held && !_downElsewhere)
        {
            Begin(input, at);
        }
        else if (!leftDown && Held)
        {
            End(input, at);
        }
    }

    /// <summary>Passes on the wheel turned since the last call, given MonoGame's running total.</summary>
    public void Wheel(PointerInput input, Letterbox box, int windowX, int windowY, int wheelTotal)
    {
        int turned = _lastWheel is { } last ? wheelTotal - last : 0;
        _lastWheel = wheelTotal;
        var raw = box.ToCanvas(windowX, windowY);
        if (turned != 0 && Canvas.OnScreen(raw))
        {
            input.Scroll(raw, turned / WheelUnitsPerNotch);
        }
    }

    /// <summary>Moves the pointer to the mouse when it is over the canvas or held; the point and whether it is on the canvas.</summary>
    private (Vector2 At, bool OnCanvas) Follow(PointerInput input, Letterbox box, int windowX, int windowY)
    {
        var raw = box.ToCanvas(windowX, windowY);
        bool onCanvas = Canvas.OnScreen(raw);
        var at = Canvas.ClampToScreen(raw);
        if (onCanvas || Held)
        {
            MoveTo(input, at);
        }

        return (at, onCanvas);
    }

    private void MoveTo(PointerInput input, Vector2 at)
    {
        if (!_hasLast || at != _last)
        {
            input.MoveTo(at);
            _last = at;
            _hasLast = true;
        }
    }

    private void Begin(PointerInput input, Vector2 at)
    {
        Held = true;
        Edges++;
        input.Press(at);
        Trace?.Invoke("pointer down at " + Format(at));
    }

    private void End(PointerInput input, Vector2 at)
    {
        Held = false;
        Edges++;
        input.Release(at);
        Trace?.Invoke("pointer up at " + Format(at));
    }

    public static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture,
        $"({(int)MathF.Round(p.X)}, {(int)MathF.Round(p.Y)})");
}

using System.Globalization;
using System.Numerics;
using Zeto.Engine.Input;
using Zeto.Engine.UI;

namespace Zeto.Desktop;

/// <summary>
/// Turns the mouse, polled once per frame, into the engine's pointer events in canvas units. Only
/// the drawn canvas counts, not the letterbox bars around it: a press there starts a press, and
/// moves there are passed on; a button that went down elsewhere is ignored until it is up. A held pointer that leaves the canvas stays on its edge, at the
/// point nearest the mouse, until it comes back; the release, wherever the mouse is by then,
/// ends the press at that point. The wheel, read as MonoGame's running total, is passed on in
/// notches while the mouse is over the canvas.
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

    public void Poll(PointerInput input, Letterbox box, int windowX, int windowY, bool leftDown)
    {
        var raw = box.ToCanvas(windowX, windowY);
        bool onCanvas = Canvas.OnScreen(raw);
        var at = Canvas.ClampToScreen(raw);
        if ((onCanvas || Held) && (!_hasLast || at != _last))
        {
            input.MoveTo(at);
            _last = at;
            _hasLast = true;
        }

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

    public static string Format(Vector2 p) => string.Create(CultureInfo.InvariantCulture,
        $"({(int)MathF.Round(p.X)}, {(int)MathF.Round(p.Y)})");
}

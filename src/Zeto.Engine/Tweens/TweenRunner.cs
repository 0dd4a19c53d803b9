using System.Numerics;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;

namespace Zeto.Engine.Tweens;

/// <summary>Starts and advances tweens, in start order, once per frame.</summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private readonly DevLog _log;
    private readonly RedrawSignal _redraw;

    internal TweenRunner(DevLog log, RedrawSignal redraw)
    {
        _log = log;
        _redraw = redraw;
    }

    public int Count => _tweens.Count;

    /// <summary>Moves a node's local position to <paramref name="to"/>.</summary>
    public Tween LocalPosition(Node node, Vector3 to, float duration, Ease ease = Ease.Default) =>
        Add(new Tween(node, null, TweenProperty.LocalPosition, node.LocalPosition, to, duration, ease));

    /// <summary>Moves a node's local x to <paramref name="x"/>.</summary>
    public Tween LocalX(Node node, float x, float duration, Ease ease = Ease.Default) =>
        Add(new Tween(node, null, TweenProperty.LocalX, new Vector3(node.LocalX, 0, 0), new Vector3(x, 0, 0), duration, ease));

    /// <summary>
    /// Turns a node to the absolute angle in degrees, the shorter way round. It ends on exactly
    /// <paramref name="angle"/>.
    /// </summary>
    public Tween Rotation(Node node, float angle, float duration, Ease ease = Ease.Default)
    {
        float from = node.Rotation;
        float delta = ShortestDelta(from, angle);
        return Add(new Tween(node, null, TweenProperty.Rotation, new Vector3(from, 0, 0),
            new Vector3(from + delta, angle, 0), duration, ease));
    }

    /// <summary>Fades a graphic's colour alpha, keeping red, green and blue.</summary>
    public Tween Alpha(Graphic graphic, float alpha, float duration, Ease ease = Ease.Default) =>
        Add(new Tween(graphic.Node, graphic, TweenProperty.Alpha, new Vector3(graphic.Color.A, 0, 0),
            new Vector3(alpha, 0, 0), duration, ease));

    public bool IsTweening(Node node)
    {
        foreach (var t in _tweens)
        {
            if (t.Target == node && t.IsActive && !t.Landed)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Signed difference in (-180, 180] from one angle to another.</summary>
    public static float ShortestDelta(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }

    internal void Advance(double dt)
    {
        int count = _tweens.Count;
        if (count > 0)
        {
            // A running tween is a moving picture, whatever it writes.
            _redraw.Raise();
        }

        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Advance(dt);
            }
            catch (Exception e)
            {
                tween.Kill();
                _log.LogError($"tween on {tween.Target.Name} failed: {e}");
            }
        }

        _tweens.RemoveAll(static t => !t.IsActive);
    }

    /// <summary>Frames of <paramref name="dt"/> seconds (at most <paramref name="limit"/>) in which every tween moves on and none ends.</summary>
    internal int QuietFrames(double dt, int limit)
    {
        for (int i = 0; i < _tweens.Count && limit > 0; i++)
        {
            limit = _tweens[i].FramesBeforeEnd(dt, limit);
        }

        return limit;
    }

    /// <summary>Moves every tween on by that many frames, as frame by frame (see <see cref="QuietFrames"/>).</summary>
    internal void SkipFrames(int frames, double dt)
    {
        if (_tweens.Count > 0)
        {
            _redraw.Raise();
        }

        for (int i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            try
            {
                tween.Skip(frames, dt);
            }
            catch (Exception e)
            {
                tween.Kill();
                _log.LogError($"tween on {tween.Target.Name} failed: {e}");
            }
        }

        _tweens.RemoveAll(static t => !t.IsActive);
    }

    private Tween Add(Tween tween)
    {
        if (tween.Duration <= 0f)
        {
            // Lands before the call returns; the next pass (this frame's, or the next frame's when
            // started during the pass) reports its completion.
            tween.Land();
        }

        _tweens.Add(tween);
        return tween;
    }
}

namespace Zeto.Engine;

/// <summary>
/// Frames left out where nothing can happen but smooth motion: between a flow's steps a room often
/// only waits out a delay while tweens slide and fade. A headless run to rest leaves such frames
/// out and lands on the first frame in which something may happen, with the same outcome as
/// stepping them one by one.
/// </summary>
public sealed partial class World
{
    private readonly List<Component> _quietComponents = [];

    /// <summary>
    /// Leaves out up to <paramref name="limit"/> frames of <paramref name="dt"/> seconds in which
    /// provably nothing happens but tweens moving on: no input is queued or held, no scene load or
    /// destruction is pending, no late system or animator runs, no audio callback is due, every
    /// task waits out seconds, no tween ends, and every component with an update of its own sits
    /// the frames out (<see cref="Component.QuietFrames"/>). The clock and audio advance frame by
    /// frame, tweens sum their time frame by frame and write once, components catch up. Returns the
    /// number of frames left out: the next frame may do something and is for <see cref="Step"/>.
    /// </summary>
    public int SkipQuietFrames(double dt, int limit)
    {
        int frames = QuietFrameCount(dt, limit);
        if (frames <= 0)
        {
            _quietComponents.Clear();
            return 0;
        }

        for (int i = 0; i < frames; i++)
        {
            Time.Advance(dt);
        }

        for (int i = 0; i < _quietComponents.Count; i++)
        {
            var c = _quietComponents[i];
            try
            {
                c.RunSkipFrames(frames, dt);
            }
            catch (Exception e)
            {
                Log.LogError($"{c.GetType().Name}.SkipFrames on {c.Node.Name} failed: {e}");
            }
        }

        _quietComponents.Clear();
        Tweens.SkipFrames(frames, dt);
        for (int i = 0; i < frames; i++)
        {
            Audio.Update(dt);
        }

        return frames;
    }

    private int QuietFrameCount(double dt, int limit)
    {
        _quietComponents.Clear();
        if (limit <= 0 || !(dt > 0) || Input.PendingCount > 0 || Input.PrimaryHeld || Keys.PendingCount > 0
            || _destroyQueue.Count > 0 || Scenes.IsLoading || _lateSystems.Count > 0 || Audio.CallbacksPending || Animators.AnyRunning())
        {
            return 0;
        }

        limit = Tasks.QuietFrames(dt, limit);
        if (limit > 0)
        {
            limit = Tweens.QuietFrames(dt, limit);
        }

        if (limit <= 0)
        {
            return 0;
        }

        // The components the frame hooks would visit: none may be yet to start, each with an update must sit the frames out.
        var listed = HookComponents();
        for (int i = 0; i < listed.Count && limit > 0; i++)
        {
            var c = listed[i];
            if (!c.Enabled || !c.IsAlive)
            {
                continue;
            }

            if (!c.Started)
            {
                return 0;
            }

            if (c.HasOwnUpdate)
            {
                try
                {
                    limit = Math.Min(limit, c.RunQuietFrames(dt, limit));
                }
                catch (Exception e)
                {
                    Log.LogError($"{c.GetType().Name}.QuietFrames on {c.Node.Name} failed: {e}");
                    return 0;
                }

                _quietComponents.Add(c);
            }
        }

        return limit;
    }
}

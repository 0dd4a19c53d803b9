using Zeto.Engine.Logging;

namespace Zeto.Engine.Animation;

/// <summary>Advances every animator once per frame, in the order they were added.</summary>
public sealed class AnimatorSystem
{
    private readonly List<Animator> _animators = [];
    private readonly DevLog _log;
    private bool _advancing;
    private bool _removed;

    internal AnimatorSystem(DevLog log) => _log = log;

    public int Count => _animators.Count;

    internal void Add(Animator animator) => _animators.Add(animator);

    internal void Remove(Animator animator)
    {
        // Removing at once would shift the list under Advance's index loop: with three animators,
        // dropping index 0 during its own step would skip the next one and leave index 2 out of
        // range.
        if (_advancing)
        {
            _removed = true;
            return;
        }

        _animators.Remove(animator);
    }

    /// <summary>True when some animator would be stepped in the next frame.</summary>
    internal bool AnyRunning()
    {
        for (int i = 0; i < _animators.Count; i++)
        {
            var a = _animators[i];
            if (a.Enabled && a.IsAlive && a.Node.ActiveInHierarchy && a.Node.Scene is { IsLoaded: true })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Steps animators that are enabled and active in a loaded scene.</summary>
    internal void Advance(double dt)
    {
        _advancing = true;
        try
        {
            // Animators added during the step start next frame.
            int count = _animators.Count;
            for (int i = 0; i < count; i++)
            {
                var a = _animators[i];
                if (!a.Enabled || !a.IsAlive || !a.Node.ActiveInHierarchy || a.Node.Scene is not { IsLoaded: true })
                {
                    continue;
                }

                try
                {
                    a.Step(dt);
                }
                catch (Exception e)
                {
                    _log.LogError($"Animator on {a.Node.Name} failed: {e}");
                }
            }
        }
        finally
        {
            _advancing = false;
        }

        if (_removed)
        {
            _removed = false;
            // The deferred Remove kept no reference, so the sweep finds its animators by IsAlive
            // being false; the others keep their order.
            _animators.RemoveAll(static a => !a.IsAlive);
        }
    }
}

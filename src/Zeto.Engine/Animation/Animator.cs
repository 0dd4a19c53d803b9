using Zeto.Engine.UI;

namespace Zeto.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its node: keeps the parameter values and the
/// current state, takes transitions and writes the current clip's keys to the nodes its tracks
/// name (paths relative to this node). Advanced in the frame's animator step while enabled and
/// active in a loaded scene.
/// </summary>
/// <remarks>
/// Each step: the state's time grows by the frame time (times the animator's and the state's
/// speed); transitions are looked for on the state, then on the machines around it from the
/// innermost out, the first that holds is taken, and so on (a chain of states may be passed in
/// one step). Leaving a state first writes its clip at the point it is left, so its last keys land
/// exactly; an exit-time transition hands the time past that point on to the next state. Properties
/// the next clip does not key keep their values. Transitions are instant (no blending).
/// </remarks>
public sealed class Animator : Component
{
    private AnimatorController? _controller;
    private bool[] _values = [];
    private Binding[][] _bindings = [];
    private List<StateMachineBehaviour>?[] _behaviours = [];
    private bool _bound;
    private int _generation;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            _generation++;
            _bound = false;
            CurrentState = null;
            StateTime = 0;
            _bindings = [];
            _values = value == null ? [] : value.Parameters.Select(p => p.Default).ToArray();
            _behaviours = value == null ? [] : new List<StateMachineBehaviour>?[value.AllMachines.Count];
        }
    }

    /// <summary>Multiplies game time for this animator.</summary>
    public double Speed { get; set; } = 1;

    /// <summary>The state being played; null before the first step (or <see cref="Bind"/>).</summary>
    public AnimatorState? CurrentState { get; private set; }

    /// <summary>Seconds of state time spent in the current state.</summary>
    public double StateTime { get; private set; }

    private string Label => $"Animator on {Node.Name}";

    /// <summary>
    /// Finds the nodes the clips key and enters the entry state, writing its keys at time 0.
    /// Done by the first step on its own; call it after building the nodes to pose the first frame.
    /// A path that names no node is logged once and its keys are skipped.
    /// </summary>
    public void Bind()
    {
        if (_controller == null || _bound)
        {
            return;
        }

        _bound = true;
        _bindings = new Binding[_controller.Clips.Count][];
        var reported = new HashSet<(string, string)>();
        foreach (var clip in _controller.Clips)
        {
            var bindings = new Binding[clip.Tracks.Count];
            for (int i = 0; i < bindings.Length; i++)
            {
                bindings[i] = Resolve(clip.Tracks[i], reported);
            }

            _bindings[clip.Index] = bindings;
        }

        int generation = _generation;
        var entry = _controller.Root.EntryState;
        CurrentState = entry;
        StateTime = 0;
        Enter(null, entry, generation);
        if (generation == _generation)
        {
            Apply(entry, 0);
        }
    }

    public bool HasParameter(string name) => _controller?.FindParameter(name) != null;

    public void SetBool(string name, bool value)
    {
        if (Lookup(name, AnimatorParameterType.Bool) is { } p)
        {
            _values[p.Index] = value;
        }
    }

    public bool GetBool(string name) =>
        Lookup(name, AnimatorParameterType.Bool) is { } p && _values[p.Index];

    /// <summary>Sets a trigger; it stays set until a transition that needs it is taken.</summary>
    public void SetTrigger(string name)
    {
        if (Lookup(name, AnimatorParameterType.Trigger) is { } p)
        {
            _values[p.Index] = true;
        }
    }

    public void ResetTrigger(string name)
    {
        if (Lookup(name, AnimatorParameterType.Trigger) is { } p)
        {
            _values[p.Index] = false;
        }
    }

    /// <summary>Whether a trigger is set and not yet used by a transition.</summary>
    public bool IsTriggerSet(string name) =>
        Lookup(name, AnimatorParameterType.Trigger) is { } p && _values[p.Index];

    /// <summary>Whether the current state lies inside the named state machine.</summary>
    public bool IsInStateMachine(string name) =>
        CurrentState != null && _controller?.FindStateMachine(name) is { } m && m.Contains(CurrentState);

    /// <summary>Goes to the named state (or machine's entry) at once, as a transition would.</summary>
    public void Play(string name)
    {
        if (_controller == null)
        {
            Log.LogError($"{Label} has no controller: cannot play \"{name}\"");
            return;
        }

        var target = _controller.FindState(name) ?? _controller.FindStateMachine(name)?.EntryState;
        if (target == null)
        {
            Log.LogError($"{Label}: no state or state machine \"{name}\" in {_controller.File}");
            return;
        }

        Bind();
        ChangeState(target, 0);
    }

    /// <summary>
    /// Attaches a behaviour to the named state machine of this animator's controller; false (and
    /// an error line) when there is no such machine.
    /// </summary>
    public bool AddBehaviour(string machineName, StateMachineBehaviour behaviour)
    {
        var machine = _controller?.FindStateMachine(machineName);
        if (machine == null)
        {
            Log.LogError(_controller == null
                ? $"{Label} has no controller: cannot attach {behaviour.GetType().Name} to \"{machineName}\""
                : $"{Label}: no state machine \"{machineName}\" in {_controller.File} for {behaviour.GetType().Name}");
            return false;
        }

        (_behaviours[machine.Index] ??= []).Add(behaviour);
        return true;
    }

    /// <summary>The first attached behaviour of the type, on any machine.</summary>
    public T? GetBehaviour<T>() where T : StateMachineBehaviour
    {
        foreach (var list in _behaviours)
        {
            if (list == null)
            {
                continue;
            }

            foreach (var b in list)
            {
                if (b is T t)
                {
                    return t;
                }
            }
        }

        return null;
    }

    protected override void Awake() => World.Animators.Add(this);

    protected override void OnDestroy() => World.Animators.Remove(this);

    /// <summary>One animator step of <paramref name="dt"/> seconds of game time.</summary>
    internal void Step(double dt)
    {
        if (_controller == null)
        {
            return;
        }

        int generation = _generation;
        Bind();
        if (generation != _generation || CurrentState == null)
        {
            return;
        }

        StateTime += dt * Speed * CurrentState.Speed;
        int hops = _controller.AllStates.Count + 1;
        while (hops-- > 0)
        {
            var state = CurrentState;
            var taken = FindTransition(state, out double leftAt);
            if (taken == null)
            {
                break;
            }

            Apply(state, leftAt);
            foreach (var c in taken.ConditionArray)
            {
                if (_controller.Parameters[c.Parameter].Type == AnimatorParameterType.Trigger)
                {
                    _values[c.Parameter] = false;
                }
            }

            // An exit-time transition hands on the time past its exit point, in game seconds.
            double carried = 0;
            if (taken.ExitTime != null && state.Speed > 0)
            {
                carried = (StateTime - leftAt) / state.Speed * taken.Target.Speed;
            }

            ChangeState(taken.Target, carried);
            if (generation != _generation || !IsAlive)
            {
                return;
            }
        }

        Apply(CurrentState, StateTime);
    }

    private AnimatorTransition? FindTransition(AnimatorState state, out double leftAt)
    {
        leftAt = StateTime;
        foreach (var t in state.TransitionArray)
        {
            if (Holds(t, state, ref leftAt))
            {
                return t;
            }
        }

        for (var m = state.Machine; m != null; m = m.Parent)
        {
            foreach (var t in m.TransitionArray)
            {
                // From "any state inside": never back into the state it is in.
                if (t.Target != state && Holds(t, state, ref leftAt))
                {
                    return t;
                }
            }
        }

        return null;
    }

    private bool Holds(AnimatorTransition t, AnimatorState state, ref double leftAt)
    {
        foreach (var c in t.ConditionArray)
        {
            if (_values[c.Parameter] != c.Value)
            {
                return false;
            }
        }

        if (t.ExitTime is { } exit)
        {
            double point = exit * state.Length;
            if (StateTime < point)
            {
                return false;
            }

            leftAt = point;
        }

        return true;
    }

    private void ChangeState(AnimatorState target, double time)
    {
        var old = CurrentState;
        int generation = _generation;
        CurrentState = target;
        StateTime = time;
        if (old != null)
        {
            for (var m = old.Machine; m != null && !m.Contains(target); m = m.Parent)
            {
                Notify(m, exit: true);
                if (generation != _generation)
                {
                    return;
                }
            }
        }

        Enter(old, target, generation);
    }

    /// <summary>Tells the machines around <paramref name="target"/> that <paramref name="old"/> was outside of, outermost first.</summary>
    private void Enter(AnimatorState? old, AnimatorState target, int generation)
    {
        var entered = new List<AnimatorStateMachine>();
        for (var m = target.Machine; m != null && (old == null || !m.Contains(old)); m = m.Parent)
        {
            entered.Add(m);
        }

        for (int i = entered.Count - 1; i >= 0 && generation == _generation; i--)
        {
            Notify(entered[i], exit: false);
        }
    }

    private void Notify(AnimatorStateMachine machine, bool exit)
    {
        var list = _behaviours[machine.Index];
        if (list == null)
        {
            return;
        }

        foreach (var b in list.ToArray())
        {
            try
            {
                if (exit)
                {
                    b.OnStateMachineExit(this, machine);
                }
                else
                {
                    b.OnStateMachineEnter(this, machine);
                }
            }
            catch (Exception e)
            {
                string hook = exit ? "OnStateMachineExit" : "OnStateMachineEnter";
                Log.LogError($"{b.GetType().Name}.{hook} on {Node.Name} ({machine.Name}) failed: {e}");
            }
        }
    }

    private void Apply(AnimatorState state, double stateTime)
    {
        if (state.Clip is not { } clip)
        {
            return;
        }

        double t = clip.ClipTime(stateTime);
        var bindings = _bindings[clip.Index];
        var tracks = clip.Tracks;
        for (int i = 0; i < bindings.Length; i++)
        {
            var b = bindings[i];
            if (b.Node is not { IsDestroyed: false } node)
            {
                continue;
            }

            var track = tracks[i];
            switch (track.Property)
            {
                case AnimationProperty.Position:
                {
                    var (x, y) = track.Sample(t);
                    node.LocalPosition = new(x, y, node.LocalPosition.Z);
                    break;
                }

                case AnimationProperty.Scale:
                {
                    var (x, y) = track.Sample(t);
                    node.LocalScale = new(x, y, node.LocalScale.Z);
                    break;
                }

                case AnimationProperty.Rotation:
                    node.Rotation = track.SampleX(t);
                    break;
                case AnimationProperty.Alpha:
                    b.Graphic!.Color = b.Graphic.Color.WithAlpha(track.SampleX(t));
                    break;
                case AnimationProperty.Sprite:
                    b.Image!.Sprite = track.Sprites[Math.Max(0, track.KeyAt(t))];
                    break;
                case AnimationProperty.Active:
                    node.SetActive(track.Flags[Math.Max(0, track.KeyAt(t))]);
                    break;
            }
        }
    }

    private Binding Resolve(AnimationTrack track, HashSet<(string, string)> reported)
    {
        var node = FindPath(track.Path);
        if (node == null)
        {
            if (reported.Add((track.File, track.Path)))
            {
                Log.LogError($"{track.File}: {track.MemberPath}.path: no node \"{track.Path}\" under {Node.Name}; its keys are skipped");
            }

            return default;
        }

        switch (track.Property)
        {
            case AnimationProperty.Alpha:
                var graphic = node.GetComponent<Graphic>();
                if (graphic == null)
                {
                    Log.LogError($"{track.File}: {track.MemberPath}: node \"{track.Path}\" has no image or text to fade; its keys are skipped");
                    return default;
                }

                return new Binding(node, graphic, null);
            case AnimationProperty.Sprite:
                var image = node.GetComponent<Image>();
                if (image == null)
                {
                    Log.LogError($"{track.File}: {track.MemberPath}: node \"{track.Path}\" has no image for sprite keys; its keys are skipped");
                    return default;
                }

                return new Binding(node, image, image);
            default:
                return new Binding(node, null, null);
        }
    }

    private Node? FindPath(string path)
    {
        var node = Node;
        if (path.Length == 0)
        {
            return node;
        }

        foreach (var part in path.Split('/'))
        {
            node = node.FindChild(part);
            if (node == null)
            {
                return null;
            }
        }

        return node;
    }

    private AnimatorParameter? Lookup(string name, AnimatorParameterType type)
    {
        if (_controller == null)
        {
            Log.LogError($"{Label} has no controller: no parameter \"{name}\"");
            return null;
        }

        var p = _controller.FindParameter(name);
        if (p == null)
        {
            Log.LogError($"{Label}: no parameter \"{name}\" in {_controller.File}");
            return null;
        }

        if (p.Type != type)
        {
            Log.LogError($"{Label}: parameter \"{name}\" of {_controller.File} is a {Describe(p.Type)}, not a {Describe(type)}");
            return null;
        }

        return p;
    }

    private static string Describe(AnimatorParameterType type) => type == AnimatorParameterType.Bool ? "bool" : "trigger";

    private readonly record struct Binding(Node? Node, Graphic? Graphic, Image? Image);
}

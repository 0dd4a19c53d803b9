namespace Zeto.Engine.Animation;

public enum AnimatorParameterType
{
    Bool,

    /// <summary>Set by name, stays set until a transition that needs it is taken, then clears.</summary>
    Trigger,
}

public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, bool Default, int Index);

/// <summary>One condition of a transition: a trigger set, or a bool with the given value.</summary>
public readonly record struct AnimatorCondition(int Parameter, bool Value);

/// <summary>
/// A way from a state (or from any state inside a state machine) to a state or state machine.
/// Taken when every condition holds and, with an exit time, once the state has played that
/// fraction of its clip (1 = the clip's end).
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string targetName, AnimatorCondition[] conditions, double? exitTime)
    {
        TargetName = targetName;
        Conditions = conditions;
        ExitTime = exitTime;
    }

    public string TargetName { get; }

    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Fraction of the state's clip after which the transition may be taken; null for none.</summary>
    public double? ExitTime { get; }

    /// <summary>The state the transition leads to (a machine target resolves to its entry state).</summary>
    public AnimatorState Target { get; internal set; } = null!;

    internal AnimatorCondition[] ConditionArray => (AnimatorCondition[])Conditions;
}

/// <summary>A state: plays one clip (or none: a clip of length 0) and leaves by its transitions.</summary>
public sealed class AnimatorState
{
    internal AnimatorState(string name, AnimationClip? clip, double speed, AnimatorTransition[] transitions)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        Transitions = transitions;
    }

    public string Name { get; }

    public AnimationClip? Clip { get; }

    /// <summary>How fast the state's time runs against game time.</summary>
    public double Speed { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    /// <summary>The innermost state machine holding this state.</summary>
    public AnimatorStateMachine Machine { get; internal set; } = null!;

    public double Length => Clip?.Length ?? 0;

    internal AnimatorTransition[] TransitionArray => (AnimatorTransition[])Transitions;

    public override string ToString() => $"AnimatorState({Name})";
}

/// <summary>
/// A named group of states and nested state machines. Entering it enters its entry; its own
/// transitions are taken from any state inside it. Behaviours attached to it (per animator) are
/// told when the animator enters and leaves it.
/// </summary>
public sealed class AnimatorStateMachine
{
    internal AnimatorStateMachine(string name, string entryName, AnimatorState[] states,
        AnimatorStateMachine[] machines, AnimatorTransition[] transitions)
    {
        Name = name;
        EntryName = entryName;
        States = states;
        Machines = machines;
        Transitions = transitions;
    }

    public string Name { get; }

    public string EntryName { get; }

    public IReadOnlyList<AnimatorState> States { get; }

    public IReadOnlyList<AnimatorStateMachine> Machines { get; }

    public IReadOnlyList<AnimatorTransition> Transitions { get; }

    public AnimatorStateMachine? Parent { get; internal set; }

    /// <summary>Nesting depth: 0 for the controller's root machine.</summary>
    public int Depth { get; internal set; }

    /// <summary>Index among the controller's machines (behaviours are kept per machine).</summary>
    internal int Index { get; set; }

    /// <summary>The state reached by entering this machine.</summary>
    public AnimatorState EntryState { get; internal set; } = null!;

    internal AnimatorTransition[] TransitionArray => (AnimatorTransition[])Transitions;

    public bool Contains(AnimatorState state)
    {
        for (var m = state.Machine; m != null; m = m.Parent)
        {
            if (m == this)
            {
                return true;
            }
        }

        return false;
    }

    public override string ToString() => $"AnimatorStateMachine({Name})";
}

/// <summary>
/// An animation controller read from a file: parameters and a root state machine. Shared by every
/// animator that plays it; each animator keeps its own parameter values, state and behaviours.
/// </summary>
public sealed class AnimatorController
{
    private readonly Dictionary<string, AnimatorParameter> _parameters;
    private readonly Dictionary<string, AnimatorState> _states;
    private readonly Dictionary<string, AnimatorStateMachine> _machines;

    internal AnimatorController(string file, AnimatorParameter[] parameters, AnimatorStateMachine root,
        List<AnimatorState> states, List<AnimatorStateMachine> machines, List<AnimationClip> clips)
    {
        File = file;
        Parameters = parameters;
        Root = root;
        AllStates = states;
        AllMachines = machines;
        Clips = clips;
        _parameters = parameters.ToDictionary(p => p.Name, StringComparer.Ordinal);
        _states = states.ToDictionary(s => s.Name, StringComparer.Ordinal);
        _machines = machines.ToDictionary(m => m.Name, StringComparer.Ordinal);
    }

    /// <summary>The controller's file, relative to content/.</summary>
    public string File { get; }

    public IReadOnlyList<AnimatorParameter> Parameters { get; }

    public AnimatorStateMachine Root { get; }

    public IReadOnlyList<AnimatorState> AllStates { get; }

    public IReadOnlyList<AnimatorStateMachine> AllMachines { get; }

    /// <summary>Every distinct clip its states play.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; }

    public AnimatorParameter? FindParameter(string name) => _parameters.GetValueOrDefault(name);

    public AnimatorState? FindState(string name) => _states.GetValueOrDefault(name);

    public AnimatorStateMachine? FindStateMachine(string name) => _machines.GetValueOrDefault(name);

    public override string ToString() => $"AnimatorController({File})";
}

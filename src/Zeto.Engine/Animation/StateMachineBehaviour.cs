namespace Zeto.Engine.Animation;

/// <summary>
/// Code attached to a state machine of one animator (<see cref="Animator.AddBehaviour"/>), told when
/// that animator enters the machine and when it leaves it for a state outside it.
/// </summary>
public abstract class StateMachineBehaviour
{
    /// <summary>The animator has entered the machine (from outside it, or at its start).</summary>
    public virtual void OnStateMachineEnter(Animator animator, AnimatorStateMachine machine) { }

    /// <summary>The animator has left the machine for a state outside it.</summary>
    public virtual void OnStateMachineExit(Animator animator, AnimatorStateMachine machine) { }
}

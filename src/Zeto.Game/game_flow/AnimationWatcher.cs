using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Animation;

/// <summary>
/// Sits on the state machine that holds a story scene's sequence; when the animator leaves it,
/// the game goes on: into <see cref="LoadLevelData"/>, or back to the stage select when the scene
/// flow asks for that.
/// </summary>
public sealed class AnimationWatcher : StateMachineBehaviour
{
    /// <summary>The stage to start when no return to the stage select is pending.</summary>
    public LevelData? LoadLevelData;

    /// <summary>Ask for a review when returning to the stage select.</summary>
    public bool askReview;

    public override void OnStateMachineExit(Animator animator, AnimatorStateMachine machine) =>
        Continue(animator.World, animator.Node.Name);

    /// <summary>The exit step: where the game goes once the sequence is over.</summary>
    public void Continue(World world, string where)
    {
        var flow = StageLoadManager.Find(world);
        if (flow == null)
        {
            world.Log.LogError($"AnimationWatcher on {where}: no StageLoadManager is loaded; the game cannot go on");
            return;
        }

        if (!flow.GetGoBackStageSelectOrNot)
        {
            if (LoadLevelData == null)
            {
                // Nothing to start: the stage select is the only place left to go.
                world.Log.LogError($"AnimationWatcher on {where}: no stage is set to start; going to the stage select");
                flow.GoToStageSelect();
                return;
            }

            flow.StartStage(LoadLevelData);
        }
        else if (askReview)
        {
            flow.GoToStageSelectWithReview();
        }
        else
        {
            flow.GoToStageSelect();
        }
    }
}

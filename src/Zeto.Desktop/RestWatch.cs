using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Game;

namespace Zeto.Desktop;

/// <summary>
/// For --trace-input: once after the start, and after each press, release or game key, one
/// "at rest" line when the game is still again and its picture is on the screen. Still means no scene loading, no tween or frame
/// task running, no stage flow playing, and the scene flow idle; or the scene flow waiting on
/// the loading screen's next button for the player (not for a development start to press it). Input that comes while the game is busy is answered by the same line.
/// </summary>
public sealed class RestWatch
{
    public const string Line = "at rest";

    private bool _owed = true;
    private bool _still;

    /// <summary>A press, release or key went to the game this frame: a rest noted before it (not yet told) is not its rest.</summary>
    public void InputSeen()
    {
        _owed = true;
        _still = false;
    }

    /// <summary>After the frame's step: notes whether the rest owed has come.</summary>
    public void AfterUpdate(World world)
    {
        if (_owed && IsAtRest(world))
        {
            _owed = false;
            _still = true;
        }
    }

    /// <summary>The frame's picture is on the screen (presented, or kept because nothing changed).</summary>
    public void PictureShown(Action<string> log)
    {
        if (_still)
        {
            _still = false;
            log(Line);
        }
    }

    public static bool IsAtRest(World world)
    {
        // A loading screen waits for the player's press, unless a development start presses it by itself.
        var flow = StageLoadManager.Find(world);
        bool waitingOnButton = flow is { isRunning: true, WaitingOnLoadingScreen: true } && world.FindObjectOfType<DevStart>() == null;
        bool flowIdle = flow == null || !flow.isRunning || waitingOnButton;
        bool stageIdle = world.FindObjectOfType<LevelManager>() is not { } lm || !StageAccess.IsFlowRunning(lm);

        // The scene flow waits on the loading screen's button in a frame task of its own.
        return flowIdle && stageIdle && !world.Scenes.IsLoading && world.Tweens.Count == 0 && (world.Tasks.Count == 0 || waitingOnButton);
    }
}

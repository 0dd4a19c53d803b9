using Zeto.Engine;
using Zeto.Game.Scenes;
using VellEditor_Zeto;

namespace Zeto.Game;

/// <summary>
/// A development start: runs its step once the title has had its first frame, then presses the
/// next button of the loading screens it is told to (a frame after each shows, once the scene flow
/// waits on it).
/// </summary>
public sealed class DevStart : Component
{
    private Action<StageLoadManager>? _step;
    private LoadingScreenPass _pass;
    private LoadSceneManager? _seen;
    private LoadSceneManager? _pressed;

    public static DevStart Add(World world, Action<StageLoadManager> step, LoadingScreenPass pass)
    {
        var node = world.CreateNode(nameof(DevStart));
        node.KeepAlive();
        var start = node.AddComponent<DevStart>();
        start._step = step;
        start._pass = pass;
        return start;
    }

    /// <summary>Presses on every loading screen from now on (tests that build their own scene flow).</summary>
    public static DevStart PassEveryLoadingScreen(World world) => Add(world, _ => { }, LoadingScreenPass.Every);

    // With no loading screen up, an update only notes that none is seen.
    protected override int QuietFrames(double dt, int limit) =>
        _step == null && _pass != LoadingScreenPass.None && World.FindObjectOfType<LoadSceneManager>() == null ? limit : 0;

    protected override void Update()
    {
        if (_step is { } step)
        {
            _step = null;
            var flow = StageLoadManager.Find(World);
            if (flow == null)
            {
                Log.LogError("DevStart: no StageLoadManager is loaded");
                Node.Destroy();
                return;
            }

            step(flow);
        }

        if (_pass == LoadingScreenPass.None)
        {
            Node.Destroy();
            return;
        }

        var screen = World.FindObjectOfType<LoadSceneManager>();
        if (screen != null && screen == _seen && screen != _pressed)
        {
            screen.OnClickNextButton();
            _pressed = screen;
            if (_pass == LoadingScreenPass.First)
            {
                Node.Destroy();
            }
        }

        _seen = screen;
    }
}

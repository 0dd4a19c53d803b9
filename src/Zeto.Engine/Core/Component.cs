using Zeto.Engine.Logging;
using Zeto.Engine.Tasks;

namespace Zeto.Engine;

/// <summary>
/// Behaviour attached to one node. Hooks: <see cref="Awake"/> when added, <see cref="Start"/> before
/// its first frame, <see cref="Update"/> every frame while active and enabled, <see cref="OnDestroy"/>
/// when its node goes away. Frame tasks and tweens it starts stop with its node.
/// </summary>
public abstract class Component
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException("component is not attached");

    public World World => Node.World;

    internal bool IsAttached => _node != null;

    public GameClock Time => Node.World.Time;

    public DevLog Log => Node.World.Log;

    public bool Enabled
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                RaiseRedraw();
                StructureChanged();
            }
        }
    } = true;

    public bool IsDestroyed { get; private set; }

    /// <summary>False once the component or its node is gone (the engine's "missing object").</summary>
    public bool IsAlive => !IsDestroyed && _node is { IsDestroyed: false };

    internal bool Started { get; set; }

    internal bool Awoken { get; set; }

    /// <summary>The type has a <see cref="Start"/> of its own: an empty one is never called.</summary>
    internal bool HasOwnStart { get; private set; }

    /// <summary>The type has an <see cref="Update"/> of its own: an empty one is never called.</summary>
    internal bool HasOwnUpdate { get; private set; }

    /// <summary>Runs the routine at once up to its first wait, then once per frame as its waits allow.</summary>
    public FrameTask StartTask(IEnumerator<Wait> routine) => World.Tasks.Start(this, routine);

    /// <summary>Calls the action after the given seconds of game time.</summary>
    public FrameTask Invoke(Action action, double seconds) => World.Tasks.Start(this, Delayed(action, seconds));

    public void StopAllTasks() => World.Tasks.StopOwnedBy(this);

    protected virtual void Awake() { }

    protected virtual void Start() { }

    protected virtual void Update() { }

    protected virtual void OnDestroy() { }

    /// <summary>
    /// For a host that leaves out frames in which nothing can happen (a headless run to rest): how
    /// many of the next frames, each <paramref name="dt"/> seconds and at most <paramref name="limit"/>,
    /// this component's <see cref="Update"/> may sit out and be brought up to date afterwards by
    /// <see cref="SkipFrames"/> with the same outcome as running it in each. Left out, such frames
    /// run no input, no task, no tween end and no other component's update; only tweens move. A
    /// component without an update sits out any number; one with its own update, by default none.
    /// </summary>
    protected virtual int QuietFrames(double dt, int limit) => HasOwnUpdate ? 0 : limit;

    /// <summary>Brings the component up to date after <paramref name="frames"/> frames of <paramref name="dt"/> seconds it sat out (see <see cref="QuietFrames"/>); the clock already reads their end.</summary>
    protected virtual void SkipFrames(int frames, double dt) { }

    internal void RunAwake() => Awake();

    internal void RunStart() => Start();

    internal void RunUpdate() => Update();

    internal void RunOnDestroy() => OnDestroy();

    internal int RunQuietFrames(double dt, int limit) => QuietFrames(dt, limit);

    internal void RunSkipFrames(int frames, double dt) => SkipFrames(frames, dt);

    internal void Attach(Node node)
    {
        _node = node;
        (HasOwnStart, HasOwnUpdate) = OwnHooks.Of(GetType());
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        RaiseRedraw();
        StructureChanged();
    }

    /// <summary>Tells the host that what this component shows has changed (see <see cref="RedrawSignal"/>).</summary>
    protected void RaiseRedraw() => _node?.World.Redraw.Raise();

    /// <summary>Tells the world that what its kept lists of components (frame hooks, canvases, raycast targets) hold may have changed.</summary>
    private protected void StructureChanged()
    {
        _node?.World.TreeChanged();
    }

    private static IEnumerator<Wait> Delayed(Action action, double seconds)
    {
        yield return Wait.Seconds(seconds);
        action();
    }
}

namespace Zeto.Engine.Scenes;

/// <summary>
/// Loads scenes by name through registered builders. A load is asked for in one frame and begins
/// in the deferred phase of the next.
/// <list type="bullet">
/// <item>A plain builder (<c>Action&lt;World, Scene&gt;</c>) runs in one go: every node not kept
/// alive is destroyed (unloaded notification), the builder makes the new scene's nodes, it becomes
/// the active scene (loaded notification).</item>
/// <item>A staged builder (an iterator yielding progress 0..1) runs one step per frame, in the
/// deferred phase, while the old scene stays loaded and running (a loading screen can show
/// <see cref="SceneLoadOperation.Progress"/>). The nodes it makes belong to the new scene, which is
/// not loaded yet: hooks, lookups, drawing and animators do not see them. After its last step the
/// old scenes are unloaded (unloaded notification), the new one becomes active and loaded (loaded
/// notification), all in that frame. Components get Awake as they are added, Start and Update only
/// once the load has ended.</item>
/// </list>
/// Requests: a later request replaces an earlier one that has not begun. A load that has begun
/// always runs to its end; a request made meanwhile waits and begins in the frame after it ends.
/// Components of the new scene get their first frame in the frame after the load ends.
/// </summary>
public sealed class SceneManager
{
    public const string KeptAliveSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, Builder> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private SceneLoadOperation? _pending;
    private StagedLoad? _running;
    private Scene? _building;

    internal SceneManager(World world)
    {
        _world = world;
        KeptAlive = new Scene(KeptAliveSceneName) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
        _world.TreeChanged();
    }

    public Scene ActiveScene { get; private set; }

    public Scene KeptAlive { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    /// <summary>A load is asked for and not yet ended.</summary>
    public bool IsLoading => _pending is { IsDone: false } || _running != null;

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Where a node made without a parent goes: the scene being built during a build step, else the active scene.</summary>
    internal Scene SceneForNewRoots => _building ?? ActiveScene;

    /// <summary>Registers the builder that makes a scene's nodes, in one go, under the given name.</summary>
    public void Register(string name, Action<World, Scene> builder) => _builders[name] = new Builder(builder, null);

    /// <summary>
    /// Registers a staged builder: each step up to a yield runs in its own frame, and the value it
    /// yields (0..1) becomes the load's progress.
    /// </summary>
    public void Register(string name, Func<World, Scene, IEnumerator<float>> builder) => _builders[name] = new Builder(null, builder);

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    /// <summary>The registered scene names, in ordinal order.</summary>
    public IReadOnlyList<string> RegisteredNames => _builders.Keys.Order(StringComparer.Ordinal).ToList();

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in _loaded)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            return false;
        }

        ActiveScene = scene;
        return true;
    }

    /// <summary>Asks for a scene to replace every loaded scene (see the request rules above).</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, _world.Time.FrameCount);
        if (!_builders.ContainsKey(name))
        {
            _world.Log.LogError($"Scene '{name}' couldn't be loaded because it is not registered");
            op.Failed = true;
            op.Progress = 1f;
            op.IsDone = true;
            return op;
        }

        _pending = op;
        return op;
    }

    /// <summary>
    /// Loads a scene at once (start-up and tests): same effects as a finished async load; a staged
    /// builder runs all its steps in this call. Refused while a staged load is under way.
    /// </summary>
    public Scene LoadSceneNow(string name)
    {
        if (_running != null)
        {
            throw new InvalidOperationException($"scene '{name}' cannot be loaded now: '{_running.Op.SceneName}' is being built");
        }

        var op = LoadSceneAsync(name);
        if (op.Failed)
        {
            throw new InvalidOperationException($"scene '{name}' is not registered");
        }

        Begin(op);
        while (_running != null)
        {
            StepStaged(_running);
        }

        return op.Scene!;
    }

    internal void ProcessPending()
    {
        if (_running != null)
        {
            StepStaged(_running);
            return;
        }

        if (_pending is { IsDone: false } op && op.RequestedFrame < _world.Time.FrameCount)
        {
            Begin(op);
        }
    }

    /// <summary>Destroys the nodes of a scene still being built (the world is going away).</summary>
    internal void DiscardBuild()
    {
        if (_running == null)
        {
            return;
        }

        foreach (var root in _running.Scene.RootList.ToArray())
        {
            root.Destroy();
        }

        _running = null;
        _world.FlushDestroyed();
    }

    private void Begin(SceneLoadOperation op)
    {
        _pending = null;
        var builder = _builders[op.SceneName];
        var created = new Scene(op.SceneName);
        if (builder.Staged == null)
        {
            UnloadAll();
            _loaded.Add(created);
            _world.TreeChanged();
            ActiveScene = created;
            try
            {
                builder.Immediate!(_world, created);
            }
            catch (Exception e)
            {
                _world.Log.LogError($"building scene {op.SceneName} failed: {e}");
            }

            Finish(op, created);
            return;
        }

        IEnumerator<float>? steps = null;
        _building = created;
        try
        {
            steps = builder.Staged(_world, created);
        }
        catch (Exception e)
        {
            _world.Log.LogError($"building scene {op.SceneName} failed: {e}");
        }
        finally
        {
            _building = null;
        }

        _running = new StagedLoad(op, created, steps);
        StepStaged(_running);
    }

    private void StepStaged(StagedLoad load)
    {
        bool more = false;
        _building = load.Scene;
        try
        {
            if (load.Steps != null && load.Steps.MoveNext())
            {
                more = true;
                float p = load.Steps.Current;
                if (p > load.Op.Progress)
                {
                    load.Op.Progress = Math.Min(p, 1f);
                }
            }
        }
        catch (Exception e)
        {
            _world.Log.LogError($"building scene {load.Op.SceneName} failed: {e}");
        }
        finally
        {
            _building = null;
        }

        if (more)
        {
            return;
        }

        _running = null;
        load.Steps?.Dispose();
        UnloadAll();
        _loaded.Add(load.Scene);
        _world.TreeChanged();
        ActiveScene = load.Scene;
        Finish(load.Op, load.Scene);
    }

    private void UnloadAll()
    {
        var old = _loaded.ToArray();
        foreach (var scene in old)
        {
            foreach (var root in scene.RootList.ToArray())
            {
                root.Destroy();
            }
        }

        _world.FlushDestroyed();
        foreach (var scene in old)
        {
            scene.IsLoaded = false;
            _loaded.Remove(scene);
            _world.TreeChanged();
            Notify(SceneUnloaded, scene);
        }
    }

    private void Finish(SceneLoadOperation op, Scene created)
    {
        created.IsLoaded = true;
        _world.Redraw.Raise();
        op.Scene = created;
        op.Progress = 1f;
        op.IsDone = true;
        Notify(SceneLoaded, created);
    }

    private void Notify(Action<Scene>? handlers, Scene scene)
    {
        if (handlers == null)
        {
            return;
        }

        foreach (var d in handlers.GetInvocationList())
        {
            try
            {
                ((Action<Scene>)d)(scene);
            }
            catch (Exception e)
            {
                _world.Log.LogError($"scene notification for {scene.Name} failed: {e}");
            }
        }
    }

    private sealed record Builder(Action<World, Scene>? Immediate, Func<World, Scene, IEnumerator<float>>? Staged);

    private sealed record StagedLoad(SceneLoadOperation Op, Scene Scene, IEnumerator<float>? Steps);
}

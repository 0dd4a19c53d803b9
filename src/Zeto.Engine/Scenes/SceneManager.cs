namespace Zeto.Engine.Scenes;

/// <summary>
/// Loads scenes by name through registered builders. A load is asked for in one frame and carried
/// out in the deferred phase of the next: every node not kept alive is destroyed (unloaded
/// notification), the builder makes the new scene's nodes, it becomes the active scene (loaded
/// notification). Components of the new scene get their first frame in the frame after that.
/// </summary>
public sealed class SceneManager
{
    public const string KeptAliveSceneName = "DontDestroyOnLoad";

    private readonly World _world;
    private readonly Dictionary<string, Action<World, Scene>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private SceneLoadOperation? _pending;

    internal SceneManager(World world)
    {
        _world = world;
        KeptAlive = new Scene(KeptAliveSceneName) { IsLoaded = true };
        ActiveScene = new Scene("Untitled") { IsLoaded = true };
        _loaded.Add(ActiveScene);
    }

    public Scene ActiveScene { get; private set; }

    public Scene KeptAlive { get; }

    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public bool IsLoading => _pending is { IsDone: false };

    public event Action<Scene>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    /// <summary>Registers the builder that makes a scene's nodes under the given name.</summary>
    public void Register(string name, Action<World, Scene> builder) => _builders[name] = builder;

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

    /// <summary>Asks for a scene to replace every loaded scene. A later request replaces an earlier one not yet begun.</summary>
    public SceneLoadOperation LoadSceneAsync(string name)
    {
        var op = new SceneLoadOperation(name, _world.Time.FrameCount);
        if (!_builders.ContainsKey(name))
        {
            _world.Log.LogError($"Scene '{name}' couldn't be loaded because it is not registered");
            op.Failed = true;
            op.IsDone = true;
            return op;
        }

        _pending = op;
        return op;
    }

    /// <summary>Loads a scene at once (start-up and tests): same effects as a finished async load.</summary>
    public Scene LoadSceneNow(string name)
    {
        var op = LoadSceneAsync(name);
        if (op.Failed)
        {
            throw new InvalidOperationException($"scene '{name}' is not registered");
        }

        Perform(op);
        return op.Scene!;
    }

    internal void ProcessPending()
    {
        if (_pending is { IsDone: false } op && op.RequestedFrame < _world.Time.FrameCount)
        {
            Perform(op);
        }
    }

    private void Perform(SceneLoadOperation op)
    {
        _pending = null;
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
            Notify(SceneUnloaded, scene);
        }

        var created = new Scene(op.SceneName);
        _loaded.Add(created);
        ActiveScene = created;
        try
        {
            _builders[op.SceneName](_world, created);
        }
        catch (Exception e)
        {
            _world.Log.LogError($"building scene {op.SceneName} failed: {e}");
        }

        created.IsLoaded = true;
        op.Scene = created;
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
}

using Zeto.Engine.Animation;
using Zeto.Engine.Assets;
using Zeto.Engine.Audio;
using Zeto.Engine.Input;
using Zeto.Engine.Logging;
using Zeto.Engine.Scenes;
using Zeto.Engine.Services;
using Zeto.Engine.Tasks;
using Zeto.Engine.Tweens;
using Zeto.Engine.UI;

namespace Zeto.Engine;

/// <summary>
/// One running game: the scene tree, clock, input, event system, frame tasks, tweens and scenes.
/// The host owns the loop and calls <see cref="Step"/> once per frame, then draws.
///
/// Frame order:
///  1. the clock advances by the frame's duration;
///  2. queued pointer events are delivered (down, drag, up, click);
///  3. first-frame hooks of components not yet started, then every per-frame hook, both in tree
///     order (parents before children, siblings in order, scenes in load order, kept-alive last);
///  4. frame tasks whose waits are over resume, in start order;
///  5. tweens advance, in start order;
///  6. animators advance, in the order they were added;
///  7. late systems, then audio, advance;
///  8. destroyed nodes are removed, then a requested scene load begins or a staged one goes on
///     by one step (see <see cref="SceneManager"/>).
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<Component> _frameComponents = [];
    private long _frameComponentsVersion = -1;
    private readonly List<Canvas> _canvases = [];
    private long _canvasesVersion = -1;
    private readonly List<Node> _destroyQueue = [];
    private readonly List<Action<double>> _lateSystems = [];

    // Live (added, not destroyed) components by their exact type.
    private readonly Dictionary<Type, int> _live = [];

    public World(AssetCache assets, DevLog? log = null, AppServices? services = null, IAudioBackend? audio = null)
    {
        Assets = assets;
        Log = log ?? new DevLog();
        Services = services ?? new AppServices();
        Services.Log ??= Log;
        Audio = new AudioSystem(audio ?? new RecordingAudioBackend(), Log);
        Tasks = new TaskRunner(Time, Log);
        Tweens = new TweenRunner(Log, Redraw);
        Animators = new AnimatorSystem(Log);
        EventSystem = new EventSystem(this);
        Scenes = new SceneManager(this);
    }

    public GameClock Time { get; } = new();

    /// <summary>Changes with every change of a node's transform or parent: world matrices are kept while it stands.</summary>
    internal long TransformVersion { get; set; }

    // Change with every change of what the kept lists are walked from: loaded scenes, roots, children,
    // components, enabled flags (all three), and of what each alone depends on (active flags, sort orders, raycast flags).
    internal long HookVersion { get; set; }

    internal long CanvasVersion { get; set; }

    internal long TargetVersion { get; set; }

    /// <summary>The tree changed in a way any kept list may depend on.</summary>
    internal void TreeChanged()
    {
        HookVersion++;
        CanvasVersion++;
        TargetVersion++;
    }

    public DevLog Log { get; }

    public AssetCache Assets { get; }

    /// <summary>Application services: data folder, names, frame rate, links, reachability, focus.</summary>
    public AppServices Services { get; }

    /// <summary>Mixer, music player and effect player over the host's audio backend.</summary>
    public AudioSystem Audio { get; }

    public PointerInput Input { get; } = new();

    /// <summary>Key presses the host queued for the game.</summary>
    public KeyInput Keys { get; } = new();

    public EventSystem EventSystem { get; }

    public SceneManager Scenes { get; }

    public TaskRunner Tasks { get; }

    public TweenRunner Tweens { get; }

    public AnimatorSystem Animators { get; }

    /// <summary>Raised by every change that can alter the drawn picture; the host takes it when it draws.</summary>
    public RedrawSignal Redraw { get; } = new();

    /// <summary>Makes a node; without a parent it becomes a root of the active scene (of the scene being built during a build step).</summary>
    public Node CreateNode(string name, Node? parent = null)
    {
        var node = new Node(this, name);
        if (parent == null)
        {
            AddRoot(node, Scenes.SceneForNewRoots);
        }
        else
        {
            node.SetParent(parent);
        }

        return node;
    }

    /// <summary>Registers a system advanced after the animators every frame with the frame's duration.</summary>
    public void AddLateSystem(Action<double> advance) => _lateSystems.Add(advance);

    /// <summary>Runs one frame of the given duration in seconds (see the frame order above).</summary>
    public void Step(double deltaSeconds)
    {
        Time.Advance(deltaSeconds);
        EventSystem.Process(Input);
        RunComponentHooks();
        Tasks.Advance();
        Tweens.Advance(Time.DeltaTime);
        Animators.Advance(Time.DeltaTime);
        for (int i = 0; i < _lateSystems.Count; i++)
        {
            _lateSystems[i](Time.DeltaTime);
        }

        Audio.Update(Time.DeltaTime);

        FlushDestroyed();
        Scenes.ProcessPending();
    }

    /// <summary>Every root of every loaded scene, kept-alive roots last.</summary>
    public IEnumerable<Node> Roots
    {
        get
        {
            foreach (var scene in Scenes.LoadedScenes)
            {
                foreach (var root in scene.RootList)
                {
                    yield return root;
                }
            }

            foreach (var root in Scenes.KeptAlive.RootList)
            {
                yield return root;
            }
        }
    }

    /// <summary>First component of the type among loaded nodes in tree order (active ones unless asked).</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        // A sealed type with no live component anywhere is found nowhere: no walk of the tree.
        if (typeof(T).IsSealed && !_live.ContainsKey(typeof(T)))
        {
            return null;
        }

        foreach (var root in Roots)
        {
            var found = FindIn<T>(root, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every component of the type among loaded nodes, in tree order.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var root in Roots)
        {
            CollectIn(root, includeInactive, list);
        }

        return list;
    }

    /// <summary>First active node of that name in tree order, or null.</summary>
    public Node? Find(string name)
    {
        foreach (var root in Roots)
        {
            var found = FindActive(root, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Active canvases in drawing order: ascending sort order, ties in tree order.</summary>
    public void CollectCanvases(List<Canvas> into)
    {
        // Found again only after the tree, a component's enabled flag or a sort order changed.
        if (_canvasesVersion != CanvasVersion)
        {
            FindCanvases(_canvases);
            _canvasesVersion = CanvasVersion;
        }

        into.Clear();
        into.AddRange(_canvases);
    }

    private void FindCanvases(List<Canvas> into)
    {
        into.Clear();

        // Indexed loops: a foreach over the read-only list interface boxes its enumerator every frame.
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].RootList;
            for (int i = 0; i < roots.Count; i++)
            {
                CollectCanvasesIn(roots[i], into);
            }
        }

        foreach (var root in Scenes.KeptAlive.RootList)
        {
            CollectCanvasesIn(root, into);
        }

        // Insertion sort: stable and allocation-free for the few canvases a scene has.
        for (int i = 1; i < into.Count; i++)
        {
            var c = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].SortOrder > c.SortOrder)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = c;
        }
    }

    /// <summary>Destroys every node (so references kept elsewhere read as gone) and closes the log file.</summary>
    public void Dispose()
    {
        Scenes.DiscardBuild();
        foreach (var root in Roots.ToArray())
        {
            root.Destroy();
        }

        FlushDestroyed();
        Log.Dispose();
    }

    internal void RunAwake(Component component)
    {
        if (component.Awoken)
        {
            return;
        }

        component.Awoken = true;
        try
        {
            component.RunAwake();
        }
        catch (Exception e)
        {
            Log.LogError($"{component.GetType().Name}.Awake on {component.Node.Name} failed: {e}");
        }
    }

    internal void AddRoot(Node node, Scene scene)
    {
        node.SetScene(scene);
        scene.RootList.Add(node);
        TreeChanged();
        Redraw.Raise();
    }

    internal void RemoveRoot(Node node)
    {
        Redraw.Raise();
        node.Scene?.RootList.Remove(node);
        TreeChanged();
        node.SetScene(null);
    }

    internal int RootIndexOf(Node node) => node.Scene?.RootList.IndexOf(node) ?? -1;

    internal void MoveRoot(Node node, int index)
    {
        var list = node.Scene?.RootList;
        if (list == null)
        {
            return;
        }

        Redraw.Raise();

        list.Remove(node);
        list.Insert(Math.Clamp(index, 0, list.Count), node);
        TreeChanged();
    }

    internal void KeepAlive(Node root)
    {
        if (root.Scene == Scenes.KeptAlive || root.IsDestroyed)
        {
            return;
        }

        RemoveRoot(root);
        AddRoot(root, Scenes.KeptAlive);
    }

    internal void CountLive(Component component, int change)
    {
        var type = component.GetType();
        int count = _live.GetValueOrDefault(type) + change;
        if (count > 0)
        {
            _live[type] = count;
        }
        else
        {
            _live.Remove(type);
        }
    }

    internal void ScheduleDestroy(Node node)
    {
        if (node.IsDestroyed || node.DestroyPending)
        {
            return;
        }

        node.DestroyPending = true;
        _destroyQueue.Add(node);
    }

    internal void FlushDestroyed()
    {
        while (_destroyQueue.Count > 0)
        {
            var node = _destroyQueue[^1];
            _destroyQueue.RemoveAt(_destroyQueue.Count - 1);
            if (node.IsDestroyed)
            {
                continue;
            }

            DestroyTree(node);
            node.Detach();
        }
    }

    private void DestroyTree(Node node)
    {
        foreach (var component in node.Components)
        {
            if (component.IsDestroyed)
            {
                continue;
            }

            try
            {
                component.RunOnDestroy();
            }
            catch (Exception e)
            {
                Log.LogError($"{component.GetType().Name}.OnDestroy on {node.Name} failed: {e}");
            }

            component.MarkDestroyed();
            CountLive(component, -1);
            Tasks.StopOwnedBy(component);
        }

        node.MarkDestroyed();
        foreach (var child in node.Children)
        {
            DestroyTree(child);
        }
    }

    /// <summary>
    /// The components the frame hooks visit, in tree order: each of an active node that is yet to
    /// start or has an update of its own. Walked again only after the tree changed; one that has
    /// started since stays listed until then, and the hooks pass it over.
    /// </summary>
    private List<Component> HookComponents()
    {
        if (_frameComponentsVersion == HookVersion)
        {
            return _frameComponents;
        }

        _frameComponents.Clear();
        var loaded = Scenes.LoadedScenes;
        for (int s = 0; s < loaded.Count; s++)
        {
            var roots = loaded[s].RootList;
            for (int i = 0; i < roots.Count; i++)
            {
                CollectActive(roots[i], _frameComponents);
            }
        }

        var kept = Scenes.KeptAlive.RootList;
        for (int i = 0; i < kept.Count; i++)
        {
            CollectActive(kept[i], _frameComponents);
        }

        _frameComponentsVersion = HookVersion;
        return _frameComponents;
    }

    private void RunComponentHooks()
    {
        // Walked again only at the next frame's start: hooks that change the tree leave this frame's list as it is.
        var listed = HookComponents();

        for (int i = 0; i < listed.Count; i++)
        {
            var c = listed[i];
            if (!c.Started && Eligible(c))
            {
                c.Started = true;
                if (c.HasOwnStart)
                {
                    Guard(c, "Start", static x => x.RunStart());
                }
            }
        }

        for (int i = 0; i < listed.Count; i++)
        {
            var c = listed[i];
            if (c.HasOwnUpdate && c.Started && Eligible(c))
            {
                try
                {
                    c.RunUpdate();
                }
                catch (Exception e)
                {
                    Log.LogError($"{c.GetType().Name}.Update on {c.Node.Name} failed: {e}");
                }
            }
        }
    }

    private static bool Eligible(Component c) => c.Enabled && c.IsAlive && c.Node.ActiveInHierarchy;

    private void Guard(Component c, string hook, Action<Component> call)
    {
        try
        {
            call(c);
        }
        catch (Exception e)
        {
            Log.LogError($"{c.GetType().Name}.{hook} on {c.Node.Name} failed: {e}");
        }
    }

    private static void CollectActive(Node node, List<Component> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        // Only components with a hook to run: one yet to start, or one with an update of its own.
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.Started || c.HasOwnUpdate)
            {
                into.Add(c);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectActive(children[i], into);
        }
    }

    private static void CollectCanvasesIn(Node node, List<Canvas> into)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var canvas = node.GetComponent<Canvas>();
        if (canvas != null && canvas.Enabled)
        {
            into.Add(canvas);
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectCanvasesIn(children[i], into);
        }
    }

    private static T? FindIn<T>(Node node, bool includeInactive) where T : class
    {
        if (node.IsDestroyed || (!includeInactive && !node.ActiveSelf))
        {
            return null;
        }

        var own = node.GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in node.Children)
        {
            var found = FindIn<T>(child, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectIn<T>(Node node, bool includeInactive, List<T> into) where T : class
    {
        if (node.IsDestroyed || (!includeInactive && !node.ActiveSelf))
        {
            return;
        }

        foreach (var c in node.Components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }

        foreach (var child in node.Children)
        {
            CollectIn(child, includeInactive, into);
        }
    }

    private static Node? FindActive(Node node, string name)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.Children)
        {
            var found = FindActive(child, name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }
}

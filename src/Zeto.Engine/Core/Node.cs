using System.Numerics;
using Zeto.Engine.Scenes;

namespace Zeto.Engine;

/// <summary>
/// An element of the scene tree: name, parent, ordered children, active flag, transform
/// (position, scale, rotation in degrees about z) and a size with a centre pivot, plus components.
/// Nodes are made through <see cref="World.CreateNode"/> or <see cref="CreateChild"/>.
/// </summary>
public sealed class Node
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private Scene? _scene;

    // Matrices kept until they can have changed: the local one until this node's transform is set,
    // the world one and its inverse until any transform or parent in the world changes.
    private Matrix3x2 _local;
    private bool _localKept;
    private Matrix3x2 _world;
    private Matrix3x2 _inverse;
    private bool _inverses;
    private bool _singular;
    private long _worldVersion = -1;

    internal Node(World world, string name)
    {
        World = world;
        Name = name;
    }

    public World World { get; }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The names from the root down to this node, "/"-joined (for messages).</summary>
    public string HierarchyPath => Parent == null ? Name : Parent.HierarchyPath + "/" + Name;

    public IReadOnlyList<Node> Children => _children;

    public int ChildCount => _children.Count;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The node's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and every ancestor active, and not destroyed.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
            {
                if (!n.ActiveSelf || n.IsDestroyed)
                {
                    return false;
                }
            }

            return true;
        }
    }

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    /// <summary>The scene this node's root belongs to.</summary>
    public Scene? Scene => Root._scene;

    public Node Root
    {
        get
        {
            var n = this;
            while (n.Parent != null)
            {
                n = n.Parent;
            }

            return n;
        }
    }

    public Vector3 LocalPosition
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                TransformChanged();
            }
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                TransformChanged();
            }
        }
    } = Vector3.One;

    /// <summary>Rotation about the screen's normal, in degrees, counter-clockwise.</summary>
    public float Rotation
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                TransformChanged();
            }
        }
    }

    /// <summary>Width and height of the node's rectangle (centre pivot).</summary>
    public Vector2 Size
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                World.Redraw.Raise();
            }
        }
    }

    public float LocalX
    {
        get => LocalPosition.X;
        set => LocalPosition = LocalPosition with { X = value };
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? World.RootIndexOf(this);
        set => MoveTo(value);
    }

    public override string ToString() => $"Node({Name})";

    public void SetActive(bool active)
    {
        if (ActiveSelf != active)
        {
            ActiveSelf = active;
            ActiveChanged();
            World.Redraw.Raise();
        }
    }

    /// <summary>Parent-relative transform: scale, then rotation, then translation.</summary>
    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (!_localKept)
            {
                _local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y)
                    * Matrix3x2.CreateRotation(Rotation * (MathF.PI / 180f))
                    * Matrix3x2.CreateTranslation(LocalPosition.X, LocalPosition.Y);
                _localKept = true;
            }

            return _local;
        }
    }

    /// <summary>Transform from this node's local space to world (canvas) space.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            long version = World.TransformVersion;
            if (_worldVersion == version)
            {
                return _world;
            }

            // Own matrix first, then each ancestor's in turn, as the product has always been taken.
            var m = LocalMatrix;
            for (var p = Parent; p != null; p = p.Parent)
            {
                m *= p.LocalMatrix;
            }

            _world = m;
            _inverses = false;
            _worldVersion = version;
            return m;
        }
    }

    /// <summary>World position; z is carried through unchanged.</summary>
    public Vector3 Position
    {
        get
        {
            var p = Parent == null ? new Vector2(LocalPosition.X, LocalPosition.Y)
                : Vector2.Transform(new Vector2(LocalPosition.X, LocalPosition.Y), Parent.WorldMatrix);
            return new Vector3(p, LocalPosition.Z);
        }
        set
        {
            if (Parent == null)
            {
                LocalPosition = value;
                return;
            }

            Matrix3x2.Invert(Parent.WorldMatrix, out var inverse);
            var local = Vector2.Transform(new Vector2(value.X, value.Y), inverse);
            LocalPosition = new Vector3(local, value.Z);
        }
    }

    /// <summary>Maps a world point into this node's local space (origin at its centre).</summary>
    public Vector2 WorldToLocal(Vector2 world) =>
        WorldInverse(out var inverse) ? Vector2.Transform(world, inverse) : new Vector2(float.NaN, float.NaN);

    /// <summary>The inverse of <see cref="WorldMatrix"/>, kept as long as it is; false when there is none.</summary>
    internal bool WorldInverse(out Matrix3x2 inverse)
    {
        var matrix = WorldMatrix;
        if (!_inverses)
        {
            _singular = !Matrix3x2.Invert(matrix, out _inverse);
            _inverses = true;
        }

        inverse = _inverse;
        return !_singular;
    }

    /// <summary>True when the world point lies inside the node's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        var local = WorldToLocal(world);
        float hw = Size.X * 0.5f, hh = Size.Y * 0.5f;
        return local.X >= -hw && local.X < hw && local.Y >= -hh && local.Y < hh;
    }

    public Node CreateChild(string name) => World.CreateNode(name, this);

    /// <summary>Re-parents the node (null makes it a root of its scene), appended as last child.</summary>
    public void SetParent(Node? parent, bool worldPositionStays = false)
    {
        if (parent == this || (parent != null && parent.IsDescendantOf(this)))
        {
            throw new InvalidOperationException($"cannot parent {Name} under itself");
        }

        var world = worldPositionStays ? Position : default;
        var scene = Scene;
        World.Redraw.Raise();
        Detach();
        World.TransformVersion++;
        if (parent == null)
        {
            World.AddRoot(this, scene ?? World.Scenes.ActiveScene);
        }
        else
        {
            Parent = parent;
            parent._children.Add(this);
            World.TreeChanged();
        }

        if (worldPositionStays)
        {
            Position = world;
        }
    }

    public bool IsDescendantOf(Node other)
    {
        for (var p = Parent; p != null; p = p.Parent)
        {
            if (p == other)
            {
                return true;
            }
        }

        return false;
    }

    public void SetAsFirstSibling() => MoveTo(0);

    public void SetAsLastSibling() => MoveTo(int.MaxValue);

    /// <summary>
    /// Moves the given children behind all the others, in the given order: the result of calling
    /// <see cref="SetAsLastSibling"/> on each in turn, in one pass over the child list.
    /// </summary>
    public void MoveChildrenToEnd(IReadOnlyList<Node> children)
    {
        // Walk backwards so a node listed twice ends where its last mention puts it.
        var moved = new HashSet<Node>(children.Count, ReferenceEqualityComparer.Instance);
        var tail = new List<Node>(children.Count);
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.Parent != this)
            {
                throw new InvalidOperationException($"{child.Name} is not a child of {Name}");
            }

            if (moved.Add(child))
            {
                tail.Add(child);
            }
        }

        tail.Reverse();
        _children.RemoveAll(moved.Contains);
        _children.AddRange(tail);
        World.TreeChanged();
        World.Redraw.Raise();
    }

    /// <summary>First direct child of that name, or null.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>First descendant of that name, depth-first in child order.</summary>
    public Node? FindDescendant(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }

            var found = child.FindDescendant(name);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public T AddComponent<T>() where T : Component, new()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"{Name} is destroyed");
        }

        var component = new T();
        component.Attach(this);
        _components.Add(component);
        World.CountLive(component, 1);
        World.TreeChanged();
        World.Redraw.Raise();
        World.RunAwake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var n = this; n != null; n = n.Parent)
        {
            var c = n.GetComponent<T>();
            if (c != null)
            {
                return c;
            }
        }

        return null;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Marks this node and its subtree for removal at the end of the frame.</summary>
    public void Destroy() => World.ScheduleDestroy(this);

    /// <summary>Keeps this node's root alive across scene loads.</summary>
    public void KeepAlive() => World.KeepAlive(Root);

    internal void SetScene(Scene? scene) => _scene = scene;

    internal void Detach()
    {
        World.Redraw.Raise();
        World.TransformVersion++;
        if (Parent != null)
        {
            Parent._children.Remove(this);
            Parent = null;
            World.TreeChanged();
        }
        else
        {
            World.RemoveRoot(this);
        }
    }

    /// <summary>
    /// A shown flag changed: raycast targets may have; canvases only if the subtree holds one; the
    /// frame hooks only if it holds a component yet to start or with an update of its own.
    /// </summary>
    private void ActiveChanged()
    {
        World.TargetVersion++;
        var (canvas, hook) = SubtreeHolds(this);
        if (canvas)
        {
            World.CanvasVersion++;
        }

        if (hook)
        {
            World.HookVersion++;
        }
    }

    private static (bool Canvas, bool Hook) SubtreeHolds(Node node)
    {
        bool canvas = false, hook = false;
        var components = node._components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            canvas |= c is UI.Canvas;
            hook |= !c.Started || c.HasOwnUpdate;
        }

        var children = node._children;
        for (int i = 0; i < children.Count && !(canvas && hook); i++)
        {
            var (childCanvas, childHook) = SubtreeHolds(children[i]);
            canvas |= childCanvas;
            hook |= childHook;
        }

        return (canvas, hook);
    }

    private void TransformChanged()
    {
        _localKept = false;
        World.TransformVersion++;
        World.Redraw.Raise();
    }

    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        World.TreeChanged();
        World.Redraw.Raise();
    }

    internal void RemoveComponent(Component component)
    {
        if (_components.Remove(component) && !component.IsDestroyed)
        {
            World.CountLive(component, -1);
        }

        World.TreeChanged();

        World.Redraw.Raise();
    }

    private void MoveTo(int index)
    {
        World.Redraw.Raise();
        if (Parent == null)
        {
            World.MoveRoot(this, index);
            return;
        }

        var list = Parent._children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
        World.TreeChanged();
    }
}

using System.Numerics;
using Zeto.Engine.Input;

namespace Zeto.Engine.UI;

/// <summary>
/// Turns pointer presses, moves and releases into pointer-down, drag, pointer-up and click calls.
/// The target is the front-most raycast hit over all canvases (higher sort order first); its
/// handlers are looked up on it and then its ancestors. A click needs press and release over the
/// same click handler, without a drag in between. Pointer-up goes to the node that took the press.
/// A wheel turn goes to the scroll handler of the front-most hit under the pointer, or its ancestors.
/// </summary>
public sealed class EventSystem
{
    /// <summary>Movement in canvas units after which a press on a drag handler becomes a drag.</summary>
    public const float DragThreshold = 10f;

    private readonly World _world;
    private readonly PointerEventData _data = new();
    private readonly List<Graphic> _hits = [];
    private readonly List<Canvas> _canvases = [];
    private Node? _clickTarget;

    internal EventSystem(World world) => _world = world;

    /// <summary>Raised for every press with its canvas point, before its handlers run (tap feedback).</summary>
    public event Action<Vector2>? Pressed;

    /// <summary>Whether a tap at the point would reach something that takes taps (a shown, interactable button, or any other pointer handler).</summary>
    public bool IsTappableAt(Vector2 point)
    {
        var hit = TopHit(point)?.Node;
        if (FindHandler<IPointerClickHandler>(hit) is { } click)
        {
            return click.Handler is not Button button || button.Interactable;
        }

        return FindHandler<IPointerDownHandler>(hit) != null || FindHandler<IDragHandler>(hit) != null;
    }

    /// <summary>Every raycast-target graphic under the point over all active canvases, front-most first.</summary>
    public void RaycastAll(Vector2 point, List<Graphic> results)
    {
        _world.CollectCanvases(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            _canvases[i].Node.GetComponent<GraphicRaycaster>()?.Raycast(point, results);
        }
    }

    /// <summary>The front-most graphic under the point, or null.</summary>
    public Graphic? TopHit(Vector2 point)
    {
        _hits.Clear();
        RaycastAll(point, _hits);
        return _hits.Count > 0 ? _hits[0] : null;
    }

    internal void Process(PointerInput input)
    {
        while (input.TryDequeue(out var e))
        {
            var previous = input.Position;
            input.Position = e.Position;
            _data.Delta = e.Position - previous;
            _data.Position = e.Position;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    if (input.PrimaryHeld)
                    {
                        Release(input);
                    }

                    input.PrimaryHeld = true;
                    Press();
                    break;
                case PointerEventKind.Move:
                    if (input.PrimaryHeld && _data.Delta != Vector2.Zero)
                    {
                        Drag();
                    }

                    break;
                case PointerEventKind.Up:
                    if (input.PrimaryHeld)
                    {
                        Release(input);
                    }

                    break;
                case PointerEventKind.Wheel:
                    _data.Delta = Vector2.Zero;
                    _data.ScrollDelta = e.Wheel;
                    Call(FindHandler<IScrollHandler>(TopHit(_data.Position)?.Node), static (h, d) => h.OnScroll(d));
                    _data.ScrollDelta = 0;
                    break;
            }
        }
    }

    private void Press()
    {
        _data.PressPosition = _data.Position;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        try
        {
            Pressed?.Invoke(_data.Position);
        }
        catch (Exception e)
        {
            _world.Log.LogError($"press listener failed: {e}");
        }

        var hit = TopHit(_data.Position)?.Node;
        var down = FindHandler<IPointerDownHandler>(hit);
        _clickTarget = FindHandler<IPointerClickHandler>(hit)?.Node;
        _data.PointerDrag = FindHandler<IDragHandler>(hit)?.Node;
        _data.PointerPress = down?.Node ?? _clickTarget;
        Call(down, static (h, d) => h.OnPointerDown(d));
    }

    private void Drag()
    {
        if (_data.PointerDrag == null)
        {
            return;
        }

        if (!_data.Dragging && Vector2.Distance(_data.Position, _data.PressPosition) >= DragThreshold)
        {
            _data.Dragging = true;
            _data.EligibleForClick = false;
        }

        if (_data.Dragging)
        {
            Call(FindOn<IDragHandler>(_data.PointerDrag), static (h, d) => h.OnDrag(d));
        }
    }

    private void Release(PointerInput input)
    {
        input.PrimaryHeld = false;
        var press = _data.PointerPress;
        Call(FindOn<IPointerUpHandler>(press), static (h, d) => h.OnPointerUp(d));
        if (_data.EligibleForClick && _clickTarget != null)
        {
            var under = FindHandler<IPointerClickHandler>(TopHit(_data.Position)?.Node);
            if (under != null && under.Value.Node == _clickTarget)
            {
                Call(FindOn<IPointerClickHandler>(_clickTarget), static (h, d) => h.OnPointerClick(d));
            }
        }

        _data.PointerPress = null;
        _data.PointerDrag = null;
        _data.Dragging = false;
        _clickTarget = null;
    }

    private static HandlerRef<T>? FindHandler<T>(Node? from) where T : class
    {
        for (var n = from; n != null; n = n.Parent)
        {
            var h = FindOn<T>(n);
            if (h != null)
            {
                return h;
            }
        }

        return null;
    }

    private static HandlerRef<T>? FindOn<T>(Node? node) where T : class
    {
        if (node == null || !node.ActiveInHierarchy)
        {
            return null;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is T h && components[i].Enabled && !components[i].IsDestroyed)
            {
                return new HandlerRef<T>(node, h);
            }
        }

        return null;
    }

    private void Call<T>(HandlerRef<T>? target, Action<T, PointerEventData> call) where T : class
    {
        if (target == null)
        {
            return;
        }

        try
        {
            call(target.Value.Handler, _data);
        }
        catch (Exception e)
        {
            _world.Log.LogError($"pointer handler on {target.Value.Node.Name} failed: {e}");
        }
    }

    private readonly record struct HandlerRef<T>(Node Node, T Handler);
}

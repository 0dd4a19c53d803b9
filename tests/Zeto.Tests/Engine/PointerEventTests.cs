/*
 * Checks how pointer input travels from the queue through the raycast to handler components. Tests
 * build canvases and boxes with two helpers, drive the host with taps, drags, presses and scrolls,
 * then read what small recording components received. Boxes are centred on their position, so a
 * size of 100 reaches 50 to each side. A hit is offered to the node itself first and then to its
 * ancestors.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Input;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

public sealed class PointerEventTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Being a drag handler matters here: once the pointer has moved far enough, the press becomes
    /// a drag and its click is dropped.
    /// </summary>
    private sealed class Probe : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");

        public void OnDrag(PointerEventData eventData) => Events.Add("drag");
    }

    /// <summary>Press, release and click, but no drag: nothing but the same-target rule can cancel its click.</summary>
    private sealed class Clicker : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerClick(PointerEventData eventData) => Events.Add("click");

        public void OnPointerDown(PointerEventData eventData) => Events.Add("down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("up");
    }

    /// <summary>
    /// Has no press or drag handler, so it shows clicks arriving on a component that asks for
    /// nothing else.
    /// </summary>
    private sealed class ClickOnly : Component, IPointerClickHandler
    {
        public int Clicks { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Clicks++;
    }

    private sealed class Wheel : Component, IScrollHandler
    {
        public List<float> Turns { get; } = [];

        public void OnScroll(PointerEventData eventData) => Turns.Add(eventData.ScrollDelta);
    }

    [Fact]
    public void A_wheel_turn_goes_to_the_scroll_handler_over_the_front_most_hit_and_ancestors_but_presses_nothing()
    {
        var canvas = Canvas("C", 0);
        var list = Box(canvas, "List", Vector2.Zero, new Vector2(400, 400));
        var wheel = list.AddComponent<Wheel>();
        // Covers x -150 to 150 and y 60 to 140 in front of the list, but has no scroll handler of
        // its own.
        var row = Box(list, "Row", new Vector2(0, 100), new Vector2(300, 80));
        var probe = row.AddComponent<Probe>();
        var other = Box(canvas, "Other", new Vector2(0, -300), new Vector2(100, 100)).AddComponent<Wheel>();

        // Hits the row first and climbs to the list, which gets -2. The next turn at (150, -150)
        // meets the list alone, and the one at (300, 500) lies outside every box and is dropped.
        _f.World.Input.Scroll(new Vector2(0, 100), -2);
        _f.World.Input.Scroll(new Vector2(150, -150), 1.5f);
        _f.World.Input.Scroll(new Vector2(300, 500), 1);
        _f.Host.Step();

        Assert.Equal([-2f, 1.5f], wheel.Turns);
        Assert.Empty(other.Turns);
        // The row does have press and click handlers, so an empty list shows that the wheel is not
        // taken for a button.
        Assert.Empty(probe.Events);
        Assert.False(_f.World.Input.PrimaryHeld);
    }

    private Node Canvas(string name, int order)
    {
        var node = _f.World.CreateNode(name);
        node.AddComponent<Canvas>().SortOrder = order;
        node.AddComponent<GraphicRaycaster>();
        return node;
    }

    /// <summary>
    /// The position is relative to the parent. With raycast off the box is no target itself but can
    /// still hold handlers for its children.
    /// </summary>
    private static Node Box(Node parent, string name, Vector2 at, Vector2 size, bool raycast = true)
    {
        var node = parent.CreateChild(name);
        node.LocalPosition = new Vector3(at, 0);
        node.Size = size;
        node.AddComponent<Image>().RaycastTarget = raycast;
        return node;
    }

    [Fact]
    public void Raycast_lists_every_target_under_the_point_front_most_first()
    {
        var canvas = Canvas("c", 0);
        var back = Box(canvas, "back", Vector2.Zero, new Vector2(300, 300));
        var middle = Box(back, "middle", Vector2.Zero, new Vector2(100, 100));
        var front = Box(canvas, "front", new Vector2(20, 0), new Vector2(100, 100));
        Box(canvas, "ignored", Vector2.Zero, new Vector2(100, 100), raycast: false);
        var hidden = Box(canvas, "hidden", Vector2.Zero, new Vector2(100, 100));
        hidden.SetActive(false);
        Box(canvas, "elsewhere", new Vector2(250, 250), new Vector2(10, 10));

        var hits = new List<Graphic>();
        canvas.GetComponent<GraphicRaycaster>()!.Raycast(new Vector2(10, 10), hits);
        // A child comes before its parent and a later sibling before an earlier one. At (10, 10)
        // the last three boxes are missing because one is no target, one is inactive and one lies
        // around (250, 250).
        Assert.Equal([front, middle, back], hits.Select(h => h.Node));
    }

    [Fact]
    public void Rotated_and_flipped_nodes_hit_in_their_own_rectangle()
    {
        var canvas = Canvas("c", 0);
        var bar = Box(canvas, "bar", Vector2.Zero, new Vector2(200, 20));
        // The quarter turn makes the 200 by 20 bar 20 wide and 200 high, so (0, 90) is inside and
        // (90, 0) outside. The negative scale mirrors the bar onto itself and must not upset the
        // hit test.
        bar.Rotation = 90;
        bar.LocalScale = new Vector3(-1, 1, 1);
        var hits = new List<Graphic>();
        var raycaster = canvas.GetComponent<GraphicRaycaster>()!;
        raycaster.Raycast(new Vector2(0, 90), hits);
        Assert.Single(hits);
        hits.Clear();
        raycaster.Raycast(new Vector2(90, 0), hits);
        Assert.Empty(hits);
    }

    [Fact]
    public void A_tap_gives_down_up_click_and_a_drag_gives_down_drags_up_without_click()
    {
        var canvas = Canvas("c", 0);
        var probe = Box(canvas, "p", Vector2.Zero, new Vector2(200, 200)).AddComponent<Probe>();
        _f.Host.Tap(new Vector2(5, 5));
        Assert.Equal(["down", "up", "click"], probe.Events);

        probe.Events.Clear();
        // Three moves of 20 units each; the first is already enough to count as a drag, so no
        // click follows.
        _f.Host.Drag(new Vector2(0, 0), new Vector2(60, 0), moves: 3);
        Assert.Equal(["down", "drag", "drag", "drag", "up"], probe.Events);

        probe.Events.Clear();
        // Only 4 units in total, which is still treated as a tap: no drag is reported and the
        // click survives.
        _f.Host.Drag(new Vector2(0, 0), new Vector2(4, 0), moves: 2);
        Assert.Equal(["down", "up", "click"], probe.Events);
    }

    [Fact]
    public void Every_queued_press_move_and_release_is_reported_in_order_at_its_frame()
    {
        var seen = new List<(PointerEventKind Kind, Vector2 At, long Frame)>();
        // The frame number is read when the event is queued, not when it is handled.
        _f.World.Input.Queued += e => seen.Add((e.Kind, e.Position, _f.World.Time.FrameCount));
        _f.Host.Step();
        // The distance of 32 is split into four moves of 8, one per frame, giving x 9, 17, 25 and
        // 33. The press and the release each queue a move to their own place first, so frame 6
        // repeats the last position.
        _f.Host.Drag(new Vector2(1, 2), new Vector2(33, 2), moves: 4);

        Assert.Equal(
            [
                (PointerEventKind.Move, new Vector2(1, 2), 1L), (PointerEventKind.Down, new Vector2(1, 2), 1L),
                (PointerEventKind.Move, new Vector2(9, 2), 2L), (PointerEventKind.Move, new Vector2(17, 2), 3L),
                (PointerEventKind.Move, new Vector2(25, 2), 4L), (PointerEventKind.Move, new Vector2(33, 2), 5L),
                (PointerEventKind.Move, new Vector2(33, 2), 6L), (PointerEventKind.Up, new Vector2(33, 2), 6L),
            ],
            seen);
        Assert.Equal(0, _f.World.Input.PendingCount);
    }

    [Fact]
    public void A_click_needs_press_and_release_on_the_same_handler_and_up_goes_to_the_pressed_one()
    {
        var canvas = Canvas("c", 0);
        var left = Box(canvas, "l", new Vector2(-100, 0), new Vector2(100, 100)).AddComponent<Clicker>();
        var right = Box(canvas, "r", new Vector2(100, 0), new Vector2(100, 100)).AddComponent<Clicker>();
        // Sits at x -100 + 30 = -70 in world space, inside the left box, and has no handler of its
        // own.
        var face = Box(left.Node, "face", new Vector2(30, 0), new Vector2(20, 20));

        _f.Host.Press(new Vector2(-100, 0));
        // The release is over the other box: the pressed handler still gets its up, but neither
        // side gets a click.
        _f.Host.Release(new Vector2(100, 0));
        Assert.Equal(["down", "up"], left.Events);
        Assert.Empty(right.Events);

        // Far from the press but over the same handler (through a child of its node): a click.
        left.Events.Clear();
        // The pointer travels about 80 units to the child. Distance does not cancel the click
        // because this handler takes no drags; both ends lead to the same component.
        _f.Host.Press(new Vector2(-140, 40));
        _f.Host.Release(new Vector2(face.Position.X, face.Position.Y));
        Assert.Equal(["down", "up", "click"], left.Events);
        Assert.Empty(right.Events);
    }

    [Fact]
    public void Release_away_from_a_drag_handler_is_no_click_and_up_goes_to_the_pressed_one()
    {
        var canvas = Canvas("c", 0);
        var left = Box(canvas, "l", new Vector2(-100, 0), new Vector2(100, 100)).AddComponent<Probe>();
        var right = Box(canvas, "r", new Vector2(100, 0), new Vector2(100, 100)).AddComponent<ClickOnly>();
        _f.Host.Press(new Vector2(-100, 0));
        _f.Host.Release(new Vector2(100, 0));
        // Moving 200 units to the release point turns the press into a drag, reported once before
        // the up.
        Assert.Equal(["down", "drag", "up"], left.Events);
        Assert.Equal(0, right.Clicks);
    }

    [Fact]
    public void A_higher_canvas_takes_the_pointer_and_a_handler_is_found_on_an_ancestor()
    {
        var low = Canvas("low", 0);
        var high = Canvas("high", 5);
        var under = Box(low, "under", Vector2.Zero, new Vector2(100, 100)).AddComponent<ClickOnly>();
        // Not a raycast target, so only its smaller child can bring a hit to the click handler on
        // this node.
        var parent = Box(high, "parent", Vector2.Zero, new Vector2(100, 100), raycast: false);
        var onParent = parent.AddComponent<ClickOnly>();
        Box(parent, "face", Vector2.Zero, new Vector2(50, 50));
        _f.Host.Tap(Vector2.Zero);
        Assert.Equal(1, onParent.Clicks);
        Assert.Equal(0, under.Clicks);
        // Outside the child, which reaches 25 from the centre, but inside the parent's 50. As the
        // parent does not take hits, the tap falls through to the lower canvas.
        _f.Host.Tap(new Vector2(40, 40));
        Assert.Equal(1, under.Clicks);
    }

    [Fact]
    public void A_button_runs_its_actions_only_while_interactable()
    {
        var canvas = Canvas("c", 0);
        var node = Box(canvas, "b", Vector2.Zero, new Vector2(100, 100));
        var button = node.AddComponent<Button>();
        int presses = 0;
        button.AddListener(() => presses++);
        _f.Host.Tap(Vector2.Zero);
        // The second tap lands on the same spot, so the count staying at 1 comes from this flag
        // alone.
        button.Interactable = false;
        _f.Host.Tap(Vector2.Zero);
        Assert.Equal(1, presses);
    }
}

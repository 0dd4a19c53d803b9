using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Tweens;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.Game;

/// <summary>
/// The next step shown in the room: a soft warm halo, breathing gently, on each thing the step
/// uses (the object to tap, the item and what it goes on, the move button, the close button). It
/// sits on a canvas of its own over the room, the interface and the item windows, with no
/// raycaster and no raycast targets, so it never takes a tap. Each halo follows its node. It goes
/// when the stage changes (the step was done, or something else happened) or at the next press,
/// except the press that picks up the step's item: that one keeps it until the release.
/// </summary>
public sealed class NextStepGlow : Component
{
    public const string CanvasName = "Canvas_NextStep";
    public const string MarkName = "NextStepGlow";

    /// <summary>Over the windows (20), under the settings panel (25) and the fade (30).</summary>
    public const int SortOrder = 22;

    /// <summary>Seconds of one breath, dim to bright and back.</summary>
    public const float Period = 1.6f;
    public const float LowAlpha = 0.45f;
    public const float HighAlpha = 0.95f;

    /// <summary>How much larger than the thing it marks a halo is, and its bounds.</summary>
    public const float Spread = 1.25f;
    public const float MinSize = 120f;
    public const float MaxSize = 300f;

    private static readonly ColorRgba Warm = ColorRgba.FromBytes(255, 196, 112);

    private readonly Node?[] _targets = new Node?[2];
    private readonly Vector2[] _offsets = new Vector2[2];
    private readonly Node[] _marks = new Node[2];
    private Image[] _images = [];
    private Action<Vector2>? _listener;
    private LevelManager? _level;
    private Node? _heldItem;
    private bool _holding;
    private int _changes;
    private float _age;

    public static NextStepGlow Build(World world)
    {
        var canvas = world.CreateNode(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var glow = canvas.AddComponent<NextStepGlow>();
        glow._images = UiFactory.Marks(canvas, MarkName, glow._marks.Length, UiSprites.Load(world, UiSprites.Glow), Warm, 0.35f);
        for (int i = 0; i < glow._marks.Length; i++)
        {
            glow._marks[i] = glow._images[i].Node;
        }

        return glow;
    }

    /// <summary>Whether a halo shows now.</summary>
    public bool IsShowing => _marks.Any(m => m.ActiveSelf);

    /// <summary>The nodes the halos mark now (tests and screenshots).</summary>
    public IEnumerable<Node> Targets => Enumerable.Range(0, _marks.Length).Where(i => _marks[i].ActiveSelf).Select(i => _targets[i]!);

    /// <summary>The canvas point at the centre of each halo now.</summary>
    public IEnumerable<Vector2> Centres => _marks.Where(m => m.ActiveSelf).Select(m => new Vector2(m.LocalPosition.X, m.LocalPosition.Y));

    /// <summary>
    /// Marks up to two nodes, each at a canvas point on it (null: its centre). <paramref name="heldItem"/>
    /// is the item the step drags, whose press keeps the halos.
    /// </summary>
    public void Show(LevelManager level, Node first, Vector2? firstAt, Node? second, Vector2? secondAt, Node? heldItem)
    {
        Clear();
        _level = level;
        _changes = level.Changes;
        _heldItem = heldItem;
        _age = 0f;
        Mark(0, first, firstAt);
        if (second != null)
        {
            Mark(1, second, secondAt);
        }

        Place();
    }

    public void Clear()
    {
        _holding = false;
        _heldItem = null;
        for (int i = 0; i < _marks.Length; i++)
        {
            _marks[i].SetActive(false);
            _targets[i] = null;
        }
    }

    protected override void Awake()
    {
        _listener = OnPress;
        World.EventSystem.Pressed += _listener;
    }

    protected override void OnDestroy()
    {
        if (_listener != null)
        {
            World.EventSystem.Pressed -= _listener;
        }
    }

    protected override void Update()
    {
        if (!IsShowing)
        {
            return;
        }

        if (_level is not { IsAlive: true } || _level.Changes != _changes || (_holding && !World.Input.PrimaryHeld))
        {
            Clear();
            return;
        }

        _age += Time.DeltaTimeF;
        Place();
    }

    private void Mark(int i, Node target, Vector2? at)
    {
        _targets[i] = target;
        var centre = Centre(target);
        _offsets[i] = at is { } p ? p - centre : Vector2.Zero;
        var size = WorldSize(target) * Spread;
        _marks[i].Size = new Vector2(Math.Clamp(size.X, MinSize, MaxSize), Math.Clamp(size.Y, MinSize, MaxSize));
        _marks[i].SetActive(true);
    }

    // Follows each node and breathes: brightness and a little size on one eased wave.
    private void Place()
    {
        float phase = _age % Period / Period;
        float wave = Easing.Evaluate(Ease.InOutSine, phase < 0.5f ? phase * 2f : 2f - phase * 2f);
        float alpha = LowAlpha + (HighAlpha - LowAlpha) * wave;
        float grow = 0.96f + 0.08f * wave;
        for (int i = 0; i < _marks.Length; i++)
        {
            var mark = _marks[i];
            if (!mark.ActiveSelf)
            {
                continue;
            }

            var target = _targets[i];
            if (target == null || target.IsDestroyed || !target.ActiveInHierarchy)
            {
                mark.SetActive(false);
                continue;
            }

            mark.LocalPosition = new Vector3(Centre(target) + _offsets[i], 0);
            mark.LocalScale = new Vector3(grow, grow, 1);
            var image = _images[i];
            image.Color = image.Color.WithAlpha(image.Sprite != null ? alpha : alpha * 0.4f);
        }
    }

    private void OnPress(Vector2 point)
    {
        if (!IsShowing)
        {
            return;
        }

        // Picking up the step's item is the start of the step: the halos stay until it is let go.
        if (_heldItem is { IsDestroyed: false } item && Hits(item, point))
        {
            _holding = true;
            return;
        }

        Clear();
    }

    private bool Hits(Node node, Vector2 point)
    {
        var hit = World.EventSystem.TopHit(point)?.Node;
        return hit != null && (hit == node || hit.IsDescendantOf(node));
    }

    private static Vector2 Centre(Node node) => new(node.Position.X, node.Position.Y);

    private static Vector2 WorldSize(Node node)
    {
        var m = node.WorldMatrix;
        float sx = new Vector2(m.M11, m.M12).Length();
        float sy = new Vector2(m.M21, m.M22).Length();
        return new Vector2(node.Size.X * sx, node.Size.Y * sy);
    }
}

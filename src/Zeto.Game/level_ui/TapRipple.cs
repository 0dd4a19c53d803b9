using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.Game;

/// <summary>
/// Tap feedback in the stage scene: a short, soft ring grows and fades where a press lands on the
/// room, whatever the object's flow does. It sits on a canvas of its own between the room and the
/// interface (so the header, item bar and move tabs stay over it), with no raycaster and no
/// raycast targets: it never takes a tap. Presses on the interface or on a window show none.
/// </summary>
public sealed class TapRipple : Component
{
    public const string CanvasName = "Canvas_TapRipple";
    public const int SortOrder = 5;
    public const int PoolSize = 6;

    /// <summary>Seconds a ripple lasts.</summary>
    public const float Duration = 0.4f;
    public const float StartSize = 40f;
    public const float EndSize = 150f;
    public const float StartAlpha = 0.75f;

    private static readonly ColorRgba Tint = ColorRgba.FromBytes(255, 246, 226);

    private readonly Node[] _rings = new Node[PoolSize];
    private readonly float[] _age = new float[PoolSize];
    private Action<Vector2>? _listener;
    private int _next;

    /// <summary>The part of the screen where the room shows: below the header, above the item bar.</summary>
    public static bool OnRoom(Vector2 point)
    {
        float top = GameSceneLayout.HeaderPosition.Y - GameSceneLayout.HeaderSize.Y / 2;
        float bottom = GameSceneLayout.ItemBarPosition.Y + GameSceneLayout.ItemBarBackSize.Y / 2;
        return point.Y < top && point.Y > bottom && MathF.Abs(point.X) <= Canvas.ReferenceWidth / 2;
    }

    public static TapRipple Build(World world)
    {
        var canvas = world.CreateNode(CanvasName);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var ripple = canvas.AddComponent<TapRipple>();
        var rings = UiFactory.Marks(canvas, "Ripple", PoolSize, UiSprites.Load(world, UiSprites.Ripple), Tint, 0.4f);
        for (int i = 0; i < PoolSize; i++)
        {
            ripple._rings[i] = rings[i].Node;
            ripple._rings[i].Size = new Vector2(StartSize, StartSize);
        }

        return ripple;
    }

    /// <summary>The ripples showing now (for tests and screenshots).</summary>
    public IEnumerable<Node> Showing => _rings.Where(r => r.ActiveSelf);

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
        float dt = Time.DeltaTimeF;
        for (int i = 0; i < PoolSize; i++)
        {
            var ring = _rings[i];
            if (ring == null || !ring.ActiveSelf)
            {
                continue;
            }

            _age[i] += dt;
            float t = _age[i] / Duration;
            if (t >= 1f)
            {
                ring.SetActive(false);
                continue;
            }

            Shape(ring, t);
        }
    }

    // A ring's look follows its age alone; frames may be left out until the first ring would end.
    protected override int QuietFrames(double dt, int limit)
    {
        float step = (float)dt;
        for (int i = 0; i < PoolSize && limit > 0; i++)
        {
            if (_rings[i] is { ActiveSelf: true })
            {
                // Float sums of the age: a margin far above their rounding over these few frames.
                int frames = (int)Math.Floor(((Duration - 1e-4) - _age[i]) / step) - 1;
                limit = Math.Min(limit, Math.Max(0, frames));
            }
        }

        return limit;
    }

    protected override void SkipFrames(int frames, double dt)
    {
        float step = (float)dt;
        for (int i = 0; i < PoolSize; i++)
        {
            var ring = _rings[i];
            if (ring == null || !ring.ActiveSelf)
            {
                continue;
            }

            for (int f = 0; f < frames; f++)
            {
                _age[i] += step;
            }

            Shape(ring, _age[i] / Duration);
        }
    }

    private void OnPress(Vector2 point)
    {
        if (!OnRoom(point) || !LandsOnRoom(point))
        {
            return;
        }

        var ring = _rings[_next];
        _age[_next] = 0f;
        _next = (_next + 1) % PoolSize;
        ring.LocalPosition = new Vector3(point, 0);
        Shape(ring, 0f);
        ring.SetActive(true);
    }

    // Nothing above the room takes the press: no button, window or panel.
    private bool LandsOnRoom(Vector2 point)
    {
        var hit = World.EventSystem.TopHit(point)?.Node;
        for (var n = hit; n != null; n = n.Parent)
        {
            if (n.GetComponent<Canvas>() is { } canvas)
            {
                return canvas.Node.Name == GameSceneLayout.StageCanvas;
            }
        }

        return hit == null;
    }

    private static void Shape(Node ring, float t)
    {
        float eased = 1f - (1f - t) * (1f - t);
        float size = StartSize + (EndSize - StartSize) * eased;
        ring.Size = new Vector2(size, size);
        var image = ring.GetComponent<Image>()!;
        image.Color = image.Color.WithAlpha(StartAlpha * (1f - t));
    }
}

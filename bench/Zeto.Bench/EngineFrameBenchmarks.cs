using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zeto.Engine;
using Zeto.Engine.Tasks;
using Zeto.Engine.Tweens;
using Zeto.Engine.UI;

namespace Zeto.Bench;

/// <summary>A component with a per-frame hook that does a little work, and the frame tasks it runs.</summary>
public sealed class Wobble : Component
{
    private static readonly Func<bool> Never = static () => false;

    public int Frames { get; private set; }

    public int Resumes { get; private set; }

    protected override void Update()
    {
        Frames++;
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { Z = (Frames & 1) == 0 ? 0f : 1f };
    }

    /// <summary>Waits a very long time, over and over.</summary>
    public IEnumerator<Wait> LongSleep()
    {
        while (true)
        {
            yield return Wait.Seconds(1e9);
            Resumes++;
        }
    }

    /// <summary>Waits on a condition that never holds (checked every frame).</summary>
    public IEnumerator<Wait> Blocked()
    {
        while (true)
        {
            yield return Wait.Until(Never);
            Resumes++;
        }
    }

    /// <summary>Resumes every frame.</summary>
    public IEnumerator<Wait> EveryFrame()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            Resumes++;
        }
    }
}

/// <summary>
/// One engine world with 200 active nodes under a canvas, each with a per-frame component and an
/// image, each running a frame task (long seconds wait, never-true condition or every frame, in
/// turn) and a tween (position, x, rotation or alpha, in turn) far too long to end.
/// </summary>
public sealed class EngineFrameScene : ISteadyScene
{
    public const int NodeCount = 200;
    public const float TweenSeconds = 1e9f;
    public const double FrameTime = 1.0 / 60.0;

    private readonly SyntheticContent _content = new();

    public EngineFrameScene()
    {
        World = new World(_content.Assets);
        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        for (int i = 0; i < NodeCount; i++)
        {
            var node = canvas.CreateChild("N" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            node.Size = new Vector2(40, 40);
            var image = node.AddComponent<Image>();
            image.Sprite = _content.ObjectSprite(i);
            var wobble = node.AddComponent<Wobble>();
            switch (i % 3)
            {
                case 0: wobble.StartTask(wobble.LongSleep()); break;
                case 1: wobble.StartTask(wobble.Blocked()); break;
                default: wobble.StartTask(wobble.EveryFrame()); break;
            }

            switch (i % 4)
            {
                case 0: World.Tweens.LocalPosition(node, new Vector3(300, 300, 0), TweenSeconds, Ease.InOutQuad); break;
                case 1: World.Tweens.LocalX(node, -300, TweenSeconds, Ease.Linear); break;
                case 2: World.Tweens.Rotation(node, 170, TweenSeconds, Ease.OutBack); break;
                default: World.Tweens.Alpha(image, 0f, TweenSeconds, Ease.InOutSine); break;
            }
        }
    }

    public World World { get; }

    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            World.Step(FrameTime);
        }
    }

    /// <summary>Throws unless every task and tween is still running (none may end during a measurement).</summary>
    public void CheckStillBusy()
    {
        if (World.Tasks.Count != NodeCount || World.Tweens.Count != NodeCount)
        {
            throw new InvalidOperationException($"expected {NodeCount} tasks and tweens, have {World.Tasks.Count} and {World.Tweens.Count}");
        }
    }

    public void Dispose()
    {
        World.Dispose();
        _content.Dispose();
    }
}

/// <summary>A steady engine frame: 200 nodes with components, waiting frame tasks and running tweens.</summary>
[Config(typeof(ShortConfig))]
public class EngineFrameBenchmarks : SteadyFrameBenchmarks<EngineFrameScene>
{
}

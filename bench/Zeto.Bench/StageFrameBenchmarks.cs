using System.Numerics;
using BenchmarkDotNet.Attributes;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Bench;

/// <summary>
/// The real "GameScene" with a small generated stage whose start flow shows eight objects, gets six
/// items, starts a move of one object and a rotation of another (both far too long to end) and then
/// waits in a delay step. The got-item windows are closed again, so the stage is at rest except
/// for the flow, the two tweens and the item bar layout.
/// </summary>
public sealed class StageFrameScene : ISteadyScene
{
    public const int ObjectCount = 8;
    public const int HeldItems = 6;
    public const float LongSeconds = 1e9f;

    private readonly SyntheticContent _content = new();

    public StageFrameScene()
    {
        Host = new HeadlessHost(_content.Root);
        GameBoot.RegisterScenes(Host.World);
        Level = Stages.Generated(_content, ObjectCount, HeldItems, ObjectCount);
        var flow = Level.StartEventContainers;
        for (int i = 0; i < HeldItems; i++)
        {
            flow.Add(Stages.Step(VellEvent.アイテム取得, Stages.ItemName(i)));
        }

        var move = Stages.Step(VellEvent.オブジェクト移動, Stages.ObjectName(0), 1, LongSeconds);
        move.VectorResources = [new Vector2(400, 200)];
        flow.Add(move);
        var rotate = Stages.Step(VellEvent.オブジェクト回転, Stages.ObjectName(1));
        rotate.FloatResources = [170f, LongSeconds];
        rotate.BoolResources = [false];
        flow.Add(rotate);
        flow.Add(Stages.Step(VellEvent.イベント遅延, f: LongSeconds));

        Host.World.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        Manager = Host.World.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager");
        Host.Step();
        Manager.LoadLevel(Level);
        for (int i = 0; i < HeldItems; i++)
        {
            Manager.CloseWindow();
        }
    }

    public HeadlessHost Host { get; }

    public LevelData Level { get; }

    public LevelManager Manager { get; }

    public World World => Host.World;

    public void Step(int frames) => Host.Step(frames);

    /// <summary>Throws unless the flow still waits, both tweens run and six items are held.</summary>
    public void CheckStillBusy()
    {
        int held = Manager.Items.Count(n => n.ActiveSelf);
        if (!StageAccess.IsFlowRunning(Manager) || World.Tweens.Count != 2 || held != HeldItems || Manager.UiHandler?.activeWindow != null)
        {
            throw new InvalidOperationException(
                $"stage not in its steady state: flow {StageAccess.IsFlowRunning(Manager)}, tweens {World.Tweens.Count}, held {held}");
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        _content.Dispose();
    }
}

/// <summary>A steady frame of the stage scene: a flow in a delay step, a move and a rotation running, six items held.</summary>
[Config(typeof(ShortConfig))]
public class StageFrameBenchmarks : SteadyFrameBenchmarks<StageFrameScene>
{
}

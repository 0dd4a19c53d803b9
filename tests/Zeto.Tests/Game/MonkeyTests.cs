using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Game;
using Zeto.Game.Platform;

namespace Zeto.Tests.Game;

/// <summary>
/// Thousands of random taps, drags, screen moves and window-button presses (retry and next reload
/// the stage scene) on every shipped stage: nothing throws, and after a few seconds without input
/// the gate is always open.
/// </summary>
public sealed class MonkeyTests
{
    private const int Actions = 5000;
    private const int ActionsBetweenPauses = 100;
    private const double PauseSeconds = 6;

    private static readonly string[] WindowButtons = ["CloseButton", "RetryButton", "BackButton", "NextButton"];

    private static string ShippedContent
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Zeto.sln")))
                {
                    return Path.Combine(dir.FullName, "content");
                }
            }

            throw new InvalidOperationException("Zeto.sln not found above " + AppContext.BaseDirectory);
        }
    }

    private static string[] ShippedStageFiles() =>
        Directory.GetFiles(Path.Combine(ShippedContent, "LevelDatas"), "stage0*.json").Select(Path.GetFileName).Order().ToArray()!;

    public static TheoryData<string> Stages()
    {
        var data = new TheoryData<string>();
        var files = ShippedStageFiles();
        if (files.Length == 0)
        {
            data.Add("(no shipped stage)");
        }

        foreach (var file in files)
        {
            data.Add(file);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Random_play_never_throws_and_never_leaves_the_gate_shut(string stageFile)
    {
        var files = ShippedStageFiles();
        Assert.True(files.Contains(stageFile), "no shipped stage in content/LevelDatas (stage0*.json)");
        AnalyticsSdk.AttachFile(null);
        using var host = new HeadlessHost(ShippedContent);
        var faults = new List<string>();
        host.Log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error && (line.Text.Contains("Exception") || line.Text.Contains("failed:")))
            {
                faults.Add(line.Text);
            }
        };

        var levels = files.Select(f => LevelLoader.Load(f, host.World.Assets)
            ?? throw new InvalidOperationException(f + " did not load")).ToList();
        Boot(host.World, levels, levels[Array.IndexOf(files, stageFile)]);
        var random = new Random(7919 * (Array.IndexOf(files, stageFile) + 1));
        var monkey = new Monkey(host, random);

        for (int i = 1; i <= Actions; i++)
        {
            monkey.Act();
            Assert.True(faults.Count == 0, $"action {i}: {string.Join("\n", faults)}");
            if (i % ActionsBetweenPauses == 0)
            {
                monkey.ReleaseIfHeld();
                host.RunFor(PauseSeconds);
                var manager = host.World.FindObjectOfType<LevelManager>();
                Assert.NotNull(manager);
                Assert.False(manager._isPlayingEvent, $"{stageFile}: the gate is still shut {PauseSeconds} s after action {i}");
                Assert.False(host.World.FindObjectOfType<StageLoadManager>()!.isRunning, $"{stageFile}: a scene load never finished");
            }
        }
    }

    /// <summary>The start-up of the game, with the shipped stages as its stage list.</summary>
    private static void Boot(World world, List<LevelData> levels, LevelData first)
    {
        GameBoot.RegisterScenes(world);
        GameManager.Initialize(world);
        GameAudio.RouteToMaster(world);
        var flowNode = world.CreateNode("StageLoadManager");
        var flow = flowNode.AddComponent<StageLoadManager>();
        flowNode.KeepAlive();
        flow.levelDatas = levels;
        flow.StartStage(first);
        world.Step(1.0 / 60);
        world.Step(1.0 / 60);
    }

    private sealed class Monkey(HeadlessHost host, Random random)
    {
        private bool _held;

        private World World => host.World;

        public void ReleaseIfHeld()
        {
            if (_held)
            {
                host.Release(World.Input.Position);
                _held = false;
            }
        }

        public void Act()
        {
            var manager = World.FindObjectOfType<LevelManager>();
            if (manager == null)
            {
                host.Step();
                return;
            }

            // An open window takes every tap: half the time the monkey answers it.
            int roll = manager.UiHandler?.activeWindow != null && random.Next(2) == 0 ? 80 : random.Next(100);
            if (roll < 35)
            {
                TapOneOf(manager.Objects.Where(n => n.ActiveInHierarchy).ToList());
            }
            else if (roll < 50)
            {
                ReleaseIfHeld();
                host.Tap(RandomPoint());
            }
            else if (roll < 65)
            {
                DragItem(manager);
            }
            else if (roll < 75)
            {
                TapOneOf(new[] { manager.UiHandler?.LMoveButton, manager.UiHandler?.RMoveButton }
                    .Where(n => n is { ActiveInHierarchy: true }).Select(n => n!).ToList());
            }
            else if (roll < 85)
            {
                // Retry, next and back stay rare: they reload the scene.
                var names = random.Next(4) == 0 ? WindowButtons : ["CloseButton"];
                TapOneOf(names.Select(World.Find).Where(n => n != null).Select(n => n!).ToList());
            }
            else if (roll < 92)
            {
                Fidget();
            }
            else
            {
                ReleaseIfHeld();
                host.RunFor(random.NextDouble() * 1.5);
            }
        }

        private void TapOneOf(List<Node> nodes)
        {
            ReleaseIfHeld();
            host.Tap(nodes.Count == 0 ? RandomPoint() : StageHost.Centre(nodes[random.Next(nodes.Count)]));
        }

        private void DragItem(LevelManager manager)
        {
            ReleaseIfHeld();
            var held = manager.Items.Where(n => n.ActiveInHierarchy).ToList();
            var shown = manager.Objects.Where(n => n.ActiveInHierarchy).ToList();
            if (held.Count == 0)
            {
                host.Drag(RandomPoint(), RandomPoint(), random.Next(1, 6));
                return;
            }

            var from = StageHost.Centre(held[random.Next(held.Count)]);
            var to = shown.Count > 0 && random.Next(4) != 0 ? StageHost.Centre(shown[random.Next(shown.Count)]) : RandomPoint();
            host.Drag(from, to, random.Next(1, 10));
        }

        /// <summary>Loose pointer events: presses, moves and releases in any order.</summary>
        private void Fidget()
        {
            for (int k = random.Next(1, 6); k > 0; k--)
            {
                var at = RandomPoint();
                switch (random.Next(3))
                {
                    case 0:
                        host.Press(at);
                        _held = true;
                        break;
                    case 1:
                        host.Move(at);
                        break;
                    default:
                        host.Release(at);
                        _held = false;
                        break;
                }
            }
        }

        private Vector2 RandomPoint() => new(random.Next(-360, 361), random.Next(-640, 641));
    }
}

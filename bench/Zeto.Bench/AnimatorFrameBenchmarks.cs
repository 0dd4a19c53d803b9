/*
 * Builds a world in which a hundred animators play one looping clip, and offers it as a steady
 * load to step and measure. The constructor parses the controller and builds the nodes, Step
 * advances the world by fixed frames, and CheckStillBusy is meant to be called after stepping, to
 * confirm that the load has not faded. AnimatorFrameBenchmarks only binds this scene to the
 * inherited benchmark body and the short job.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Zeto.Engine;
using Zeto.Engine.Animation;
using Zeto.Engine.UI;

namespace Zeto.Bench;

/// <summary>
/// 100 animators, each playing a looping 4-second clip that keys position, scale, rotation and
/// alpha with eases and steps a sprite on three child images, with a bool transition that never holds.
/// </summary>
public sealed class AnimatorFrameScene : ISteadyScene
{
    public const int AnimatorCount = 100;
    public const double FrameTime = 1.0 / 60.0;

    private readonly SyntheticContent _content = new();

    public AnimatorFrameScene()
    {
        World = new World(_content.Assets);
        // The sprite track alternates between these two paths, so the keys at 1, 2 and 3 seconds
        // and the jump back to 0 each change the picture.
        string a = SyntheticContent.PathOf(80, 80), b = SyntheticContent.PathOf(120, 120);
        // Three dollar signs let the single and double braces of the JSON stand as text; only the
        // triple-braced a and b are filled in.
        string json = $$$"""
            {
              "parameters": [ {"name": "Stop", "type": "bool"} ],
              "states": [
                {"name": "Loop", "transitions": [ {"to": "Still", "when": ["Stop"]} ], "clip": {"loop": true, "length": 4, "tracks": [
                  {"path": "A", "property": "position", "keys": [ {"t": 0, "value": {"x": 0, "y": 0}}, {"t": 2, "value": {"x": 100, "y": 50}, "ease": "InOutSine"}, {"t": 4, "value": {"x": 0, "y": 0}, "ease": "OutBack"} ]},
                  {"path": "A", "property": "alpha", "keys": [ {"t": 0, "value": 0}, {"t": 1, "value": 1, "ease": "OutQuad"}, {"t": 3, "value": 1}, {"t": 4, "value": 0} ]},
                  {"path": "B", "property": "rotation", "keys": [ {"t": 0, "value": 0}, {"t": 4, "value": 360} ]},
                  {"path": "B", "property": "scale", "keys": [ {"t": 0, "value": {"x": 1, "y": 1}}, {"t": 2, "value": {"x": 1.5, "y": 0.5}, "ease": "InOutQuad"}, {"t": 4, "value": {"x": 1, "y": 1}} ]},
                  {"path": "C", "property": "sprite", "keys": [ {"t": 0, "value": "{{{a}}}"}, {"t": 1, "value": "{{{b}}}"}, {"t": 2, "value": "{{{a}}}"}, {"t": 3, "value": "{{{b}}}"} ]}
                ]}},
                {"name": "Still"}
              ]
            }
            """;
        // Parsed once and shared by all the animators. The track paths A, B and C must match the
        // child names created below.
        var controller = AnimationJson.ReadController(json, "animations/bench.json", World.Assets);
        var canvas = World.CreateNode("Canvas");
        canvas.AddComponent<Canvas>();
        for (int i = 0; i < AnimatorCount; i++)
        {
            var node = canvas.CreateChild("Anim" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            foreach (var child in new[] { "A", "B", "C" })
            {
                var c = node.CreateChild(child);
                c.Size = new Vector2(40, 40);
                c.AddComponent<Image>();
            }

            var animator = node.AddComponent<Animator>();
            animator.Controller = controller;
            // Speeds run from 1.0 to 1.4 in five groups of twenty (i = 7 gives 1.2), so the groups
            // drift apart instead of reaching the same keys in the same frame.
            animator.Speed = 1 + (i % 5 * 0.1);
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

    /// <summary>Throws unless every animator is still playing its looping state.</summary>
    public void CheckStillBusy()
    {
        var animators = World.FindObjectsOfType<Animator>();
        // An animator with no current state fails too, because null differs from "Loop".
        if (World.Animators.Count != AnimatorCount || animators.Count != AnimatorCount
            || animators.Any(a => a.CurrentState?.Name != "Loop"))
        {
            throw new InvalidOperationException($"expected {AnimatorCount} animators in their loop");
        }
    }

    public void Dispose()
    {
        // The world goes first, as it was built on the content's assets.
        World.Dispose();
        _content.Dispose();
    }
}

/// <summary>A steady frame of 100 animators playing a looping clip.</summary>
[Config(typeof(ShortConfig))]
public class AnimatorFrameBenchmarks : SteadyFrameBenchmarks<AnimatorFrameScene>
{
}

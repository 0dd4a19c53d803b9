/*
 * Builds a generated stage headless and throws if the stage's children are not in descending layer
 * order. StableByLayer derives the expected order from the manager's object list, and Expect
 * compares it with the stage after the load and after each random layer change. A second part runs
 * MoveChildrenToEnd on one node and single SetAsLastSibling calls on its twin, and the two orders
 * must match.
 */
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Bench;

/// <summary>Checks that the one-pass layer sort orders the stage exactly as moving each object to the end in turn would.</summary>
public static class SortOrder
{
    public static void Check()
    {
        using var content = new SyntheticContent();
        using var host = new HeadlessHost(content.Root);
        GameBoot.RegisterScenes(host.World);
        host.World.Scenes.LoadSceneNow(GameSceneBuilder.SceneName);
        var manager = host.World.FindObjectOfType<LevelManager>() ?? throw new InvalidOperationException("no level manager");
        var level = Stages.Generated(content, 500, 10, 20);
        manager.LoadLevel(level);
        Expect(manager.Stage!, StableByLayer(manager.Objects), "after the build");

        var random = new Random(7);
        for (int k = 0; k < 20; k++)
        {
            // Next(5) draws from the same layers 0 to 4 that Stages.Generated uses. Drawing the
            // layer an object already has must leave the order unchanged.
            manager.Objects[random.Next(manager.Objects.Count)].GetComponent<StageObject>()!.ObjectData.Layer = random.Next(5);
            manager.RendererSortObject();
            Expect(manager.Stage!, StableByLayer(manager.Objects), "after a layer change");
        }

        // Against the one-by-one moves, with other children in between and a node listed twice.
        var a = host.World.CreateNode("A");
        var b = host.World.CreateNode("B");
        for (int i = 0; i < 30; i++)
        {
            a.CreateChild("c" + i);
            b.CreateChild("c" + i);
        }

        var pickA = new List<Node>();
        var pickB = new List<Node>();
        for (int i = 0; i < 15; i++)
        {
            // Indices may repeat. Neither parent has been reordered yet, so one index picks the
            // same-named child in both.
            int at = random.Next(30);
            pickA.Add(a.Children[at]);
            pickB.Add(b.Children[at]);
        }

        a.MoveChildrenToEnd(pickA);
        foreach (var n in pickB)
        {
            // A repeated node ends at its last listed place: c3, c5, c3 leaves c5, c3 at the end.
            n.SetAsLastSibling();
        }

        var namesA = string.Join(",", a.Children.Select(n => n.Name));
        var namesB = string.Join(",", b.Children.Select(n => n.Name));
        if (namesA != namesB)
        {
            throw new InvalidOperationException($"one pass gives {namesA}, one by one gives {namesB}");
        }
    }

    /// <summary>
    /// LINQ's ordering is stable, so objects on one layer keep their list order.
    /// </summary>
    private static List<Node> StableByLayer(List<Node> objects) =>
        objects.OrderByDescending(n => n.GetComponent<StageObject>()!.ObjectData.Layer).ToList();

    private static void Expect(Node stage, List<Node> expected, string when)
    {
        if (!stage.Children.SequenceEqual(expected))
        {
            throw new InvalidOperationException("stage children out of layer order " + when);
        }
    }
}

using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Desktop.Tests.Window;

/// <summary>An axis-aligned rectangle in canvas units.</summary>
public readonly record struct CanvasRect(float MinX, float MinY, float MaxX, float MaxY)
{
    public static CanvasRect Around(Vector2 centre, Vector2 size) =>
        new(centre.X - size.X / 2, centre.Y - size.Y / 2, centre.X + size.X / 2, centre.Y + size.Y / 2);

    public bool Contains(Vector2 p, float margin = 0) =>
        p.X >= MinX - margin && p.X <= MaxX + margin && p.Y >= MinY - margin && p.Y <= MaxY + margin;
}

/// <summary>
/// A picture of the first stage where the level file puts it (canvas rectangle and source PNG),
/// with the rectangles of everything drawn over it, taken from the real game run headless.
/// </summary>
public sealed record ExpectedPicture(string Name, string File, CanvasRect Rect, IReadOnlyList<CanvasRect> DrawnOver);

public static class StageView
{
    /// <summary>The first stage's background and player, as the level record and the scene layout place them.</summary>
    public static (ExpectedPicture Background, ExpectedPicture Player) FirstStage(string contentFolder, string scratch)
    {
        var level = StageList.Load(new AssetCache(contentFolder), new DevLog())[0];
        var background = level.BackGround ?? throw new InvalidOperationException("stage 1 has no background");
        var playerSprite = level.PlayerData.Sprite ?? throw new InvalidOperationException("stage 1 has no player picture");

        using var host = new HeadlessHost(contentFolder, dataFolder: Path.Combine(scratch, "headless"));
        GameBoot.Start(host.World);
        host.RunFor(3.0);
        var drawn = DrawOrder(host.World);
        var stage = host.World.Find("Stage") ?? throw new InvalidOperationException("no Stage node");
        var player = host.World.Find("Player") ?? throw new InvalidOperationException("no Player node");

        return (
            new ExpectedPicture("background", background.FullPath,
                CanvasRect.Around(GameSceneLayout.StagePosition, GameSceneLayout.StageSize), After(drawn, stage)),
            new ExpectedPicture("player", playerSprite.FullPath,
                CanvasRect.Around(level.PlayerData.StartPosition, new Vector2(playerSprite.Width, playerSprite.Height)), After(drawn, player)));
    }

    /// <summary>The rectangles of every visible graphic drawn after <paramref name="target"/> in that world.</summary>
    public static IReadOnlyList<CanvasRect> DrawnAfter(World world, Node target) => After(DrawOrder(world), target);

    /// <summary>Every visible graphic's node in drawing order: canvases in order, nodes in tree order.</summary>
    private static List<Node> DrawOrder(World world)
    {
        var canvases = new List<Canvas>();
        world.CollectCanvases(canvases);
        var order = new List<Node>();
        foreach (var canvas in canvases)
        {
            Walk(canvas.Node, order);
        }

        return order;
    }

    private static void Walk(Node node, List<Node> order)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        if (node.Components.Any(c => c is Graphic { Enabled: true } g && g.Color.A > 0 && (g is not Text t || t.Value.Length > 0)))
        {
            order.Add(node);
        }

        foreach (var child in node.Children)
        {
            Walk(child, order);
        }
    }

    private static List<CanvasRect> After(List<Node> order, Node target)
    {
        int index = order.IndexOf(target);
        if (index < 0)
        {
            throw new InvalidOperationException($"{target.Name} is not drawn in the headless game");
        }

        return order.Skip(index + 1).Select(Bounds).ToList();
    }

    /// <summary>The canvas rectangle a node's graphic covers (its size through its world transform).</summary>
    public static CanvasRect Bounds(Node node)
    {
        var m = node.WorldMatrix;
        var h = node.Size / 2;
        Span<Vector2> corners = [new(-h.X, -h.Y), new(h.X, -h.Y), new(-h.X, h.Y), new(h.X, h.Y)];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var c in corners)
        {
            var p = Vector2.Transform(c, m);
            minX = MathF.Min(minX, p.X);
            minY = MathF.Min(minY, p.Y);
            maxX = MathF.Max(maxX, p.X);
            maxY = MathF.Max(maxY, p.Y);
        }

        return new CanvasRect(minX, minY, maxX, maxY);
    }
}

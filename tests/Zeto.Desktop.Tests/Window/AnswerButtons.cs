using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Hosting;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;

namespace Zeto.Desktop.Tests.Window;

/// <summary>
/// Where a stage shows the buttons on the way to the next step, in canvas units, read from the real
/// stage run headless: the header's hint and answer buttons, the hint window's close button, the
/// answer window's next-step button, and the button that shows the bought answer again.
/// </summary>
public sealed record AnswerButtons(Vector2 Hint, Vector2 HintClose, Vector2 Answer, Vector2 NextStep, Vector2 AnswerClose, Vector2 AnswerView)
{
    public static AnswerButtons Of(string contentFolder, int stage, string dataFolder)
    {
        using var host = new HeadlessHost(contentFolder, dataFolder: dataFolder);
        try
        {
            return Read(host, stage);
        }
        finally
        {
            // What was bought is kept for the process; other headless runs here start without it.
            UIHandler.isOpenHint = false;
            UIHandler.isOpenAnswer = false;
        }
    }

    private static AnswerButtons Read(HeadlessHost host, int stage)
    {
        var world = host.World;
        GameBoot.Start(world, stage, LoadingScreenPass.First, new GameBootOptions { NextStepFinder = new LayoutOnly() });
        Settle(host, () => world.FindObjectOfType<LevelManager>() != null && !world.Scenes.IsLoading && StageAccess.IsAtRest(world), "the stage");
        world.FindObjectOfType<AdsManager>(includeInactive: true)!.ToggleAdsSkipMode();

        var hint = Press(host, "HintButton");
        var hintClose = Press(host, "HintCloseButton");
        var answer = Press(host, "AnswerButton");
        var next = Centre(world, NextStepPanel.ButtonName);
        var close = Press(host, "AnswerCloseButton");
        var view = Centre(world, "AnswerViewButton");
        return new AnswerButtons(hint, hintClose, answer, next, close, view);
    }

    private static Vector2 Press(HeadlessHost host, string name)
    {
        var at = Centre(host.World, name);
        host.World.Find(name)!.GetComponent<Button>()!.Press();
        Settle(host, () => StageAccess.IsAtRest(host.World), "rest after " + name);
        return at;
    }

    private static Vector2 Centre(World world, string name)
    {
        var node = world.Find(name) ?? throw new InvalidOperationException($"no {name} shown");
        Assert.True(node.ActiveInHierarchy, $"{name} is not shown");
        var r = StageView.Bounds(node);
        return new Vector2((r.MinX + r.MaxX) / 2, (r.MinY + r.MaxY) / 2);
    }

    private static void Settle(HeadlessHost host, Func<bool> done, string what) =>
        Assert.True(host.RunUntil(done, 1200), $"no {what} within 20 s of game time");

    /// <summary>A finder that only makes the answer window build its next-step part; it is never asked here.</summary>
    private sealed class LayoutOnly : INextStepFinder
    {
        public Task<NextStepAnswer> FindAsync(LevelManager level, CancellationToken cancel) =>
            Task.FromResult(NextStepAnswer.Failed("layout only"));
    }
}

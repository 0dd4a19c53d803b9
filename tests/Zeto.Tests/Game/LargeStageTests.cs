/*
 * Loads one level with 62 objects and 42 items, two of each sharing a name, and runs a start flow
 * that addresses them by name. The node that became active shows which of the duplicates the
 * lookup returned.
 */
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

/// <summary>Stages with many objects and items look names up through a table: same answers as the short-list search.</summary>
public sealed class LargeStageTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Names_in_long_lists_still_reach_the_first_node_of_that_name()
    {
        var objects = Enumerable.Range(0, 60).Select(i => Plain("Filler" + i, -600 + (i * 20), -300)).ToList();
        // The second insert happens after the first, so the Twins end up at indices 40 and 50, in
        // that order.
        objects.Insert(40, Plain("Twin", -100, 0));
        objects.Insert(50, Plain("Twin", 100, 0));
        var items = Enumerable.Range(0, 40).Select(i => Item("Thing" + i, ItemPic(((char)('A' + (i % 3))).ToString()))).ToList();
        items.Insert(35, Item("Pair", ItemPic("X")));
        items.Insert(38, Item("Pair", ItemPic("X")));
        // Nobody matches no object; its error must not stop the flow, since the Pair step comes
        // after it.
        _s.Load(Level(objects.ToArray(), items.ToArray(),
            start: Flow(Step.Spawn("Twin"), Step.Spawn("Filler59"), Step.Spawn("Nobody"), Step.GetItem("Pair"))));

        var twins = _s.Manager.Objects.Where(n => n.Name == "Twin").ToList();
        Assert.True(twins[0].ActiveSelf);
        Assert.False(twins[1].ActiveSelf);
        Assert.True(_s.Manager.Objects.Single(n => n.Name == "Filler59").ActiveSelf);
        Assert.Contains("生成しようとした Nobody は存在しません", _s.Errors);
        var pairs = _s.Manager.Items.Where(n => n.Name == "Pair").ToList();
        Assert.True(pairs[0].ActiveSelf);
        Assert.False(pairs[1].ActiveSelf);
    }
}

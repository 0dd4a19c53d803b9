using System.Numerics;
using Zeto.Engine.Audio;
using Zeto.Game.Scenes;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

/// <summary>Dropping a held item on another held item in the bar.</summary>
public sealed class ItemBarCombinationTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// A, B and C held; A with B makes R. "Under" sits on the room right beneath B's slot and takes a
    /// drop of A, so a release on B is also a release over the room.
    /// </summary>
    private void Room(params string[] combinations) => _s.Load(Level(
        [
            Obj("Under", -534, -560, State(S200, drops: [(ItemPic("A"), Flow(Step.Spawn("M")))]), layer: 4),
            Plain("M", -600, 300),
        ],
        Items("A", "B", "C", "R"),
        start: Flow(Step.Spawn("Under"), Step.GetItem("A"), Step.GetItem("B"), Step.GetItem("C")),
        combinations: combinations.Length > 0
            ? combinations
            : [BarCombination("A", "B", Flow(Step.Sound(FixtureContent.Sound), Step.Combine("R", "A", "B")))]));

    private void DragOnto(string item, string target) =>
        _s.Host.Drag(StageHost.Centre(_s.Item(item)), StageHost.Centre(_s.Item(target)));

    private int RefusalsPlayed() =>
        _s.Host.Audio.Calls.Count(c => c.Op == AudioOp.Start && c.ClipPath == UiFactory.RefuseSoundPath);

    [Theory]
    [InlineData("A", "B")]
    [InlineData("B", "A")]
    public void Either_item_dropped_on_the_other_runs_the_combination_and_only_it(string dragged, string target)
    {
        Room();
        _s.CloseWindows();

        DragOnto(dragged, target);
        Assert.True(_s.Settle());

        Assert.True(_s.Held("R"));
        Assert.False(_s.Held("A"));
        Assert.False(_s.Held("B"));
        Assert.True(_s.Held("C"));
        Assert.Same(_s.Ui.GetCombineItemWindow, _s.Ui.activeWindow);
        Assert.Null(_s.Manager.CatchItem);
        Assert.False(_s.Shown("M"));
        Assert.Equal(0, RefusalsPlayed());
    }

    [Fact]
    public void A_pair_without_a_combination_shakes_back_with_the_refusal_sound_and_changes_nothing()
    {
        Room();
        _s.CloseWindows();
        var a = _s.Item("A");
        var slot = a.LocalPosition;

        DragOnto("A", "C");
        Assert.Equal(1, RefusalsPlayed());
        _s.Host.Step(6);
        Assert.NotEqual(0f, a.Rotation);
        _s.Host.Step(30);

        Assert.Equal(0f, a.Rotation);
        Assert.Equal(slot, a.LocalPosition);
        Assert.True(_s.Held("A") && _s.Held("B") && _s.Held("C"));
        Assert.False(_s.Held("R"));
        Assert.False(_s.Shown("M"));
        Assert.Null(_s.Ui.activeWindow);
        Assert.Null(_s.Manager.CatchItem);
        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void Released_beside_the_items_the_drop_still_goes_to_the_room()
    {
        Room();
        _s.CloseWindows();

        // Under the bar but between B's slot and C's: no item there, the object beneath takes it.
        var b = StageHost.Centre(_s.Item("B"));
        _s.Host.Drag(StageHost.Centre(_s.Item("A")), b + new Vector2(-60, 0));
        Assert.True(_s.Settle());

        Assert.True(_s.Shown("M"));
        Assert.True(_s.Held("A") && _s.Held("B"));
        Assert.Equal(0, RefusalsPlayed());
    }

    [Fact]
    public void A_tap_on_an_item_opens_its_close_up_and_is_no_combination()
    {
        Room();
        _s.CloseWindows();

        _s.Host.Tap(StageHost.Centre(_s.Item("A")));
        Assert.True(_s.Settle());

        Assert.True(_s.Held("A") && _s.Held("B"));
        Assert.Equal(0, RefusalsPlayed());
    }

    [Fact]
    public void A_combination_whose_flow_gets_an_item_is_refused_like_any_flow_when_the_bar_is_full()
    {
        _s.Load(Level([Plain("P", -300, 0)], Items("A", "B", "C", "D", "E", "F", "R"),
            start: Flow(Step.GetItem("A"), Step.GetItem("B"), Step.GetItem("C"), Step.GetItem("D"), Step.GetItem("E"), Step.GetItem("F")),
            combinations: [BarCombination("A", "B", Flow(Step.GetItem("R")))]));
        _s.CloseWindows();

        DragOnto("A", "B");
        Assert.True(_s.Settle());

        Assert.Equal(["これ以上持つことはできません！"], _s.Errors);
        Assert.False(_s.Held("R"));
        Assert.Equal(0, RefusalsPlayed());
    }

    [Fact]
    public void While_a_flow_runs_a_drop_on_an_item_does_nothing()
    {
        _s.Load(Level([Tapper("T", -560, 400, Flow(Step.Delay(2f)))], Items("A", "B", "R"),
            start: Flow(Step.GetItem("A"), Step.GetItem("B")),
            combinations: [BarCombination("A", "B", Flow(Step.Combine("R", "A", "B")))]));
        _s.CloseWindows();

        _s.StartTapFlow("T");
        DragOnto("A", "B");

        Assert.True(_s.Held("A") && _s.Held("B"));
        Assert.False(_s.Held("R"));
    }
}

/*
 * Checks which nodes a loaded level produces and how they react to taps before anything else
 * happens. Each test loads either the generator.json fixture or level text written with Lv and
 * Step into its own StageHost, then reads the manager's objects, items and player. xUnit creates a
 * new instance per test, so the host is never shared, and Dispose releases it afterwards. The
 * later tests also tap, because raycast flags only matter when a pointer picks between overlapping
 * nodes.
 */
using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

public sealed class GeneratorTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Objects_are_built_inactive_in_record_order_at_their_state0_picture_size()
    {
        _s.LoadFixture("generator.json");
        var objects = _s.Manager.Objects;

        // Two records may share a name: both Twins get a node of their own, so a position in this
        // list identifies an object better than its name does.
        Assert.Equal(["Box", "Ghost", "Twin", "Twin", "Small"], objects.Select(n => n.Name));
        Assert.All(objects, n => Assert.False(n.ActiveSelf));
        Assert.All(objects, n => Assert.Same(_s.Stage, n.Parent));
        Assert.All(objects, n => Assert.Equal(Vector3.One, n.LocalScale));
        // Sizes are matched by position with the names above, so Box is 120 x 80 and Small is 60 x
        // 40.
        Assert.Equal([new Vector2(120, 80), new(80, 80), new(80, 80), new(120, 120), new(60, 40)], objects.Select(n => n.Size));
        Assert.Equal(new Vector3(-400, 100, 0), objects[0].LocalPosition);
        Assert.Equal(new Vector3(250, 300, 0), objects[4].LocalPosition);

        var box = objects[0].GetComponent<StageObject>()!;
        Assert.Same(_s.Level.StageObjects[0], box.ObjectData);
        Assert.Equal(0, box.State);
        Assert.Same(_s.Level.StageObjects[0].StageObjectEventResource[0].Sprite, _s.ImageOf(objects[0]).Sprite);
        Assert.Same(_s.Pic(Bg), _s.ImageOf(_s.Stage).Sprite);
    }

    [Fact]
    public void Raycast_target_is_the_negation_of_tap_ignore()
    {
        _s.LoadFixture("generator.json");

        Assert.True(_s.ImageOf(_s.Obj("Box")).RaycastTarget);
        Assert.False(_s.ImageOf(_s.Obj("Ghost")).RaycastTarget);
    }

    [Fact]
    public void Items_are_100_square_inactive_far_away_whatever_their_picture()
    {
        _s.LoadFixture("generator.json");
        var items = _s.Manager.Items;

        Assert.Equal(["A", "B"], items.Select(n => n.Name));
        Assert.All(items, n => Assert.Equal(new Vector2(100, 100), n.Size));
        Assert.All(items, n => Assert.False(n.ActiveSelf));
        Assert.All(items, n => Assert.Same(_s.Manager.ItemBar, n.Parent));
        Assert.All(items, n => Near.Equal(new Vector2(10000, 10000), StageHost.Centre(n)));
        // B is the second node but the third record, because a record that gets no node still
        // keeps its index in StageItems. Node and record indices must not be mixed.
        Assert.Same(_s.Level.StageItems[2], _s.Item("B").GetComponent<StageItem>()!.ItemData);
        Assert.Same(_s.Pic(ItemPic("B")), _s.ImageOf(_s.Item("B")).Sprite);
    }

    [Fact]
    public void Unbuildable_records_leave_one_ordinary_log_line_each()
    {
        _s.LoadFixture("generator.json");
        var lines = _s.Log.Lines.ToList();

        Assert.Contains(new LogLine(LogLevel.Info, "オブジェクトEmptyには一つもステートがないため生成を行いません"), lines);
        Assert.Contains(new LogLine(LogLevel.Info, "アイテムNoPicは画像がアタッチされていないので生成を行いません"), lines);
        // Skipping a record is reported at Info level, so it must not appear among the errors.
        Assert.Empty(_s.Errors);
    }

    [Fact]
    public void Player_is_first_under_the_item_bars_parent_at_native_size_and_lets_taps_through()
    {
        // The player stands over P: a tap there still reaches P.
        _s.Load(Level(
            [Tapper("P", -610, -160, Flow(Step.Spawn("Q"))), Plain("Q", -400, 200)],
            start: Flow(Step.Spawn("P")), playerX: -250, playerY: -90));
        var player = _s.Manager.Generator.Player!;
        var uiCanvas = _s.Manager.ItemBar!.Parent!;

        Assert.Equal("Player", player.Name);
        Assert.Same(uiCanvas, player.Parent);
        // Index 0 places the player behind its later siblings, since later siblings are drawn in
        // front.
        Assert.Equal(0, player.SiblingIndex);
        Assert.Equal(new Vector2(50, 70), player.Size);
        Assert.Equal(new Vector3(-250, -90, 0), player.LocalPosition);
        Assert.True(player.ActiveSelf);
        Assert.False(_s.ImageOf(player).RaycastTarget);

        // P's position is relative to the stage and the player's to the canvas, so their numbers
        // differ although they overlap. Without this check the tap below could succeed merely by
        // missing the player.
        Assert.True(player.ContainsWorldPoint(StageHost.Centre(_s.Obj("P"))));
        _s.Tap("P");
        Assert.True(_s.Shown("Q"));
    }

    [Fact]
    public void A_tap_ignoring_object_never_takes_a_tap_and_the_object_behind_gets_it()
    {
        _s.Load(Level(
            [
                Tapper("Back", -400, 0, Flow(Step.Spawn("BackRan"))),
                Obj("Ghost", -400, 0, State(S80, tap: Flow(Step.Spawn("GhostRan"))), tapIgnore: true),
                Plain("BackRan", -600, 300), Plain("GhostRan", -200, 300),
            ],
            start: Flow(Step.Spawn("Back"), Step.Spawn("Ghost"))));

        // Same layer: Ghost is later in the record, so it is drawn in front.
        Assert.True(_s.Obj("Ghost").SiblingIndex > _s.Obj("Back").SiblingIndex);
        // Both objects are 80 x 80 at -400, 0, so a tap on Ghost also lies on Back.
        _s.Tap("Ghost");

        Assert.False(_s.Shown("GhostRan"));
        Assert.True(_s.Shown("BackRan"));
    }

    [Fact]
    public void Player_hide_then_show_leaves_it_visible()
    {
        _s.Load(Level(
            [Tapper("Hide", -600, 0, Flow(Step.HidePlayer)), Tapper("Show", -200, 0, Flow(Step.ShowPlayer))],
            start: Flow(Step.Spawn("Hide"), Step.Spawn("Show"))));
        var player = _s.Manager.Generator.Player!;

        _s.Tap("Hide");
        // The hidden state is checked in between; otherwise a hide step that did nothing would
        // still pass the final check.
        Assert.False(player.ActiveSelf);
        _s.Tap("Show");
        Assert.True(player.ActiveSelf);
    }
}

using System.Numerics;
using static Zeto.Tests.Game.Lv;

namespace Zeto.Tests.Game;

/// <summary>The stage is twice as wide as the screen: its hidden half takes no taps and no drops.</summary>
public sealed class OffScreenInputTests : IDisposable
{
    private readonly StageHost _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// "Hidden" stands on the right screen at stage x 161, i.e. canvas (521, 370) while the left
    /// screen is shown; a tap spawns M1, a drop of item A spawns M2.
    /// </summary>
    private void HiddenHalfRoom() => _s.Load(Level(
        [
            Obj("Hidden", 161, 300, State(S80, tap: Flow(Step.Spawn("M1")), drops: [(ItemPic("A"), Flow(Step.Spawn("M2")))])),
            Plain("M1", -600, -350), Plain("M2", -480, -350),
        ],
        Items("A"),
        start: Flow(Step.Spawn("Hidden"), Step.GetItem("A"))));

    [Fact]
    public void Taps_and_drops_beside_the_screen_miss_the_objects_there_until_the_stage_brings_them_in()
    {
        HiddenHalfRoom();
        _s.CloseWindows();
        var beside = new Vector2(521, 370);
        Assert.Equal(beside, StageHost.Centre(_s.Obj("Hidden")));

        _s.Host.Tap(beside);
        _s.Host.Drag(StageHost.Centre(_s.Item("A")), beside);
        Assert.True(_s.Settle());
        Assert.False(_s.Shown("M1"), "a tap off the screen reached the hidden half");
        Assert.False(_s.Shown("M2"), "a drop off the screen reached the hidden half");

        _s.Press("RMoveButton");
        Assert.True(_s.Settle());
        var shown = StageHost.Centre(_s.Obj("Hidden"));
        _s.Host.Tap(shown);
        Assert.True(_s.Settle());
        _s.Host.Drag(StageHost.Centre(_s.Item("A")), shown);
        Assert.True(_s.Settle());
        Assert.True(_s.Shown("M1"));
        Assert.True(_s.Shown("M2"));
    }
}

/*
 * Tests the bounds of raycasts with one tall box that overhangs the right, top and bottom edges,
 * first by asking the raycaster and the event system directly, then by tapping through the host
 * and counting clicks. The origin is the centre of the screen, so the visible area spans x
 * -360..360 and y -640..640.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.UI;

namespace Zeto.Tests.Engine;

/// <summary>Nodes that reach past the edge of the 720 x 1280 screen take raycasts only on the screen.</summary>
public sealed class ScreenEdgeTests : IDisposable
{
    private readonly EngineFixture _f = new();

    public void Dispose() => _f.Dispose();

    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }

    /// <summary>A canvas with one 400 x 1600 box centred at (400, 0): it spans x 200..600 and y -800..800.</summary>
    private Node EdgeBox()
    {
        var canvas = _f.World.CreateNode("c");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var box = canvas.CreateChild("box");
        box.LocalPosition = new Vector3(400, 0, 0);
        box.Size = new Vector2(400, 1600);
        box.AddComponent<Image>();
        return box;
    }

    /// <summary>
    /// The points all lie inside the box, so the screen edge alone decides the result: x 360 still
    /// hits, 360.5 does not.
    /// </summary>
    [Theory]
    [InlineData(300, 0, true)]
    [InlineData(360, 640, true)] // the corner is still on screen
    [InlineData(360.5f, 0, false)]
    [InlineData(521, 0, false)]
    [InlineData(300, 700, false)]
    [InlineData(300, -641, false)]
    public void A_raycast_hits_only_where_the_point_is_on_screen(float x, float y, bool hits)
    {
        var box = EdgeBox();
        var found = new List<Graphic>();
        box.Parent!.GetComponent<GraphicRaycaster>()!.Raycast(new Vector2(x, y), found);
        Assert.Equal(hits, found.Count == 1);
        // The event system has to agree with the raycaster, and gives null where nothing is hit.
        Assert.Equal(hits ? box : null, _f.World.EventSystem.TopHit(new Vector2(x, y))?.Node);
    }

    [Fact]
    public void A_tap_off_screen_reaches_no_handler()
    {
        var clicks = EdgeBox().AddComponent<Clicks>();
        _f.Host.Tap(new Vector2(521, 0));
        _f.Host.Tap(new Vector2(300, 900));
        Assert.Equal(0, clicks.Count);

        // Shows that the handler does receive taps, so the zero above comes from the positions.
        _f.Host.Tap(new Vector2(300, 0));
        Assert.Equal(1, clicks.Count);
    }
}

/*
 * Checks the mapping between window pixels (y down from the top-left) and a 720 x 1280 canvas
 * centred on the origin with y up, along with the size chosen for the first window.
 */
using System.Numerics;

namespace Zeto.Desktop.Tests.Host;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(900, 700)]   // wider than the canvas: bars left and right
    [InlineData(540, 1200)]  // taller: bars above and below
    [InlineData(576, 1024)]  // exact fit
    public void Canvas_corners_land_on_the_letterbox_and_points_map_back(int width, int height)
    {
        var box = Letterbox.Fit(width, height);
        Assert.True(box.OffsetX >= 0 && box.OffsetY >= 0);
        Assert.True(box.OffsetX < 0.01f || box.OffsetY < 0.01f, "one pair of bars at most");
        Assert.Equal(width, box.OffsetX * 2 + box.ViewWidth, 3);
        Assert.Equal(height, box.OffsetY * 2 + box.ViewHeight, 3);

        AssertClose(new Vector2(box.OffsetX, box.OffsetY), box.ToWindow(new Vector2(-360, 640)));
        AssertClose(new Vector2(width - box.OffsetX, height - box.OffsetY), box.ToWindow(new Vector2(360, -640)));
        AssertClose(new Vector2(width / 2f, height / 2f), box.ToWindow(Vector2.Zero));

        // The last point lies outside the canvas, so the round trip also shows that neither
        // conversion clamps.
        foreach (var p in new[] { new Vector2(120, -340), new Vector2(-359, 639), new Vector2(400, -700) })
        {
            var w = box.ToWindow(p);
            AssertClose(p, box.ToCanvas(w.X, w.Y));
        }
    }

    /// <summary>
    /// The sizes are multiples of 36 x 64: 576 x 1024 is 16 of them, a scale of 0.8. The 200 x 200
    /// screen still gets 180 x 320, a quarter of the canvas, although that is taller than the
    /// screen.
    /// </summary>
    [Theory]
    [InlineData(1280, 1024, 540, 960)]
    [InlineData(1920, 1080, 576, 1024)]
    [InlineData(3840, 2160, 1152, 2048)]
    [InlineData(640, 480, 252, 448)]
    [InlineData(200, 200, 180, 320)]
    public void First_window_is_a_whole_pixel_scale_of_the_canvas_that_fits_the_screen(int screenW, int screenH, int w, int h)
    {
        Assert.Equal((w, h), Letterbox.InitialWindowSize(screenW, screenH));
    }

    private static void AssertClose(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
}

/*
 * Describes where each ad should appear on the canvas and which image file it should show, and
 * waits until the real window shows it. BannerAd and RectangleAd pair an expected picture with its
 * loaded source, and WaitForPicture compares that pair with fresh screenshots through the window's
 * ScreenMap.
 */
using System.Numerics;

namespace Zeto.Desktop.Tests.Window;

/// <summary>The two bottom ads as the ad stand-ins draw them: the house banner full width along the bottom, the 300 x 250 rectangle above its centre.</summary>
public sealed partial class DesktopWindowTests
{
    /// <summary>
    /// The canvas origin is its centre and y grows upwards, so -640 is the bottom edge; 45 and 125
    /// are half the ads' heights of 90 and 250.
    /// </summary>
    private static readonly Vector2 BannerCentre = new(0, -640 + 45);
    private static readonly Vector2 RectangleCentre = new(0, -640 + Zeto.Game.Platform.RectangleAdSdk.BottomMargin + 125);

    private static (ExpectedPicture Picture, RgbaImage Source) BannerAd()
    {
        string file = Path.Combine(GameProcess.ContentFolder, "sprites", "ads", "banner.png");
        // The first label spans x -355 to -315, just inside the banner's left edge at -360.
        var labels = new[]
        {
            CanvasRect.Around(BannerCentre + new Vector2(-335, 28), new Vector2(40, 24)),
            CanvasRect.Around(BannerCentre + new Vector2(-10, 0), new Vector2(400, 50)),
        };
        return (new ExpectedPicture("banner", file, CanvasRect.Around(BannerCentre, new Vector2(720, 90)), labels), RgbaImage.Load(file));
    }

    private static (ExpectedPicture Picture, RgbaImage Source) RectangleAd()
    {
        string file = Path.Combine(GameProcess.ContentFolder, "sprites", "ads", "rectangle.png");
        var labels = new[] { CanvasRect.Around(RectangleCentre + new Vector2(-128, 111), new Vector2(40, 24)) };
        return (new ExpectedPicture("rectangle", file, CanvasRect.Around(RectangleCentre, new Vector2(300, 250)), labels), RgbaImage.Load(file));
    }

    /// <summary>Screenshots until the picture matches, or the time is up; the last result and its screenshot.</summary>
    private (PictureCheck.Result Result, string Shot) WaitForPicture(ScreenMap map, (ExpectedPicture Picture, RgbaImage Source) expected,
        string shot, double fraction = 0.9)
    {
        var deadline = DateTime.UtcNow + SettleTimeout;
        while (true)
        {
            // Comparing comes before the deadline check, so at least one screenshot is taken. A
            // timeout returns the last result instead of failing, so the caller must check the
            // fraction.
            var result = PictureCheck.Compare(X11.Screenshot(Display, shot), map, expected.Picture, expected.Source);
            if (result.Fraction >= fraction || DateTime.UtcNow > deadline)
            {
                _output.WriteLine($"{expected.Picture.Name}: {result}; screenshot {shot}");
                return (result, shot);
            }

            Thread.Sleep(200);
        }
    }
}

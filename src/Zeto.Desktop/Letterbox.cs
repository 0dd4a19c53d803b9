using System.Numerics;
using Zeto.Engine.UI;

namespace Zeto.Desktop;

/// <summary>
/// The portrait canvas fitted into a window of any size: scaled uniformly, centred, black bars on
/// the sides that are left over. Canvas points have their origin at the centre and y up; window
/// pixels have theirs at the top-left and y down.
/// </summary>
public readonly record struct Letterbox(int WindowWidth, int WindowHeight, float Scale, float OffsetX, float OffsetY)
{
    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        int w = Math.Max(1, windowWidth), h = Math.Max(1, windowHeight);
        float scale = MathF.Min(w / Canvas.ReferenceWidth, h / Canvas.ReferenceHeight);
        float offsetX = (w - Canvas.ReferenceWidth * scale) * 0.5f;
        float offsetY = (h - Canvas.ReferenceHeight * scale) * 0.5f;
        return new Letterbox(w, h, scale, offsetX, offsetY);
    }

    /// <summary>Width of the drawn canvas area in window pixels.</summary>
    public float ViewWidth => Canvas.ReferenceWidth * Scale;

    public float ViewHeight => Canvas.ReferenceHeight * Scale;

    /// <summary>Window pixel to canvas point.</summary>
    public Vector2 ToCanvas(float windowX, float windowY) => new(
        (windowX - OffsetX) / Scale - Canvas.ReferenceWidth * 0.5f,
        Canvas.ReferenceHeight * 0.5f - (windowY - OffsetY) / Scale);

    /// <summary>Canvas point to window pixel.</summary>
    public Vector2 ToWindow(Vector2 canvas) => new(
        OffsetX + (canvas.X + Canvas.ReferenceWidth * 0.5f) * Scale,
        OffsetY + (Canvas.ReferenceHeight * 0.5f - canvas.Y) * Scale);

    /// <summary>
    /// The first window size for a screen: the canvas at the largest scale in steps of 1/20 (so both
    /// sides are whole pixels) that fits 95% of the screen's height and width, at least 1/4.
    /// </summary>
    public static (int Width, int Height) InitialWindowSize(int screenWidth, int screenHeight)
    {
        double fit = Math.Min(screenHeight * 0.95 / Canvas.ReferenceHeight, screenWidth * 0.95 / Canvas.ReferenceWidth);
        int steps = Math.Max(5, (int)Math.Floor(fit * 20 + 1e-9));
        return ((int)(Canvas.ReferenceWidth * steps / 20), (int)(Canvas.ReferenceHeight * steps / 20));
    }
}

/*
 * Holds an immutable colour whose channel-by-channel equality lets Graphic's setter skip redraws
 * for unchanged colours.
 */
namespace Zeto.Engine.UI;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0..1.</summary>
public readonly record struct ColorRgba(float R, float G, float B, float A = 1f)
{
    public static ColorRgba White => new(1f, 1f, 1f);

    public static ColorRgba Black => new(0f, 0f, 0f);

    public static ColorRgba Clear => new(0f, 0f, 0f, 0f);

    /// <summary>
    /// Dividing by 255 maps 255 to exactly 1; 128 becomes about 0.502.
    /// </summary>
    public static ColorRgba FromBytes(byte r, byte g, byte b, byte a = 255) =>
        new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>
    /// Returns a copy; this value keeps its alpha.
    /// </summary>
    public ColorRgba WithAlpha(float a) => this with { A = a };
}

/*
 * Supplies the colours for the pictures. Ink holds stateless helpers that build or blend an
 * SKColor, and Lobby is a fixed palette built through Ink.Rgb when it is first needed. Drawing
 * code takes a Lobby colour and derives shades with Lighter, Darker, Mix or Alpha, so one palette
 * change reaches the derived shades too.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>Colour arithmetic for the palettes.</summary>
internal static class Ink
{
    /// <summary>
    /// Each cast keeps the low 8 bits, so 0x8E2F45 splits into 0x8E, 0x2F and 0x45. The result is
    /// opaque.
    /// </summary>
    public static SKColor Rgb(uint rgb) =>
        new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // The subtraction is done in int, so it may go negative: from 200 to 100 at t = 0.25 gives
        // 175. t itself is not limited; only the result is clamped to a byte.
        static byte L(byte x, byte y, float t) => (byte)Math.Clamp(MathF.Round(x + (y - x) * t), 0, 255);
        return new SKColor(L(a.Red, b.Red, t), L(a.Green, b.Green, t), L(a.Blue, b.Blue, t), L(a.Alpha, b.Alpha, t));
    }

    /// <summary>
    /// The target is a warm off-white that borrows the alpha of c, so blending changes the colour
    /// but keeps the transparency.
    /// </summary>
    public static SKColor Lighter(SKColor c, float t) => Mix(c, new SKColor(255, 248, 232, c.Alpha), t);

    public static SKColor Darker(SKColor c, float t) => Mix(c, new SKColor(36, 20, 34, c.Alpha), t);

    /// <summary>
    /// Replaces the existing alpha instead of multiplying it; 0.5 becomes 128.
    /// </summary>
    public static SKColor Alpha(SKColor c, float a) => c.WithAlpha((byte)Math.Clamp(MathF.Round(a * 255), 0, 255));
}

/// <summary>The "Lobby and staff" chapter palette: plum walls, brass, cream, teal, warm lamp light.</summary>
internal static class Lobby
{
    public static readonly SKColor InkLine = Ink.Rgb(0x2B1B2A);
    public static readonly SKColor Plum = Ink.Rgb(0x5E3653);
    public static readonly SKColor PlumLight = Ink.Rgb(0x7A4A6C);
    public static readonly SKColor PlumDark = Ink.Rgb(0x3F2239);
    public static readonly SKColor Wood = Ink.Rgb(0x8A5434);
    public static readonly SKColor WoodLight = Ink.Rgb(0xB0744A);
    public static readonly SKColor WoodDark = Ink.Rgb(0x5A3220);
    public static readonly SKColor Floor = Ink.Rgb(0x4A2E3A);
    public static readonly SKColor FloorDark = Ink.Rgb(0x2F1C27);
    public static readonly SKColor Cream = Ink.Rgb(0xF6E7C8);
    public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
    public static readonly SKColor Brass = Ink.Rgb(0xE5AE4A);
    public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
    public static readonly SKColor BrassDark = Ink.Rgb(0xA9772C);
    public static readonly SKColor Teal = Ink.Rgb(0x2F8580);
    public static readonly SKColor TealLight = Ink.Rgb(0x5BB5A8);
    public static readonly SKColor Coral = Ink.Rgb(0xD9604C);
    public static readonly SKColor Rose = Ink.Rgb(0xE98A8A);
    public static readonly SKColor Wine = Ink.Rgb(0x8E2F45);
    public static readonly SKColor Navy = Ink.Rgb(0x26325E);
    public static readonly SKColor Night = Ink.Rgb(0x1D2550);
    public static readonly SKColor NightLight = Ink.Rgb(0x3B4C8C);
    public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
    public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
    public static readonly SKColor Leaf = Ink.Rgb(0x4E8A55);
    public static readonly SKColor LeafLight = Ink.Rgb(0x7DB66F);
    public static readonly SKColor Steel = Ink.Rgb(0x8C96A8);
    public static readonly SKColor SteelLight = Ink.Rgb(0xC4CCD8);
    public static readonly SKColor Ice = Ink.Rgb(0xBFE6F2);
    public static readonly SKColor IceDeep = Ink.Rgb(0x6FB3D2);
    public static readonly SKColor Skin = Ink.Rgb(0xF8D2B4);
    public static readonly SKColor Hair = Ink.Rgb(0x3A2430);
}

/*
 * Holds the colours that the guest room furniture is painted with, each one built once from a hex
 * value when the class is first used and read-only afterwards. The drawing methods in GuestRoomKit
 * read these fields by name and work out lighter, darker, mixed or translucent variants at the
 * moment of painting. Changing one value therefore shifts every tint derived from it, not just the
 * places that use it plain.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// The "Guest floors" chapter palette (stages 6-10): deep teal carpet and wallpaper, cream panels,
/// brass fittings, rosewood furniture, a dusky lilac night outside. Shares the line colour and skin
/// tones with the lobby so Mio looks the same on every floor.
/// </summary>
internal static class GuestFloors
{
    /// <summary>
    /// GuestRoomKit.Edge blends this into a fill to get its outline colour. It is also used
    /// translucent for the digit shadows and at full strength for the keyhole, spy-hole and screw
    /// holes, so a change here shows in all of them.
    /// </summary>
    public static readonly SKColor InkLine = Ink.Rgb(0x1E2428);
    public static readonly SKColor Wall = Ink.Rgb(0x2F5F63);
    public static readonly SKColor WallLight = Ink.Rgb(0x467A7B);
    public static readonly SKColor WallDark = Ink.Rgb(0x1F4347);
    public static readonly SKColor Pattern = Ink.Rgb(0x3B6E70);
    public static readonly SKColor Carpet = Ink.Rgb(0x1D3B44);
    public static readonly SKColor CarpetDark = Ink.Rgb(0x122830);
    public static readonly SKColor CarpetRed = Ink.Rgb(0x8B3A3E);
    public static readonly SKColor Panel = Ink.Rgb(0xEADFC4);
    public static readonly SKColor PanelShade = Ink.Rgb(0xC9B996);
    public static readonly SKColor Cream = Ink.Rgb(0xF6E7C8);
    public static readonly SKColor Paper = Ink.Rgb(0xFFF6E2);
    public static readonly SKColor Rosewood = Ink.Rgb(0x7B3B2E);
    public static readonly SKColor RosewoodLight = Ink.Rgb(0xA15A45);
    public static readonly SKColor RosewoodDark = Ink.Rgb(0x4E2219);
    public static readonly SKColor Brass = Ink.Rgb(0xE5AE4A);
    public static readonly SKColor BrassLight = Ink.Rgb(0xFFDC8C);
    public static readonly SKColor BrassDark = Ink.Rgb(0xA9772C);
    public static readonly SKColor Lilac = Ink.Rgb(0x9C86C4);
    public static readonly SKColor LilacLight = Ink.Rgb(0xC7B6E6);
    public static readonly SKColor Dusk = Ink.Rgb(0x3A3566);
    public static readonly SKColor DuskLight = Ink.Rgb(0x5B5494);
    public static readonly SKColor Moon = Ink.Rgb(0xFFF1C1);
    public static readonly SKColor Lamp = Ink.Rgb(0xFFD98A);
    public static readonly SKColor Rose = Ink.Rgb(0xE98A8A);
    public static readonly SKColor Coral = Ink.Rgb(0xD9604C);
    public static readonly SKColor Mint = Ink.Rgb(0x8FD3BE);
    public static readonly SKColor Leaf = Ink.Rgb(0x4E8A55);
    public static readonly SKColor Steel = Ink.Rgb(0x8C96A8);
    public static readonly SKColor SteelLight = Ink.Rgb(0xC4CCD8);
    public static readonly SKColor Linen = Ink.Rgb(0xF3F0EA);
    public static readonly SKColor LinenShade = Ink.Rgb(0xD5D0C8);
    public static readonly SKColor Skin = Ink.Rgb(0xF8D2B4);
    public static readonly SKColor Hair = Ink.Rgb(0x3A2430);
}

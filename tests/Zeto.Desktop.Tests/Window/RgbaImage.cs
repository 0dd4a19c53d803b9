/*
 * Decodes an image file into four bytes a pixel, whatever channels the file has, so that
 * screenshots and source pictures can be compared alike.
 */
using StbImageSharp;

namespace Zeto.Desktop.Tests.Window;

/// <summary>Decoded pixels, four bytes each (straight alpha), rows top to bottom.</summary>
public sealed class RgbaImage
{
    private RgbaImage(int width, int height, byte[] data)
    {
        Width = width;
        Height = height;
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Data { get; }

    public static RgbaImage Load(string path)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlueAlpha);
        return new RgbaImage(image.Width, image.Height, image.Data);
    }

    public bool Contains(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // In an image 10 wide, (3, 2) is pixel 23, at byte 92. Ask Contains first: an x equal
            // to Width reads from the next row.
            int i = (y * Width + x) * 4;
            return (Data[i], Data[i + 1], Data[i + 2], Data[i + 3]);
        }
    }
}

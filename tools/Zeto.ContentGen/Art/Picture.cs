/*
 * Owns a bitmap and a canvas that draws straight into its pixels: draw through Canvas, call
 * EncodePng for the bytes, then dispose.
 */
using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>A transparent RGBA picture to draw on; encodes to PNG with fixed settings.</summary>
internal sealed class Picture : IDisposable
{
    private readonly SKBitmap _bitmap;

    public Picture(int width, int height)
    {
        _bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        _bitmap.Erase(SKColors.Transparent);
        Canvas = new SKCanvas(_bitmap);
    }

    public SKCanvas Canvas { get; }

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public byte[] EncodePng()
    {
        // Pending drawing must reach the bitmap before its pixels are read.
        Canvas.Flush();
        using var pixmap = _bitmap.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        // Copies the bytes out, so they outlive the native buffer released on return.
        return data.ToArray();
    }

    public void Dispose()
    {
        // The canvas goes first because it draws into the bitmap's memory.
        Canvas.Dispose();
        _bitmap.Dispose();
    }
}

using SkiaSharp;

namespace Zeto.ContentGen.Art;

/// <summary>
/// Words painted into a picture (a sign, a note), in the Japanese gothic face that the project's
/// setup installs, so the pictures come out the same on every machine set up alike. Signs carry
/// Japanese over English, as the hotel's bilingual signs do.
/// </summary>
internal static class Lettering
{
    // Where Debian's fonts-ipafont-gothic puts the face.
    private static readonly string[] FaceFiles =
    [
        "/usr/share/fonts/opentype/ipafont-gothic/ipag.ttf",
        "/usr/share/fonts/truetype/ipafont-gothic/ipag.ttf",
    ];

    private static SKTypeface? _face;

    private static SKTypeface Face => _face ??= LoadFace();

    private static SKTypeface LoadFace()
    {
        foreach (string file in FaceFiles)
        {
            if (File.Exists(file))
            {
                return SKTypeface.FromFile(file) ?? throw new InvalidOperationException($"lettering: {file} is not a usable font");
            }
        }

        throw new InvalidOperationException(
            "lettering: no IPA Gothic font (" + string.Join(" or ", FaceFiles) + "); run scripts/setup.sh to install fonts-ipafont-gothic");
    }

    /// <summary>One line of words centred on <paramref name="cx"/>, its baseline at <paramref name="baseline"/>, squeezed to <paramref name="maxWidth"/> if wider.</summary>
    public static void Centred(SKCanvas c, string words, float cx, float baseline, float size, SKColor color, float maxWidth = float.MaxValue,
        bool bold = false)
    {
        using var font = new SKFont(Face, size) { Edging = SKFontEdging.Antialias, Embolden = bold };
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        float width = font.MeasureText(words);
        c.Save();
        if (width > maxWidth)
        {
            c.Translate(cx, baseline);
            c.Scale(maxWidth / width, 1);
            c.Translate(-cx, -baseline);
        }

        c.DrawText(words, cx, baseline, SKTextAlign.Center, font, paint);
        c.Restore();
    }
}

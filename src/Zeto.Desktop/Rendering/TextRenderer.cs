using System.Runtime.CompilerServices;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using NVector2 = System.Numerics.Vector2;
using Matrix3x2 = System.Numerics.Matrix3x2;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// Draws <see cref="Text"/> graphics with one FontStashSharp font system whose fonts form a
/// fallback chain (Latin first, then Japanese), each face read through a memory map of its file.
/// Layouts are kept per label and redone only when its string, pixel size, width or wrap flag
/// changes. <see cref="LoadInBackground"/> finds and maps the fonts on a worker thread; the first
/// label drawn waits for them.
/// </summary>
public sealed class TextRenderer : IDisposable
{
    private const int MaxPixelSize = 400;

    /// <summary>Glyph atlas pages are this many pixels square; a full page starts another.</summary>
    private const int AtlasSide = 512;

    private readonly ConditionalWeakTable<Text, CachedLayout> _layouts = new();
    private readonly Task<(FontSystem? Fonts, IReadOnlyList<string> Files)>? _loading;
    private FontSystem? _fonts;
    private IReadOnlyList<string> _files = [];

    public TextRenderer(DevLog log, IReadOnlyList<string>? fontFiles = null) => (_fonts, _files) = Load(log, fontFiles);

    private TextRenderer(Task<(FontSystem? Fonts, IReadOnlyList<string> Files)> loading) => _loading = loading;

    /// <summary>A renderer whose fonts are found and read on a worker thread; <paramref name="loaded"/> runs there when they are.</summary>
    public static TextRenderer LoadInBackground(DevLog log, Action? loaded = null) => new(Task.Run(() =>
    {
        var fonts = Load(log, null);
        loaded?.Invoke();
        return fonts;
    }));

    /// <summary>The font files in fallback order; empty when text cannot be drawn.</summary>
    public IReadOnlyList<string> FontFiles
    {
        get
        {
            Ready();
            return _files;
        }
    }

    public bool HasFonts => Ready() != null;

    private FontSystem? Ready()
    {
        if (_loading != null && !_waited)
        {
            _waited = true;
            (_fonts, _files) = _loading.GetAwaiter().GetResult();
        }

        return _fonts;
    }

    private bool _waited;

    private static (FontSystem? Fonts, IReadOnlyList<string> Files) Load(DevLog log, IReadOnlyList<string>? fontFiles)
    {
        var files = fontFiles ?? FontLocator.FindFonts(log.Log);
        var loaded = new List<string>();
        var system = new FontSystem(new FontSystemSettings
        {
            FontResolutionFactor = 1f,
            FontLoader = new MappedFontLoader(),
            TextureWidth = AtlasSide,
            TextureHeight = AtlasSide,
        });
        foreach (string file in files)
        {
            try
            {
                system.AddFont(MappedFontLoader.Key(file));
                loaded.Add(file);
            }
            catch (Exception e)
            {
                log.LogError($"fonts: cannot load {file}: {e.Message}");
            }
        }

        if (loaded.Count == 0)
        {
            system.Dispose();
            log.LogError("fonts: no font found; text is not drawn");
            return (null, []);
        }

        log.Log("fonts: " + string.Join(", ", loaded));
        return (system, loaded);
    }

    /// <summary>Draws a label inside its node's rectangle; <paramref name="toScreen"/> maps node space to window pixels.</summary>
    public void Draw(SpriteBatch batch, Text text, NVector2 size, in Matrix3x2 toScreen, Color color)
    {
        if (string.IsNullOrEmpty(text.Value) || text.FontSize <= 0 || Ready() is not { } fonts)
        {
            return;
        }

        float sx = MathF.Sqrt(toScreen.M11 * toScreen.M11 + toScreen.M12 * toScreen.M12);
        float sy = MathF.Sqrt(toScreen.M21 * toScreen.M21 + toScreen.M22 * toScreen.M22);
        float exact = text.FontSize * sy;
        if (!(sx > 0) || !(exact >= 0.5f))
        {
            return;
        }

        // Whole pixel sizes keep the glyph atlas small; the rest is a draw scale.
        int pixels = Math.Clamp((int)MathF.Round(exact), 1, MaxPixelSize);
        float drawScale = exact / pixels;
        var font = fonts.GetFont(pixels);
        float width = size.X * sx / drawScale;
        float height = size.Y * sy / drawScale;

        var layout = _layouts.GetValue(text, static _ => new CachedLayout());
        if (!layout.Matches(text.Value, pixels, width, text.Wrap, text.ShrinkToFit))
        {
            Relayout(layout, text, font, pixels, width);
            if (text.ShrinkToFit)
            {
                Shrink(layout, text, fonts, pixels, width);
            }
        }

        // A shrunk label draws with the smaller font at the same scale, so its box stays where it is.
        if (layout.DrawnPixels != pixels)
        {
            font = fonts.GetFont(layout.DrawnPixels);
        }

        var lines = layout.Lines;
        float lineHeight = font.LineHeight;
        float block = lines.Count * lineHeight;
        float top = Row(text.Alignment) switch
        {
            0 => 0f,
            1 => (height - block) * 0.5f,
            _ => height - block,
        };

        float rotation = MathF.Atan2(toScreen.M12, toScreen.M11);
        var scale = new Vector2(drawScale, drawScale);
        int column = Column(text.Alignment);
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Length == 0)
            {
                continue;
            }

            float left = column switch
            {
                0 => 0f,
                1 => (width - line.Width) * 0.5f,
                _ => width - line.Width,
            };

            // Font pixels from the rectangle's top-left corner back to node units, then to the window.
            var local = new NVector2(
                -size.X * 0.5f + left * drawScale / sx,
                size.Y * 0.5f - (top + i * lineHeight) * drawScale / sy);
            var at = NVector2.Transform(local, toScreen);
            font.DrawText(batch, new StringSegment(text.Value, line.Start, line.Length), new Vector2(at.X, at.Y), color,
                rotation: rotation, scale: scale);
        }
    }

    /// <summary>
    /// Lays text out as <see cref="Draw"/> does for a label <paramref name="width"/> wide at one
    /// window pixel a canvas unit; false without fonts.
    /// </summary>
    public bool LayoutAt(string value, float fontSize, float width, bool wrap, List<TextLine> into, out float lineHeight)
    {
        into.Clear();
        lineHeight = 0f;
        if (Ready() is not { } fonts)
        {
            return false;
        }

        var font = fonts.GetFont(Math.Clamp((int)MathF.Round(fontSize), 1, MaxPixelSize));
        lineHeight = font.LineHeight;
        TextLayout.Layout(value, width, wrap, s => font.MeasureString(s).X, into);
        return true;
    }

    public void Dispose()
    {
        Ready();
        _fonts?.Dispose();
    }

    /// <summary>
    /// The pixel size at which <paramref name="value"/>'s widest line fits <paramref name="width"/>
    /// (at most <paramref name="fontSize"/>), as a shrink-to-fit label is drawn at one window pixel a
    /// canvas unit; 0 without fonts.
    /// </summary>
    public int FittedPixels(string value, float fontSize, float width, bool wrap)
    {
        if (Ready() is not { } fonts)
        {
            return 0;
        }

        int pixels = Math.Clamp((int)MathF.Round(fontSize), 1, MaxPixelSize);
        var layout = new CachedLayout();
        var probe = new Text { Value = value, Wrap = wrap, ShrinkToFit = true };
        Relayout(layout, probe, fonts.GetFont(pixels), pixels, width);
        Shrink(layout, probe, fonts, pixels, width);
        return layout.DrawnPixels;
    }

    // Kept apart so the measuring closure is only made when a layout is redone.
    private static void Relayout(CachedLayout layout, Text text, SpriteFontBase font, int pixels, float width)
    {
        layout.Set(text.Value, pixels, width, text.Wrap, text.ShrinkToFit);
        TextLayout.Layout(text.Value, width, text.Wrap, s => font.MeasureString(s).X, layout.Lines);
    }

    /// <summary>Smaller whole pixel sizes until the widest line fits the width (down to one pixel).</summary>
    private static void Shrink(CachedLayout layout, Text text, FontSystem fonts, int pixels, float width)
    {
        float widest = Widest(layout.Lines);
        if (widest <= width || widest <= 0f)
        {
            return;
        }

        int drawn = Math.Clamp((int)MathF.Floor(pixels * width / widest), 1, pixels);
        while (true)
        {
            var small = fonts.GetFont(drawn);
            TextLayout.Layout(text.Value, width, text.Wrap, s => small.MeasureString(s).X, layout.Lines);
            layout.DrawnPixels = drawn;
            if (drawn == 1 || Widest(layout.Lines) <= width)
            {
                return;
            }

            drawn--;
        }
    }

    private static float Widest(List<TextLine> lines)
    {
        float widest = 0f;
        foreach (var line in lines)
        {
            widest = MathF.Max(widest, line.Width);
        }

        return widest;
    }

    private static int Row(TextAlignment a) => (int)a / 3;

    private static int Column(TextAlignment a) => (int)a % 3;

    private sealed class CachedLayout
    {
        private string? _value;
        private int _pixels;
        private float _width;
        private bool _wrap;
        private bool _shrink;

        public List<TextLine> Lines { get; } = [];

        /// <summary>The pixel size the lines were laid out at: the asked one, or smaller for a shrunk label.</summary>
        public int DrawnPixels { get; set; }

        public bool Matches(string value, int pixels, float width, bool wrap, bool shrink) =>
            _value != null && string.Equals(_value, value, StringComparison.Ordinal) && _pixels == pixels
            && MathF.Abs(_width - width) < 0.01f && _wrap == wrap && _shrink == shrink;

        public void Set(string value, int pixels, float width, bool wrap, bool shrink)
        {
            _value = value;
            _pixels = pixels;
            _width = width;
            _wrap = wrap;
            _shrink = shrink;
            DrawnPixels = pixels;
        }
    }
}

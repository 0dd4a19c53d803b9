using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Matrix3x2 = System.Numerics.Matrix3x2;
using NVector2 = System.Numerics.Vector2;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// Draws a world's active canvases in order and, inside each, every active node in tree order
/// (a node, then its children; later siblings over earlier), each graphic stretched over its node's
/// rectangle. One sprite batch per frame, clipped to the letterbox; no allocations per frame once
/// every picture and label has been seen. After a scene change it frees the textures of the
/// pictures the new scene no longer holds.
/// </summary>
public sealed class CanvasRenderer : IDisposable
{
    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly TextureCache _textures;
    private readonly TextRenderer _text;
    private readonly List<Canvas> _canvases = [];
    private readonly HashSet<Sprite> _held = new(ReferenceEqualityComparer.Instance);
    private readonly DevLog _log;
    private World? _watched;
    private long _releaseAtFrame = -1;
    private bool _decodeAhead;
    private readonly RasterizerState _rasterizer = new()
    {
        CullMode = CullMode.None,
        ScissorTestEnable = true,
    };

    public CanvasRenderer(GraphicsDevice device, DevLog log, TextRenderer text, PicturePrefetch? prefetch = null)
    {
        _device = device;
        _log = log;
        _text = text;
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([Color.White]);
        _textures = new TextureCache(device, log, prefetch);
    }

    /// <summary>Sprites loaded so far (tests and diagnostics).</summary>
    public int TextureCount => _textures.Count;

    /// <summary>Pixel memory of the loaded textures.</summary>
    public long TextureBytes => _textures.Bytes;

    /// <summary>Pixel bytes uploaded so far, a running total.</summary>
    public long UploadedBytes => _textures.UploadedBytes;

    /// <summary>Work waits for the next drawn frame (freeing the textures the last scene change left unused).</summary>
    public bool HasPendingWork => _releaseAtFrame >= 0;

    /// <summary>
    /// Frees the unused textures after each scene change of the world: one frame later, so that
    /// what waited for the load (the stage's level) has filled the new scene first.
    /// </summary>
    public void WatchScenes(World world)
    {
        Unwatch();
        _watched = world;
        world.Scenes.SceneUnloaded += OnSceneChange;
        world.Scenes.SceneLoaded += OnSceneChange;
    }

    /// <summary>
    /// Frees the textures of every picture that no node of the world holds, shown or hidden;
    /// a picture shown later loads again. Returns how many were freed.
    /// </summary>
    public int ReleaseUnusedTextures(World world)
    {
        _held.Clear();
        foreach (var root in world.Roots)
        {
            CollectSprites(root);
        }

        int released = _textures.Release(_held.Contains);
        _held.Clear();
        _log.Log($"textures: {released} released, {_textures.Count} kept ({_textures.Bytes / (1024.0 * 1024.0):0.0} MB)");
        return released;
    }

    /// <summary>
    /// Draws a plain rectangle and a label into the back buffer (cleared again by the first frame),
    /// so that the drawing path is compiled, the GL shaders built and the fonts read while the
    /// first scene is still being made on another thread.
    /// </summary>
    public void WarmUp(Letterbox box)
    {
        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        _device.ScissorRectangle = ScissorOf(box);
        var node = new Text { Value = "Zeto", FontSize = 24f };
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _rasterizer);
        try
        {
            _batch.Draw(_white, new Vector2(1, 1), null, Color.White, 0f, Vector2.Zero, new Vector2(2, 2), SpriteEffects.None, 0f);
            _text.Draw(_batch, node, new NVector2(100, 40), Matrix3x2.CreateTranslation(60, 30), Color.White);
        }
        finally
        {
            _batch.End();
        }

        _device.Clear(Color.Black);
    }

    public void Draw(World world, Letterbox box)
    {
        if (_releaseAtFrame >= 0 && world.Time.FrameCount >= _releaseAtFrame)
        {
            _releaseAtFrame = -1;
            ReleaseUnusedTextures(world);
        }

        _device.Viewport = new Viewport(0, 0, box.WindowWidth, box.WindowHeight);
        _device.Clear(Color.Black);
        _device.ScissorRectangle = ScissorOf(box);

        // Canvas units (origin at the centre, y up) to window pixels (top-left, y down).
        var canvasToScreen = new Matrix3x2(
            box.Scale, 0f,
            0f, -box.Scale,
            box.OffsetX + Canvas.ReferenceWidth * 0.5f * box.Scale,
            box.OffsetY + Canvas.ReferenceHeight * 0.5f * box.Scale);

        world.CollectCanvases(_canvases);

        // Pictures shown for the first time decode side by side on worker threads; drawing uploads each.
        for (int i = 0; i < _canvases.Count; i++)
        {
            PrefetchShown(_canvases[i].Node, isCanvasRoot: true);
        }

        if (_decodeAhead)
        {
            _decodeAhead = false;
            foreach (var root in world.Roots)
            {
                PrefetchAnimated(root, animated: false);
            }
        }

        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, _rasterizer);
        try
        {
            for (int i = 0; i < _canvases.Count; i++)
            {
                var root = _canvases[i].Node;
                var parentToScreen = root.Parent == null ? canvasToScreen : root.Parent.WorldMatrix * canvasToScreen;
                DrawNode(root, parentToScreen, isCanvasRoot: true);
            }
        }
        finally
        {
            _batch.End();
            _canvases.Clear();
        }
    }

    public void Dispose()
    {
        Unwatch();
        _textures.Dispose();
        _white.Dispose();
        _batch.Dispose();
        _rasterizer.Dispose();
    }

    /// <summary>
    /// The sprite-batch placement of a texture stretched over a node's rectangle: centre, rotation,
    /// scale and a vertical flip that, with the rotation, also expresses a horizontal one.
    /// </summary>
    public static (Vector2 Centre, float Rotation, Vector2 Scale, SpriteEffects Effects) Placement(
        in Matrix3x2 toScreen, NVector2 size, int textureWidth, int textureHeight)
    {
        // Texture u runs along node +x; texture v (down) runs along node −y.
        var u = new NVector2(toScreen.M11, toScreen.M12) * (size.X / textureWidth);
        var v = new NVector2(-toScreen.M21, -toScreen.M22) * (size.Y / textureHeight);
        float rotation = MathF.Atan2(u.Y, u.X);
        float scaleX = u.Length();
        float scaleY = NVector2.Dot(v, new NVector2(-MathF.Sin(rotation), MathF.Cos(rotation)));
        var effects = SpriteEffects.None;
        if (scaleY < 0)
        {
            scaleY = -scaleY;
            effects = SpriteEffects.FlipVertically;
        }

        return (new Vector2(toScreen.M31, toScreen.M32), rotation, new Vector2(scaleX, scaleY), effects);
    }

    /// <summary>A straight-alpha colour as the premultiplied one alpha blending wants.</summary>
    public static Color Premultiplied(ColorRgba c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color(Math.Clamp(c.R, 0f, 1f) * a, Math.Clamp(c.G, 0f, 1f) * a, Math.Clamp(c.B, 0f, 1f) * a, a);
    }

    /// <summary>Pressed buttons draw a little darker, non-interactable ones greyed out.</summary>
    public static ColorRgba Tint(ColorRgba c, Button? button)
    {
        if (button == null || !button.Enabled)
        {
            return c;
        }

        if (!button.Interactable)
        {
            float grey = 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;
            return new ColorRgba(
                (c.R + (grey - c.R) * 0.7f) * 0.85f,
                (c.G + (grey - c.G) * 0.7f) * 0.85f,
                (c.B + (grey - c.B) * 0.7f) * 0.85f,
                c.A * 0.8f);
        }

        return button.IsPressed ? new ColorRgba(c.R * 0.78f, c.G * 0.78f, c.B * 0.78f, c.A) : c;
    }

    private void OnSceneChange(Zeto.Engine.Scenes.Scene scene)
    {
        if (_watched != null)
        {
            _releaseAtFrame = _watched.Time.FrameCount + 1;
            _decodeAhead = true;
        }
    }

    private void Unwatch()
    {
        if (_watched != null)
        {
            _watched.Scenes.SceneUnloaded -= OnSceneChange;
            _watched.Scenes.SceneLoaded -= OnSceneChange;
            _watched = null;
        }
    }

    private void CollectSprites(Node node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Image { Sprite: { } sprite, IsDestroyed: false })
            {
                _held.Add(sprite);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            CollectSprites(children[i]);
        }
    }

    /// <summary>
    /// Starts decoding the pictures, shown or not yet, of every node under an animator: a clip
    /// shows them mid-motion, where a decode in that frame would drop frames.
    /// </summary>
    private void PrefetchAnimated(Node node, bool animated)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Zeto.Engine.Animation.Animator { IsDestroyed: false })
            {
                animated = true;
            }
            else if (animated && components[i] is Image { IsDestroyed: false, Sprite: { } sprite })
            {
                _textures.Prefetch(sprite);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            PrefetchAnimated(children[i], animated);
        }
    }

    /// <summary>Starts decoding every picture that <see cref="DrawNode"/> will draw and that is not loaded yet.</summary>
    private void PrefetchShown(Node node, bool isCanvasRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!isCanvasRoot && c is Canvas { Enabled: true })
            {
                return;
            }

            if (c is Image { Enabled: true, IsDestroyed: false, Sprite: { } sprite })
            {
                _textures.Prefetch(sprite);
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            PrefetchShown(children[i], isCanvasRoot: false);
        }
    }

    private static Rectangle ScissorOf(Letterbox box)
    {
        int x = (int)MathF.Round(box.OffsetX), y = (int)MathF.Round(box.OffsetY);
        int w = (int)MathF.Round(box.OffsetX + box.ViewWidth) - x, h = (int)MathF.Round(box.OffsetY + box.ViewHeight) - y;
        return new Rectangle(x, y, Math.Max(0, w), Math.Max(0, h));
    }

    private void DrawNode(Node node, in Matrix3x2 parentToScreen, bool isCanvasRoot)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var components = node.Components;
        Button? button = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!isCanvasRoot && c is Canvas { Enabled: true })
            {
                return; // a nested canvas is drawn in its own turn
            }

            if (c is Button b && !b.IsDestroyed)
            {
                button = b;
            }
        }

        var toScreen = node.LocalMatrix * parentToScreen;
        var size = node.Size;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { Enabled: true, IsDestroyed: false } graphic)
            {
                continue;
            }

            var color = Tint(graphic.Color, button);
            if (color.A <= 0f)
            {
                continue;
            }

            if (graphic is Image image)
            {
                DrawImage(image.Sprite, size, toScreen, Premultiplied(color));
            }
            else if (graphic is Text text)
            {
                _text.Draw(_batch, text, size, toScreen, Premultiplied(graphic.Color));
            }
        }

        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
        {
            DrawNode(children[i], toScreen, isCanvasRoot: false);
        }
    }

    private void DrawImage(Sprite? sprite, NVector2 size, in Matrix3x2 toScreen, Color color)
    {
        if (!(size.X > 0) || !(size.Y > 0))
        {
            return;
        }

        var texture = sprite == null ? _white : _textures.Get(sprite);
        if (texture == null)
        {
            return;
        }

        var (centre, rotation, scale, effects) = Placement(toScreen, size, texture.Width, texture.Height);
        _batch.Draw(texture, centre, null, color, rotation, new Vector2(texture.Width * 0.5f, texture.Height * 0.5f), scale, effects, 0f);
    }
}

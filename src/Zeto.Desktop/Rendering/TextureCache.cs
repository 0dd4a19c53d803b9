using Microsoft.Xna.Framework.Graphics;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// One GPU texture per sprite, loaded from its PNG on first draw with premultiplied alpha.
/// A picture that cannot be read is logged once and then skipped.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D?> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly GraphicsDevice _device;
    private readonly DevLog _log;

    public TextureCache(GraphicsDevice device, DevLog log)
    {
        _device = device;
        _log = log;
    }

    public int Count => _textures.Count;

    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            return texture;
        }

        try
        {
            using var stream = ContentFile.OpenRead(sprite.FullPath, sprite.Path, ContentKind.Picture);
            texture = Texture2D.FromStream(_device, stream, DefaultColorProcessors.PremultiplyAlpha);
        }
        catch (Exception e)
        {
            _log.LogError($"picture '{sprite.Path}' cannot be loaded ({e.Message}); it is not drawn");
            texture = null;
        }

        _textures.Add(sprite, texture);
        return texture;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture?.Dispose();
        }

        _textures.Clear();
    }
}

using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// One GPU texture per sprite, loaded from its PNG on first draw with premultiplied alpha: decoded
/// on a worker thread when <see cref="Prefetch"/> asked for it before (else here), uploaded here on
/// the game thread a band of rows at a time, the decoded pixels freed once uploaded. A picture
/// that cannot be read is logged once and then skipped (until it is released).
/// <see cref="Release"/> frees the textures a caller no longer needs; they load again when drawn.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly Dictionary<Sprite, Texture2D?> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<Sprite> _dropped = [];
    private readonly Dictionary<Sprite, int> _versions = new(ReferenceEqualityComparer.Instance);
    private readonly GraphicsDevice _device;
    private readonly DevLog _log;
    private readonly PicturePrefetch _prefetch;

    /// <summary>The staging array's size: small, so it can stay (64 KB rows fit, the widest picture allowed).</summary>
    private const int StagingBytes = 256 * 1024;

    private byte[]? _staging;

    public TextureCache(GraphicsDevice device, DevLog log, PicturePrefetch? prefetch = null)
    {
        _device = device;
        _log = log;
        _prefetch = prefetch ?? new PicturePrefetch();
    }

    /// <summary>Starts decoding a picture not loaded yet on a worker thread; <see cref="Get"/> uploads it.</summary>
    public void Prefetch(Sprite sprite)
    {
        if (!_textures.ContainsKey(sprite))
        {
            _prefetch.Start(sprite);
        }
    }

    public int Count => _textures.Count;

    /// <summary>Pixel memory of the loaded textures (4 bytes a pixel).</summary>
    public long Bytes { get; private set; }

    /// <summary>Pixel bytes uploaded since the cache was made, a running total.</summary>
    public long UploadedBytes { get; private set; }

    public Texture2D? Get(Sprite sprite)
    {
        if (_textures.TryGetValue(sprite, out var texture))
        {
            // Pictures never read again (version 0, all of them outside --watch) keep no entry and cost no look-up.
            if (sprite.Version == 0 || _versions.GetValueOrDefault(sprite) == sprite.Version)
            {
                return texture;
            }

            // The file was read again since this texture was made: upload the new pixels.
            _textures.Remove(sprite);
            if (texture != null)
            {
                Bytes -= SizeOf(texture);
                texture.Dispose();
            }
        }

        if (sprite.Version != 0)
        {
            _versions[sprite] = sprite.Version;
        }

        var picture = _prefetch.Take(sprite) ?? PicturePrefetch.Decode(sprite);
        texture = null;
        if (picture.Pixels is { } pixels)
        {
            try
            {
                texture = new Texture2D(_device, picture.Width, picture.Height, false, SurfaceFormat.Color);
                Upload(texture, pixels.Span);
                Bytes += SizeOf(texture);
                UploadedBytes += SizeOf(texture);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                texture?.Dispose();
                texture = null;
                picture = picture with { Error = e.Message };
            }
            finally
            {
                pixels.Dispose();
            }
        }

        if (texture == null)
        {
            _log.LogError($"picture '{sprite.Path}' cannot be loaded ({picture.Error}); it is not drawn");
        }

        _textures.Add(sprite, texture);
        return texture;
    }

    /// <summary>Frees every texture whose sprite <paramref name="keep"/> refuses; returns how many were freed.</summary>
    public int Release(Func<Sprite, bool> keep)
    {
        _prefetch.DropUnless(keep);
        foreach (var (sprite, _) in _textures)
        {
            if (!keep(sprite))
            {
                _dropped.Add(sprite);
            }
        }

        foreach (var sprite in _dropped)
        {
            if (_textures.Remove(sprite, out var texture) && texture != null)
            {
                Bytes -= SizeOf(texture);
                texture.Dispose();
            }
        }

        int released = _dropped.Count;
        _dropped.Clear();
        return released;
    }

    public void Dispose()
    {
        foreach (var texture in _textures.Values)
        {
            texture?.Dispose();
        }

        _textures.Clear();
        Bytes = 0;
    }

    /// <summary>Uploads pixels a band of rows at a time through one small staging array (the texture API takes managed arrays).</summary>
    private void Upload(Texture2D texture, ReadOnlySpan<byte> pixels)
    {
        int rowBytes = texture.Width * 4;
        int rows = Math.Max(1, StagingBytes / rowBytes);
        var staging = _staging ??= new byte[Math.Max(StagingBytes, rowBytes)];
        for (int y = 0; y < texture.Height; y += rows)
        {
            int count = Math.Min(rows, texture.Height - y);
            int bytes = count * rowBytes;
            pixels.Slice(y * rowBytes, bytes).CopyTo(staging);
            texture.SetData(0, new Rectangle(0, y, texture.Width, count), staging, 0, bytes);
        }
    }

    private static long SizeOf(Texture2D texture) => (long)texture.Width * texture.Height * 4;
}

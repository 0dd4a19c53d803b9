using System.Collections.Concurrent;
using StbImageSharp;
using Zeto.Engine.Assets;

namespace Zeto.Desktop.Rendering;

/// <summary>
/// A picture decoded to premultiplied RGBA, ready to upload (whoever uploads it disposes the
/// pixels); or why it could not be read.
/// </summary>
public sealed record DecodedPicture(int Width, int Height, PixelBuffer? Pixels, string? Error);

/// <summary>
/// Decodes PNG pictures to premultiplied RGBA off the game thread: <see cref="Start"/> queues a
/// decode on the thread pool, <see cref="Take"/> hands the result over once (waiting for it if it
/// is still running). Upload is the texture cache's job, on the game thread.
/// </summary>
public sealed class PicturePrefetch
{
    private readonly ConcurrentDictionary<Sprite, Task<DecodedPicture>> _pending = new(ReferenceEqualityComparer.Instance);

    public int PendingCount => _pending.Count;

    /// <summary>Starts decoding the picture unless it is decoding already.</summary>
    public void Start(Sprite sprite)
    {
        if (!_pending.ContainsKey(sprite))
        {
            _pending.TryAdd(sprite, Task.Run(() => Decode(sprite)));
        }
    }

    /// <summary>The decoded picture if a decode was started (waits for it), else null.</summary>
    public DecodedPicture? Take(Sprite sprite) =>
        _pending.TryRemove(sprite, out var task) ? task.GetAwaiter().GetResult() : null;

    /// <summary>Drops the decodes (finished or not) of the pictures <paramref name="keep"/> refuses, freeing their pixels.</summary>
    public void DropUnless(Func<Sprite, bool> keep)
    {
        foreach (var sprite in _pending.Keys)
        {
            if (!keep(sprite) && _pending.TryRemove(sprite, out var task))
            {
                task.ContinueWith(static t => t.Result.Pixels?.Dispose(), TaskContinuationOptions.OnlyOnRanToCompletion);
            }
        }
    }

    /// <summary>
    /// Reads and decodes a picture with premultiplied alpha, row by row when it is in a common PNG
    /// form, else whole; a picture that cannot be read gives its error.
    /// </summary>
    public static DecodedPicture Decode(Sprite sprite)
    {
        try
        {
            using var stream = ContentFile.OpenRead(sprite.FullPath, sprite.Path, ContentKind.Picture);
            if (PngRows.TryDecode(stream, out int width, out int height, out var pixels))
            {
                return new DecodedPicture(width, height, pixels, null);
            }

            stream.Position = 0;
            var image = ImageResult.FromStream(stream, ColorComponents.RedGreenBlueAlpha);
            Premultiply(image.Data);
            return new DecodedPicture(image.Width, image.Height, PixelBuffer.CopyOf(image.Data), null);
        }
        catch (Exception e)
        {
            return new DecodedPicture(0, 0, null, e.Message);
        }
    }

    /// <summary>Straight to premultiplied alpha in place, truncated as MonoGame's own loader does (same pixels).</summary>
    public static void Premultiply(Span<byte> rgba)
    {
        for (int i = 0; i + 3 < rgba.Length; i += 4)
        {
            int a = rgba[i + 3];
            if (a == 255)
            {
                continue;
            }

            rgba[i] = (byte)(rgba[i] * a / 255);
            rgba[i + 1] = (byte)(rgba[i + 1] * a / 255);
            rgba[i + 2] = (byte)(rgba[i + 2] * a / 255);
        }
    }
}

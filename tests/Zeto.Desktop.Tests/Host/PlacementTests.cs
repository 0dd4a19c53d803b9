using System.Numerics;
using Microsoft.Xna.Framework.Graphics;
using Zeto.Desktop.Rendering;

namespace Zeto.Desktop.Tests.Host;

/// <summary>
/// A sprite drawn over a node's rectangle must put each corner of the picture where the node's
/// transform puts the rectangle's corner, flips included (negative scales must mirror, not vanish).
/// </summary>
public sealed class PlacementTests
{
    public static TheoryData<float, float, float> Transforms => new()
    {
        { 1f, 1f, 0f },
        { -1f, 1f, 0f },
        { 1f, -1f, 0f },
        { -1f, -1f, 0f },
        { -1f, 1f, 30f },
        { 2f, 0.5f, 90f },
        { 1.5f, -0.75f, -135f },
    };

    [Theory]
    [MemberData(nameof(Transforms))]
    public void Picture_corners_follow_the_node_transform(float scaleX, float scaleY, float degrees)
    {
        const int texW = 64, texH = 32;
        var size = new Vector2(200, 100);
        var box = Letterbox.Fit(540, 960);
        var canvasToScreen = new Matrix3x2(box.Scale, 0, 0, -box.Scale, box.OffsetX + 360 * box.Scale, box.OffsetY + 640 * box.Scale);
        var node = Matrix3x2.CreateScale(scaleX, scaleY) * Matrix3x2.CreateRotation(degrees * MathF.PI / 180) * Matrix3x2.CreateTranslation(50, -80);
        var toScreen = node * canvasToScreen;

        var (centre, rotation, scale, effects) = CanvasRenderer.Placement(toScreen, size, texW, texH);

        // Texture corner (texel space, y down) and the node-local corner it must cover (y up).
        (Vector2 Texel, Vector2 Local)[] corners =
        [
            (new(0, 0), new(-size.X / 2, size.Y / 2)),
            (new(texW, 0), new(size.X / 2, size.Y / 2)),
            (new(0, texH), new(-size.X / 2, -size.Y / 2)),
            (new(texW, texH), new(size.X / 2, -size.Y / 2)),
        ];
        foreach (var (texel, local) in corners)
        {
            var drawn = SpriteBatchPoint(texel, texW, texH, new Vector2(centre.X, centre.Y), rotation, new Vector2(scale.X, scale.Y), effects);
            var expected = Vector2.Transform(local, toScreen);
            Assert.True(Vector2.Distance(drawn, expected) < 0.01f,
                $"texel {texel} drawn at {drawn}, the node puts that corner at {expected}");
        }

        Assert.True(scale.X > 0 && scale.Y > 0, "scales stay positive so nothing is culled");
    }

    /// <summary>Where the sprite batch draws a texel: flipped in the source, offset by the origin, scaled, rotated, moved.</summary>
    private static Vector2 SpriteBatchPoint(Vector2 texel, int texW, int texH, Vector2 position, float rotation, Vector2 scale, SpriteEffects effects)
    {
        float tx = (effects & SpriteEffects.FlipHorizontally) != 0 ? texW - texel.X : texel.X;
        float ty = (effects & SpriteEffects.FlipVertically) != 0 ? texH - texel.Y : texel.Y;
        var p = new Vector2((tx - texW / 2f) * scale.X, (ty - texH / 2f) * scale.Y);
        float c = MathF.Cos(rotation), s = MathF.Sin(rotation);
        return position + new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
    }
}

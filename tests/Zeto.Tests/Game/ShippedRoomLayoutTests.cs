using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Game;

/// <summary>
/// Where the shipped rooms put the things a player can tap, in every state's picture: each stays
/// whole on one screen, and none lies under what stands still over the sliding stage on either
/// screen: the player picture in the lower left, the screen-move tab at the seam and the header.
/// </summary>
public sealed class ShippedRoomLayoutTests
{
    /// <summary>Kept free at the screen's edges (the seam and the outer sides).</summary>
    private const float EdgeMargin = 8;

    /// <summary>The share of an object's drawn picture that may lie under the move tab.</summary>
    private const float MostUnderTab = 0.1f;

    /// <summary>The listed stages whose level file is shipped; a slot left empty has no room to check.</summary>
    public static TheoryData<int> Stages
    {
        get
        {
            var list = Load();
            return new(Enumerable.Range(1, list.Count).Where(n => !list.IsPlaceholder(n - 1)));
        }
    }

    private static StageList Load()
    {
        using var log = new DevLog();
        return StageList.Load(new AssetCache(LevelCheckPaths.ShippedContent), log);
    }

    private readonly record struct Box(float Left, float Bottom, float Right, float Top)
    {
        public static Box Around(Vector2 centre, float width, float height) =>
            new(centre.X - width / 2, centre.Y - height / 2, centre.X + width / 2, centre.Y + height / 2);

        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Bottom < o.Top && o.Bottom < Top;

        public Box Shift(float dx, float dy) => new(Left + dx, Bottom + dy, Right + dx, Top + dy);

        public override string ToString() => $"x {Left}..{Right}, y {Bottom}..{Top}";
    }

    [Theory]
    [MemberData(nameof(Stages))]
    public void Every_tappable_picture_is_whole_on_one_screen_and_clear_of_the_player(int stage)
    {
        var level = Load()[stage - 1];
        var playerSprite = level.PlayerData.Sprite!;
        var onCanvas = Box.Around(level.PlayerData.StartPosition, playerSprite.Width, playerSprite.Height);

        // The player's rectangle in stage coordinates with the stage resting on either screen.
        var layoutY = GameSceneLayout.StagePosition.Y;
        Box[] underPlayer =
        [
            onCanvas.Shift(-GameSceneLayout.LeftScreenX, -layoutY),
            onCanvas.Shift(-GameSceneLayout.RightScreenX, -layoutY),
        ];

        // The tab shown on each screen sits at its seam side: the right-hand tab on the left screen, the left-hand one on the right.
        Box[] underTab =
        [
            TabOnCanvas(UiSprites.MoveRight, GameSceneLayout.RMoveButtonPosition).Shift(-GameSceneLayout.LeftScreenX, -layoutY),
            TabOnCanvas(UiSprites.MoveLeft, GameSceneLayout.LMoveButtonPosition).Shift(-GameSceneLayout.RightScreenX, -layoutY),
        ];
        float headerBottom = GameSceneLayout.HeaderPosition.Y - GameSceneLayout.HeaderSize.Y / 2 - layoutY;
        float halfWidth = GameSceneLayout.StageSize.X / 2, halfHeight = GameSceneLayout.StageSize.Y / 2;
        var problems = new List<string>();
        foreach (var obj in level.StageObjects.Where(o => !o.TapIgnore))
        {
            for (int state = 0; state < obj.StageObjectEventResource.Count; state++)
            {
                var sprite = obj.StageObjectEventResource[state].Sprite;
                if (sprite == null)
                {
                    continue;
                }

                var box = Box.Around(obj.Position, sprite.Width, sprite.Height);
                string what = $"{obj.Name} state {state} ({box})";
                bool onLeft = box.Left >= -halfWidth + EdgeMargin && box.Right <= -EdgeMargin;
                bool onRight = box.Left >= EdgeMargin && box.Right <= halfWidth - EdgeMargin;
                if (!(onLeft || onRight) || box.Bottom < -halfHeight || box.Top > halfHeight)
                {
                    problems.Add(what + " is cut by a screen edge");
                }

                // What shows of the picture, not its clear margins, must keep out from under the fixed parts.
                var drawn = Drawn(sprite);
                if (underPlayer.Any(p => drawn.Covers(box, p)))
                {
                    problems.Add(what + " lies under the player picture");
                }

                // A large thing may pass under the tab at its edge; what shows of it stays in view.
                float hidden = underTab.Max(t => drawn.Share(box, t));
                if (hidden > MostUnderTab)
                {
                    problems.Add(what + $" lies under the screen-move tab ({hidden:P0} of it)");
                }

                if (drawn.Covers(box, new Box(-halfWidth, headerBottom, halfWidth, float.MaxValue)))
                {
                    problems.Add(what + " reaches under the header");
                }
            }
        }

        Assert.True(problems.Count == 0, $"stage {stage}:\n" + string.Join("\n", problems));
    }

    private static readonly Dictionary<string, Mask> Masks = [];

    /// <summary>The drawn part of a move tab's picture (about x 10..85 from the screen's side edge), on the canvas.</summary>
    private static Box TabOnCanvas(string picture, Vector2 at)
    {
        string file = Path.Combine(LevelCheckPaths.ShippedContent, picture);
        var mask = Drawn(new Sprite(picture, file, 0, 0));
        var (left, top, right, bottom) = mask.Bounds();
        var button = Box.Around(at, GameSceneLayout.MoveButtonSize.X, GameSceneLayout.MoveButtonSize.Y);
        return new Box(button.Left + left, button.Top - bottom, button.Left + right, button.Top - top);
    }

    private static Mask Drawn(Sprite sprite)
    {
        lock (Masks)
        {
            if (!Masks.TryGetValue(sprite.FullPath, out var mask))
            {
                using var file = File.OpenRead(sprite.FullPath);
                var image = StbImageSharp.ImageResult.FromStream(file, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
                mask = new Mask(image.Width, image.Height, image.Data);
                Masks[sprite.FullPath] = mask;
            }

            return mask;
        }
    }

    /// <summary>Where a picture is drawn: its pixels of more than half opacity.</summary>
    private sealed record Mask(int Width, int Height, byte[] Rgba)
    {
        /// <summary>Whether the picture, its box placed at <paramref name="box"/>, shows a pixel inside <paramref name="area"/>.</summary>
        public bool Covers(Box box, Box area)
        {
            if (!box.Overlaps(area))
            {
                return false;
            }

            int x0 = Math.Max(0, (int)MathF.Floor(area.Left - box.Left)), x1 = Math.Min(Width, (int)MathF.Ceiling(area.Right - box.Left));
            int y0 = Math.Max(0, (int)MathF.Floor(box.Top - area.Top)), y1 = Math.Min(Height, (int)MathF.Ceiling(box.Top - area.Bottom));
            for (int y = y0; y < y1; y++)
            {
                for (int x = x0; x < x1; x++)
                {
                    if (Rgba[(y * Width + x) * 4 + 3] > 128)
                    {
                        return true;
                    }
                }
            }

            return false;
        }

        /// <summary>The share of the drawn pixels that fall inside <paramref name="area"/>.</summary>
        public float Share(Box box, Box area)
        {
            int inside = 0, all = 0;
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    if (Rgba[(y * Width + x) * 4 + 3] <= 128)
                    {
                        continue;
                    }

                    all++;
                    float sx = box.Left + x + 0.5f, sy = box.Top - y - 0.5f;
                    if (sx > area.Left && sx < area.Right && sy > area.Bottom && sy < area.Top)
                    {
                        inside++;
                    }
                }
            }

            return all == 0 ? 0f : (float)inside / all;
        }

        /// <summary>The drawn pixels' bounds: left, top, right, bottom, in pixels from the top-left corner.</summary>
        public (int Left, int Top, int Right, int Bottom) Bounds()
        {
            int left = Width, top = Height, right = 0, bottom = 0;
            for (int y = 0; y < Height; y++)
            {
                for (int x = 0; x < Width; x++)
                {
                    if (Rgba[(y * Width + x) * 4 + 3] > 128)
                    {
                        (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
                    }
                }
            }

            return (left, top, right, bottom);
        }
    }
}

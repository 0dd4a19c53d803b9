using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine.Assets;
using Zeto.Engine.Logging;
using Zeto.Game.Scenes;
using Zeto.Tests.LevelCheck;

namespace Zeto.Tests.Game;

/// <summary>
/// Where the shipped rooms put the things a player can tap, in every state's picture: each stays
/// whole on one screen, and none lies under the player picture, which stands still in the lower
/// left of the canvas while the stage slides under it.
/// </summary>
public sealed class ShippedRoomLayoutTests
{
    /// <summary>Kept free at the screen's edges (the seam and the outer sides).</summary>
    private const float EdgeMargin = 8;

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

                if (underPlayer.Any(p => p.Overlaps(box)))
                {
                    problems.Add(what + " lies under the player picture");
                }
            }
        }

        Assert.Empty(problems);
    }
}

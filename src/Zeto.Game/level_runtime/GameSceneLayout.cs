using System.Numerics;

namespace Zeto.Game.Scenes;

/// <summary>Where the stage scene puts things, in canvas units (720 x 1280, origin at the centre, y up).</summary>
public static class GameSceneLayout
{
    public const string StageCanvas = "Canvas_Stage";
    public const string UiCanvas = "Canvas_UI";
    public const string WindowCanvas = "Canvas_Window";
    public const string FadeCanvas = "Canvas_Fade";

    /// <summary>Stage node at rest on the left screen; the right screen is at x = −360.</summary>
    public static readonly Vector2 StagePosition = new(360, 70);

    /// <summary>Both screens: the background picture's size.</summary>
    public static readonly Vector2 StageSize = new(1440, 980);

    public const float LeftScreenX = 360f;
    public const float RightScreenX = -360f;

    /// <summary>Visible part of the stage on the canvas: x −360..360, y −420..560.</summary>
    public static readonly Vector2 ViewMin = new(-360, -420);
    public static readonly Vector2 ViewMax = new(360, 560);

    public static readonly Vector2 HeaderPosition = new(0, 600);
    public static readonly Vector2 HeaderSize = new(720, 80);

    /// <summary>
    /// The bar's slots run from x −272 to +408 (six items 100 wide); scaled and shifted so all six
    /// fit the 720-wide canvas.
    /// </summary>
    public static readonly Vector2 ItemBarPosition = new(-58, -490);
    public const float ItemBarScale = 0.85f;
    public static readonly Vector2 ItemBarBackSize = new(720, 130);

    public static readonly Vector2 LMoveButtonPosition = new(-310, 70);
    public static readonly Vector2 RMoveButtonPosition = new(310, 70);
    public static readonly Vector2 MoveButtonSize = new(90, 220);

    /// <summary>Room for the bottom ad below the item bar: y −555..−640.</summary>
    public static readonly Vector2 AdAreaPosition = new(0, -598);

    /// <summary>The band's backing strip, under the item bar's back.</summary>
    public static readonly Vector2 AdAreaBackSize = new(720, 90);
}

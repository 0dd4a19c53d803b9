/*
 * Lays out the loading screen in one pass on a single canvas and hands the picture and room label
 * to a LoadSceneManager on that canvas, whose click handler the next button calls.
 */
using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Scenes;
using Zeto.Engine.UI;

namespace Zeto.Game.Scenes;

/// <summary>
/// Builds "LoadScene", the screen before a stage: the stage's loading picture, "Room " with its
/// room name, and the next button that lets the scene flow go on into the stage.
/// </summary>
public static class LoadSceneBuilder
{
    /// <summary>
    /// Taken from StageLoadManager's own constant, so the two names cannot drift apart.
    /// </summary>
    public const string SceneName = VellEditor_Zeto.StageLoadManager.LoadSceneName;
    public const string NextButtonName = "NextButton";

    /// <summary>
    /// Centre-based with y up: the picture spans y -130 to 470, the 90-high room label -255 to -165
    /// and the 110-high button -435 to -325, so none overlap.
    /// </summary>
    public static readonly Vector2 PicturePosition = new(0, 170);
    public static readonly Vector2 PictureSize = new(600, 600);
    public static readonly Vector2 RoomPosition = new(0, -210);
    public static readonly Vector2 NextButtonPosition = new(0, -380);

    private static readonly ColorRgba Back = ColorRgba.FromBytes(43, 27, 42);
    private static readonly ColorRgba Cream = ColorRgba.FromBytes(250, 240, 220);
    private static readonly ColorRgba Accent = ColorRgba.FromBytes(222, 132, 72);

    public static void Build(World world, Scene scene)
    {
        var canvas = UiFactory.Canvas(world, "Canvas_Loading", 0);
        // Created before its siblings so that they draw over this full-canvas backdrop.
        UiFactory.Panel(canvas, "Background", Vector2.Zero, new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight), Back);

        // Must exist before the button below, which binds to this instance's method.
        var manager = canvas.AddComponent<LoadSceneManager>();
        manager.loadingImageField = UiFactory.Picture(canvas, "LoadingImage", PicturePosition, PictureSize).GetComponent<Image>();
        // Starts empty; the manager holds the reference to it.
        manager.roomTextField = UiFactory.Label(canvas, "RoomText", RoomPosition, new Vector2(640, 90), string.Empty, 60, Cream);
        var next = UiFactory.Button(canvas, NextButtonName, NextButtonPosition, new Vector2(300, 110), ["次へ", "Next"], Accent,
            manager.OnClickNextButton, 40, outOfStage: true);
        UiFactory.Face(next.Node, UiSprites.ButtonAccent);
    }
}

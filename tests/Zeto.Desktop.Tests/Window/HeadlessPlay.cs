using System.Numerics;
using Zeto.Engine.Input;
using Zeto.Engine.UI;
using Zeto.LevelCheck;

namespace Zeto.Desktop.Tests.Window;

/// <summary>
/// One press-to-release of the pointer in a headless run: the canvas points the button was held
/// at (press first, release last, drag steps between), the game times of press and release, and
/// the script line that made it.
/// </summary>
public sealed record Gesture(int Line, string Text, IReadOnlyList<Vector2> Points, double DownTime, double UpTime)
{
    public bool IsDrag => Points.Count > 1;
}

/// <summary>
/// A replay script played headless by <see cref="StagePlayer"/> with every pointer event it
/// injected recorded, and what the game showed at the end.
/// </summary>
public sealed record HeadlessPlay(
    IReadOnlyList<Gesture> Gestures,
    ReplayFailure? Failure,
    double EndTime,
    string? FinalWindow,
    string? ClearPicture,
    IReadOnlyList<CanvasRect> DrawnOverClear,
    DraggedItem? FirstDrag)
{
    public const string ClearImageName = "Image_GameClear";

    public static HeadlessPlay Run(string levelFile, string scriptFile)
    {
        var script = ReplayScript.Load(scriptFile);
        using var player = StagePlayer.Start(levelFile);
        var gestures = new List<Gesture>();
        ReplayAction? action = null;
        List<Vector2>? held = null;
        double downTime = 0;

        void OnQueued(PointerEvent e)
        {
            double now = player.World.Time.Now;
            switch (e.Kind)
            {
                case PointerEventKind.Down:
                    held = [e.Position];
                    downTime = now;
                    break;
                case PointerEventKind.Move or PointerEventKind.Up when held != null:
                    if (held[^1] != e.Position)
                    {
                        held.Add(e.Position);
                    }

                    if (e.Kind == PointerEventKind.Up)
                    {
                        gestures.Add(new Gesture(action?.Line ?? 0, action?.Text ?? string.Empty, held, downTime, now));
                        held = null;
                    }

                    break;
            }
        }

        ReplayFailure? failure = null;
        DraggedItem? firstDrag = null;
        player.World.Input.Queued += OnQueued;
        try
        {
            foreach (var a in script.Actions)
            {
                action = a;
                if (firstDrag == null && a is DragAction drag)
                {
                    firstDrag = DraggedItem.Before(player, drag, gestures.Count);
                }

                try
                {
                    player.Perform(a);
                }
                catch (StageActionException e)
                {
                    failure = new ReplayFailure(script.File, a.Line, a.Text, e.Message);
                    break;
                }
            }
        }
        finally
        {
            player.World.Input.Queued -= OnQueued;
        }

        var ui = player.Ui;
        var image = ui.GameClearWindow?.FindDescendant(ClearImageName);
        bool clearShown = image != null && ui.activeWindow == ui.GameClearWindow && image.ActiveInHierarchy;
        return new HeadlessPlay(
            gestures,
            failure,
            player.World.Time.Now,
            ui.activeWindow?.Name,
            image?.GetComponent<Image>()?.Sprite?.FullPath,
            clearShown ? StageView.DrawnAfter(player.World, image!) : [],
            firstDrag);
    }
}

/// <summary>
/// The item of a script's first drag, as the bar shows it just before: its picture, its drawn
/// size in canvas units, what is drawn over it, and the index of the drag among the gestures.
/// </summary>
public sealed record DraggedItem(string Name, string Picture, Vector2 Size, IReadOnlyList<CanvasRect> DrawnOver, int Gesture)
{
    public static DraggedItem Before(StagePlayer player, DragAction drag, int gesture)
    {
        var node = player.LevelManager.Items.First(n => n.Name == drag.Item);
        var sprite = node.GetComponent<Image>()?.Sprite ?? throw new InvalidOperationException($"item {drag.Item} has no picture");
        var bounds = StageView.Bounds(node);
        var size = new Vector2(bounds.MaxX - bounds.MinX, bounds.MaxY - bounds.MinY);
        return new DraggedItem(drag.Item, sprite.FullPath, size, StageView.DrawnAfter(player.World, node), gesture);
    }
}

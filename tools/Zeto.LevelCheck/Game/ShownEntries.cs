using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.UI;
using Zeto.Game.Scenes;

namespace Zeto.LevelCheck.Game;

/// <summary>
/// Reads which entries the album or the picture book's character tab shows open: an entry is open
/// when its picture is out and its lock cover is off (and, for a character, its button takes a press).
/// The screen must be the one shown; the album counts both its tabs as it last set them.
/// </summary>
public static class ShownEntries
{
    public static void Expect(World world, ExpectOpenAction a)
    {
        var (open, total, locked, what) = a.Collection == OpenCollection.Album ? Album(world) : Characters(world);
        if (open != a.Open || total != a.Of)
        {
            string lockedList = locked.Count == 0 ? string.Empty : $" (locked: {string.Join(", ", locked)})";
            throw new StageActionException($"{what} shows {open} of {total} entries open{lockedList}");
        }
    }

    private static (int Open, int Total, List<string> Locked, string What) Album(World world)
    {
        var page = Shown(world, CollectionScreens.AlbumName, "the album");
        int open = 0;
        var locked = new List<string>();
        var panels = world.FindObjectsOfType<AlbumPanel>(includeInactive: true).Where(p => p.Node.IsDescendantOf(page)).ToList();
        foreach (var panel in panels)
        {
            if (IsOpen(panel.itemImg, panel.lockImg))
            {
                open++;
            }
            else
            {
                locked.Add($"No.{panel.uniqueIndex + 1:00}");
            }
        }

        return (open, panels.Count, locked, "the album");
    }

    private static (int Open, int Total, List<string> Locked, string What) Characters(World world)
    {
        var page = Shown(world, CollectionScreens.PictureBookName, "the picture book");
        var grid = page.FindChild("CharaGrid");
        if (grid is not { ActiveSelf: true })
        {
            throw new StageActionException("the picture book shows its item tab, not the characters");
        }

        int open = 0;
        var locked = new List<string>();
        var panels = world.FindObjectsOfType<CharaPanel>(includeInactive: true).Where(p => p.Node.IsDescendantOf(grid)).ToList();
        foreach (var panel in panels)
        {
            if (IsOpen(panel.charaImg, panel.lockImg) && panel.Node.GetComponent<Button>() is not { Interactable: false })
            {
                open++;
            }
            else
            {
                locked.Add(panel.Node.Name);
            }
        }

        return (open, panels.Count, locked, "the character book");
    }

    private static Node Shown(World world, string name, string what) =>
        world.Find(name) is { ActiveInHierarchy: true } page ? page
            : throw new StageActionException($"{what} is not shown (the active scene is {world.Scenes.ActiveScene.Name})");

    private static bool IsOpen(Image? picture, Image? cover) =>
        picture != null && picture.Node.ActiveSelf && cover is not { Node.ActiveSelf: true };
}

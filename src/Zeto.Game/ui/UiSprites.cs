using System.Runtime.CompilerServices;
using Zeto.Engine;
using Zeto.Engine.Assets;

namespace Zeto.Game.Scenes;

/// <summary>
/// The stage scene's interface pictures under sprites/ui/. A picture that is missing is logged as
/// an error once per content folder and its node keeps its plain colour. A content folder with no
/// sprites/ui/ at all (a bare test or tool folder) gets plain colours and one ordinary log line;
/// one whose sprites/ui/ is a link out of it, or a loop of links, plain colours and one error line.
/// </summary>
public static class UiSprites
{
    public const string Folder = "sprites/ui";

    public const string MoveLeft = Folder + "/move_left.png";
    public const string MoveRight = Folder + "/move_right.png";
    public const string ItemBar = Folder + "/item_bar.png";
    public const string Header = Folder + "/header.png";
    public const string Footer = Folder + "/footer.png";
    public const string WindowPanel = Folder + "/window_panel.png";
    public const string ButtonCalm = Folder + "/button_calm.png";
    public const string ButtonAccent = Folder + "/button_accent.png";
    public const string ButtonClose = Folder + "/button_close.png";
    public const string ItemBack = Folder + "/item_back.png";
    public const string Ripple = Folder + "/ripple.png";
    public const string Glow = Folder + "/glow.png";
    public const string Dot = Folder + "/dot.png";

    private sealed class Loaded
    {
        public bool? HasFolder;
        public readonly Dictionary<string, Sprite?> Sprites = new(StringComparer.Ordinal);
    }

    private static readonly ConditionalWeakTable<AssetCache, Loaded> PerContent = new();

    /// <summary>The picture at <paramref name="path"/>, or null (logged once) when it cannot be had.</summary>
    public static Sprite? Load(World world, string path)
    {
        var loaded = PerContent.GetValue(world.Assets, static _ => new Loaded());
        if (loaded.Sprites.TryGetValue(path, out var known))
        {
            return known;
        }

        Sprite? sprite = null;
        loaded.HasFolder ??= HasFolder(world);
        if (loaded.HasFolder == true)
        {
            try
            {
                sprite = world.Assets.LoadSprite(path);
            }
            catch (AssetException e)
            {
                world.Log.LogError($"UI picture '{path}' is missing ({e.Message}); the plain colour is kept");
            }
        }

        loaded.Sprites.Add(path, sprite);
        return sprite;
    }

    /// <summary>Whether the folder is there, followed through links that stay inside the content folder.</summary>
    private static bool HasFolder(World world)
    {
        bool has;
        try
        {
            has = Directory.Exists(world.Assets.Resolve(Folder));
        }
        catch (AssetException e)
        {
            world.Log.LogError($"{Folder}/ cannot be used ({e.Message}); the interface uses plain colours");
            return false;
        }

        if (!has)
        {
            world.Log.Log($"no {Folder}/ in the content folder: the stage scene's interface uses plain colours");
        }

        return has;
    }
}

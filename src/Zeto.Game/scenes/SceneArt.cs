using Zeto.Engine;
using Zeto.Engine.Assets;

namespace Zeto.Game.Scenes;

/// <summary>
/// Pictures and music of the scenes around the stages (title, stage select), and how a missing one
/// is told: an error line when its folder is there but it cannot be had; an ordinary line in a
/// content folder without that folder at all (a bare test or tool folder).
/// </summary>
public static class SceneArt
{
    public const string TitlePicture = "sprites/title/title.png";
    public const string StageSelectBackground = "sprites/stage_select/background.png";
    public const string StageButtonFace = "sprites/stage_select/stage_button.png";
    public const string LockPicture = "sprites/stage_select/lock.png";
    public const string TitleMusic = "sounds/music/title.wav";
    public const string StageSelectMusic = "sounds/music/stage_select.wav";

    /// <summary>The picture, or null with one error line naming it.</summary>
    public static Sprite? Picture(World world, string path, string scene)
    {
        if (!FolderExists(world, path))
        {
            world.Log.Log($"{scene}: no {Path.GetDirectoryName(path)}/ in the content folder: a plain colour is drawn");
            return null;
        }

        try
        {
            return world.Assets.LoadSprite(path);
        }
        catch (AssetException e)
        {
            world.Log.LogError($"{scene}: picture '{path}' cannot be used ({e.Message}); a plain colour is drawn instead");
            return null;
        }
    }

    /// <summary>The clip, or null with one error line naming it (the scene stays silent).</summary>
    public static AudioClip? Music(World world, string path, string scene)
    {
        if (!FolderExists(world, path))
        {
            world.Log.Log($"{scene}: no {Path.GetDirectoryName(path)}/ in the content folder: the scene has no music of its own");
            return null;
        }

        try
        {
            return world.Assets.LoadClip(path);
        }
        catch (AssetException e)
        {
            world.Log.LogError($"{scene}: music '{path}' cannot be played ({e.Message}); the scene has no music of its own");
            return null;
        }
    }

    /// <summary>Whether the file's folder is there; one that cannot be had (a link out of content/) counts, so the load says why.</summary>
    private static bool FolderExists(World world, string path)
    {
        try
        {
            return Directory.Exists(world.Assets.Resolve(Path.GetDirectoryName(path)!.Replace('\\', '/')));
        }
        catch (AssetException)
        {
            return true;
        }
    }
}

using System.Numerics;
using Zeto.Engine;
using Zeto.Engine.Assets;
using Zeto.Engine.UI;
using Zeto.Game.Platform;

namespace VellEditor_Zeto;

/// <summary>Steps for sound, the player character, the move buttons and progress.</summary>
public sealed partial class EventHandler
{
    public const string PlayerNodeName = "Player";

    /// <summary>Plays the clip once as an effect: volume 1, no delay, pitch 1, not looped.</summary>
    public void PlaySound(World world, AudioClip? clip) => world.Audio.Effects.Play(clip);

    /// <summary>
    /// The player takes the picture the named object shows now, at its native size. The player is
    /// looked up among shown nodes; while hidden, the stage's own player node takes the picture, so
    /// it shows when the player appears again.
    /// </summary>
    public void PlayerSpriteChange(LevelManager levelManager, List<Node> objects, string name)
    {
        var player = FindPlayer(levelManager);
        var source = FindFirst(objects, name);
        if (source == null)
        {
            levelManager.Log.LogError("主人公変更しようとした " + name + " は存在しません");
            return;
        }

        var image = player?.GetComponent<Image>();
        if (image == null)
        {
            return;
        }

        image.Sprite = source.GetComponent<Image>()?.Sprite;
        image.SetNativeSize();
    }

    /// <summary>Puts the player at a local position (no factor applied), shown or hidden.</summary>
    public void PlayerPosChange(LevelManager levelManager, Vector2 pos)
    {
        var player = FindPlayer(levelManager);
        if (player != null)
        {
            player.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        }
    }

    public void DisableMoveButton(LevelManager levelManager)
    {
        var ui = levelManager.World.FindObjectOfType<UIHandler>() ?? levelManager.UiHandler;
        ui?.LMoveButton?.SetActive(false);
        ui?.RMoveButton?.SetActive(false);
    }

    /// <summary>"R" shows the right-hand button; any other value the left-hand one.</summary>
    public void EnableMoveButton(LevelManager levelManager, string direction)
    {
        var ui = levelManager.World.FindObjectOfType<UIHandler>() ?? levelManager.UiHandler;
        if (direction == "R")
        {
            ui?.RMoveButton?.SetActive(true);
        }
        else
        {
            ui?.LMoveButton?.SetActive(true);
        }
    }

    /// <summary>A progression event: status i[0], "Stage " + the level's code, " - " + s[0].</summary>
    public void SendAnalytics(LevelData? levelData, List<int> targetInfos, List<string> additionalInfo)
    {
        // The author's number is passed on as it is, in range or not.
        var progressionStatus = (ProgressionStatus)(targetInfos.Count > 0 ? targetInfos[0] : 0);
        string detail = additionalInfo.Count > 0 ? additionalInfo[0] ?? string.Empty : string.Empty;
        AnalyticsSdk.NewProgressionEvent(progressionStatus, "Stage " + (levelData?._analtyticsCode ?? string.Empty), " - " + detail);
    }

    private static Node? FindPlayer(LevelManager levelManager) =>
        levelManager.World.Find(PlayerNodeName) ?? levelManager.Generator.Player;
}

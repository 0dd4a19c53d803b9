using System.Numerics;
using VellEditor_Zeto;
using Zeto.Engine;
using Zeto.Engine.Input;
using Zeto.Engine.UI;

namespace Zeto.Game;

/// <summary>
/// The game's keys, for the whole run: Esc, ← and → press the front-most shown button marked for
/// that key that nothing covers (exactly what a tap on it would do, click sound included), so a
/// key never reaches under a window, a panel or an ad. M flips the sound through the settings
/// switch, so it is saved, and the open settings panel shows it.
/// </summary>
public sealed class KeyboardControls : Component
{
    private readonly List<Canvas> _canvases = [];
    private SettingManager? _sound;

    public static KeyboardControls Create(World world)
    {
        var existing = world.FindObjectOfType<KeyboardControls>(includeInactive: true);
        if (existing != null)
        {
            return existing;
        }

        var node = world.CreateNode(nameof(KeyboardControls));
        node.KeepAlive();
        return node.AddComponent<KeyboardControls>();
    }

    protected override void Update()
    {
        while (World.Keys.TryDequeue(out var key))
        {
            if (key == GameKey.M)
            {
                ToggleSound();
            }
            else
            {
                FrontButton(key)?.Press();
            }
        }
    }

    protected override int QuietFrames(double dt, int limit) => World.Keys.PendingCount > 0 ? 0 : limit;

    /// <summary>The button the key would press now, or null.</summary>
    public Button? FrontButton(GameKey key)
    {
        World.CollectCanvases(_canvases);
        for (int i = _canvases.Count - 1; i >= 0; i--)
        {
            var found = LastIn(_canvases[i].Node, _canvases[i].Node, key);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private void ToggleSound()
    {
        var save = SaveManager.Find(World);
        if (save == null)
        {
            Log.LogError("keyboard: no SaveManager is loaded; M leaves the sound as it is");
            return;
        }

        _sound ??= Node.AddComponent<SettingManager>();
        _sound.SetAudioStopper(!save.saveData.isAudioOn);
        foreach (var panel in World.FindObjectsOfType<SettingManager>(includeInactive: true))
        {
            panel.SetVolumeButton();
        }
    }

    // Drawing order inside one canvas (nested canvases are visited on their own): the last match is on top.
    private Button? LastIn(Node node, Node canvas, GameKey key)
    {
        if (!node.ActiveSelf || (node != canvas && node.GetComponent<Canvas>() != null))
        {
            return null;
        }

        var children = node.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var found = LastIn(children[i], canvas, key);
            if (found != null)
            {
                return found;
            }
        }

        if (node.GetComponent<KeyShortcut>() is { Enabled: true } shortcut && shortcut.Key == key
            && node.GetComponent<Button>() is { Interactable: true } button && Uncovered(node))
        {
            return button;
        }

        return null;
    }

    private bool Uncovered(Node button)
    {
        var p = button.Position;
        var hit = World.EventSystem.TopHit(new Vector2(p.X, p.Y))?.Node;
        return hit != null && (hit == button || hit.IsDescendantOf(button));
    }
}

using Zeto.Engine.Input;

namespace Zeto.Engine.UI;

/// <summary>Marks a button a key presses: Esc for a window's close or back button, ← / → for screen moves.</summary>
public sealed class KeyShortcut : Component
{
    public GameKey Key { get; set; }

    public static KeyShortcut On(Node button, GameKey key)
    {
        var shortcut = button.GetComponent<KeyShortcut>() ?? button.AddComponent<KeyShortcut>();
        shortcut.Key = key;
        return shortcut;
    }
}

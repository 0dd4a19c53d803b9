using Microsoft.Xna.Framework.Input;

namespace Zeto.Desktop;

/// <summary>
/// The window's key events turned into presses: each key that goes down is one press, taken in
/// the order the events came, however short (a key tapped within one frame still counts) or long
/// (the window's repeats while it is held do not). A key the keyboard state shows up is up, so a
/// release the window never passed on does not keep the key from its next press.
/// </summary>
public sealed class KeyFeed
{
    private readonly List<(Keys Key, bool Down)> _events = [];
    private readonly HashSet<Keys> _down = [];

    /// <summary>Called from the window's key-down event.</summary>
    public void Down(Keys key) => _events.Add((key, true));

    /// <summary>Called from the window's key-up event.</summary>
    public void Up(Keys key) => _events.Add((key, false));

    /// <summary>The keys pressed since the last call, in order, into <paramref name="pressed"/>; <paramref name="state"/> is the keyboard now.</summary>
    public void Take(KeyboardState state, List<Keys> pressed)
    {
        foreach (var (key, down) in _events)
        {
            if (!down)
            {
                _down.Remove(key);
            }
            else if (_down.Add(key))
            {
                pressed.Add(key);
            }
        }

        _events.Clear();
        _down.RemoveWhere(k => !state.IsKeyDown(k));
    }
}

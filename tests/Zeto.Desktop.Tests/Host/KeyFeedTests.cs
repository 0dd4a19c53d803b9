/*
 * Checks how KeyFeed turns key-down and key-up messages, together with the keyboard state read
 * once a frame, into a list of presses. Messages are fed first, then Frame takes one frame's
 * presses.
 */
using Microsoft.Xna.Framework.Input;

namespace Zeto.Desktop.Tests.Host;

public sealed class KeyFeedTests
{
    private readonly KeyFeed _feed = new();
    private readonly List<Keys> _pressed = [];

    /// <summary>
    /// Returns the same list on each call, cleared first, so a result must be checked before the
    /// next call.
    /// </summary>
    private List<Keys> Frame(params Keys[] held)
    {
        _pressed.Clear();
        _feed.Take(new KeyboardState(held), _pressed);
        return _pressed;
    }

    [Fact]
    public void A_key_tapped_within_one_frame_is_one_press_and_presses_keep_their_order()
    {
        _feed.Down(Keys.M);
        _feed.Up(Keys.M);
        _feed.Down(Keys.Right);
        _feed.Up(Keys.Right);
        _feed.Down(Keys.M);
        _feed.Up(Keys.M);
        // The keyboard state is empty here, so these presses can only come from the messages;
        // taking them also empties the queue.
        Assert.Equal([Keys.M, Keys.Right, Keys.M], Frame());
        Assert.Empty(Frame());
    }

    [Fact]
    public void A_held_key_is_one_press_however_often_the_window_repeats_it()
    {
        _feed.Down(Keys.Left);
        Assert.Equal([Keys.Left], Frame(Keys.Left));
        _feed.Down(Keys.Left);
        _feed.Down(Keys.Left);
        // Repeated downs of a key already taken as held add nothing until it is released.
        Assert.Empty(Frame(Keys.Left));
        _feed.Up(Keys.Left);
        Assert.Empty(Frame());
        _feed.Down(Keys.Left);
        Assert.Equal([Keys.Left], Frame(Keys.Left));
    }

    [Fact]
    public void A_key_the_keyboard_shows_up_is_pressed_again_even_when_its_release_never_came()
    {
        _feed.Down(Keys.Escape);
        Assert.Equal([Keys.Escape], Frame(Keys.Escape));
        Assert.Empty(Frame()); // released while the window was not told
        _feed.Down(Keys.Escape);
        Assert.Equal([Keys.Escape], Frame(Keys.Escape));
    }
}

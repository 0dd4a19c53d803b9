/*
 * Checks how TextLayout.Layout splits text into lines, using a made-up font in which a character
 * is 10 units wide. The Lines helper runs the layout and turns the returned start and length pairs
 * back into strings.
 */
using Zeto.Desktop.Rendering;

namespace Zeto.Desktop.Tests.Host;

public sealed class TextLayoutTests
{
    private static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, width, wrap, s => s.Length * 10f, lines);
        foreach (var line in lines)
        {
            Assert.Equal(line.Length * 10f, line.Width);
        }

        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Fact]
    public void Latin_text_breaks_between_words()
    {
        Assert.Equal(["the quick", "brown fox", "jumps"], Lines("the quick brown fox jumps", 100));
    }

    [Fact]
    public void Japanese_text_breaks_between_characters_but_not_before_closing_punctuation()
    {
        // Width 50 holds five characters. "手に入れた" would fit, but "。" would then open the next
        // line, so "た" moves down with it.
        Assert.Equal(["アイテムを", "手に入れ", "た。"], Lines("アイテムを手に入れた。", 50));
        Assert.Equal(["「脱出」", "成功！"], Lines("「脱出」成功！", 40));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_broken_and_newlines_always_break()
    {
        Assert.Equal(["abcde", "fghij", "kl"], Lines("abcdefghijkl", 50));
        Assert.Equal(["one two", "", "three"], Lines("one two\n\nthree", 1000, wrap: false));
        // "Room 1" would fit in 60, but the break falls at the space.
        Assert.Equal(["Room", "101 鍵"], Lines("Room 101 鍵", 60));
    }
}

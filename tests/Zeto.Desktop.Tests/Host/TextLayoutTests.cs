using Zeto.Desktop.Rendering;

namespace Zeto.Desktop.Tests.Host;

/// <summary>Line breaking with a measure of 10 units a character, so a width of 50 holds five.</summary>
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

    public static TheoryData<string, float, string[]> JapaneseCases() => new()
    {
        // Between any two characters, but closing punctuation stays with the character before it.
        { "アイテムを手に入れた。", 50, ["アイテムを", "手に入", "れた。"] },
        { "「脱出」成功！", 40, ["「脱出」", "成功！"] },

        // Small kana, the prolonged sound mark, the middle dot and the ellipsis never start a line.
        { "あいうえおっか", 50, ["あいうえ", "おっか"] },
        { "あいうえキャラ", 50, ["あいうえ", "キャラ"] },
        { "あいうえコーヒー", 50, ["あいうえ", "コーヒー"] },
        { "あいうえ赤・白", 50, ["あいうえ", "赤・白"] },
        { "あいうえお…と", 50, ["あいうえ", "お…と"] },
        { "あいうえお、かきくけこ", 50, ["あいうえ", "お、かきく", "けこ"] },
        { "あいう（えお）か", 40, ["あいう", "（え", "お）か"] },

        // An opening bracket never ends a line.
        { "あいうえ「おか」", 50, ["あいうえ", "「おか」"] },

        // Digits and their units stay together; Latin words inside Japanese text stay whole.
        { "時計は3:33で", 50, ["時計は", "3:33で"] },
        { "部屋No.404へ", 60, ["部屋", "No.404", "へ"] },
    };

    [Theory]
    [MemberData(nameof(JapaneseCases))]
    public void Japanese_text_follows_the_line_breaking_prohibitions(string text, float width, string[] expected)
    {
        Assert.Equal(expected, Lines(text, width));
    }

    [Fact]
    public void A_paragraphs_last_line_never_holds_one_letter_alone()
    {
        // Greedy filling would leave "た" alone; the line above gives it a neighbour.
        Assert.Equal(["あいうえお", "かきくけ", "こた"], Lines("あいうえおかきくけこた", 50));
        Assert.Equal(["あいうえ", "おか"], Lines("あいうえおか", 50));
        Assert.Equal(["one two", "three", "four a"], Lines("one two three four a", 100));

        // A line above with no earlier opportunity keeps its words.
        Assert.Equal(["部屋", "No.404", "へ"], Lines("部屋No.404へ", 60));
    }

    [Fact]
    public void Authored_breaks_always_break_and_each_paragraph_wraps_on_its_own()
    {
        Assert.Equal(["one two", "", "three"], Lines("one two\n\nthree", 1000, wrap: false));
        Assert.Equal(["あいう", "えおかきく", "けこ"], Lines("あいう\nえおかきくけこ", 50));
        Assert.Equal(["ab", "cd"], Lines("ab\r\ncd", 50));
    }

    [Fact]
    public void A_word_wider_than_the_line_is_broken_and_spaces_at_a_break_are_not_drawn()
    {
        Assert.Equal(["abcde", "fghij", "kl"], Lines("abcdefghijkl", 50));
        Assert.Equal(["Room", "101 鍵"], Lines("Room 101 鍵", 60));
        Assert.Equal(["ab", "cd"], Lines("ab    cd", 30));
    }
}

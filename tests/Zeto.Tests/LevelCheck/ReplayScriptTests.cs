/*
 * Pins down how ReplayScript.Parse turns text into actions and how it reports bad lines. One test
 * covers the accepted forms; the others feed it faulty text and read the Errors list and message
 * of the ReplayScriptException. Line numbers count from 1 and include comments and blanks, so an
 * error points at the line as an editor shows it.
 */
using Zeto.LevelCheck;

namespace Zeto.Tests.LevelCheck;

public sealed class ReplayScriptTests
{
    [Fact]
    public void Reads_every_action_with_its_line_skipping_comments_and_blanks()
    {
        const string text = """
            # a comment
            tap Box

            tapat 12.5 -40
            drag Key "Big Door"   # trailing comment
            move R
            close
            wait 1.5
            expect clear
            expect over
            expect held Key
            expect notheld Key
            expect shown Box
            expect hidden Box
            expect state Box -1
            combine Key "Torn note"
            """;

        var script = ReplayScript.Parse(text, "s.txt");

        ReplayAction[] expected =
        [
            new TapAction(2, "tap Box", "Box"),
            new TapAtAction(4, "tapat 12.5 -40", 12.5f, -40f),
            new DragAction(5, "drag Key \"Big Door\"   # trailing comment", "Key", "Big Door"),
            new MoveAction(6, "move R", "R"),
            new CloseAction(7, "close"),
            new WaitAction(8, "wait 1.5", 1.5),
            new ExpectAction(9, "expect clear", ExpectKind.Clear),
            new ExpectAction(10, "expect over", ExpectKind.Over),
            new ExpectAction(11, "expect held Key", ExpectKind.Held, "Key"),
            new ExpectAction(12, "expect notheld Key", ExpectKind.NotHeld, "Key"),
            new ExpectAction(13, "expect shown Box", ExpectKind.Shown, "Box"),
            new ExpectAction(14, "expect hidden Box", ExpectKind.Hidden, "Box"),
            new ExpectAction(15, "expect state Box -1", ExpectKind.State, "Box", -1),
            new CombineAction(16, "combine Key \"Torn note\"", "Key", "Torn note"),
        ];
        Assert.Equal(expected, script.Actions);
    }

    [Theory]
    [InlineData("tap", "takes 1 argument, found 0")]
    [InlineData("tap Big Door", "takes 1 argument, found 2")]
    [InlineData("tapat 1", "takes 2 arguments")]
    [InlineData("tapat one 2", "must be numbers")]
    [InlineData("drag Key", "takes 2 arguments")]
    [InlineData("combine Key", "takes 2 arguments")]
    [InlineData("move U", "must be L or R")]
    [InlineData("move l", "must be L or R")]
    [InlineData("close now", "takes 0 arguments")]
    [InlineData("wait", "takes 1 argument")]
    [InlineData("wait -1", "0 or more")]
    [InlineData("wait soon", "0 or more")]
    [InlineData("wait 1e9", "at most 3600")]
    [InlineData("wait 3600.5", "at most 3600")]
    [InlineData("expect", "expect what?")]
    [InlineData("expect won", "unknown expectation \"won\"")]
    [InlineData("expect clear Box", "takes 0 arguments")]
    [InlineData("expect held", "takes 1 argument")]
    [InlineData("expect state Box", "takes 2 arguments")]
    [InlineData("expect state Box 1.5", "whole number")]
    [InlineData("tap \"Box", "unclosed quote")]
    [InlineData("jump Box", "unknown action \"jump\"")]
    public void Rejects_a_bad_line_naming_its_number_and_why(string line, string why)
    {
        var e = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("tap Box\n" + line + "\nclose\n", "s.txt"));

        var error = Assert.Single(e.Errors);
        Assert.Equal(2, error.Line);
        Assert.Equal(line, error.Text);
        Assert.Contains(why, error.Why, StringComparison.Ordinal);
        Assert.StartsWith($"s.txt:2: {line}: ", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Waits_that_add_up_to_more_than_a_script_may_simulate_are_refused_at_the_line_that_passes_the_limit()
    {
        string hours = string.Concat(Enumerable.Repeat("wait 3600\ntap Box\n", 300));
        var e = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse(hours, "s.txt"));

        var first = e.Errors[0];
        Assert.Equal(5, first.Line);
        Assert.Equal($"the script's waits add up to 10800 s by this line, more than the {ScriptTime.MaxSeconds:0} s of game time a script may simulate", first.Why);
        Assert.Single(e.Errors);

        // Up to the limit is fine.
        Assert.Equal(4, ReplayScript.Parse("wait 3600\ntap Box\nwait 3600\nclose\n", "s.txt").Actions.Count);
    }

    [Fact]
    public void Lists_every_bad_line_not_only_the_first()
    {
        // Each carriage return and line feed pair ends one line, not two; otherwise the bad lines
        // would not be numbered 1, 3 and 5.
        var e = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("tap\r\ntap Box\r\nmove X\r\n# ok\r\nwait x\r\n", "s.txt"));

        Assert.Equal([1, 3, 5], e.Errors.Select(x => x.Line));
    }
}

/*
 * Starts stage 1 in a headless host, takes the geometry of the answer button from its nodes and
 * measures the caption with the desktop text renderer. Both tests go through DrawnWidth, which
 * first asks for the fitted pixel size and then lays the text out at that size. Each test checks
 * HasFonts first, since the widths mean nothing without real fonts.
 */
using Zeto.Desktop.Rendering;
using Zeto.Engine.Hosting;
using Zeto.Engine.Logging;
using Zeto.Engine.UI;
using Zeto.Game;
using Zeto.Game.Scenes;
using Zeto.LevelCheck;

namespace Zeto.Desktop.Tests.Host;

/// <summary>
/// The locked answer button's caption measured with the real fonts: in every language it is drawn
/// inside the box beside the padlock, shrunk where the word is wider than the box; and shrinking
/// never makes a label that fits any smaller.
/// </summary>
public sealed class AnswerCaptionTests : IDisposable
{
    private readonly string _data = Path.Combine(Path.GetTempPath(), "zeto-caption-" + Guid.NewGuid().ToString("N"));
    private readonly TextRenderer _fonts = new(new DevLog());

    /// <summary>
    /// The folder serves as the host's data folder, and Dispose deletes it, which would throw if it
    /// did not exist.
    /// </summary>
    public AnswerCaptionTests() => Directory.CreateDirectory(_data);

    public void Dispose()
    {
        _fonts.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    /// <summary>
    /// Gives the width of the widest line after shrinking, with wrapping off in both calls so that
    /// the fitting and the layout agree.
    /// </summary>
    private float DrawnWidth(string value, float fontSize, float width)
    {
        int pixels = _fonts.FittedPixels(value, fontSize, width, wrap: false);
        var lines = new List<TextLine>();
        Assert.True(_fonts.LayoutAt(value, pixels, width, false, lines, out _));
        return lines.Max(l => l.Width);
    }

    [Fact]
    public void The_locked_caption_in_each_language_is_drawn_clear_of_the_padlock()
    {
        Assert.True(_fonts.HasFonts, "no fonts");
        using var host = new HeadlessHost(dataFolder: _data);
        using var player = StagePlayer.StartStage(host, 1);
        var button = host.World.Find("AnswerButton")!;
        var caption = button.FindChild("Label")!;
        var text = caption.GetComponent<Text>()!;
        var mark = button.FindDescendant("LockMark")!;
        // Position is taken as the centre of a node, so half the size is added to reach its right
        // edge.
        float markRight = mark.Position.X + mark.Size.X / 2;
        float buttonRight = button.Position.X + button.Size.X / 2;
        var texts = caption.GetComponent<LocalizedText>()!.Texts;
        // Ensures the loop below covers both languages and can't pass on an empty list.
        Assert.Equal(2, texts.Count);
        foreach (string value in texts)
        {
            float width = DrawnWidth(value, text.FontSize, caption.Size.X);
            // The caption is centred on its node: a 60-wide text at x = 20 would span -10 to 50.
            float left = caption.Position.X - width / 2, right = caption.Position.X + width / 2;
            Assert.True(left >= markRight && right <= buttonRight,
                $"\"{value}\" drawn from {left:0.#} to {right:0.#}; the padlock ends at {markRight:0.#}, the button at {buttonRight:0.#}");
        }
    }

    [Theory]
    [InlineData("Answer", 28f, 40f)]
    [InlineData("Hint", 28f, 400f)]
    [InlineData("答え", 28f, 30f)]
    public void Shrink_to_fit_keeps_the_size_of_a_text_that_fits_and_shrinks_one_that_does_not(string value, float fontSize, float width)
    {
        Assert.True(_fonts.HasFonts, "no fonts");
        var lines = new List<TextLine>();
        Assert.True(_fonts.LayoutAt(value, fontSize, width, false, lines, out _));
        // Measured at the full size first, so the test doesn't depend on exact font metrics to
        // know which case it is in.
        bool fits = lines.Max(l => l.Width) <= width;
        int pixels = _fonts.FittedPixels(value, fontSize, width, wrap: false);
        // Holds both ways: a text that fits must keep 28 pixels, and one that doesn't must get
        // another size, which the next line limits to smaller ones.
        Assert.Equal(fits, pixels == (int)fontSize);
        Assert.True(pixels <= fontSize);
        Assert.True(DrawnWidth(value, fontSize, width) <= width);
    }
}

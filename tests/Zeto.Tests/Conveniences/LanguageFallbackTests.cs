using Zeto.Game;

namespace Zeto.Tests.Conveniences;

/// <summary>Which slot's text shows: the slot's own, or the Japanese one where the slot has none.</summary>
public sealed class LanguageFallbackTests
{
    [Theory]
    [InlineData(new[] { "jp", "en" }, 1, "en")]
    [InlineData(new[] { "jp", "en" }, 0, "jp")]
    [InlineData(new[] { "jp", "" }, 1, "jp")]
    [InlineData(new[] { "jp" }, 1, "jp")]
    [InlineData(new[] { "jp", "en", "zh-cn", "zh-tw", "ko" }, 4, "ko")]
    [InlineData(new[] { "jp", "en" }, 4, "jp")]
    [InlineData(new[] { "jp", "en" }, -1, "jp")]
    [InlineData(new string[0], 1, "")]
    public void A_slot_without_a_text_of_its_own_shows_the_japanese_one(string[] texts, int slot, string shown)
    {
        Assert.Equal(shown, Localization.Pick(texts, slot));
    }
}

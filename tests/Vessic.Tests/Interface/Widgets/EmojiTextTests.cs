/*
 * Checks that the first emoji in a text is found with all its code points, and that its index
 * agrees with an ordinal search.
 */
using Trellon.Ui;

namespace Vessic.Tests;

public class EmojiTextTests
{
    /// <summary>
    /// A flag is two regional indicators and a keycap three characters, so neither may be cut
    /// short.
    /// </summary>
    [Theory]
    [InlineData("plain words", null)]
    [InlineData("a [bracketed] word, then \U0001F600", "\U0001F600")]
    [InlineData("off to \U0001F1EB\U0001F1F7 now", "\U0001F1EB\U0001F1F7")]
    [InlineData("press #\uFE0F\u20E3", "#\uFE0F\u20E3")]
    [InlineData("fly \u2708 away", "\u2708")]
    [InlineData("\u00A9 2026", "\u00A9")]
    public void The_first_emoji_of_a_text_is_found_whole_and_brackets_are_letters(string text, string? emoji)
    {
        Assert.Equal(emoji, EmojiTexture.GetFirstEmoji(text));
        Assert.Equal(emoji is null ? -1 : text.IndexOf(emoji, StringComparison.Ordinal), EmojiTexture.IndexOfFirstEmoji(text));
    }
}

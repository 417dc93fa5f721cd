/*
 * Checks that EmojiTexture.Sanitized reduces a text to its emoji and limits their number: three
 * faces come back as two and ten as eight, while a single one survives.
 */
using Trellon.Ui;

namespace Trellon.Tests.Core;

public sealed class EmojiSanitisingTests
{
    private const string Grin = "\U0001F600";
    /// <summary>
    /// A base emoji and a skin tone form one visible element, which must stay whole.
    /// </summary>
    private const string ThumbLight = "\U0001F44D\U0001F3FB";

    [Theory]
    [InlineData("plain words", "")]
    [InlineData("x" + Grin + "y", Grin)]
    [InlineData(Grin, Grin)]
    [InlineData(ThumbLight, ThumbLight)]
    [InlineData(Grin + Grin + Grin, Grin + Grin)]
    [InlineData(Grin + Grin + Grin + Grin + Grin + Grin + Grin + Grin + Grin + Grin, Grin + Grin + Grin + Grin + Grin + Grin + Grin + Grin)]
    public void A_text_keeps_its_first_emoji_on_without_an_element_that_the_cut_may_have_split(string text, string expected) =>
        Assert.Equal(expected, EmojiTexture.Sanitized(text));
}

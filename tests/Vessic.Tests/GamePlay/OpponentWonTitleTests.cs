using GamePlay;

namespace Vessic.Tests.GamePlay;

public sealed class OpponentWonTitleTests
{
    /// <summary>The title that offers to play on after the opponent holed out carries the opponent's name as they wrote it.</summary>
    [Theory]
    [InlineData("<color=red>Cy</color", "<\uFEFFcolor=red>Cy<\uFEFF/color has won.")]
    [InlineData("<size=60>Big", "<\uFEFFsize=60>Big has won.")]
    [InlineData("Lazy Chen", "Lazy Chen has won.")]
    [InlineData(null, " has won.")]
    public void An_opponents_markup_shows_as_written_in_the_title(string? name, string title)
    {
        Assert.Equal(title, KeepPlayingOffer.OpponentWonTitle(name));
    }
}

using System.Globalization;
using GamePlay;
using Ormel.UI;

namespace Vessic.Tests.GamePlay;

public sealed class GameTypeHeaderTests
{
    /// <summary>The pre-game screen fills the header in with the hole's name, so a name is formatted twice on its way.</summary>
    [Theory]
    [InlineData("<i>Ann</i>")]
    [InlineData("{0}")]
    [InlineData("Bo{b")]
    [InlineData("}{1}{")]
    public void A_players_name_reaches_the_pre_game_header_as_written(string name)
    {
        var header = string.Format(CultureInfo.InvariantCulture, "Duel with <b>{0}</b>", GameContextDisplayStringInfo.HeaderName(name));

        var shown = string.Format(CultureInfo.CurrentCulture, header, "Mossbend 1", "UNSET");

        Assert.Equal("Duel with <b>" + MarkupText.Plain(name) + "</b>", shown);
    }
}

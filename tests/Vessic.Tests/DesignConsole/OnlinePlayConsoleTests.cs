/*
 * Checks two helpers of the online play console: decoding a shared replay message into JSON, and
 * writing an error count with its share of a sample. A message passes through Decode and then
 * ReplayJson, and Decode gives null for text it cannot read.
 */
using DesignConsole;

namespace Vessic.Tests.DesignConsole;

public sealed class OnlinePlayConsoleTests
{
    [Fact]
    public void A_decoded_replay_names_its_player_and_only_the_opponents_it_has()
    {
        // The 32 digits of the user id come back in the dashed 8-4-4-4-12 form.
        var alone = ReplaySharingScreen.Decode("V4,Ambervale_6,1,9|54899178,5b0c8e2a7d414f96a3e519c6d2f08b74");
        var alonesJson = ReplaySharingScreen.ReplayJson(alone!);
        Assert.Equal("54899178", alonesJson.GetObject("Player")!.GetString("GameId"));
        Assert.Equal("5b0c8e2a-7d41-4f96-a3e5-19c6d2f08b74", alonesJson.GetObject("Player")!.GetString("UserId"));
        Assert.False(alonesJson.ContainsKey("Opponents"));

        // The first player after a bar becomes Player, and the next one goes into Opponents.
        var pair = ReplaySharingScreen.Decode("V4,Ambervale_6,1,9|g1,u1|g2,u2");
        var opponents = ReplaySharingScreen.ReplayJson(pair!).GetArray("Opponents")!;
        Assert.Equal("g2", Assert.Single(opponents).Obj!.GetString("GameId"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("V4,Ambervale_6")]
    [InlineData("V4,Ambervale_6,one,9|g,u")]
    [InlineData("V9,Ambervale_6,1,9|g,u")]
    [InlineData("not a replay at all")]
    public void A_blank_cut_or_garbled_message_decodes_to_nothing(string text) => Assert.Null(ReplaySharingScreen.Decode(text));

    /// <summary>
    /// The share is a percentage with two decimals: 3 / 400 gives 0.75%. An empty sample prints NaN
    /// rather than throwing.
    /// </summary>
    [Theory]
    [InlineData(3, 400, "Games With Errors: 3 - 0.75%")]
    [InlineData(0, 12, "Games With Errors: 0 - 0.00%")]
    [InlineData(12, 12, "Games With Errors: 12 - 100.00%")]
    [InlineData(0, 0, "Games With Errors: 0 - NaN%")]
    public void A_count_is_written_with_its_share_of_the_sample(int count, int games, string line) =>
        Assert.Equal(line, ServerQueryScreen.CountLine("Games With Errors", count, games));
}

/*
 * Checks what a chat message's Content becomes when its text is a replay: text that cannot be
 * parsed still gives replay content, but with an empty ReplayInfo, while well-formed text fills in
 * the level, the player and the opponents.
 */
using Network.Chat;

namespace Vessic.Tests.Clubhouses;

public sealed class ChatReplayContentTests
{
    /// <summary>
    /// The cases leave out the player section, hold a word or a number beyond 64 bits where an
    /// integer belongs, or lack the leading V4.
    /// </summary>
    [Theory]
    [InlineData("V4,hole")]
    [InlineData("V4,hole,1,2")]
    [InlineData("V4,hole,one,2|g,u")]
    [InlineData("V4,hole,99999999999999999999,2|g,u")]
    [InlineData("hole,1,2|g,u,2605")]
    public void A_replay_that_another_player_wrote_badly_reads_as_no_replay(string text)
    {
        var message = new ClubhouseChatMessage { content = { messageType = ClubhouseChatMessage.MessageType.ReplayDataV4, ri = text } };

        var content = Assert.IsType<ReplayDataClubhouseChatMessageContent>(message.Content);

        Assert.True(content.ReplayInfo.IsEmpty);
    }

    [Fact]
    public void A_well_written_replay_reads_back()
    {
        var message = new ClubhouseChatMessage { content = { messageType = ClubhouseChatMessage.MessageType.ReplayData, ri = "V4,hole,1,2|g,u|o,p" } };

        var content = Assert.IsType<ReplayDataClubhouseChatMessageContent>(message.Content);

        Assert.Equal(("hole", "g", "o"), (content.ReplayInfo.LevelId, content.ReplayInfo.Player.GameId.GameId, content.ReplayInfo.Opponents![0].GameId.GameId));
    }
}

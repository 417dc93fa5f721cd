/*
 * Exercises the rules by which DuelsSaveData stores and moves duels: receiving, answering,
 * completing, forfeiting, removing, and choosing the friend reward row. Most tests feed it
 * messages made by the Entry helper and then read the Duel object back, whose State and
 * StateHistory show the path it took. Sent places an already sent duel straight into the store, so
 * that a response has something to settle. The last test stands apart and checks the JSON text of
 * a challenge's content.
 */
using Network;
using RedaRuzaRavi;
using UserData;

namespace Vessic.Tests.Multiplayer.Duels;

public sealed class DuelsSaveDataTests
{
    private const string Ann = "ann";
    private const string Bob = "bob";

    [Fact]
    public void A_challenge_is_kept_once_even_when_it_comes_again_after_its_removal()
    {
        var duels = new DuelsSaveData();
        // The challenger's 4.5 is expected back as 4, since a duel holds whole scores. The sender
        // of the message becomes the opponent.
        Assert.True(duels.InsertReceivedDuel(Entry("duel-1", Ann, DuelMessageData.ChallengeType, challenger: 4.5f)));
        Assert.False(duels.InsertReceivedDuel(Entry("duel-1", Ann, DuelMessageData.ChallengeType)));
        var duel = duels.GetDuel("duel-1")!;
        Assert.Equal((DuelState.DuelReceived, 4, Ann, true), (duel.State, duel.OpponentScore, duel.OpponentUserID, duel.Unread));

        // The duel object fetched earlier is still held here, so its history can be read after it
        // has left the store.
        duels.RemoveDuel("duel-1");
        Assert.Equal([DuelState.DuelReceived, DuelState.Removed], duel.StateHistory);
        // Absence from Duels is not enough to let a challenge in: the id of a removed duel must
        // still be recognised, or a message delivered again would bring the duel back.
        Assert.False(duels.InsertReceivedDuel(Entry("duel-1", Ann, DuelMessageData.ChallengeType)));
        Assert.Empty(duels.Duels);
    }

    /// <summary>
    /// The message carries the result as the responder sees it, while the saved duel holds it as
    /// the challenger sees it. A responder's loss is therefore stored as a win, and a tie stays a
    /// tie.
    /// </summary>
    [Theory]
    [InlineData(MatchResultType.PlayerLose, MatchResultType.PlayerWin)]
    [InlineData(MatchResultType.PlayerWin, MatchResultType.PlayerLose)]
    [InlineData(MatchResultType.GameTie, MatchResultType.GameTie)]
    public void Only_the_challenged_player_settles_a_sent_duel_and_the_result_is_mirrored(MatchResultType responder, MatchResultType challenger)
    {
        var duels = Sent("duel-1", Bob);
        // The sender must be the opponent the duel was sent to. A response from anyone else
        // returns null and leaves state, opponent and score as they were.
        Assert.Null(duels.ReceivedDuelResponse(Entry("duel-1", "mallory", DuelMessageData.ResponseType, responder: 5, result: MatchResultType.PlayerLose)));
        var duel = duels.GetDuel("duel-1")!;
        Assert.Equal((DuelState.DuelSent, Bob, Duel.NoScore), (duel.State, duel.OpponentUserID, duel.OpponentScore));

        Assert.Same(duel, duels.ReceivedDuelResponse(Entry("duel-1", Bob, DuelMessageData.ResponseType, responder: 5, result: responder)));
        Assert.Equal((DuelState.ResponseDuelSent, 5, challenger, true), (duel.State, duel.OpponentScore, duel.ResultType, duel.Unread));

        // Met again, as after a delete that failed, it changes nothing.
        Assert.Same(duel, duels.ReceivedDuelResponse(Entry("duel-1", Bob, DuelMessageData.ResponseType, responder: 2, result: MatchResultType.PlayerWin)));
        Assert.Equal((5, challenger), (duel.OpponentScore, duel.ResultType));
        // Setting the same state again would show here as a third entry, so this also proves that
        // the repeated response stopped before touching the state.
        Assert.Equal([DuelState.DuelSent, DuelState.ResponseDuelSent], duel.StateHistory);
    }

    [Fact]
    public void Completing_keeps_the_newest_results_and_the_history_keeps_thirty()
    {
        var duels = new DuelsSaveData();
        var start = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        for (var index = 0; index < 40; index++)
        {
            duels.InsertReceivedDuel(Entry($"duel-{index}", Ann, DuelMessageData.ChallengeType));
            // Each completion trims the completed list to three, so 40 duels push out 37. That is
            // more than the thirty the history keeps, which puts its limit to the test as well.
            duels.CompleteDuel($"duel-{index}", start.AddHours(index), maximum: 3);
        }

        Assert.Equal(["duel-39", "duel-38", "duel-37"], duels.GetCompletedDuels().Select(duel => duel.DuelID));
        Assert.Equal(DuelsSaveData.MaximumHistory, duels.DuelHistory.Count);
        // The history has its newest entry first: duel-37 to duel-39 are still completed, so
        // duel-36 was the last to be pushed out.
        Assert.Equal("duel-36", duels.DuelHistory[0].DuelID);
        Assert.All(duels.DuelHistory, duel => Assert.Equal(DuelState.Removed, duel.State));
    }

    [Fact]
    public void Forfeits_lose_and_a_new_duel_has_no_result()
    {
        var fresh = new Duel();
        Assert.Equal((DuelState.None, Duel.NoScore, Duel.NoScore, MatchResultType.None, false), (fresh.State, fresh.PlayerScore, fresh.OpponentScore, fresh.ResultType, fresh.WasForfeited));

        var duels = new DuelsSaveData();
        duels.InsertReceivedDuel(Entry("duel-1", Ann, DuelMessageData.ChallengeType));
        // The forfeit is made after play has started but before any score exists, so PlayerScore
        // must stay at NoScore while the result becomes a loss.
        duels.StartedPlayingResponseDuel("duel-1");
        duels.HardForfeitResponseDuel("duel-1");
        var duel = duels.GetDuel("duel-1")!;
        Assert.Equal((DuelState.ResponseDuelHardForfeit, Duel.NoScore, MatchResultType.PlayerLose, true), (duel.State, duel.PlayerScore, duel.ResultType, duel.WasForfeited));
    }

    [Fact]
    public void The_friend_duel_rows_begin_with_the_first_and_then_cycle_through_the_later_ones_or_the_first_when_there_are_none()
    {
        var first = Incentive("first", 2);
        var later = new[] { Incentive("second", 3), Incentive("third", 5) };
        var asset = new VideDizora { DuelData = new DuelData { Rewards = new DuelRewards { FirstFriendDuelIncentive = first, LaterFriendDuelIncentives = [.. later], DaysBetweenFriendIncentives = 1 } } };
        // Nine games are more than any row needs, so the reported progress is capped at the row's
        // own number of boxes: 2 for the first row and 5 for the third.
        var duels = new DuelsSaveData { GamesAgainstFriendsCompletedSinceLastReward = 9 };
        var given = new DateTime(2026, 12, 1, 0, 0, 0, DateTimeKind.Utc);
        duels.DateTimeLastRewardGiven = given;

        Assert.Same(first, duels.CurrentFriendRewardIncentiveProgress(asset, out var progress, out var next));
        Assert.Equal((2, given.AddDays(1)), (progress, next));
        // The first row uses up one reward and the rest cycle: after 4 rewards the index is (4 -
        // 1) % 2 = 1, which is the row named "third".
        duels.FriendRewardsReceived = 4;
        Assert.Same(later[1], duels.CurrentFriendRewardIncentiveProgress(asset, out progress, out _));
        Assert.Equal(5, progress);

        // The count of received rewards is still 4, so this covers a player who is past the first
        // row when there are no later ones to cycle through.
        asset.DuelData.Rewards.LaterFriendDuelIncentives = [];
        Assert.Same(first, duels.CurrentFriendRewardIncentiveProgress(asset, out _, out _));
    }

    [Fact]
    public void A_challenge_content_is_written_in_the_duel_format()
    {
        var content = new DuelMessageContentContainer { duelVersion = 2, text = "Can you beat my score of 4½?", gameUrl = "url", duelId = "id", type = "challenge", challengerScore = 4.5f };
        // The comparison covers field order, the unset subject written as an empty string, and the
        // result written as a number. The replacement lets the half sign pass whether the writer
        // escapes it or not.
        Assert.Equal(
            """{"duelVersion":2,"subject":"","text":"Can you beat my score of 4½?","gameUrl":"url","duelId":"id","type":"challenge","challengerScore":4.5,"responderScore":0,"responderResult":0}""",
            PlainJson.Write(content).Replace("\\u00BD", "½", StringComparison.Ordinal));
    }

    private static DuelsSaveData Sent(string id, string to)
    {
        var duels = new DuelsSaveData();
        var duel = new Duel { DuelID = id, OpponentUserID = to, PlayerScore = 3 };
        // Setting State also adds to StateHistory, which is why the histories of duels made here
        // begin with DuelSent.
        duel.State = DuelState.DuelSent;
        duels.Duels[id] = duel;
        return duels;
    }

    private static CheckboxProgressIncentive Incentive(string id, int boxes) => new() { ID = id, CheckboxesNeeded = boxes };

    /// <summary>
    /// The message id is built from the duel id, so two entries for one duel also share their
    /// message id, as a message delivered twice would. The sender's id doubles as the name, and the
    /// unused side's score stays 0.
    /// </summary>
    private static DuelMessageItem Entry(
        string duel, string from, string type, float challenger = 4, float responder = 0, MatchResultType result = MatchResultType.GameTie) => new()
        {
            msgbox = Messaging.InboxId,
            msgId = "message-" + duel,
            message = new DuelMessageData
            {
                sentAt = 1_790_000_000_000,
                from = new MessageSource { id = from, name = from },
                content = new DuelMessageContentContainer
                {
                    duelVersion = 2,
                    duelId = duel,
                    type = type,
                    gameUrl = "http://host/recordings/files/config-1/physics-9/g.json",
                    challengerScore = challenger,
                    responderScore = responder,
                    responderResult = result,
                },
            },
        };
}

/*
 * Tests team events from the backend's board data to the rewards and places shown for them.
 * TeamEvents builds the clubhouses, boards and points, and each event keeps its points by version,
 * with the current version still running and the earlier ones ended. Contributions and rewards
 * come from ended versions, while a submission reply updates the running one. The tier tests read
 * the authored reward tiers of the event, so their numbers follow that data.
 */
using System.Text.Json.Nodes;
using Menu;
using Network;
using Network.Data;
using Trellon.Config;
using Trellon.Util;
using UserData;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

public sealed class TeamEventTests : EconomyTest
{
    /// <summary>
    /// The boards reset at this moment, and members' join dates are counted back from it.
    /// </summary>
    private static readonly DateTime Monday = new(2026, 12, 28, 0, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void A_board_is_an_event_only_with_the_event_type_and_an_authored_description()
    {
        // Points are held by event id and then by version: 40 in version 3 and 0 in version 4.
        var held = new Dictionary<string, Dictionary<int, int>> { [TeamEvents.EventId] = new() { [3] = 40, [4] = 0 } };
        var record = ClubhouseEventData.Create(TeamEvents.Board(4, Monday), "g1", held)!;
        Assert.Equal(60, new ClubhouseEvent(TeamEvents.Clubhouse(), record).MaxPointsPerUser);
        Assert.Equal([3, 4], record.AvailableVersions.Order());
        Assert.Equal(40, record[3]);

        var missing = ClubhouseEventData.Create(TeamEvents.Board(7, Monday), "g1", [])!;
        // The current version is listed even when no points are held for it, and reads as 0.
        Assert.Equal([7], missing.AvailableVersions);
        Assert.Equal(0, missing[7]);

        // Each of these fails for one reason: two wrong types, an id with no authored description,
        // and a value that is not a JSON object.
        Assert.Null(ClubhouseEventData.Create(TeamEvents.Board(4, Monday, type: "weekly"), "g1", held));
        Assert.Null(ClubhouseEventData.Create(TeamEvents.Board(4, Monday, type: "test_event"), "g1", held));
        Assert.Null(ClubhouseEventData.Create(TeamEvents.Board(4, Monday, id: "event_unwritten"), "g1", held));
        Assert.Null(ClubhouseEventData.Create(JsonValue.Create(3), "g1", held));
    }

    [Theory]
    [InlineData(9, 0)]
    [InlineData(10, 10)]
    [InlineData(60, 25)]
    [InlineData(400, 120)]
    public void An_ended_version_adds_the_team_points_of_the_last_tier_it_reached(int points, int teamPoints)
    {
        // Version 8 is still running, so its 500 points add nothing. Tiers are not summed: 60
        // points in version 7 give 25, the value of the last tier reached.
        var teamEvent = TeamEvents.Event(TeamEvents.Clubhouse(), 8, (7, points), (8, 500));
        Assert.Equal(teamPoints, teamEvent.GetContributedTeamPoints());
    }

    [Fact]
    public void The_version_that_ended_pays_every_tier_it_reached_at_the_clubhouse_level_once()
    {
        // Joining 30 days before the reset puts the member in the clubhouse before version 7
        // began.
        var clubhouse = TeamEvents.Clubhouse(points: 600, members: [("p1", Monday.AddDays(-30))]);
        var teamEvent = TeamEvents.Event(clubhouse, 8, (7, 170), (8, 5));
        var last = -1;
        var paid = teamEvent.GetAvailableRewards(clubhouse, ref last).ToList();
        // The call moves last from -1 to the version it paid, and that is what makes the second
        // call return nothing.
        Assert.Equal(7, last);
        Assert.Equal([100, 1, 25, 1], paid.Select(reward => reward.Amount));
        Assert.Equal(RewardData.RewardType.Inventory, paid[3].Type);
        Assert.Empty(teamEvent.GetAvailableRewards(clubhouse, ref last));

        var atLevelZero = TeamEvents.Clubhouse(points: 0, members: [("p1", Monday.AddDays(-30))]);
        last = -1;
        // The same 170 points pay three rewards at level zero instead of four, because the
        // clubhouse level limits which tiers count.
        Assert.Equal(3, TeamEvents.Event(atLevelZero, 8, (7, 170)).GetAvailableRewards(atLevelZero, ref last).Count());
    }

    [Fact]
    public void A_submission_reply_moves_the_version_and_its_end()
    {
        var record = TeamEvents.Data(4, (4, 20));
        var unchanged = new JsonObject { ["pointsSubmitted"] = 0, ["totalPointsSubmitted"] = 60, ["versionId"] = 4, ["groupPointsSubmitted"] = 20 };
        // The version is still 4, so the result is false, though the submitted total is updated.
        // With no timeBeforeReset in the reply, the end becomes the present moment.
        Assert.False(record.ScoreSubmitted(TeamEvents.Parsed(unchanged)));
        Assert.Equal(60, record.LoadedPointsSubmitted);
        Assert.Equal(GameTime.Now.ToUniversalTime(), record.ResetAt, TimeSpan.FromSeconds(1));

        var moved = new JsonObject { ["pointsSubmitted"] = 3, ["versionId"] = 5, ["groupPointsSubmitted"] = 3, ["timeBeforeReset"] = 3_600_000 };
        Assert.True(record.ScoreSubmitted(TeamEvents.Parsed(moved)));
        // Moving to version 5 stores its 3 points and keeps the 20 of version 4; 3,600,000
        // milliseconds put the end an hour ahead.
        Assert.Equal((5, 3, 20), (record.currentVersionId, record[5], record[4]));
        Assert.Equal(GameTime.Now.ToUniversalTime().AddHours(1), record.ResetAt, TimeSpan.FromSeconds(1));
    }

    /// <summary>
    /// At 60 points the row counts from 40 towards 90. At 300 every tier shown at this level is
    /// passed, and the last one stays on display.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 10)]
    [InlineData(9, 0, 0, 10)]
    [InlineData(60, 2, 40, 90)]
    [InlineData(300, 2, 40, 90)]
    public void The_row_works_towards_the_first_tier_not_reached_among_those_the_level_shows(int points, int tier, int below, int threshold)
    {
        var tiers = ClubhouseEventMeta.GetMetadataForEvent(TeamEvents.EventId).Rewards;
        var (k, from) = ClubhouseEventOverviewDisplayer.TierFor(tiers, points, clubhouseLevel: 0);
        Assert.Equal((tier, below, threshold), (k, from, tiers[k].Threshold));
    }

    /// <summary>A tier of coins or gold has no item of its own: its picture, and so the amount beside it, come from the tier.</summary>
    [Fact]
    public void Every_authored_tier_has_a_picture_to_show()
    {
        var tiers = ClubhouseEventMeta.GetMetadataForEvent(TeamEvents.EventId).Rewards;
        Assert.All(tiers, tier => Assert.NotNull(tier.DisplayOverride as IDisplayItem ?? ClubhouseEventRewardDisplay.DisplayItemFor(tier.Reward)));
    }

    [Fact]
    public void Members_share_places_by_points_and_newcomers_have_no_place_last_version()
    {
        // The member e joined one day before the reset, after the previous seven-day version had
        // ended.
        var clubhouse = TeamEvents.Clubhouse(members: [("a", Monday.AddDays(-30)), ("b", Monday.AddDays(-30)), ("c", Monday.AddDays(-30)), ("d", Monday.AddDays(-30)), ("e", Monday.AddDays(-1))]);
        var teamEvent = TeamEvents.Event(clubhouse, 8);
        ClubhouseLeaderboardScore[] current = [Score("a", 120), Score("b", 80), Score("c", 80), Score("d", 40)];
        ClubhouseLeaderboardScore[] previous = [Score("a", 10), Score("d", 50), Score("e", 99)];
        var ranked = MemberLeaderboardEntry.Rank(clubhouse, teamEvent, [], current, previous).ToDictionary(entry => entry.Member.ProfileId!);
        // Equal points share a place and the next place follows on, so 120, 80, 80, 40 give 1, 2,
        // 2, 3. With no current score, e has place 0.
        Assert.Equal([1, 2, 2, 3, 0], new[] { "a", "b", "c", "d", "e" }.Select(id => ranked[id].Place));
        // The 99 points of e do not count for the previous version, so d is first with 50 and a
        // second with 10.
        Assert.Equal([2, 0, 0, 1, 0], new[] { "a", "b", "c", "d", "e" }.Select(id => ranked[id].PrevPlace));
        // Having no place does not put e at the end: it is listed first.
        Assert.Equal("e", MemberLeaderboardEntry.Rank(clubhouse, teamEvent, [], current, previous)[0].Member.ProfileId);
    }

    private static ClubhouseLeaderboardScore Score(string player, long points) => new() { playerId = player, score = points };
}

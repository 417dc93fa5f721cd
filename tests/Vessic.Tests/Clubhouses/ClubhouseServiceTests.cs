/*
 * Checks that the clubhouse code keeps its current clubhouse, members, events and bonus right
 * while backend calls succeed, fail or overlap. The constructor installs a backend whose group,
 * leaderboard and friend services hold their calls; a test starts an operation, picks the waiting
 * call by method name and answers it, which may start the next call. Answers must therefore be
 * given in the order the code asks. The current clubhouse and its change event are static, so the
 * tests read them from the class rather than from an instance.
 */
using System.Text.Json.Nodes;
using BrainCloudInterface;
using Network;
using Network.Data;
using Trellon.Util;
using Vessic.Tests.Accounts;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

/// <summary>The clubhouse service against a backend whose answers the tests give, one call at a time.</summary>
public sealed class ClubhouseServiceTests : EconomyTest
{
    private readonly HeldCalls groups;
    private readonly HeldCalls boards;
    private readonly HeldCalls friends;
    /// <summary>
    /// Counts how often the current clubhouse was reported as changed since the constructor
    /// subscribed.
    /// </summary>
    private int changes;

    public ClubhouseServiceTests()
    {
        (var service, groups) = HeldCalls.Of<IGroupService>();
        (var leaderboards, boards) = HeldCalls.Of<ILeaderboardService>();
        (var friendService, friends) = HeldCalls.Of<IFriendService>();
        // The substitute has to be installed before a test makes its first clubhouse call, or that
        // call would not reach the held services.
        BcwInit.InstallSubstitute(new FakeBackend { Authenticated = true, GroupService = service, LeaderboardService = leaderboards, FriendService = friendService });
        Clubhouse.CurrentClubhouseChanged += () => changes++;
    }

    [Fact]
    public void A_player_let_in_at_once_is_a_member_and_the_screens_hear_of_it_even_when_the_member_list_then_fails()
    {
        var clubhouse = TeamEvents.Clubhouse();
        BrainCloudFailureData? failed = null;
        var succeeded = false;
        clubhouse.Join(() => succeeded = true, null, failure => failed = failure);
        // The player is a member as soon as the join is answered, but the change is not announced
        // until the member list has been answered as well.
        groups.Waiting(nameof(IGroupService.JoinGroup)).Succeed("""{"status":200,"data":{"joinResult":"ADDED_AS_MEMBER"}}""");
        Assert.Same(clubhouse, Clubhouse.CurrentClubhouse);
        Assert.Equal(0, changes);

        // The failed list is passed to the caller as the join's failure, while membership stays
        // and the change is announced. Undoing the membership here would contradict the backend,
        // which has already let the player in.
        groups.Waiting(nameof(IGroupService.ReadGroupMembers)).Fail(500, 90001, "no connection");
        Assert.Equal((false, 90001, 1), (succeeded, failed?.Code, changes));
        Assert.Same(clubhouse, Clubhouse.CurrentClubhouse);
    }

    [Fact]
    public void The_players_clubhouses_load_once_and_a_request_alone_leaves_no_clubhouse()
    {
        var loaded = 0;
        NotificationCenter.DefaultCenter.AddObserver(_ => loaded++, Clubhouse.LoadedNotification);
        // The second call finds the first still waiting and adds no request of its own.
        Clubhouse.Load();
        Clubhouse.Load();
        // The loaded notification goes out once the list is known, although loading continues
        // until the requested clubhouse itself has been read.
        groups.Waiting(nameof(IGroupService.GetMyGroups)).Succeed("""{"status":200,"data":{"requested":[{"groupId":"g1"}],"groups":[]}}""");
        Assert.Equal((1, 1, true), (groups.Calls.Count(call => call.Name == nameof(IGroupService.GetMyGroups)), loaded, Clubhouse.Loading));

        groups.Waiting(nameof(IGroupService.ReadGroup)).Succeed(GroupReply("g1"));
        // A clubhouse the player has merely asked to join is kept as pending and leaves the
        // current one null.
        Assert.Equal(("g1", null, true, false, 1), (Clubhouse.PendingClubhouse?.Data.groupId, Clubhouse.CurrentClubhouse, Clubhouse.Loaded, Clubhouse.Loading, changes));
    }

    [Fact]
    public void Automatic_joining_tries_each_step_once_and_reports_the_last_refusal()
    {
        BrainCloudFailureData? failed = null;
        Clubhouse.AutoJoin(null, failure => failed = failure);
        // The first three searches end in a number that is a multiple of 1000 and contain no
        // percent sign, which would betray an unfilled placeholder. The fourth looks for automatic
        // clubhouses. Each refusal gets its own code, 40468 to 40471, so the final check can tell
        // that the last one is reported.
        for (var step = 0; step < 4; step++)
        {
            var call = groups.Waiting(nameof(IGroupService.AutoJoinGroupMulti));
            Assert.Matches(step < 3 ? "^[^%]*000}}$" : """^{"data.auto":true}$""", call.Args[2] as string);
            call.Fail(400, 40468 + step, "none");
        }

        Assert.Equal(40471, failed?.Code);
        Assert.Equal(4, groups.Calls.Count);
    }

    /// <summary>The backend has placed the player once it answers; a failed read after it must not leave the game thinking otherwise.</summary>
    [Fact]
    public void A_player_placed_automatically_is_a_member_even_when_reading_the_clubhouse_then_fails()
    {
        var (joined, failed) = (false, false);
        Clubhouse.AutoJoin(() => joined = true, _ => failed = true);
        groups.Waiting(nameof(IGroupService.AutoJoinGroupMulti)).Succeed(GroupReply("g7"));
        // Unlike a join whose member list fails, this failure is not passed on: the success
        // callback runs, and the clubhouse from the first answer becomes current.
        groups.Waiting(nameof(IGroupService.ReadGroup)).Fail(500, 90001, "no connection");

        Assert.Equal(("g7", true, false, 1), (Clubhouse.CurrentClubhouse?.Data.groupId, joined, failed, changes));
    }

    [Fact]
    public void A_settings_change_that_meets_a_newer_clubhouse_reads_it_and_tries_once_more()
    {
        var clubhouse = TeamEvents.Clubhouse();
        // The change is made on a clone, so the clubhouse's own settings are not edited before the
        // backend has agreed.
        var settings = clubhouse.Data.data.Clone();
        settings.rules = "Play every day";
        BrainCloudFailureData? failed = null;
        clubhouse.SyncWithServer(clubhouse.Summary.isOpenGroup, clubhouse.Data.name!, settings, null, failure => failed = failure);
        // Code 40460 is taken as a version conflict: the clubhouse is read again, and the update
        // is repeated with the version just read, 9.
        groups.Waiting(nameof(IGroupService.UpdateGroupData)).Fail(400, 40460, "version");
        groups.Waiting(nameof(IGroupService.ReadGroup)).Succeed(GroupReply("g1", version: 9));
        var retry = groups.Waiting(nameof(IGroupService.UpdateGroupData));
        Assert.Equal(9L, retry.Args[1]);
        // A second conflict is not followed by another read; it goes to the caller, and the power
        // hour change time is still 0.
        retry.Fail(400, 40460, "version");
        Assert.Equal(40460, failed?.Code);
        Assert.Equal(0L, clubhouse.Data.data.lastHappyHourChangeTime);
    }

    [Fact]
    public void A_removal_is_told_once_whether_the_player_kicked_the_member_or_another_officer_did()
    {
        var clubhouse = TeamEvents.Clubhouse(0, ("p1", DateTime.UnixEpoch), ("p2", DateTime.UnixEpoch));
        var (kicked, gone) = (new List<string?>(), new List<string?>());
        foreach (var member in clubhouse.Members.Values)
        {
            member.Kicked += each => kicked.Add(each.ProfileId);
            member.RemovedRemotely += each => gone.Add(each.ProfileId);
        }

        var succeeded = false;
        clubhouse.Members["p1"].Kick(() => succeeded = true, null);
        // A refusal saying the member is already gone counts as a successful kick, since the
        // wanted state has been reached.
        groups.Waiting(nameof(IGroupService.RemoveGroupMember)).Fail(400, 40567, "User is not in group");
        clubhouse.RefreshMembers(null, null);
        // The new list holds p0 alone. p2 is thus reported as removed by someone else, whereas p1
        // was already taken out by the kick and is not reported a second time.
        groups.Waiting(nameof(IGroupService.ReadGroupMembers)).Succeed("""{"status":200,"data":{"p0":{"role":"OWNER","attributes":{"rank":3}}}}""");

        Assert.True(succeeded);
        Assert.Equal(["p1"], kicked);
        Assert.Equal(["p2"], gone);
        Assert.Equal(["p0"], clubhouse.Members.Keys);
    }

    /// <summary>The record keeps a player let in, so that the next reconciliation of the tables does not take them for gone.</summary>
    [Fact]
    public void An_approved_player_stays_a_member_when_the_tables_are_next_reconciled()
    {
        var group = JsonNode.Parse(GroupReply("g1"))!["data"]!.AsObject();
        // The request is added to the reply before the record is built from it, so the record and
        // the clubhouse's table both start with cat as pending.
        group["pendingMembers"] = new JsonObject { ["cat"] = new JsonObject { ["role"] = "OTHER", ["attributes"] = new JsonObject(), ["playerName"] = "Cat" } };
        var clubhouse = new Clubhouse(ClubhouseData.CreateClubhouseData(group, group.ToJsonString())!, ClubhouseSummaryData.CreateClubhouseSummaryData(group));
        var removed = 0;
        clubhouse.PendingMembers["cat"].Member.RemovedRemotely += _ => removed++;

        clubhouse.PendingMembers["cat"].Approve(null, null);
        groups.Waiting(nameof(IGroupService.ApproveGroupJoinRequest)).Succeed("""{"status":200,"data":{}}""");
        // Loading an empty score list triggers the reconciliation without giving cat a score, so
        // cat's place has to come from the record.
        clubhouse.ScoresLoaded([]);

        Assert.Equal((true, 0, ClubhouseMemberRank.Member), (clubhouse.Members.ContainsKey("cat"), removed, clubhouse.Members["cat"].MemberRank));
    }

    /// <summary>A member's row drawn before the summary came shows it once it comes, and rows drawn at once ask only once.</summary>
    [Fact]
    public void A_members_summary_is_read_once_for_callers_at_once_and_told_to_the_rows_that_wait_for_it()
    {
        var member = new ClubhouseMember(TeamEvents.Clubhouse(), new ClubhouseMemberData("g1", "bob"));
        var (told, loaded) = (0, 0);
        member.SummaryDataChanged += _ => told++;
        // The first two calls share one request and both are answered by it. The third comes after
        // the summary has arrived and is answered from it, giving three callbacks but a single
        // change event and a single backend call.
        member.LoadPlayerSummary(_ => loaded++, null);
        member.LoadPlayerSummary(_ => loaded++, null);
        friends.Waiting(nameof(IFriendService.GetSummaryDataForProfileId))
            .Succeed("""{"status":200,"data":{"playerName":"Bob","summaryFriendData":{"version":2,"level":7,"rank":4}}}""");
        member.LoadPlayerSummary(_ => loaded++, null);

        Assert.Single(friends.Calls);
        Assert.Equal((3, 1, "Bob", 7), (loaded, told, member.Name, member.SummaryFriendData!.level));
    }

    [Fact]
    public void Fetches_of_members_not_yet_listed_share_one_member_list_and_one_still_missing_is_not_found()
    {
        var clubhouse = TeamEvents.Clubhouse();
        var answers = new List<string>();
        // p7 is asked for twice and p8 once before any answer, and the three wait for the same
        // list.
        clubhouse.FetchMember("p7", member => answers.Add(member.ProfileId!), failure => answers.Add(failure.Error));
        clubhouse.FetchMember("p8", member => answers.Add(member.ProfileId!), failure => answers.Add(failure.Error));
        clubhouse.FetchMember("p7", member => answers.Add(member.ProfileId!), failure => answers.Add(failure.Error));
        groups.Waiting(nameof(IGroupService.ReadGroupMembers)).Succeed("""{"status":200,"data":{"p7":{"role":"MEMBER","attributes":{"rank":0}}}}""");
        // The member list gives p7 no name, so Bo comes from the leaderboard entry.
        boards.Waiting(nameof(ILeaderboardService.GetGroupSocialLeaderboard)).Succeed("""{"status":200,"data":{"leaderboard":[{"playerId":"p7","playerName":"Bo","score":1200}]}}""");
        Assert.Equal(1, groups.Calls.Count(call => call.Name == nameof(IGroupService.ReadGroupMembers)));
        // The failure for p8 is delivered ahead of both answers for p7, although p8 was asked for
        // second.
        Assert.Equal(["Processing exception (message): Profile not found", "p7", "p7"], answers);
        Assert.Equal("Bo", clubhouse.Members["p7"].Name);
    }

    [Fact]
    public void Power_hour_follows_the_players_clubhouse_told_once_each_change_and_ends_when_the_player_leaves()
    {
        var told = new List<string>();
        NotificationCenter.DefaultCenter.AddObserver(heard => told.Add(heard.Name), ClubhouseBonus.HappyHourBecameActiveNotification);
        NotificationCenter.DefaultCenter.AddObserver(heard => told.Add(heard.Name), ClubhouseBonus.HappyHourBecameInactiveNotification);
        // Initializing twice must not double the notifications; the single inactive one at the end
        // would otherwise appear twice.
        ClubhouseBonus.Initialize();
        ClubhouseBonus.Initialize();
        var clubhouse = TeamEvents.Clubhouse();
        clubhouse.Join(null, null, null);
        // The hour is set to the current local one before the join is answered, so power hour is
        // already running when the clubhouse becomes current. An answer of ALREADY_MEMBER counts
        // as having joined.
        clubhouse.Data.data.happyHourInTimeZone = GameTime.Now.ToLocalTime().Hour;
        groups.Waiting(nameof(IGroupService.JoinGroup)).Succeed("""{"status":200,"data":{"joinResult":"ALREADY_MEMBER"}}""");
        Assert.Equal(Config.HappyHourPayoutMultiplier, ClubhouseBonus.GetPayoutBonus());

        clubhouse.Refresh(false, null, null);
        groups.Waiting(nameof(IGroupService.ReadGroup)).Succeed(GroupReply("g1"));
        // The data object in the refresh reply is empty, so the hour is set again to have power
        // hour running when the player leaves.
        clubhouse.Data.data.happyHourInTimeZone = GameTime.Now.ToLocalTime().Hour;
        clubhouse.Leave(null, null);
        groups.Waiting(nameof(IGroupService.LeaveGroup)).Succeed("""{"status":200,"data":{}}""");
        Host.StepFrames(2);

        Assert.Equal(1, ClubhouseBonus.GetPayoutBonus());
        Assert.Equal([ClubhouseBonus.HappyHourBecameActiveNotification, ClubhouseBonus.HappyHourBecameActiveNotification, ClubhouseBonus.HappyHourBecameInactiveNotification], told);
    }

    /// <summary>A game left running over the end of a week moves on to the next version rather than counting down from nothing.</summary>
    [Fact]
    public void Team_events_are_read_again_once_the_version_they_know_has_ended()
    {
        ClubhouseLeaderboard.Reset();
        var clubhouse = TeamEvents.Clubhouse(points: 10);
        var end = GameTime.Now.AddHours(1);
        List<ClubhouseEvent>? events = null;
        clubhouse.LoadClubhouseEvents(loaded => events = loaded, null);
        AnswerEvents(version: 5, end, points: 10);
        // The known version runs for another hour, so this load is served without a second read of
        // the points.
        clubhouse.LoadClubhouseEvents(loaded => events = loaded, null);

        Assert.Single(groups.Calls, call => call.Name == nameof(IGroupService.ReadGroupEntitiesPage));
        Assert.Equal(5, events![0].Data.currentVersionId);

        // 61 minutes passes the end by one minute, which makes the next load ask the backend
        // again.
        Clock.Advance(TimeSpan.FromMinutes(61));
        clubhouse.LoadClubhouseEvents(loaded => events = loaded, null);
        AnswerEvents(version: 6, end.AddDays(7), points: 10);

        // Points are looked up by version number, so the 10 earned in version 5 can still be read
        // after version 6 has become current.
        Assert.Equal((6, 10), (events![0].Data.currentVersionId, events[0].Data[5]));
        Assert.True(events[0].ResetAt > GameTime.Now);
    }

    /// <summary>
    /// One bad key spoils the whole read, even beside a valid ver5. The others fail because the
    /// suffix is not a number, exceeds the int range, or the event's value is not an object. These
    /// give code 0, while a missing entity has its own code, 2373.
    /// </summary>
    [Theory]
    [InlineData("""{"event_weekly_a":{"ver5":10,"v":3}}""", 0)]
    [InlineData("""{"event_weekly_a":{"verfive":10}}""", 0)]
    [InlineData("""{"event_weekly_a":{"ver99999999999":10}}""", 0)]
    [InlineData("""{"event_weekly_a":7}""", 0)]
    [InlineData(null, 2373)]
    public void An_unreadable_or_missing_points_entity_fails_the_event_read(string? scores, int reason)
    {
        BrainCloudFailureData? failed = null;
        ClubhouseEvent.ReadAllEvents(TeamEvents.Clubhouse(), _ => Assert.Fail("read"), failure => failed = failure);
        var items = scores is null ? new JsonArray() : new JsonArray(new JsonObject { ["data"] = JsonNode.Parse(scores) });
        var entities = new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["results"] = new JsonObject { ["items"] = items } } };
        groups.Waiting(nameof(IGroupService.ReadGroupEntitiesPage)).Succeed(entities.ToJsonString());

        Assert.Equal(reason, failed?.Code);
        // The points are read before the leaderboards, so a failure there means the boards are not
        // asked for at all.
        Assert.Empty(boards.Calls);
    }

    /// <summary>
    /// Answers the two calls of an event read in the order they are made: the points entity, then
    /// the leaderboard list. The points are stored under ver5 whatever version the board has, so
    /// they belong to the earlier version when 6 is passed.
    /// </summary>
    private void AnswerEvents(int version, DateTime end, int points)
    {
        var scores = new JsonObject { [TeamEvents.EventId] = new JsonObject { ["ver5"] = points } };
        var entities = new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["results"] = new JsonObject { ["items"] = new JsonArray(new JsonObject { ["data"] = scores }) } } };
        groups.Waiting(nameof(IGroupService.ReadGroupEntitiesPage)).Succeed(entities.ToJsonString());
        var list = new JsonObject { ["status"] = 200, ["data"] = new JsonObject { ["leaderboardList"] = new JsonArray(TeamEvents.Board(version, end)) } };
        boards.Waiting(nameof(ILeaderboardService.ListLeaderboards)).Succeed(list.ToJsonString());
    }

    /// <summary>
    /// Builds a successful group reply with p0 as owner and sole member. The settings object is
    /// empty, so tests that need particular settings must add them after the reply has been
    /// applied.
    /// </summary>
    private static string GroupReply(string groupId, long version = 3) =>
        "{\"status\":200,\"data\":{\"groupId\":\"" + groupId + "\",\"name\":\"Cedar Drivers\",\"ownerId\":\"p0\",\"version\":" + version
        + ",\"memberCount\":1,\"data\":{},\"members\":{\"p0\":{\"role\":\"OWNER\",\"attributes\":{\"rank\":3},\"playerName\":\"Ann\"}}}}";
}

/*
 * Tests how BcwInit links the saved game to the backend: signing in, recovering from a missing
 * profile, applying server events and posting ratings. A fake backend stands in for the real
 * client and holds each authentication as a numbered request until a test answers it with Succeed
 * or Fail. The constructor leaves request 0 open, so tests begin by answering it or by acting
 * while it is pending. Results are read from the outcomes list, the static state of BcwInit and
 * the device's game data.
 */
using BrainCloudInterface;
using Network;
using Network.Events;
using Platform.Backend;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using Trellon.Saving;
using Trellon.Util;
using Vessic.Tests.Saving;

namespace Vessic.Tests.Accounts;

public sealed class BackendLinkTests : IDisposable
{
    private readonly Device device = new();
    private readonly FakeBackend backend = new();
    /// <summary>
    /// Collects the static success and failure events in the order they are raised, so a test sees
    /// both which came and how often.
    /// </summary>
    private readonly List<string> outcomes = [];
    private readonly BcwInit link;

    public BackendLinkTests()
    {
        device.Config.NaughtyNames = DataAsset.Create<NaughtyNames>();
        device.Launch(new EphemeralSaveBacking());
        device.Game.GameData.ClubhouseData.Name = "Ann";
        // The substitute has to be in place before the link is added and stepped, as that is when
        // the first authentication is sent.
        BcwInit.InstallSubstitute(backend);
        BcwInit.AuthenticationSuccess += () => outcomes.Add("success");
        BcwInit.AuthenticationFailure += () => outcomes.Add("failure");
        link = new SceneObject("Backend").Add(new BcwInit
        {
            BcwInitControl = new BcwInitControl(),
            ConstantsManager = new GameplayConfigurationConstantsManager(),
            SaveManager = device.Manager,
            VideDizora = device.Config,
            NameReplacer = new NameReplacer(new NameGenerator(device.Config), device.Config),
        });
        // This step makes the link send its first authentication, which the tests answer as
        // request 0.
        device.Host.Step();
    }

    public void Dispose() => device.Dispose();

    [Fact]
    public void A_reply_that_names_no_player_is_a_failure()
    {
        // The backend call itself succeeds, but without a profile id there is nobody to log in.
        backend.Succeed(0, FakeBackend.Reply(profile: null));

        Assert.Equal(["failure"], outcomes);
        Assert.Null(BcwInit.LoggedInUser);
        Assert.False(BcwInit.Authenticated);
    }

    [Fact]
    public void A_missing_profile_swaps_the_identity_then_forgets_it_then_gives_up()
    {
        var callerFailures = 0;
        // Ends the constructor's request and clears its failure, so that only the authentication
        // started next, request 1, is measured.
        backend.Fail(0, 90001);
        outcomes.Clear();
        link.AuthenticateAnonymous(null, (_, _, _, _) => callerFailures++);
        device.Game.GameData.ClubhouseData.AlternativeAnonymousId = "anon-2";
        device.Game.GameData.ClubhouseData.AlternativeProfileId = "profile-2";

        // Failing request 1 swaps in the alternative identity and sends request 2. Failing that
        // clears the stored anonymous id and sends request 3, whose failure is final.
        backend.Fail(1, 40206);
        Assert.Equal("anon-2", backend.GetStoredAnonymousId());
        backend.Fail(2, 40206);
        Assert.Equal("", device.Game.GameData.ClubhouseData.LastAnonymousId);
        backend.Fail(3, 40206);

        // Pending keeps answered requests, so 4 is the constructor's one plus three attempts. The
        // caller and the event hear of a single failure, not one for each attempt.
        Assert.Equal((4, 1), (backend.Pending.Count, callerFailures));
        Assert.Equal(["failure"], outcomes);
    }

    [Fact]
    public void A_save_replaced_during_an_authentication_starts_a_new_one_and_drops_the_old_answer()
    {
        // Replacing the save sends request 1 while request 0 is still open. The late answer to
        // request 0 belongs to the old save and must raise nothing.
        NotificationCenter.DefaultCenter.PostNotification("SaveManagerDataDidReload", device.Manager);
        Assert.Equal(2, backend.Pending.Count);

        backend.Succeed(0, FakeBackend.Reply("old"));
        Assert.Empty(outcomes);
        backend.Succeed(1, FakeBackend.Reply("new"));
        Assert.Equal(["success"], outcomes);
        Assert.Equal("new", BcwInit.LoggedInUser!.ProfileId);
    }

    [Fact]
    public void An_authentication_while_the_real_time_connection_is_up_succeeds_at_once()
    {
        // Listening to RTTConnected is what brings the real-time connection up, and removing the
        // listener takes it down. The delegate is kept in a variable so that the same one can be
        // removed.
        Action listener = () => { };
        BcwInit.RTTConnected += listener;
        Assert.True(backend.RealTimeUp);

        backend.Succeed(0, FakeBackend.Reply("p1"));

        Assert.Equal(["success"], outcomes);
        BcwInit.RTTConnected -= listener;
        Assert.False(backend.RealTimeUp);
    }

    [Fact]
    public void Only_the_server_may_change_the_rating_and_foreign_or_forged_events_are_deleted_unapplied()
    {
        // The validation code is derived from the anonymous id, so an event made with any other
        // text is refused.
        var code = AdminBrainCloudEvent.ValidationCode("anon-1");
        var events = $"[{Event("from-player", "someone", 900, code)},{Event("forged", "server", 800, "nope")},{Event("zero", "server", 0, code)},"
            + $"{Event("good", "server", 1234, code)},\"not an object\"]";

        backend.Succeed(0, FakeBackend.Reply("p1", events));

        Assert.Equal(1234, device.Game.MatchmakingManager.MMR);
        // The wrongly sent and the forged event are deleted without effect, and the good one is
        // deleted after it is applied. The event with rating 0 is neither applied nor deleted, and
        // the entry that is no object does not stop the rest.
        Assert.Equal(["from-player", "forged", "good"], backend.Deleted);
    }

    [Fact]
    public void A_rating_set_before_there_was_a_session_reaches_the_rank_boards_with_the_next_one_and_only_then()
    {
        var boards = new RankBoards();
        backend.LeaderboardService = boards;

        // Request 0 is still unanswered here, so the rating has to wait for the session and is
        // then posted to both boards.
        device.Game.MatchmakingManager.MMR = 37;
        Assert.Empty(boards.Posted);

        backend.Succeed(0, FakeBackend.Reply("p1"));
        Assert.Equal([("player_rank", 37L), ("player_rank_all_time", 37L)], boards.Posted);

        device.Game.MatchmakingManager.MMR = 40;
        Assert.Equal([("player_rank", 40L), ("player_rank_all_time", 40L)], boards.Posted[2..]);

        // Without a session the change to 45 posts nothing, so the count stays at 4: two boards
        // for each of 37 and 40.
        backend.ResetCommunication();
        device.Game.MatchmakingManager.MMR = 45;
        Assert.Equal(4, boards.Posted.Count);
    }

    [Fact]
    public void A_session_the_client_renews_by_itself_brings_the_server_time_and_the_waiting_events()
    {
        backend.Succeed(0, FakeBackend.Reply("p1"));
        const long Later = 1_900_000_000_000;
        var rating = $"[{Event("while-away", "server", 1500, AdminBrainCloudEvent.ValidationCode("anon-1"))}]";

        // The renewal answers no pending request, yet its reply is handled for time and events
        // like that of a login.
        backend.Renew(FakeBackend.Reply("p1", rating, Later));

        Assert.Equal(1500, device.Game.MatchmakingManager.MMR);
        Assert.Equal(["while-away"], backend.Deleted);
        // The clock now continues from the server's time, and up to a minute of running time is
        // allowed for.
        Assert.InRange(TimeUtil.CurrentTime - Later, 0, 60_000);
        // Only the first login is reported; the renewal raises no second success.
        Assert.Equal(["success"], outcomes);
    }

    /// <summary>
    /// Only statuses 90200 and 90201 turn the switch on. The failure is reported twice to show that
    /// the event is raised just the first time.
    /// </summary>
    [Theory]
    [InlineData(90200, true)]
    [InlineData(90201, true)]
    [InlineData(90202, false)]
    [InlineData(500, false)]
    public void A_disabled_client_turns_the_kill_switch_on_once(int status, bool turnsOn)
    {
        var raised = 0;
        BcwInit.KillSwitchEnabled += () => raised++;
        BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, 40000, "x"), null);
        BrainCloudCallbackUtil.CallGenericFailure(new BrainCloudFailureData(status, 0, "x"), null);

        Assert.Equal((turnsOn, turnsOn ? 1 : 0), (BcwInit.IsKillSwitchEnabled, raised));
    }

    /// <summary>
    /// The text under status_message is used when the error is JSON that has one. Otherwise,
    /// malformed JSON included, the error is kept as it came.
    /// </summary>
    [Theory]
    [InlineData("""{"status_message":"Session expired","reason_code":40304}""", "Session expired")]
    [InlineData("""{"reason_code":40304}""", """{"reason_code":40304}""")]
    [InlineData("{not json", "{not json")]
    [InlineData("plain words", "plain words")]
    [InlineData("", "")]
    public void A_failure_reads_the_backend_message_out_of_its_error(string error, string readable) =>
        Assert.Equal(readable, new BrainCloudFailureData(400, 1, error).Error);

    /// <summary>
    /// Builds the JSON by joining strings without escaping, so the arguments must not contain
    /// quotes or backslashes.
    /// </summary>
    private static string Event(string id, string sender, int rating, string validation) =>
        "{\"evId\":\"" + id + "\",\"fromPlayerId\":\"" + sender + "\",\"eventType\":\"MODIFY_MMR\",\"eventData\":{\"newMMR\":" + rating
        + ",\"validation\":\"" + validation + "\"}}";

    /// <summary>Rank boards that only note what is posted to them.</summary>
    private sealed class RankBoards : ILeaderboardService
    {
        /// <summary>
        /// Posts are kept in call order, which lets a test check both the order of the boards and
        /// the moment of posting.
        /// </summary>
        public List<(string Board, long Score)> Posted { get; } = [];

        public void PostScoreToLeaderboard(string leaderboardId, long score, string? jsonData, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            Posted.Add((leaderboardId, score));

        /// <summary>
        /// Posting is the one call supported here; the others throw, so a link that began to use
        /// them would fail its test.
        /// </summary>
        public void ListLeaderboards(SuccessCallback? success, FailureCallback? failure, object? cbObject = null) => throw new NotSupportedException();

        public void GetGroupSocialLeaderboard(string leaderboardId, string groupId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetGroupSocialLeaderboardByVersion(string leaderboardId, string groupId, int versionId, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetPlayerScoresFromLeaderboards(IReadOnlyList<string> leaderboardIds, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetSocialLeaderboard(string leaderboardId, bool replaceName, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetGlobalLeaderboardView(string leaderboardId, SortOrder sort, int beforeCount, int afterCount, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();

        public void GetGlobalLeaderboardPage(string leaderboardId, SortOrder sort, int startIndex, int endIndex, SuccessCallback? success, FailureCallback? failure, object? cbObject = null) =>
            throw new NotSupportedException();
    }
}

/*
 * Checks sending scores to the leaderboards and reading them back with names, ranks and tags,
 * including how long a loaded list is reused. SignIn, Submit and Load turn the calls with
 * callbacks into plain steps by running the Host until the answer is in. A test must sign in
 * before it submits or loads. Two tests need no sign-in: they call the pairing of scores with
 * profiles and the mapping of scopes directly.
 */
using Platform.GameServices;
using Trellon.Tests.Core;

namespace Trellon.Tests.Accounts;

public sealed class PlatformLeaderboardsTests : HostedTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_submitted_score_comes_back_named_and_ranked_with_its_tag_only_from_the_services_own_client(bool extendedClient)
    {
        DesktopGameServices.IsExtendedClient = extendedClient;
        SignIn();
        Submit("trophies", 420, "round 7");

        var scores = Load("trophies", LeaderboardScope.Weekly, social: false, TimeSpan.Zero, 10);

        var score = Assert.Single(scores!)!;
        Assert.Equal((420L, 1, "1", GameServices.PlayerName, GameServices.PlayerID), (score.Value, score.Rank, score.DisplayRank, score.DisplayName, score.PlayerID));
        // The tag is sent in both cases, but without the extended client it comes back as null.
        Assert.Equal(extendedClient ? "round 7" : null, score.Metadata);
    }

    [Fact]
    public void A_fresh_list_shorter_than_asked_serves_a_longer_request_until_it_goes_stale()
    {
        // With the clock held by hand, a list ages only through Advance, so running the Host
        // cannot make it stale.
        Clock.UseManual(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        SignIn();
        Submit("trophies", 100, null);
        var lifetime = TimeSpan.FromMinutes(5);
        // One score for 25 asked means the board has no more to give, so this list can also answer
        // the request for 50 below.
        Assert.Equal(100, Load("trophies", LeaderboardScope.Overall, social: false, lifetime, 25)!.Single()!.Value);

        Submit("trophies", 300, null);
        // Still 100 although 300 has been submitted, because the list in memory is younger than
        // five minutes. The social request that follows does not share that list, so it loads anew
        // and sees 300.
        Assert.Equal(100, Load("trophies", LeaderboardScope.Overall, social: false, lifetime, 50)!.Single()!.Value);
        Assert.Equal(300, Load("trophies", LeaderboardScope.Overall, social: true, lifetime, 50)!.Single()!.Value);

        // Six minutes exceed the five-minute lifetime, so the next request goes to the services
        // again.
        Clock.Advance(TimeSpan.FromMinutes(6));
        Assert.Equal(300, Load("trophies", LeaderboardScope.Overall, social: false, lifetime, 50)!.Single()!.Value);
        Clock.UseSystem();
    }

    [Fact]
    public void An_empty_or_unknown_board_answers_none_after_a_warning()
    {
        SignIn();
        // A board without scores answers null, not an empty list, just like an unknown board. Each
        // of the two logs its own warning.
        Assert.Null(Load("trophies", LeaderboardScope.Daily, social: false, TimeSpan.FromMinutes(1), 10));
        Assert.Null(Load("no_such_board", LeaderboardScope.Daily, social: false, TimeSpan.FromMinutes(1), 10));
        Assert.Equal(2, Host.Log.Count(entry => entry.Message == "No scores loaded"));
    }

    [Fact]
    public void Scores_beyond_the_profiles_returned_are_none_after_the_mismatch_is_noted()
    {
        GameServicesScore[] scores = [new("trophies", "a", 9, 1, ""), new("trophies", "b", 5, 2, "")];

        // The result keeps one entry for each score and puts null where no profile came back, so
        // the entries hold their places.
        var paired = LeaderboardsManager.Pair(scores, [new GameServicesUser("a", "Ada")]);

        Assert.Equal("Ada", paired[0]!.DisplayName);
        Assert.Null(paired[1]);
        Assert.Contains(Host.Log, entry => entry.Message.EndsWith("Different number of scores and users! Scores: 2, Users: 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// The value 7 is no named scope and falls back to all time in both mappings.
    /// </summary>
    [Theory]
    [InlineData(LeaderboardScope.Daily, GameServicesTimeSpan.Daily, LeaderboardTimeScope.Today)]
    [InlineData(LeaderboardScope.Weekly, GameServicesTimeSpan.Weekly, LeaderboardTimeScope.Week)]
    [InlineData(LeaderboardScope.Overall, GameServicesTimeSpan.AllTime, LeaderboardTimeScope.AllTime)]
    [InlineData((LeaderboardScope)7, GameServicesTimeSpan.AllTime, LeaderboardTimeScope.AllTime)]
    public void Scopes_map_to_the_clients_spans_and_the_engines_scopes(LeaderboardScope scope, GameServicesTimeSpan span, LeaderboardTimeScope timeScope) =>
        Assert.Equal((span, timeScope), (LeaderboardsManager.ToTimeSpan(scope), LeaderboardsManager.ToTimeScope(scope)));

    private void SignIn()
    {
        // These tests need only the login, so the loading of achievements is left out.
        GameServices.LoadAchievements = false;
        GameServices.Authenticate();
        Host.RunUntil(() => GameServices.IsLoggedIn);
    }

    private void Submit(string board, long value, string? tag)
    {
        // Three values are needed: null means no answer yet, which must not be confused with an
        // answer of false.
        bool? done = null;
        LeaderboardsManager.SubmitScore(board, value, tag, success => done = success);
        Host.RunUntil(() => done is not null);
        Assert.True(done);
    }

    private List<LeaderboardScore?>? Load(string board, LeaderboardScope scope, bool social, TimeSpan lifetime, int count)
    {
        // A separate flag is needed because null is a proper answer: waiting for scores to be set
        // would not end for an empty board.
        var answered = false;
        List<LeaderboardScore?>? scores = null;
        LeaderboardsManager.LoadScores(board, scope, social, lifetime, loaded => (answered, scores) = (true, loaded), count);
        Host.RunUntil(() => answered);
        return scores;
    }
}

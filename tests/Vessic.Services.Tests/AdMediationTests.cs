/*
 * Drives the rewarded-video and offer-wall side of AdMediation, and the MediationVideoLoader built
 * on it, against the fixture's server. The constructor turns AdMediation's events into short words
 * in one queue. A test then acts and calls AwaitReports, which steps the host until enough words
 * have come, compares them in order and empties the queue for the next wait. The handlers and
 * settings on AdMediation are static, so a late answer can reach whichever handlers are attached
 * when it arrives.
 */
using System.Collections.Concurrent;
using Platform.Ads;
using Trellon.Pelmar;

namespace Vessic.Services.Tests;

public sealed class AdMediationTests : ServerFixture
{
    /// <summary>
    /// Keeps the events in the order they were raised, because the tests compare that order: a
    /// reward must come after the opening and before the closing.
    /// </summary>
    private readonly ConcurrentQueue<string> _reports = new();

    public AdMediationTests()
    {
        // The token is made when the mediation asks for it, not here, so a test can later replace
        // the function to sign the account out.
        AdMediation.AccountToken = () => Task.FromResult<string?>(new TestAccount(Server, "ann").Token);
        AdMediation.RewardedVideoAvailabilityChanged += available => _reports.Enqueue(available ? "available" : "unavailable");
        AdMediation.RewardedVideoOpened += () => _reports.Enqueue("opened");
        AdMediation.RewardedVideoRewarded += _ => _reports.Enqueue("rewarded");
        AdMediation.RewardedVideoClosed += () => _reports.Enqueue("closed");
        AdMediation.RewardedVideoShowFailed += error => _reports.Enqueue($"failed {error.Code}");
    }

    [Theory]
    [InlineData(true, "opened,rewarded,closed")]
    [InlineData(false, "opened,closed")]
    public void A_held_film_pays_only_when_it_reaches_its_end(bool watchedToTheEnd, string reports)
    {
        AdMediation.Presenter = new Film(watchedToTheEnd);
        var loader = new MediationVideoLoader(Trellon.Util.ThreadingUtil.Instance);
        loader.Initialize(new MediationConfig { AppId = "c4e91b7d", ShouldInitializeAgent = true }, preloadAd: true);
        AwaitReports("available");

        // The loaded film asks about the offer wall too, and the films are set up a second after it answers.
        StepUntil(() => loader.Ready);

        loader.ShowAd("SpeedUp");
        // The last report is the next film: showing uses up the one that was held, and another
        // becomes available after it closes. Watched to the end, this waits for four words:
        // opened, rewarded, closed, available.
        AwaitReports($"{reports},available");
        Assert.Equal(watchedToTheEnd ? 1 : 0, Server.Context.Database.Scalar<long>($"SELECT count(*) FROM ad_fills WHERE completed = 1"));
    }

    [Fact]
    public void Films_are_set_up_only_once_the_offer_wall_is_available_and_ready_a_second_later()
    {
        AdMediation.Init("c4e91b7d");
        AwaitReports("available");
        var loader = new MediationVideoLoader(Trellon.Util.ThreadingUtil.Instance);
        // ShouldInitializeAgent is left unset because the test has already called Init itself, and
        // the video's availability was reported before this loader existed.
        loader.Initialize(new MediationConfig { AppId = "c4e91b7d" }, preloadAd: false);
        AdMediation.OfferwallAvailabilityChanged += available => _reports.Enqueue(available ? "offer wall" : "no offer wall");
        // Two seconds is longer than the one-second delay, so a loader that had started its delay
        // on the video's availability alone would be ready by now.
        Host.Run(2);
        Assert.True(AdMediation.IsRewardedVideoAvailable);
        Assert.False(loader.Ready);

        AdMediation.RefreshOfferwall();
        AwaitReports("offer wall");
        // The two runs bracket the delay: not ready at 0.9 seconds, ready at 1.1.
        Host.Run(0.9f);
        Assert.False(loader.Ready);
        Host.Run(0.2f);
        Assert.True(loader.Ready);
    }

    [Fact]
    public void Without_a_fill_a_show_fails_as_no_fill_and_past_the_cap_as_none_left_today()
    {
        // Nothing is held before the first show; the fill that it asks for then finds the day's films used up.
        Settings.Set("Ads.DailyFills", "0");
        AdMediation.Presenter = new Film(true);
        AdMediation.ShowRewardedVideo();
        AwaitReports("failed 509,unavailable");
        AdMediation.ShowRewardedVideo();

        // The failed show asks for a film again; its answer is waited for, so that it cannot reach the next test's handlers.
        AwaitReports("failed 524,unavailable");
    }

    [Fact]
    public void Offer_wall_credits_arrive_for_the_signed_in_account_and_fail_without_one()
    {
        AdMediation.OfferwallAdCredited += credits => _reports.Enqueue($"credited {credits["credits"]} of {credits["totalCredits"]}");
        // The credits are written straight to the table, so the test depends on the fetching of
        // credits alone and not on completing an offer.
        Server.Context.Database.Execute($"INSERT INTO offer_credits (account, offer, credits, made) VALUES ('ann', 'club-survey', 35, 0)");
        AdMediation.GetOfferwallCredits();
        AwaitReports("credited 35 of 35");
        // Without a token the request has no account to speak for, and the failure event must come
        // instead of a credit.
        AdMediation.AccountToken = () => Task.FromResult<string?>(null);
        AdMediation.OfferwallCreditsFailed += _ => _reports.Enqueue("failed");
        AdMediation.GetOfferwallCredits();
        AwaitReports("failed");
    }

    /// <summary>
    /// Two codes have a result of their own; 520 and the arbitrary 77 both come out as Error.
    /// </summary>
    [Theory]
    [InlineData(509, IncentivizedAdResult.ContentUnavailable)]
    [InlineData(526, IncentivizedAdResult.NoMoreAvailable)]
    [InlineData(520, IncentivizedAdResult.Error)]
    [InlineData(77, IncentivizedAdResult.Error)]
    public void A_failed_show_becomes_the_result_its_code_names(int code, IncentivizedAdResult result) =>
        Assert.Equal(result, MediationVideoLoader.ResultOf(new AdShowError(code, "")));

    /// <summary>
    /// The limit is ten seconds of real time, since the server answers in real time while the host
    /// is stepped by hand. The condition is evaluated once more for the assertion, so it must still
    /// hold after the loop and have no side effects.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!condition() && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(condition());
    }

    /// <summary>
    /// Waits for as many reports as the comma-separated list names, then compares that many. Too
    /// few after ten seconds fail the comparison, because Take returns a shorter list. Clearing
    /// also discards reports that came beyond the expected ones.
    /// </summary>
    private void AwaitReports(string expected)
    {
        var wanted = expected.Split(',');
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (_reports.Count < wanted.Length && waited.Elapsed < TimeSpan.FromSeconds(10))
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(wanted, _reports.Take(wanted.Length));
        _reports.Clear();
    }

    /// <summary>
    /// Stands for the player watching: it calls back before Present returns, and a film left early
    /// gets closed without ended, which is what must withhold the reward.
    /// </summary>
    private sealed class Film(bool watchedToTheEnd) : IAdFilmPresenter
    {
        public void Present(string film, Action ended, Action closed)
        {
            Assert.NotEmpty(film);
            if (watchedToTheEnd)
            {
                ended();
            }

            closed();
        }
    }
}

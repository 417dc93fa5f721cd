/*
 * Checks how AdManager picks, loads, times and shows ads, mostly through its public calls and
 * without a real ad network delivering anything. Configure replaces the static configuration
 * reader with a small tree built in memory, and has to run before a test asks for a point that
 * uses it. Interstitial and rewarded tests then follow a point through its list of networks, its
 * answers to callers and its waits, while the banner test drives visibility through notifications.
 * The remaining tests call the rules for configuration values, names and timing directly.
 */
using Trellon.Pelmar;
using Trellon.Saving;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.Ads;

public sealed class AdManagerTests : HostedTest
{
    private const string Point = "Test Interstitial";

    private readonly AdManager manager;
    private readonly AdvertisingEvents events;

    public AdManagerTests()
    {
        AdvertisingEvents? made = null;
        // The manager and the events need each other. The factories read manager and made only
        // when they run, so the manager can be built first, but nothing may ask for the events
        // before the next line has set made.
        manager = new AdManager(() => new BannerAdPoint(manager!), () => new InterstitialAdPoint(manager!), ThreadingUtil.Instance, () => made!);
        events = made = new AdvertisingEvents(null!, manager, null!);
    }

    public override void Dispose()
    {
        // The reader is static, so the tree a test installed would otherwise stay in use after it.
        AdManager.ReadConfiguration = () => Pelmar.Pelmar.Instance?.GetConfig();
        base.Dispose();
    }

    [Fact]
    public void A_network_that_asks_not_to_be_tried_again_loses_the_configuration_it_was_made_for_and_the_next_is_tried()
    {
        // The tests count on the highest frequency being tried first, as weightsAreOrder is set.
        // The missing network "a" and the unknown type "b" both drop out of the list, while "c"
        // and "d" stay, "d" even with a frequency of 0.
        Configure(("a", MissingNetworkInterstitialAdapter.ConfigurationType, 300), ("b", "Unheard Of", 200), ("c", "HalvexAdInterstitial", 100), ("d", "HalvexAdInterstitial", 0));
        manager.EnsureInterstitialLoading(Point);
        Host.Step(3);

        var status = manager.GetAdPointStatus(Point)!;
        Assert.Equal(["HalvexAdInterstitial", "HalvexAdInterstitial"], status.Configurations);
        Assert.False(status.HasAd);
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_point_tells_its_network_to_load_only_once_the_services_have_answered_a_check()
    {
        Configure(("a", MissingNetworkInterstitialAdapter.ConfigurationType, 300), ("c", "HalvexAdInterstitial", 100));
        manager.EnsureInterstitialLoading(Point);
        // The first network has been chosen but not yet told to load; had it been, it would have
        // failed and lost its configuration.
        Assert.Equal("MissingNetwork", manager.GetAdPointStatus(Point)!.LoadingAdAdapter);

        // Either answer will do, reachable or not, as long as it is no longer null. One more step
        // then lets the load go out, fail and remove "a".
        Host.RunUntil(() => ReachabilityChecker.Instance.IsReachable is not null);
        Host.Step();
        Assert.Equal(["HalvexAdInterstitial"], manager.GetAdPointStatus(Point)!.Configurations);
    }

    [Fact]
    public void A_load_that_never_answers_ends_after_the_short_time_while_the_services_have_not_answered()
    {
        // While the services have not answered, the limit in force is the 5.0 of
        // disconnectedTimeout: no failure after 4.5 seconds, one by 5.5.
        var adapter = new TestInterstitialOnlyOneAdapter(new() { ["timeout"] = 0.5, ["disconnectedTimeout"] = 5.0 }, ThreadingUtil.Instance);
        List<Notification> failures = [];
        NotificationCenter.DefaultCenter.AddObserver(failures.Add, AdAdapter.AdapterFailedToLoadNotification, adapter);
        adapter.EnsureAdLoading(-1, -1);
        // Asking again during a load must not start another, which would show as a second failure
        // below.
        adapter.EnsureAdLoading(-1, -1);

        Host.Run(4.5f);
        Assert.Empty(failures);
        Host.Run(1);
        // False here means that running out of time leaves the network open to another try, unlike
        // a network that asks to be dropped.
        Assert.Equal([false], failures.Select(failure => failure.UserInfo.GetValueType(AdAdapter.DontRetryKey, true)));
    }

    [Fact]
    public void A_second_rewarded_request_for_a_point_cancels_the_first_before_it_starts()
    {
        Configure();
        List<(string Caller, IncentivizedAdResult Result, AwardData? Reward)> answers = [];
        manager.LoadAndShowIncentivizedInterstitial(CurrencyType.Basic, "Rewarded", (result, reward) => answers.Add(("first", result, reward)));
        manager.LoadAndShowIncentivizedInterstitial(CurrencyType.Basic, "Rewarded", (result, reward) => answers.Add(("second", result, reward)));
        // The first caller hears of the cancellation inside the second call, before the Host takes
        // a step, and gets no reward.
        Assert.Equal([("first", IncentivizedAdResult.Canceled, null)], answers);

        manager.CancelLoadAndShowIncentivizedInterstitial("Rewarded");
        Host.Step();
        // The explicit cancel answers the second request only; the first is not called again, so
        // each request has exactly one answer.
        Assert.Equal(["first", "second"], answers.Select(answer => answer.Caller));
    }

    [Fact]
    public void A_point_of_one_kind_is_not_taken_for_the_other()
    {
        Configure();
        manager.EnsureIncentivizedInterstitialLoading("Rewarded");
        // The first use of a point fixes its kind, so asking for the same name as a plain
        // interstitial throws.
        var error = Assert.Throws<InvalidOperationException>(() => manager.EnsureInterstitialLoading("Rewarded"));
        Assert.Contains("earlier initialized as an incentivized ad point is being used as a non-incentivized", error.Message);
    }

    [Theory]
    [InlineData("ShowInterstitial:Rewarded", false)]
    [InlineData("ShowInterstitial:Between Holes", true)]
    public void An_interstitial_action_loads_a_plain_point_and_refuses_a_rewarded_one(string action, bool carriedOut)
    {
        Configure();
        // This makes "Rewarded" an incentivized point before the action runs. "Between Holes" is
        // still unknown, so the action is free to create it as a plain one.
        manager.EnsureIncentivizedInterstitialLoading("Rewarded");

        Assert.Equal(carriedOut, events.ActivateAdvertisingAction(null, action));
        // A refused action leaves the point as it was, still incentivized, and an accepted one has
        // not made it so.
        Assert.Equal(!carriedOut, manager.IsIncentivizedPoint(AdvertisingEvents.ParseAdvertisingAction(action).Info!));
    }

    [Fact]
    public void Within_the_interval_an_interstitial_is_not_shown_and_its_action_runs_at_once()
    {
        Configure();
        var ran = 0;
        manager.ShowInterstitial(Point, () => ran++, forceDisplay: false, skipTimer: false);
        // The action runs inside the call although no ad is shown, so the game goes on without
        // waiting.
        Assert.Equal(1, ran);
        // No firstTimeInterval is configured, so the app's startAppTimeInterval of 120 applies,
        // ahead of its timeInterval of 180.
        Assert.Equal(120, manager.GetInterstitialAdTimeout(AdManager.GetConfigForAdPoint(Point)));
    }

    /// <summary>
    /// An interval of 0 turns refreshing off but does not keep the banner from showing.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(0, false)]
    public void A_banner_shows_while_wanted_and_no_full_screen_ad_covers_it_and_refreshes_only_then(int refreshSeconds, bool refreshes)
    {
        Configure(refreshInterval: refreshSeconds);
        var banner = manager.GetBannerAdPoint(Point, 320, 50);
        Assert.Same(banner, manager.GetBannerAdPoint(Point, 320, 50));
        Assert.False(banner.IsShown);

        banner.SetViewOnScreen(true);
        Assert.Equal((true, refreshes), (banner.IsShown, banner.RefreshScheduled));
        NotificationCenter.DefaultCenter.PostNotification(AdAdapter.AdapterWillShowModalNotification, this);
        // Being wanted is kept apart from being shown: GetViewOnScreen stays true under the
        // full-screen ad, so the banner returns by itself when the ad closes.
        Assert.Equal((false, false, true), (banner.IsShown, banner.RefreshScheduled, banner.GetViewOnScreen()));
        NotificationCenter.DefaultCenter.PostNotification(AdAdapter.AdapterDidHideModalNotification, this);
        Assert.Equal((true, refreshes), (banner.IsShown, banner.RefreshScheduled));
        banner.SetViewOnScreen(false);
        // Hiding the banner also ends its refresh, so none is left scheduled for a banner nobody
        // sees.
        Assert.Equal((false, false), (banner.IsShown, banner.RefreshScheduled));
    }

    /// <summary>
    /// The platform's key is the plain key with "Android" added. It wins even when both are
    /// present, and the fallback is used only when neither is.
    /// </summary>
    [Theory]
    [InlineData("android", "plain", "android")]
    [InlineData(null, "plain", "plain")]
    [InlineData(null, null, "fallback")]
    public void A_configuration_value_for_this_platform_comes_before_the_plain_one(string? android, string? plain, string expected)
    {
        Dictionary<string, object?> config = [];
        // A null leaves the key out altogether, so the test covers a missing entry and not one
        // holding null.
        if (android is not null)
        {
            config["appIDAndroid"] = android;
        }

        if (plain is not null)
        {
            config["appID"] = plain;
        }

        Assert.Equal(expected, AdAdapter.GetConfigValue(config, "appID", "fallback"));
    }

    /// <summary>
    /// The name becomes part of a file name, so spaces, underscores and hyphens pass, while
    /// slashes, a drive or a step to the parent folder are refused because they would lead
    /// elsewhere.
    /// </summary>
    [Theory]
    [InlineData("Test Interstitial", true)]
    [InlineData("Home_Banner-2", true)]
    [InlineData("../settings", false)]
    [InlineData("ads/inbox", false)]
    [InlineData("C:\\ads", false)]
    [InlineData("..", false)]
    [InlineData(" ", false)]
    [InlineData("", false)]
    public void Only_a_plain_name_may_name_the_file_of_a_house_ad_list(string name, bool safe) =>
        Assert.Equal(safe, HalvexAd.IsSafeAdPointName(name));

    /// <summary>
    /// The first interstitial of a run waits the start's interval, or the first-ever one's on a device that never showed one;
    /// the point's own timing lies over the app's; a value missing (or -1) is passed over, and one of 0 or below counts as 60.
    /// </summary>
    [Theory]
    [InlineData(0, 30, 120, 180, 30)]
    [InlineData(1, 30, 120, 180, 120)]
    [InlineData(0, -1, 120, 180, 120)]
    [InlineData(1, 30, -1, 180, 180)]
    [InlineData(1, 30, 0, 180, 60)]
    [InlineData(1, 30, -1, -1, 60)]
    public void The_wait_before_a_first_interstitial_follows_what_the_device_has_shown_before(
        int shownBefore, int firstTime, int startApp, int pointInterval, int expected)
    {
        Configure();
        Preferences.SetInt(AdManager.HasReceivedAdBeforeKey, shownBefore);
        // All three keys are present, so they cover the app's 120 and 180 from Configure. This is
        // why the last case, with -1 for both intervals, gives 60 and not the app's 180.
        var timing = new Dictionary<string, object?> { ["firstTimeInterval"] = firstTime, ["startAppTimeInterval"] = startApp, ["timeInterval"] = pointInterval };

        Assert.Equal(expected, manager.GetInterstitialAdTimeout(timing));
    }

    /// <summary>
    /// Gives a refresh interval of 60 to tests that do not depend on it.
    /// </summary>
    private static void Configure(params (string Id, string Type, int Frequency)[] configs) => Configure(60, configs);

    private static void Configure(int refreshInterval, params (string Id, string Type, int Frequency)[] configs)
    {
        // Only the refresh interval and the list of networks vary; weightsAreOrder is fixed so
        // that the order of the networks is certain and not drawn by chance.
        var point = new Dictionary<string, object?>
        {
            ["configs"] = configs.ToDictionary(
                config => config.Id, config => (object?)new Dictionary<string, object?> { ["type"] = config.Type, ["frequency"] = config.Frequency }),
            ["settings"] = new Dictionary<string, object?> { ["weightsAreOrder"] = true, ["refreshInterval"] = refreshInterval },
        };
        var app = new Dictionary<string, object?> { ["adInfo"] = new Dictionary<string, object?> { ["startAppTimeInterval"] = 120, ["timeInterval"] = 180 } };
        // Only Point has an entry of its own, so other names such as "Rewarded" find no networks
        // here.
        var root = new Dictionary<string, object?> { ["app"] = app, ["adPoints"] = new Dictionary<string, object?> { [Point] = point } };
        AdManager.ReadConfiguration = () => root;
    }
}

/*
 * Checks the rules that decide whether a ratings prompt may appear, and the reason each gives when
 * it refuses. State reaches the manager through preferences written under its own keys, and
 * through a clock that stands still. The yearly limit is configured as 2, and the delegate agrees
 * to everything, so it is never the source of a refusal.
 */
using Trellon.Config.Ormel;
using Trellon.Pelmar;
using Trellon.Tests.Core;
using Trellon.Util;

namespace Trellon.Tests.DesignConsole;

public sealed class RatingsPromptScreenTests : HostedTest
{
    private readonly FixedTime time = new();
    /// <summary>
    /// Not readonly, because the yearly test builds a second manager after writing the stored
    /// history.
    /// </summary>
    private RatingsPromptManager manager;

    public RatingsPromptScreenTests() => manager = Manager();

    private RatingsPromptManager Manager()
    {
        var configuration = new TrellonConfiguration { RatingsPrompt = new RatingsPromptConfiguration { MaxPromptsPerYear = 2 } };
        return new RatingsPromptManager(time, configuration, () => null!, new Allowing());
    }

    /// <summary>
    /// Both minimums are inclusive: 120000 for this run and 2400000 in total pass, and one less in
    /// the total fails. The run is checked first, so its reason is the one given.
    /// </summary>
    [Theory]
    [InlineData(119_000, 2_400_000, 0, "session too short: 119000 < 120000")]
    [InlineData(120_000, 2_399_999, 0, "total time too short: 2399999 < 2400000")]
    [InlineData(120_000, 2_400_000, 0, null)]
    public void The_session_row_gives_the_first_rule_that_fails(long thisRun, long total, long atLastPrompt, string? reason)
    {
        Assert.Equal(reason is null, manager.SufficientSessionTimeElapsed(thisRun, total, atLastPrompt, out var given));
        Assert.Equal(reason, given);
    }

    [Fact]
    public void The_session_row_waits_after_a_later_answer_for_the_configured_play_time()
    {
        Preferences.SetString("RatingsPromptManager:lastResponse", "later");
        // Play time since the prompt is 3000000 - 2000000 = 1000000, short of the 1800000 required
        // after "later". The call below leaves a gap of exactly 1800000, which is accepted.
        Assert.False(manager.SufficientSessionTimeElapsed(120_000, 3_000_000, 2_000_000, out var reason));
        Assert.Equal("insufficient time since last response: 1000000 <= 1800000", reason);
        Assert.True(manager.SufficientSessionTimeElapsed(120_000, 3_800_000, 2_000_000, out _));
    }

    [Fact]
    public void The_version_row_says_why_and_its_reset_buttons_clear_it()
    {
        Preferences.SetString("RatingsPromptManager:dontShowAgain", "true");
        Assert.False(RatingsPromptManager.CanShowPopupForThisVersion(out var reason));
        Assert.Equal("Chose don't show again", reason);

        // The "don't show again" choice has to be cleared first, or it would still refuse and the
        // version rule could not be seen on its own.
        RatingsPromptManager.ResetDisallowPopupForever();
        Preferences.SetString("RatingsPromptManager:lastRatedVersion", App.Version);
        Assert.False(RatingsPromptManager.CanShowPopupForThisVersion(out reason));
        Assert.Equal($"Versions are the same: {App.Version} == {App.Version}", reason);

        manager.ResetDisallowPopupsInThisVersion();
        Assert.True(RatingsPromptManager.CanShowPopupForThisVersion(out reason));
        Assert.Null(reason);
    }

    [Fact]
    public void The_year_row_counts_only_showings_within_a_year_and_its_reset_empties_them()
    {
        Assert.True(manager.CanShowThisYear(out _));
        // The showing 400 days back falls outside the year, so two of the three count and reach
        // the limit of 2. Times are stored as DateTime.ToBinary numbers in a bracketed list.
        var shown = new[] { -400, -10, -1 }.Select(days => time.Now.AddDays(days).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Preferences.SetString("RatingsPromptManager:lastShownTimes", "[" + string.Join(",", shown) + "]");
        // A manager created after the write takes its history from the stored list, not from what
        // the first one may have loaded.
        manager = Manager();
        Assert.False(manager.CanShowThisYear(out var reason));
        Assert.Equal("Shown too many times: 2 <= 2", reason);

        manager.ResetLastShownTimes();
        Assert.True(manager.CanShowThisYear(out _));
    }

    private sealed class FixedTime : ITimeSource
    {
        /// <summary>
        /// One fixed instant serves both the test's day offsets and the manager, so no showing can
        /// drift across the year boundary.
        /// </summary>
        public DateTime Now { get; } = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

        public bool UsingDeviceTime => true;

        public long BestGuessCurrentMillis => 0;

        public DateTime BestGuessCurrentDateTime => Now;

        public long AppCurrentSessionTime => 0;

        public long AppTotalSessionTime => 0;
    }

    private sealed class Allowing : RatingsPromptManager.IRatingsPromptDelegate
    {
        public string MessagePrompt => "";

        public bool ShouldShowPrompt(out string reason)
        {
            reason = "";
            return true;
        }
    }
}

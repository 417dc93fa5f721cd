/*
 * Sends analytics events through the static AnalyticsManager into a recorder and checks which
 * names and parameter keys arrive, and in what order. The constructor installs the recorder before
 * a test raises its events. The headless host is there for its Problems list, which shows whether
 * an event was flagged.
 */
using Analytics;
using Platform.Store;
using Trellon.Analytics;

namespace Vessic.Tests;

public sealed class AnalyticsEventsTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public AnalyticsEventsTests()
    {
        // The recorder gets the same list objects that the properties hold, so a logged event
        // shows up in them directly.
        AnalyticsManager.AnalyticsInstance = new CompoundAnalytics([new NameRecorder(EventNames, EventKeys)]);
    }

    private List<string> EventNames { get; } = [];

    private List<string> EventKeys { get; } = [];

    public void Dispose() => host.Dispose();

    [Fact]
    public void ClubsOverflowIntoTheSecondListAndStayThere()
    {
        var club = new string('c', 30);

        var (first, second) = AnalyticsEventsGameplayTracking.PrepareClubData([club, club, club, club, "x"]);

        // Three clubs of 30 letters and two separators make 3 * 30 + 2 * 2 = 94; the fourth goes
        // to the second list. "x" would bring the first to just 97, yet it follows the fourth,
        // which keeps the clubs in order.
        Assert.Equal((94, club + ", x"), (first.Length, second));
    }

    [Fact]
    public void ALevelUpReportsEachThresholdThatItCrosses()
    {
        // Going from level 2 to 6 passes 5, which adds the threshold event to the two general
        // ones.
        AnalyticsEvents.RetentionTracking.LeveledUp(2, 6);

        Assert.Equal(["fb_mobile_level_achieved", "level_up", "af_level_up_to_5"], EventNames);
    }

    [Fact]
    public void AGameStartedTwiceIsFlaggedAndStillSent()
    {
        var game = new TrackedGame("Mossbend", "Versus", "id", ["driver-1"]);

        AnalyticsEvents.GameplayTracking.GameStarted(game);
        // After this reset the same game may start again without a problem. The third start has no
        // reset before it, so it is flagged, but it is sent too, which makes three events.
        AnalyticsEvents.GlobalEvents.ResettingToLaunch();
        AnalyticsEvents.GameplayTracking.GameStarted(game);
        Assert.Empty(host.Problems);
        AnalyticsEvents.GameplayTracking.GameStarted(game);

        Assert.Single(host.Problems);
        Assert.Equal(3, EventNames.Count(name => name == "Game Started"));
    }

    [Fact]
    public void AGameNamesItsVersusGameOnlyWhenItHasOneAndEachEventKeepsItsOrder()
    {
        var solo = new TrackedGame("Mossbend", "Solo", "id", ["driver-1"]);

        AnalyticsEvents.GameplayTracking.GameStarted(solo);
        // The copy differs from solo in its versus ID alone, so the extra last key comes from that
        // ID and not from the game type.
        AnalyticsEvents.GameplayTracking.GameCompleted(solo with { VersusGameID = "g7" }, 1, 4, "win");

        Assert.Equal(
            [
                "Game Started: location gameType id playerRank opponentRank clubs clubs2 step stepCount",
                "Game Completed: location gameType id step stepCount playerRank opponentRank clubs clubs2 score totalStrokes gameResult versusGameID",
            ],
            EventKeys);
    }

    private sealed class NameRecorder(List<string> names, List<string> keys) : IAnalytics
    {
        public void SetCurrentScreen(string screenName)
        {
        }

        public void LogEvent(EventParameters parameters)
        {
            names.Add(parameters.EventName);
            // Keys are joined in the order the parameters enumerate them, and values are left out,
            // so a reordered key fails the comparison.
            keys.Add(parameters.EventName + ": " + string.Join(" ", parameters.Select(pair => pair.Key)));
        }

        public void SetVariable(string variable, string? value)
        {
        }

        public void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
        {
        }

        public AnalyticsState GetState() => AnalyticsState.Running;
    }
}

/*
 * Checks what the static AnalyticsManager and the TrellonAnalyticsEvents helpers send to an
 * analytics sink. A test installs its sink through AnalyticsInstance, raises events, and then
 * compares what arrived, as text lines from RecordingAnalytics or as screen names from
 * ScreenCounter. Order matters here: calls made before a sink is installed are held and reach it
 * later, and the first sink installed is the one that stays. HostedTest supplies a fresh engine
 * for each test and the list of logged errors.
 */
using Platform.Store;
using Trellon.Analytics;
using Trellon.Config.Ormel;
using Trellon.Saving;
using Trellon.Util;

namespace Trellon.Tests.Core;

public class AnalyticsTests : HostedTest
{
    private readonly RecordingAnalytics recording = new();

    private List<string> Lines => recording.Lines;

    [Fact]
    public void EarlyCallsArriveInOrderBeforeTheAnnouncementAndTheSinkStays()
    {
        NotificationCenter.DefaultCenter.AddObserver(
            _ => AnalyticsManager.SetCurrentScreen("announced"), AnalyticsManager.AnalyticsManagerInitializedNotification);
        Assert.Equal(AnalyticsState.Uninitialized, AnalyticsManager.GetState());
        // Nothing is installed yet, so the level and the "early" screen are held rather than lost.
        // They must reach the sink before the observer's "announced" call, because the
        // notification is posted only after the held calls are handed over.
        TrellonAnalyticsEvents.SetLevel(3);
        var queue = AnalyticsManager.AnalyticsInstance;
        queue.SetCurrentScreen("early");
        Assert.Empty(Lines);

        AnalyticsManager.AnalyticsInstance = new CompoundAnalytics([recording]);
        // A second assignment has no effect: "late" still reaches the recorder, and it does so
        // through the queue object fetched before any sink existed.
        AnalyticsManager.AnalyticsInstance = new NullAnalytics();
        queue.SetCurrentScreen("late");

        Assert.Equal(
            ["SetVariable Level=3", "SetCurrentScreen early", "SetCurrentScreen announced", "SetCurrentScreen late"], Lines);
    }

    [Fact]
    public void AFailingProviderStopsNeitherTheOthersNorThePurchase()
    {
        Notification? verified = null;
        NotificationCenter.DefaultCenter.AddObserver(note => verified = note, AnalyticsManager.TransactionVerifiedNotification);
        // The broken provider stands first, so the recorder gets the transaction only if the
        // compound carries on after the exception.
        AnalyticsManager.AnalyticsInstance = new CompoundAnalytics([new BrokenProvider(), recording]);

        TrellonAnalyticsEvents.InAppPurchaseCompleted(new Product("gems"), null);

        Assert.Contains("LogTransaction", Lines);
        // The receipt passed in is null, yet its key is still present in the notification.
        Assert.Equal(["product", "receipt"], verified!.UserInfo!.Keys);
        Assert.Single(Errors);
    }

    [Fact]
    public void ARememberedAdSourceLabelsOneAward()
    {
        AnalyticsManager.AnalyticsInstance = recording;

        // Four calls give two lines. The Tapjoy gain writes nothing and leaves the remembered
        // "video" alone; the first award from ads uses it up, so the second falls back to
        // "Unknown".
        TrellonAnalyticsEvents.StartIncentivizedAd(CurrencyType.Premium, "video");
        TrellonAnalyticsEvents.CurrencyGained(CurrencyType.Premium, "wall", Currency.CurrencySourceType.EarnedFromTapjoy, 5);
        TrellonAnalyticsEvents.CurrencyFromAds(CurrencyType.Premium, 5);
        TrellonAnalyticsEvents.CurrencyFromAds(CurrencyType.Premium, 5);

        const string Line = """LogEvent; Premium Currency from Ads; All; {"label":"Production","adTypeName":"?","amount":5}""";
        Assert.Equal([Line.Replace("?", "video"), Line.Replace("?", "Unknown")], Lines);
    }

    [Theory]
    [InlineData("basic", "\"af_content_type\":\"basic\",")]
    [InlineData(null, "")]
    public void AnItemBoughtWithCoinsTellsTheAttributionServiceItsKindOnlyWhenItHasOne(string? tag, string kind)
    {
        AnalyticsManager.AnalyticsInstance = recording;
        var item = new StoreItem { ID = "Coins", PriceString = "100", Currency = CurrencyType.Basic, Tags = tag is null ? [] : [tag] };

        // The price text "100" arrives as a number, and the 2 passed here shows in neither line.
        // Without a tag the af_content_type key is left out altogether instead of being written as
        // null.
        TrellonAnalyticsEvents.StoreItemPurchased(item, 2);

        Assert.Equal(
            [
                "LogEvent; af_spent_credits; AppsFlyer; {" + kind + "\"af_content_id\":\"Coins\",\"af_price\":100,\"af_virtual_currency_name\":\"Basic\"}",
                """LogEvent; Store Item Purchased; All; {"storeItemID":"Coins","currency":"Basic","price":100}""",
            ],
            Lines);
    }

    [Fact]
    public void AScreenPassedToEverySinkAllocatesNothingOnTheWay()
    {
        var early = AnalyticsManager.AnalyticsInstance;
        var (first, second) = (new ScreenCounter(), new ScreenCounter());
        AnalyticsManager.AnalyticsInstance = new CompoundAnalytics([first, second]);
        // This first round lets one-time allocations happen before the measurement starts.
        early.SetCurrentScreen("Pro Shop");
        AnalyticsManager.SetCurrentScreen("Pro Shop");

        var before = GC.GetAllocatedBytesForCurrentThread();
        early.SetCurrentScreen("Home");
        AnalyticsManager.SetCurrentScreen("Home");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["Pro Shop", "Pro Shop", "Home", "Home"], first.Screens);
        Assert.Equal(first.Screens, second.Screens);
    }

    private sealed class ScreenCounter : ReplaceableAnalytics
    {
        /// <summary>
        /// Room for eight names keeps the list from growing during the measured calls, as a test
        /// adds only four; growth would count as an allocation.
        /// </summary>
        public List<string> Screens { get; } = new(8);

        public override void SetCurrentScreen(string screenName) => Screens.Add(screenName);

        public override void LogEvent(EventParameters parameters)
        {
        }

        public override void SetVariable(string variable, string? value)
        {
        }

        public override void LogTransaction(Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters)
        {
        }

        public override AnalyticsState GetState() => AnalyticsState.Running;
    }

    private sealed class BrokenProvider : RecordingAnalytics
    {
        public override void LogTransaction(
            Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
            throw new IOException();
    }
}

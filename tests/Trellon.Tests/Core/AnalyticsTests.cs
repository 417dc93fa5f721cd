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
        TrellonAnalyticsEvents.SetLevel(3);
        var queue = AnalyticsManager.AnalyticsInstance;
        queue.SetCurrentScreen("early");
        Assert.Empty(Lines);

        AnalyticsManager.AnalyticsInstance = new CompoundAnalytics([recording]);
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
        AnalyticsManager.AnalyticsInstance = new CompoundAnalytics([new BrokenProvider(), recording]);

        TrellonAnalyticsEvents.InAppPurchaseCompleted(new Product("gems"), null);

        Assert.Contains("LogTransaction", Lines);
        Assert.Equal(["product", "receipt"], verified!.UserInfo!.Keys);
        Assert.Single(Errors);
    }

    [Fact]
    public void ARememberedAdSourceLabelsOneAward()
    {
        AnalyticsManager.AnalyticsInstance = recording;

        TrellonAnalyticsEvents.StartIncentivizedAd(CurrencyType.Premium, "video");
        TrellonAnalyticsEvents.CurrencyGained(CurrencyType.Premium, "wall", Currency.CurrencySourceType.EarnedFromTapjoy, 5);
        TrellonAnalyticsEvents.CurrencyFromAds(CurrencyType.Premium, 5);
        TrellonAnalyticsEvents.CurrencyFromAds(CurrencyType.Premium, 5);

        const string Line = """LogEvent; Premium Currency from Ads; All; {"label":"Production","adTypeName":"?","amount":5}""";
        Assert.Equal([Line.Replace("?", "video"), Line.Replace("?", "Unknown")], Lines);
    }

    private sealed class BrokenProvider : RecordingAnalytics
    {
        public override void LogTransaction(
            Product product, IPurchaseReceipt? receipt, Dictionary<string, object?>? extraParameters) =>
            throw new IOException();
    }
}

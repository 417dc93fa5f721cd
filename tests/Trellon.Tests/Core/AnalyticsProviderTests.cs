/*
 * Tests how one analytics call fans out to four providers, named engine, suite, social and
 * attribution in the records. The constructor listens to the static AnalyticsUploader.Recorded
 * event and resolves IAnalytics from a container set up by TrellonInstaller. Each test then makes
 * its calls and compares what Keep gathered in records, by provider, kind, name and data.
 */
using Platform.Analytics;
using Platform.Store;
using Trellon.Analytics;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Startup;

namespace Trellon.Tests.Core;

public sealed class AnalyticsProviderTests : HostedTest
{
    private readonly List<AnalyticsRecord> records = [];
    private readonly IAnalytics analytics;

    public AnalyticsProviderTests()
    {
        AnalyticsUploader.Recorded += Keep;
        var container = new ServiceContainer();
        new TrellonInstaller().Install(container);
        container.RegisterInstance(new TrellonConfiguration { IAPCut = 0.7f });
        analytics = container.Resolve<IAnalytics>();
        // Drops whatever the set-up recorded, so that indexes such as records[0] count from the
        // test's own first call.
        records.Clear();
    }

    public override void Dispose()
    {
        // The event is static: without this, it would keep the finished test alive and go on
        // filling its list.
        AnalyticsUploader.Recorded -= Keep;
        base.Dispose();
    }

    /// <summary>
    /// The engine keeps the name as it is. The suite turns spaces into underscores, and the social
    /// provider cuts to 40 characters, so the 41-character name ends in "Longe". Attribution also
    /// lowers the case and puts "af_" in front, unless the name already has it, as "af_purchase"
    /// does.
    /// </summary>
    [Theory]
    [InlineData("Tournament Entered", "Tournament Entered", "Tournament_Entered", "Tournament Entered", "af_tournament_entered")]
    [InlineData("af_purchase", "af_purchase", "af_purchase", "af_purchase", "af_purchase")]
    [InlineData("A Name Of Forty One Characters, Or Longer", "A Name Of Forty One Characters, Or Longer", "A_Name_Of_Forty_One_Characters,_Or_Longer",
        "A Name Of Forty One Characters, Or Longe", "af_a_name_of_forty_one_characters,_or_longer")]
    public void EachProviderNamesTheEventByItsOwnRule(string name, string engine, string suite, string social, string attribution)
    {
        analytics.LogEvent(new EventParameters(AnalyticsTarget.All, name));

        Assert.Equal(
            [("engine", engine), ("suite", suite), ("social", social), ("attribution", attribution)],
            records.Select(record => (record.Provider, record.Name)));
    }

    [Fact]
    public void TheSuiteTypesItsValuesAndTheAttributionServiceGetsTexts()
    {
        // One character over the suite's limit of 100, which brings a warning but leaves the value
        // uncut.
        var longText = new string('x', 101);
        analytics.LogEvent(new EventParameters(AnalyticsTarget.All, "Game Completed", null, new()
        {
            ["shots taken"] = 4,
            ["distance"] = 12.5,
            ["note"] = longText,
            ["missing"] = null,
        }));

        var suite = records.Single(record => record.Provider == "suite").Data!;
        // Numbers stay numbers here and a missing value becomes the text "null". Attribution
        // instead gets texts, "4" for the number and an empty one for the missing value.
        Assert.Equal("""{"shots_taken":4,"distance":12.5,"note":"?","missing":"null"}""".Replace("?", longText), suite.ToJsonString());
        var attribution = records.Single(record => record.Provider == "attribution").Data!;
        Assert.Equal("4", (string?)attribution["af_shots_taken"]);
        Assert.Equal("", (string?)attribution["af_missing"]);
        Assert.Single(Host.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("100-character limit (101)"));
    }

    [Fact]
    public void OnlyTheSuiteKeepsUserPropertiesAndScreens()
    {
        analytics.SetVariable("USD Spent", "4.99");
        analytics.SetCurrentScreen("Home");

        // The exact list also proves that the other three providers record nothing for either
        // call. The property name is lower-cased as well as joined by an underscore.
        Assert.Equal(
            [("suite", "property", "usd_spent"), ("suite", "screen", "screen_view")],
            records.Select(record => (record.Provider, record.Kind, record.Name)));
        Assert.Equal("4.99", (string?)records[0].Data!["value"]);
    }

    [Fact]
    public void AScreenIsKeptAsItsEventWouldBeWithoutMakingAnObject()
    {
        // This first call takes the one-time costs, such as static set-up and the growth of the
        // records list, so that the measured call below shows only what each later call allocates.
        analytics.SetCurrentScreen("Pro Shop");

        var before = GC.GetAllocatedBytesForCurrentThread();
        analytics.SetCurrentScreen("Home");
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Logs the same screen as an ordinary event, giving records[2] to compare with records[1],
        // the measured call.
        SuiteAnalyticsService.LogEvent(SuiteAnalyticsService.ScreenViewEvent, [SuiteParameter.Of(SuiteAnalyticsService.ScreenNameParameter, "Home")]);

        Assert.Equal(0, allocated);
        var (screen, logged) = (records[1].ToJson(), records[2].ToJson());
        Assert.NotEqual(logged["id"]!.ToJsonString(), screen["id"]!.ToJsonString());
        Assert.Equal("""{"screen_name":"Home"}""", records[1].Data!.ToJsonString());
        // The id and time belong to the single record, so they are removed before the rest is
        // compared as text.
        foreach (var differs in (string[])["id", "time"])
        {
            screen.Remove(differs);
            logged.Remove(differs);
        }

        Assert.Equal(logged.ToJsonString(), screen.ToJsonString());
    }

    [Fact]
    public void APurchaseReachesEveryPurchaseReportAndABlankCurrencyIsUnknown()
    {
        // No currency is given, so the engine's purchase must say "UNKNOWN" and an error must be
        // logged, while the other reports still go out.
        var product = new Product("gems") { StoreSpecificID = "store.gems", LocalizedPrice = 4.99m, TransactionID = "t-1" };

        analytics.LogTransaction(product, null, null);

        var engine = records.Single(record => record is { Provider: "engine", Kind: "purchase" });
        Assert.Equal("UNKNOWN", (string?)engine.Data!["currency"]);
        Assert.Contains(Errors, message => message.Contains("unknown currency code"));
        Assert.Single(records, record => record is { Provider: "suite", Name: "Verified_In_App_Purchase" });
        var attribution = records.Single(record => record is { Provider: "attribution", Kind: "purchase" }).Data!;
        // The content id is the store's "store.gems", not the product's own "gems", and the
        // quantity is sent as text.
        Assert.Equal(("store.gems", "t-1", "1"), ((string?)attribution["af_content_id"], (string?)attribution["af_order_id"], (string?)attribution["af_quantity"]));
        Assert.Single(records, record => record is { Provider: "social", Kind: "purchase", Name: "store.gems" });
    }

    /// <summary>
    /// The switch sits under Platform.Suite, yet turning it off must silence all four providers,
    /// even for an event aimed at AnalyticsTarget.All.
    /// </summary>
    [Fact]
    public void NothingIsRecordedWhileCollectionIsSwitchedOff()
    {
        Platform.Suite.AnalyticsCollection.Enabled = false;

        analytics.LogEvent(new EventParameters(AnalyticsTarget.All, "Game Started"));

        Assert.Empty(records);
    }

    /// <summary>
    /// A named method rather than a lambda, because Dispose has to pass an equal delegate to
    /// unsubscribe.
    /// </summary>
    private void Keep(AnalyticsRecord record) => records.Add(record);
}

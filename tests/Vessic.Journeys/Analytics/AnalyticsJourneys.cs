/*
 * Plays the game and then reads back, through StoredAnalytics, the records that the services kept
 * for that player. The journeys cover a versus hole, a purchase, an outage ended by a kill, and
 * declined consent. Records are read only after Play has returned, so what the launch sent is
 * judged as a whole. For the outage, WaitUntilKept polls the outbox file through Holds, because
 * the record has to be on disk before the game is killed.
 */
using System.Globalization;
using Platform.Analytics;
using RedaRuzaRavi;
using Trellon;
using Trellon.Config;
using Trellon.Config.Ormel;

namespace Vessic.Journeys;

public sealed class AnalyticsJourneys
{
    [Fact]
    public void A_versus_hole_reaches_every_provider_and_the_services_keep_it()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForHome();
            game.PlayVersus();
            game.WaitForHome();
        });

        var records = StoredAnalytics.Of(player);
        Assert.Contains(records.Named("suite", "event", "Game_Started"), record => (string?)record["data"]!["gameType"] == "Versus");
        Assert.Contains(records.Named("suite", "event", "Game_Completed"), record => (string?)record["data"]!["gameType"] == "Versus");
        Assert.True(records.Has("engine", "event", "Game Started"));
        Assert.True(records.Has("suite", "property", "level"));
        Assert.Contains(records, record => (string?)record["provider"] == "attribution" && (string?)record["kind"] == "event");
        // One launch must give one record, however often the home page is reached.
        Assert.Single(records.Named("engine", "event", "App Launched"));
    }

    [Fact]
    public void A_currency_pack_is_recorded_as_a_verified_purchase_and_money_spent()
    {
        using var player = new Player();
        player.Play(static game =>
        {
            game.WaitForMenu();
            List<IAPCompletionEventArgs> outcome = [];
            var gold = game.Service<VideDizora>().InAppPurchases.Get("Gold500")!;
            game.WaitUntil(() => gold.Validity == InAppPurchaseValidity.Valid);
            gold.Purchase(outcome.Add);
            game.Tap("Confirm Payment Button");
            // The pattern matches a list of exactly one successful outcome, so a callback that
            // came twice before the check would not satisfy it.
            game.WaitUntil(() => outcome is [{ Purchased: true }]);
            game.Notes["usd"] = ((InAppPurchase)gold).USDPrice.ToString(CultureInfo.InvariantCulture);
            game.Notes["product"] = gold.ProductID;
        });

        var records = StoredAnalytics.Of(player);
        Assert.Single(records.Named("suite", "event", "Verified_In_App_Purchase"));
        Assert.Single(records.Named("attribution", "purchase", player.Notes["product"]));
        var spent = records.Named("suite", "property", "usd_spent");
        // The property is sent as a running value, so its last record counts; after a new player's
        // only purchase it equals that product's price.
        Assert.Equal(player.Notes["usd"], (string?)spent[^1]["data"]!["value"]);
    }

    [Fact]
    public void Records_made_while_the_services_are_down_arrive_later_in_order_and_a_kill_loses_none()
    {
        // Points the uploader at a local port where no analytics service is expected, so records
        // pile up in the outbox.
        using var player = new Player { Settings = { [AnalyticsUploader.UrlSetting] = "http://127.0.0.1:9/analytics/batch" } };
        player.Play(static game =>
        {
            game.WaitForHome();
            game.StartSoloHole();
            game.PlayHole();
            game.LeaveResults();
            game.WaitForHome();
            // Without this wait the kill could come before the uploader's thread has written the
            // record, and the journey would then depend on timing.
            WaitUntilKept(game, "Game_Completed");
            game.Kill();
        });

        // Dropping the setting lets the second launch upload to the usual place, including what
        // the first left behind.
        player.Settings.Clear();
        player.Play(static game => game.WaitForHome());

        var records = StoredAnalytics.Of(player);
        Assert.Single(records.Named("suite", "event", "Game_Completed"));
        Assert.Single(records.Named("engine", "event", "App Launched"));
        // An id is the launch's and then its running number: the first launch's all arrive first, each launch's in order.
        var ids = records.ConvertAll(record => ((string)record["id"]!).Split('-'));
        Assert.Equal(2, ids.Select(id => id[0]).Distinct().Count());
        // The expected order puts the first launch's ids before the others and sorts each group by
        // number, not as text, so 10 follows 9. Arrivals a-1, a-2, b-1 pass; a-1, b-1, a-2 do not.
        // This relies on the launch's part of an id holding no dash.
        Assert.Equal(ids.OrderBy(id => id[0] == ids[0][0] ? 0 : 1).ThenBy(id => long.Parse(id[1], CultureInfo.InvariantCulture)), ids);
        // Joins the parts again, since arrays compare by reference and Distinct would miss a
        // record that arrived twice.
        Assert.Equal(records.Count, ids.Select(id => string.Join('-', id)).Distinct().Count());
    }

    [Fact]
    public void Nothing_is_kept_after_consent_is_declined_in_the_region()
    {
        using var player = new Player { Settings = { ["Consent.InRegion"] = "true" } };
        player.Play(static game =>
        {
            game.Tap("No Button", limit: 60);
            game.WaitForHome();
            game.StartSoloHole();
            game.PlayHole();
            game.LeaveResults();
            game.WaitForHome();
        });

        var records = StoredAnalytics.Of(player);
        var disabled = records.FindIndex(record => (string?)record["name"] == "Analytics_Disabled");
        // Needed before the next check: with no records at all, the index of -1 would equal a
        // count of 0 less one and pass.
        Assert.True(disabled >= 0);
        // The notice of disabling must be the last record, although a whole hole was played after
        // it.
        Assert.Equal(disabled, records.Count - 1);
    }

    /// <summary>
    /// Waits for the uploader's own thread to have written a record of that name to the outbox on disk. That thread keeps
    /// its own time on the real clock, which a busy machine can hold back for seconds.
    /// </summary>
    private static void WaitUntilKept(GameDriver game, string name)
    {
        var outbox = Path.Combine(Folders.Data, AnalyticsOutbox.FileName);
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The quotes make the search match the whole name, so a longer name that merely contains
        // it does not count.
        while (!Holds(outbox, $"\"{name}\""))
        {
            Assert.True(waited.Elapsed < TimeSpan.FromSeconds(60), $"No {name} record reached the outbox.");
            // Waiting lets the game run on, while the sleep gives the uploader's thread real time
            // to write.
            game.Wait(0.1f);
            Thread.Sleep(20);
        }
    }

    private static bool Holds(string path, string text)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        // The sharing flags let the uploader go on writing, replacing or deleting the outbox while
        // it is read; a stricter mode could make either side's open fail.
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
        return reader.ReadToEnd().Contains(text, StringComparison.Ordinal);
    }
}

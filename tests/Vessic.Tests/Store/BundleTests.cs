/*
 * Checks the rules around a bundle: how its identifier is cleaned, when its entry is on offer,
 * when an offer ends, what its contents allow and how its worth is labelled. Most tests call one
 * rule directly with a table of inputs and expected results. Others read the shipped configuration
 * and records, or build a bundle from the configured template. The deal labels go through a static
 * manager, which its test empties before and after use.
 */
using System.Globalization;
using System.Text.Json;
using Menu.Store;
using Platform.Store;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Store;

public sealed class BundleTests : ManagerTest
{
    /// <summary>
    /// The prefix goes whatever the case of its first letter, and so does everything from the first
    /// underscore on: "BundleStarterSwing_2024_spring" becomes "StarterSwing". Inner spaces go as
    /// well as outer ones.
    /// </summary>
    [Theory]
    [InlineData("StarterSwing", "StarterSwing")]
    [InlineData("bundleStarterSwing", "StarterSwing")]
    [InlineData("BundleStarterSwing_2024_spring", "StarterSwing")]
    [InlineData("  StarterSwing_7 ", "StarterSwing")]
    [InlineData("bundle Starter Swing_7", "StarterSwing")]
    [InlineData("Starter Swing", "StarterSwing")]
    [InlineData("bundle", "")]
    public void A_bundles_identifier_is_cleaned_of_its_prefix_suffix_and_spaces(string identifier, string clean)
    {
        Assert.Equal(clean, BundleService.CleanIdentifier(identifier));
        Assert.True(BundleService.SameBundle(identifier, clean));
        // The comparison is made both ways round, so neither argument has to be the clean one.
        Assert.True(BundleService.SameBundle(clean, identifier));
        Assert.False(BundleService.SameBundle(identifier, clean + "X"));
    }

    /// <summary>
    /// Both limits are inclusive: a start or an end at exactly 6:00:00 still counts as on offer. An
    /// unreadable start keeps the entry off, while an unreadable end sets no limit. A written
    /// offset replaces Central time, so 8:00 at -04:00 is noon UTC, the same moment as 6:00 in
    /// Chicago.
    /// </summary>
    [Theory]
    [InlineData("1/15/2030 6:00:00 AM", "", null, true)]
    [InlineData("1/15/2030 6:00:01 AM", "", null, false)]
    [InlineData("", "1/15/2030 5:59:59 AM", null, false)]
    [InlineData("", "1/15/2030 6:00:00 AM", null, true)]
    [InlineData("not a date", "", null, false)]
    [InlineData("", "not a date", null, true)]
    [InlineData("", "", "", false)]
    [InlineData("", "", "1", true)]
    [InlineData("1/15/2030 8:00:00 AM -04:00", "", null, true)]
    [InlineData("1/15/2030 8:00:01 AM -04:00", "", null, false)]
    public void An_entry_is_on_offer_between_its_times_in_central_time_while_its_condition_holds(
        string start, string end, string? condition, bool available)
    {
        // Noon UTC is 6:00 in Chicago in January.
        Calendar.Now = new DateTime(2030, 1, 15, 12, 0, 0, DateTimeKind.Utc);
        var entry = new RCDDatabaseItem
        {
            Identifier = "Bundle Test",
            StartTime = start,
            EndTime = end,
            Condition = condition is null ? null : new SerializableExpression(condition),
        };
        Assert.Equal(available, entry.IsAvailable(Calendar.Now, Game));
    }

    /// <summary>
    /// The hour plus partialDayHours decides the first day. 20 + 6 = 26 runs past midnight, so one
    /// day ends on the 11th; 17 + 6 = 23 does not, so one day ends on the 10th and two days on the
    /// 11th.
    /// </summary>
    [Theory]
    [InlineData(20, 6, 1, "2030-03-11 23:59:59")]
    [InlineData(17, 6, 1, "2030-03-10 23:59:59")]
    [InlineData(17, 6, 2, "2030-03-11 23:59:59")]
    public void An_offer_starting_late_in_the_day_starts_tomorrow(int hour, int partialDayHours, int days, string expires)
    {
        var now = new DateTime(2030, 3, 10, hour, 0, 0, DateTimeKind.Local);
        var end = BundleStoreItemFactory.ComputeExpiration(now, partialDayHours, days);
        Assert.Equal(expires, end.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void The_purchase_sheet_names_each_bundle_as_the_store_shows_it()
    {
        // ToDictionary throws on a repeated key, so two listings with the same product identifier
        // would fail the test here.
        var titles = StoreListing.ReadCatalogue().ToDictionary(listing => listing.Id, listing => listing.Title);
        var bundles = Config.BundleDatabase.Bundles.Select(entry => BundleService.CleanIdentifier(entry.Identifier)).ToList();

        Assert.NotEmpty(bundles);
        Assert.All(bundles, id =>
        {
            var path = Folders.FindContent($"services/delivery/store/bundles/{id}/{id}.json");
            Assert.NotNull(path);
            using var record = JsonDocument.Parse(File.ReadAllText(path));
            var name = record.RootElement.GetProperty("HomeScreenTile").GetProperty("DisplayName").GetString();
            var product = record.RootElement.GetProperty("Iap").GetProperty("ProductId").GetString()!;
            // A product missing from the catalogue throws at the lookup, so a bundle that cannot
            // be bought fails as surely as one with a different title.
            Assert.Equal(name, titles[product]);
        });
    }

    [Fact]
    public void A_bundle_naming_an_unknown_item_is_never_offered_as_a_popup()
    {
        // The bundle is instantiated from the template, and the identifier and contents are then
        // set on that instance.
        var bundle = Services.Resolve<IInstantiator>().Instantiate(Config.BundleDatabase.BundleDisplayableStoreItemTemplate);
        var entry = new RCDDatabaseItem { Identifier = "Bundle Broken", StartTime = "1/1/2026" };
        bundle.SetIdentifier(entry);
        // A known-looking name stands beside the unknown one, so the whole bundle must count as
        // invalid even if just part of its contents cannot be found.
        bundle.SetDatabaseItem(entry, new BundleData { Contents = ["Gold Pack", "No Such Thing"] });
        var offer = Services.Resolve<StoreItemViewModel>(arguments: new Dictionary<string, object>
        {
            ["storeItem"] = new VessicStoreItem(bundle, StoreItemType.Bundle, new StoreFrontStoreItemStateProvider(Services.Resolve<VessicSaveManager>()), null, true),
        });

        Assert.False(bundle.ValidContents);
        Assert.False(offer.CanShowPopupOffer);
    }

    /// <summary>
    /// Below 1 the value is a chance in percent, so 0.005 gives 0.5%. From 1 up it is a count, and
    /// a fraction becomes the whole numbers around it: 2.5 gives "2 - 3".
    /// </summary>
    [Theory]
    [InlineData(0.4f, "<style=epic>40%</style>")]
    [InlineData(0.005f, "<style=epic>0.5%</style>")]
    [InlineData(0.0005f, "<style=epic>0.05%</style>")]
    [InlineData(1f, "<style=epic>1</style>")]
    [InlineData(2.5f, "<style=epic>2 - 3</style>")]
    public void A_pack_shows_each_rarity_as_a_chance_or_a_count(float chance, string text) =>
        Assert.Equal(text, StoreItemOverlayPack.ChanceText(chance, "epic"));

    [Fact]
    public void The_bundle_worth_most_is_the_best_deal_and_a_bundles_own_label_is_kept()
    {
        // Labels depend on all registered setters together, so any left in the static manager
        // would compete with these four.
        BundleDealTextManager.UnregisterAll();
        var labels = new string[4];
        // The 9 is worth most but brings its own label, so the best deal falls to the 5s, and the
        // first of the two equal ones takes it.
        var values = new[] { 3, 5, 5, 9 };
        string[] items = ["SilverPackPurchase", "GoldPackPurchase", "RubyPackPurchase", "DiamondPackPurchase"];
        // ToList builds the setters once, and the callback of each writes to its own index in
        // labels.
        var setters = values.Select((value, i) => new BundleDealTextSetter
        {
            ValueMultipleForMarketing = value,
            StoreItem = Config.Store.Get(items[i]),
            DealTextOverride = i == 3 ? "LIMITED" : "",
            OnNewDealTextReceived = text => labels[i] = text,
        }).ToList();

        setters.ForEach(setter => setter.Register());

        Assert.Equal(["GREAT DEAL", "BEST DEAL", "GREAT DEAL", "LIMITED"], labels);
        BundleDealTextManager.UnregisterAll();
    }
}


/*
 * Checks the item databases, the path by which remote values reach the configuration, and the
 * consistency of the shipped catalogue. Fetch writes JSON to the file that the remote service
 * reads, builds a fresh set of services around the shared Manager, and steps frames until the
 * values have arrived. The tests then look at Config, at the flags of the returned fetcher, or at
 * what a Listener heard from Manager. Manager and Config live as long as the test, so a second
 * Fetch acts on the state that the first one left.
 */
using Platform.RemoteConfig;
using Platform.Store;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;
using Trellon.GameData;
using Trellon.Saving;
using Trellon.Startup;
using Trellon.Util;

namespace Vessic.Tests.Economy;

public sealed class ConfigurationTests : EconomyTest
{
    [Fact]
    public void The_first_of_two_items_with_one_ID_wins()
    {
        var database = new InventoryItemDatabase();
        var first = Add(database, "Big Box, Red", new InventoryItem());
        Add(database, "Other", new InventoryItem());
        Add(database, "Other", new InventoryItem());
        // The second argument names the item to insert after, so this one lands ahead of "Other"
        // although it is added last.
        database.Insert(new InventoryItem { ID = "Between" }, "Big Box, Red");

        // The later "Other" still takes up a place in the list, but its ID reads as null, so a
        // lookup by ID can reach just the first.
        Assert.Equal(["Big Box, Red", "Between", "Other", null], database.Select(item => item?.ID));
        // A sanitized ID has to be translated first. Here the comma and the space together become
        // one underscore, so the original cannot be rebuilt from the text alone.
        Assert.Null(database.Get("Big_Box_Red"));
        Assert.Same(first, database.Get(database.GetIDFromSanitizedID("Big_Box_Red")));
    }

    [Fact]
    public void Remote_values_reach_fields_sub_assets_items_lists_and_references()
    {
        var box = Add(Config.Inventory, "Big Box", new InventoryItem());

        // Keys are paths: a dot or a double underscore separates the steps, a number picks a list
        // entry, and an item goes by its sanitized ID. Numbers, booleans, enum names and item IDs
        // arrive as text and are converted to the type of the target. Index 99 and the item
        // "Missing" lead nowhere and must not stop the other values.
        var fetcher = Fetch("""
            {
              "ShotClockTime": "12.5", "LoggingForRewardsPromptIssue": "true", "ClubhouseTags": ["One"],
              "PlayerAvatars__RankLimitGold": 7, "ClubhouseLevelThresholds.1": "777", "ClubhouseLevelThresholds.99": "1",
              "Inventory.Big_Box.displayName": "Crate", "Inventory.Missing.displayName": "x", "Store.zibPurchase.Currency": "Basic",
              "CardUpgradeDisplayData.SampleRarity": "Epic", "Store.hootPurchase.Inventory": ["zib", "rusty"],
              "Store.hootPurchase.Currencies.0._Amount": "9", "flag_on": "1", "test_MinDuelsAvailableLevel": "99"
            }
            """);

        Assert.Equal((12.5f, true), (Config.ShotClockTime, Config.LoggingForRewardsPromptIssue));
        Assert.Equal((7, 777), (Config.PlayerAvatars.RankLimitGold, Config.ClubhouseLevelThresholds[1]));
        Assert.Equal(["One"], Config.ClubhouseTags);
        Assert.Equal("Crate", box.Name);
        Assert.Equal("Epic", Config.CardUpgradeDisplayData.SampleRarity.Name);
        Assert.Equal(CurrencyType.Basic, Config.Store.Get<StoreItem>("zibPurchase")!.Currency);
        var hoot = Config.Store.Get<StoreItem>("hootPurchase")!;
        Assert.Equal(["zib", "rusty"], hoot.Inventory.Select(item => item.ID));
        Assert.Equal(9, hoot.Currencies.Single().Amount);
        Assert.True(fetcher.CheckFlag("flag_on"));
        // Test values are off by default in Fetch, so the key with the test_ prefix must leave the
        // field alone.
        Assert.NotEqual(99, Config.MinDuelsAvailableLevel);
    }

    [Fact]
    public void New_items_are_placed_injected_and_overridden_and_only_items_can_be_made()
    {
        List<object> injected = [];
        // The hook is registered before the fetch, so that an item made by remote values can be
        // seen passing through it.
        Config.Store.PostInject(injected.Add);

        // The plain override of Sale stands before the keys that create it and still wins with
        // "2", so creation comes first whatever the order in the source. The class named for
        // "Trick" is not an item class.
        Fetch("""
            {
              "Store.Sale.PriceString": "2", "New.Store.Sale.PriceString": "1", "New.Store.Sale._After": "zibPurchase",
              "New.Store.Trick._ItemClass": "VideDizora"
            }
            """);

        var sale = Config.Store.Get<StoreItem>("Sale")!;
        Assert.Equal("2", sale.PriceString);
        // SkipWhile makes zibPurchase element 0, so element 1 is the item directly behind it, as
        // _After asks.
        Assert.Same(sale, Config.Store.LiveItems.SkipWhile(item => item.ID != "zibPurchase").ElementAt(1));
        Assert.Contains(sale, injected);
        // An unchanged Instance shows that no second configuration took the place of the first.
        Assert.Same(Config, VideDizora.Instance);
    }

    [Fact]
    public void A_value_of_the_wrong_type_spoils_neither_the_others_nor_the_fetch()
    {
        Fetch("""{ "ShotClockTime": "soon", "SpecialsInStore": "5" }""");

        // The text "soon" cannot become a number, so ShotClockTime keeps 30, while the value after
        // it in the source is still applied.
        Assert.Equal((30, 5), (Config.ShotClockTime, Config.SpecialsInStore));
    }

    [Fact]
    public void A_broken_source_fails_the_fetch_and_late_subscribers_hear_the_last_outcome()
    {
        var late = new Listener();
        Fetch("""{ "a.b": "1" }""");
        // With applyLastFetch the subscriber is told at once of a fetch that ended before it
        // subscribed.
        Manager.SubscribeToRemoteConfigUpdates(late, applyLastFetch: true);

        var fetcher = Fetch("{ broken");
        Manager.SubscribeToRemoteConfigUpdates(late, applyLastFetch: true);

        Assert.Equal(RemoteConfigFetcher.FetchState.Fail, fetcher.ConfigFetchState);
        // The three entries are the replay of the first success, the failure heard live during the
        // second fetch, and the replay of that failure on subscribing again.
        Assert.Equal(["""{"a":{"b":"1"}}""", "failed", "failed"], late.Heard);
    }

    [Theory]
    [InlineData(false, "x")]
    [InlineData(true, "y")]
    public void Keys_become_flags_and_overrides_typed_by_their_text_and_test_values_only_when_allowed(bool allowTests, string gems)
    {
        var listener = new Listener();
        Manager.SubscribeToRemoteConfigUpdates(listener, applyLastFetch: false);

        // The test_ key stands before the plain key for the same field, so "y" can win only
        // because test values take precedence, not because they come later.
        var fetcher = Fetch(
            """
            {
              "flag_newShop": "maybe", "flag_x": "1", "test_Store.Gems.displayName": "y", "Store__Gems.displayName": "x",
              "object": "{\"a\":1}", "spaced": "{ \"a\":1}", "oops": "[oops", "list": "[1,2]",
              "a.b": "1", "a": "2", "c": "3", "c__d": "4"
            }
            """,
            allowTests);

        // A flag is on for "1" and off for text that is not a truth value. Flags do not appear
        // among the overrides below.
        Assert.Equal((false, true), (fetcher.CheckFlag("flag_newShop"), fetcher.CheckFlag("flag_x")));
        // Text becomes an object or a list only if it parses and, for an object, a quote follows
        // the brace directly: "{ " with a space stays text, as does "[oops". Where two keys claim
        // one place the later wins, so "a" ends as "2" and "c" as an object. Three dollar signs
        // let the doubled braces of the JSON stand as plain text.
        Assert.Equal(
            $$$"""{"Store":{"Gems":{"displayName":"{{{gems}}}"}},"object":{"a":1},"spaced":"{ \"a\":1}","oops":"[oops","list":[1,2],"a":"2","c":{"d":"4"}}""",
            Assert.Single(listener.Heard));
    }

    [Fact]
    public void The_catalogue_is_consistent()
    {
        // Building the dictionary fails on a product listed twice, and the indexer below fails on
        // one that is not listed.
        var listed = StoreListing.ReadCatalogue().ToDictionary(listing => listing.Id, listing => listing.UsdPrice);

        Assert.All(Config.InAppPurchases.LiveItems, product => Assert.Equal(listed[product.ProductID], product.USDPrice));
        // The type test binds tighter than the inequality, so this demands exactly one of the two:
        // a new player owns the avatar, or it has a purchase.
        Assert.All(PlayerAvatars.All(), avatar => Assert.True(avatar.OwnAny(Game) != avatar.Purchase is not null, avatar.ID));
        Assert.Empty(ClubhouseLogos.NotOwned(Game));
        Assert.Equal("johnDoe", Config.PlayerAvatars.IDFromIndex(0));
        Assert.Equal(OwnableImage.UnselectedAvatarId, Config.PlayerAvatars.FromId("nobody").ID);
        // An upgrade looks up its quantity, price and experience by level, so a list shorter than
        // the top level would leave a step without an entry.
        Assert.All(DataLibrary.LoadAll<Rarity>(), rarity => Assert.All(
            [rarity.QuantityToUpgrade.Count, rarity.PriceToUpgrade.Count, rarity.ExpGained.Count, rarity.UpgradeStrength.Count],
            count => Assert.Equal(Config.CardUpgradeDisplayData.MaxClubLevel, count)));
    }

    [Fact]
    public void The_catalogue_holds_everything_that_play_pays_out_and_sells()
    {
        string[] packs = ["Silver Pack", "Ruby Pack", "Diamond Pack", "Scripted Pack", "Daily Free Pack", "Season Pack"];
        Assert.Equal(5, DataLibrary.LoadAll<Rarity>().Count);
        var levels = Config.LevelData.levelList;

        // Entry n is level n, from 1 to 9.
        Assert.Equal(10, levels.Count);
        // Pairs each level with the next, nine pairs for ten entries, and demands that the
        // required experience strictly rises.
        Assert.All(levels.Zip(levels.Skip(1)), pair => Assert.True(pair.First.ExpRequired < pair.Second.ExpRequired));
        Assert.True(Config.RankData.rankList.Count >= 10);
        Assert.All(packs, id => Assert.NotNull(Config.Inventory.Get<CardPack>(id)));
        Assert.Equal(6, Game.GameData.Hands.Hands.Count);
        Assert.True(PlayerAvatars.All().Count >= 24);
        Assert.NotEmpty(ClubhouseLogos.All());
        Assert.NotEmpty(Config.InAppPurchases.LiveItems);
        Assert.All(Enum.GetValues<CurrencyType>(), type => Assert.Contains("{0}", type.GetConfiguration().FormatString));
        Assert.True(CurrencyType.Premium.GetConfiguration().IronSource);
    }

    /// <summary>
    /// The order matters: the file is written before the fetch, the constants exist before the
    /// test-value switch is set on them, and Config is initialized with Manager before Refresh. The
    /// frames stepped after each asynchronous start let it finish.
    /// </summary>
    private RemoteConfigFetcher Fetch(string json, bool allowTestValues = false)
    {
        File.WriteAllText(Path.Combine(Folders.Data, RemoteConfigService.FileName), json);
        var services = new ServiceContainer();
        new TrellonInstaller().Install(services);
        // Shares the fixture's Manager with the new services, so that fetched values reach the
        // Config and the listeners that the test holds.
        services.RegisterInstance(Manager);
        var constants = services.Resolve<GameplayConfigurationConstantsManager>();
        constants.Initialize<GameplayConfigurationConstants>();
        constants.Constants.UseFirebaseTestParams = allowTestValues;
        services.Resolve<FirebaseInitialization>().InitializeFirebase();
        Host.StepFrames(3);
        Config.Initialize(Manager);

        var fetcher = services.Resolve<RemoteConfigFetcher>();
        fetcher.Refresh();
        Host.StepFrames(3);
        return fetcher;
    }

    /// <summary>
    /// Keeps successes as JSON and failures as a word in one list, so that a single comparison
    /// checks content, number and order.
    /// </summary>
    private sealed class Listener : IConfigOverrideHandler
    {
        public List<string> Heard { get; } = [];

        public void HandleSuccessfulConfigOverride(Dictionary<string, object?> otherConfig) => Heard.Add(otherConfig.ToJson());

        public void HandleFailedConfigOverride() => Heard.Add("failed");
    }
}

/*
 * Checks how challenge points earned in runs or bought reach a clubhouse's events, and how team
 * mates' purchases become gifts on the banner. The point tests pass plain save records to the
 * submission code together with a Held clubhouse, whose events answer synchronously, so results
 * can be asserted straight after the call. The banner tests share one assembled display, whose
 * bundle service fails by call count, so the number of lookups made before an assertion matters.
 * The name replacers choose which of the two message texts the banner ends up with.
 */
using Menu.Store;
using Network;
using Network.Data;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using UserData;
using Vessic.Tests.Economy;

namespace Vessic.Tests.Clubhouses;

public sealed class ClubhousePointTests : EconomyTest
{
    [Fact]
    public void Pending_points_go_to_every_event_of_the_same_clubhouse_and_are_dropped_for_another()
    {
        var pending = new PendingRewardsData { UnsubmittedClubhouseChallengePoints = 6 };
        var record = new ClubhouseSaveData { LastClubhouseId = "g1" };
        // Held takes its identity from the shared test clubhouse, whose id is g1, so the record
        // above already names it. Both events receive the full 6 points; the amount is not split
        // between them.
        var clubhouse = new Held(accepting: [true, true]);
        ClubhouseChallengePointSubmission.Award(pending, record, clubhouse);
        Assert.Equal([6, 6], clubhouse.Received);
        Assert.Equal(0, pending.UnsubmittedClubhouseChallengePoints);

        pending.UnsubmittedClubhouseChallengePoints = 6;
        // One refusal among the events is enough to keep the whole 6 pending, even though the
        // other event accepted them.
        var failing = new Held(accepting: [true, false]);
        ClubhouseChallengePointSubmission.Award(pending, record, failing);
        Assert.Equal(6, pending.UnsubmittedClubhouseChallengePoints);

        // With another id on record, the 6 points are cleared without being sent: the clubhouse
        // still has the two entries from the first award. The record then moves on to g1.
        record.LastClubhouseId = "another";
        ClubhouseChallengePointSubmission.Award(pending, record, clubhouse);
        Assert.Equal((0, "g1"), (pending.UnsubmittedClubhouseChallengePoints, record.LastClubhouseId));
        Assert.Equal(2, clubhouse.Received.Count);

        // With no clubhouse at all the points are dropped as well, and the recorded id becomes an
        // empty string rather than null.
        pending.UnsubmittedClubhouseChallengePoints = 4;
        ClubhouseChallengePointSubmission.Award(pending, record, null);
        Assert.Equal((0, ""), (pending.UnsubmittedClubhouseChallengePoints, record.LastClubhouseId));
    }

    [Fact]
    public void A_clubhouse_joined_during_the_run_owns_the_points_earned_after_it()
    {
        var pending = new PendingRewardsData { UnsubmittedClubhouseChallengePoints = 3 };
        var record = new ClubhouseSaveData { LastClubhouseId = "" };
        var joined = new Held(accepting: [true]);
        // Going from no clubhouse to g1 discards the 3 points earned before joining and records
        // the new id, so they cannot be credited to it.
        ClubhouseChallengePointSubmission.Follow(pending, record, joined);
        Assert.Equal((0, "g1"), (pending.UnsubmittedClubhouseChallengePoints, record.LastClubhouseId));

        // Following the same clubhouse again keeps the 2 new points. Following null must also
        // leave points and record alone, because the award would otherwise find a different id on
        // record and drop them instead of sending 2.
        pending.UnsubmittedClubhouseChallengePoints = 2;
        ClubhouseChallengePointSubmission.Follow(pending, record, joined);
        ClubhouseChallengePointSubmission.Follow(pending, record, null);
        ClubhouseChallengePointSubmission.Award(pending, record, joined);
        Assert.Equal([2], joined.Received);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(5, 1)]
    public void Bought_points_are_sent_only_when_there_are_some_to_buy(int pointsNeeded, int submissions)
    {
        var clubhouse = new Held(accepting: [true]);
        // The handler's event is in place as soon as the initializer has run, because Held answers
        // its event load synchronously.
        var buying = new Buying(Game, clubhouse) { Needed = pointsNeeded };
        buying.AwardClubhousePoints(null, null);
        Assert.Equal(submissions, clubhouse.Received.Count);
        Assert.Equal(0, Game.GameData.PendingRewardsData.UnsubmittedClubhouseChallengePoints);
        // A negative need counts as zero: -3 sends nothing and leaves 0 submitted event points,
        // while 5 makes one submission and records 5.
        Assert.Equal(Math.Max(pointsNeeded, 0), Game.GameData.PendingRewardsData.SubmittedEventPoints);
    }

    [Fact]
    public void Only_team_mates_purchases_made_after_the_last_award_are_gifts_oldest_first()
    {
        var lastAwarded = new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);
        var search = new ClubhousePurchasePerkSearchContext("g1", "me", lastAwarded, _ => { }, () => { });
        // Of this batch just b qualifies: a was created exactly at the last award, and the
        // comparison is strict, while own belongs to the searching player.
        search.AddItems([Item("mate", lastAwarded.AddMinutes(5), "b"), Item("mate", lastAwarded, "a"), Item("me", lastAwarded.AddMinutes(9), "own")]);
        // One millisecond is the smallest step createdAt can hold, so c is the earliest purchase
        // that still counts. It arrives in a later batch yet sorts before b, so the order holds
        // across batches.
        search.AddItems([Item("other", lastAwarded.AddMilliseconds(1), "c")]);
        Assert.Equal(["c", "b"], search.Perks.Select(perk => perk.perks[0]));
        Assert.Equal(lastAwarded.AddMilliseconds(1), search.Perks[0].PurchaseDate);

        // The exception names the offending element by index, here the second one, and an empty
        // buyer name is refused too.
        var error = Assert.Throws<ArgumentException>(() => new ClubhousePurchasePerkPerkData(["Gold1100Purchase", ""], "Wren"));
        Assert.Equal("perks[1]", error.ParamName);
        Assert.Throws<ArgumentException>(() => new ClubhousePurchasePerkPerkData(["Gold1100Purchase"], ""));
    }

    [Fact]
    public void A_failed_collection_leaves_the_banner_ready_for_the_next_tap()
    {
        var banner = Banner();
        banner.Found([new ClubhousePurchasePerkPerkData(["NoSuchPerk"], "Wren") { PurchaseDate = Clock.UtcNow }]);
        Host.Step();

        // Wording the message used up the first failing lookup and this tap meets the second, so
        // the gift has to stay in the list. The next tap's lookup completes, and the gift is
        // cleared although no model is found for it.
        banner.ButtonClicked();
        Host.Step();
        Assert.Single(banner.PerksToReward);

        banner.ButtonClicked();
        Host.Step();
        Assert.Empty(banner.PerksToReward);
    }

    [Fact]
    public void The_gift_banner_words_its_message_as_configured_and_shows_the_buyers_name_as_typed()
    {
        var texts = Config.ConfigurableDialogs;
        // The dialog texts belong to the configuration, not to this banner, so the old values are
        // kept and put back in the finally block even if an assertion throws.
        var (generic, named) = (texts.PurchasePerkMessageGeneric, texts.PurchasePerkMessageWithUsername);
        (texts.PurchasePerkMessageGeneric, texts.PurchasePerkMessageWithUsername) = ("A team mate treated you!", "{username} treated the team!");
        try
        {
            var banner = Banner();
            banner.Found([new ClubhousePurchasePerkPerkData(["NoSuchPerk"], "<b>Wren</b>") { PurchaseDate = Clock.UtcNow }]);
            // The name goes through the plain-text conversion before it is wrapped in the style
            // tag, so markup typed into a name is shown rather than applied.
            Assert.Equal("<style=action>" + MarkupText.Plain("<b>Wren</b>") + "</style> treated the team!", banner.Message.Text);

            // A replacement of a single space counts as no name, which selects the generic text
            // instead of a sentence with a gap in it.
            banner.NameReplacer = new BlanksNames();
            banner.Found([new ClubhousePurchasePerkPerkData(["NoSuchPerk"], "Wren") { PurchaseDate = Clock.UtcNow }]);
            Assert.Equal("A team mate treated you!", banner.Message.Text);
        }
        finally
        {
            (texts.PurchasePerkMessageGeneric, texts.PurchasePerkMessageWithUsername) = (generic, named);
        }
    }

    private static ClubhousePurchasePerksDisplay Banner()
    {
        var banner = new SceneObject().Add(new ClubhousePurchasePerksDisplay
        {
            Animator = new SceneObject().Add<Animator>(),
            Button = new SceneObject().Add<Button>(),
            Message = new SceneObject("Message", new UiRect()).Add<Label>(),
            RewardImage = new SceneObject("Icon", new UiRect()).Add<Image>(),
            Content = new UiRect(),
        });
        // The scene object is not needed afterwards; it is created to give the content rectangle
        // an owner in the scene.
        _ = new SceneObject("Content", banner.Content);
        banner.BundleService = new FailingOnceBundles();
        banner.NameReplacer = new KeepsNames();
        return banner;
    }

    /// <summary>
    /// Builds a purchase as the backend would list it, with the creation time in milliseconds since
    /// the Unix epoch. The time must be UTC, since subtracting dates ignores their kind. The owner
    /// id doubles as the buyer's name.
    /// </summary>
    private static ClubhousePurchasePerkResponseContext.ResponseItem Item(string owner, DateTime created, string perk) => new()
    {
        ownerId = owner,
        createdAt = (long)(created - DateTime.UnixEpoch).TotalMilliseconds,
        data = new ClubhousePurchasePerkPerkData([perk], owner),
    };

    /// <summary>A clubhouse whose events are already read; each event takes its points or refuses them.</summary>
    private sealed class Held(bool[] accepting) : Clubhouse(TeamEvents.Clubhouse().Data, TeamEvents.Clubhouse().Summary)
    {
        /// <summary>
        /// Shared by all events of this clubhouse, so one award to two events adds two entries.
        /// Refused attempts are listed too.
        /// </summary>
        public List<int> Received { get; } = [];

        /// <summary>
        /// Builds new events on each call, one per flag and in the same order, and answers before
        /// returning. The failure callback goes unused.
        /// </summary>
        public override void LoadClubhouseEvents(Action<List<ClubhouseEvent>>? success, Action<BrainCloudFailureData>? failure) =>
            success?.Invoke([.. accepting.Select(takes => (ClubhouseEvent)new Taking(this, takes))]);

        private sealed class Taking(Held owner, bool takes) : ClubhouseEvent(owner, TeamEvents.Data(1))
        {
            public override void AddPoints(int points, Action? success, Action<BrainCloudFailureData>? failure)
            {
                owner.Received.Add(points);
                if (takes)
                {
                    success?.Invoke();
                }
                else
                {
                    failure?.Invoke(new BrainCloudFailureData(0, 90001, "Not connected"));
                }
            }
        }
    }

    /// <summary>A purchase handler that has found its event and how many points are open.</summary>
    private sealed class Buying(SaveGame save, Held clubhouse) : ClubhousePointPurchaseHandler(save, null, null)
    {
        /// <summary>
        /// Setting this also loads the events and takes the first, so the clubhouse needs at least
        /// one flag.
        /// </summary>
        public int Needed
        {
            init
            {
                PointsNeeded = value;
                clubhouse.LoadClubhouseEvents(events => ClubhouseEvent = events[0], null);
            }
        }
    }

    private sealed class KeepsNames : INameReplacer
    {
        public bool CheckNameReplacement(string name, out string replacement)
        {
            replacement = name;
            return false;
        }
    }

    /// <summary>Replaces every name with nothing, as for a name that cannot be shown.</summary>
    private sealed class BlanksNames : INameReplacer
    {
        public bool CheckNameReplacement(string name, out string replacement)
        {
            replacement = " ";
            return true;
        }
    }

    /// <summary>The remote bundles, whose first two lookups break (the message and the first tap); after that none has the perk.</summary>
    private sealed class FailingOnceBundles : IBundleService
    {
        private int calls;

        /// <summary>
        /// Failure comes back as a faulted task rather than a direct throw, so it surfaces where
        /// the caller awaits it. Calls one and two fail, and from the third on they complete.
        /// </summary>
        public Task InsertModelAsync(string identifier) => ++calls <= 2 ? Task.FromException(new IOException("broken")) : Task.CompletedTask;

        public BundleModel? FindModel(string identifier) => null;

        public BundlePointer? FindPointer(string id) => null;

        public void ClearCache()
        {
        }

        public IStoreItem? GetBundleStoreItem(BundleModel model, string startTime, string endTime) => null;

        public IStoreItem? GetBundleStoreItem(BundlePointer pointer) => null;

        public List<IStoreItem> GetAllBundleStoreItems() => [];

        public List<IStoreItem> GetAvailableBundleStoreItems() => [];

        public void RefreshUsedBundles()
        {
        }

        public List<string> GetBundlePointerIDs() => [];

        public List<string> GetBundleModelIdentifiers() => [];

        public List<BundlePointer> GetBundlePointersWithIdentifier(string identifier) => [];

        public TileData? GetBundleTileDataItem(string id) => null;
    }
}

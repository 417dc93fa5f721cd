/*
 * Covers the home screen's tiles: their placing on a board of six, the counting of attempts, the
 * rules for their data, their pictures, and the repair of saved tiles that the catalogue no longer
 * knows. Most tests build small challenge tiles with the Tile helper and pass them to the game's
 * tile manager, which keeps attempts and the last tile started. The picture tests take a real tile
 * from a board and run the host until the loads finish. The repair tests write a saved item with
 * its metadata into the game data, then run the null checker over it.
 */
using System.Globalization;
using Menu;
using Menu.HomeScreenTiles;
using Menu.Store;
using Ormel.Graphics;
using RedaRuzaRavi;
using RedaRuzaRavi.Challenges;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using Vessic.Scenes;
using Vessic.Tests.Managers;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Vessic.Tests.Menu;

public class HomeTileTests : ManagerTest
{
    private DailyTileRefreshManager Tiles => Game.HomeScreenTiles;

    [Theory]
    [InlineData("0:1 0:2", "A B - - - -")]
    [InlineData("0:5 0:5 0:5", "A B C - - -")]
    [InlineData("5:1 5:2", "- - - - B A")]
    [InlineData("2:0 3:10 1:9", "- C - - - -")]
    [InlineData("9:1 -3:1", "B - - - - A")]
    public void Tiles_take_their_place_by_priority_or_the_nearest_free_one_on_the_board(string wishes, string board)
    {
        // A wish reads "position:priority", and the tiles are named A, B, C in the order of the
        // wishes.
        var tiles = wishes.Split(' ').Select((wish, index) => Tile(
            ((char)('A' + index)).ToString(), int.Parse(wish.Split(':')[0], CultureInfo.InvariantCulture),
            int.Parse(wish.Split(':')[1], CultureInfo.InvariantCulture))).ToList();
        // Priorities 0 and 10 leave a tile off the board, while 1 and 9 are accepted. Positions 9
        // and -3 are pulled in to 5 and 0, the ends of the board. With "5:1 5:2", A holds place 5
        // and B gets the nearest free one, 4.
        var placed = HomeScreenTileControl.PlaceByPriority(tiles, 6);
        Assert.Equal(board, string.Join(' ', placed.Select(tile => tile?.ID ?? "-")));
    }

    [Fact]
    public void Failures_use_a_tile_once_its_attempts_run_out_and_a_win_at_once()
    {
        // A maximum of 0 attempts means no limit, as the ten failures below show.
        var (three, unlimited, won) = (Tile("Three", attempts: 3), Tile("Unlimited", attempts: 0), Tile("Won", attempts: 3));
        // A tile never played already reports Success as its reason, so the reason says little
        // without HasUsedItem beside it.
        Assert.Equal((true, 0, CompletionReason.Success), (Tiles.IsAttemptReady(three), Tiles.GetAttempts(three), Tiles.GetReasonForItemCompletion(three)));
        for (var attempt = 1; attempt <= 3; attempt++)
        {
            Tiles.StartUseItem(three);
            Assert.False(Tiles.IsAttemptReady(three) && attempt > 1 && Tiles.HasUsedItem(three));
            Tiles.CompleteUseItem(three, CompletionReason.Fail);
            // An attempt is counted when it is completed: after the failures the pairs are (1,
            // false), (2, false) and (3, true).
            Assert.Equal((attempt, attempt == 3), (Tiles.GetAttempts(three), Tiles.HasUsedItem(three)));
        }

        Assert.Equal(CompletionReason.Fail, Tiles.GetReasonForItemCompletion(three));
        for (var attempt = 0; attempt < 10; attempt++)
        {
            Tiles.CompleteUseItem(unlimited, CompletionReason.Fail);
        }

        Assert.False(Tiles.HasUsedItem(unlimited));
        // One success uses the tile up although two of its three attempts are left.
        Tiles.CompleteUseItem(won, CompletionReason.Success);
        Assert.Equal((true, CompletionReason.Success), (Tiles.HasUsedItem(won), Tiles.GetReasonForItemCompletion(won)));
    }

    [Fact]
    public void The_last_tile_started_stays_the_last_and_a_new_day_forgets_attempts_but_not_a_tile_used_for_good()
    {
        var (first, second, lasting) = (Tile("First"), Tile("Second"), Tile("Lasting"));
        Tiles.StartUseItem(first);
        Tiles.StartUseItem(second);
        // Completing the first tile after the second was started must not make it the last one:
        // starting decides that, not completing.
        Tiles.CompleteUseItem(first, CompletionReason.Fail);
        Assert.Equal((false, true), (Tiles.IsLastUsedItem(first), Tiles.IsLastUsedItem(second)));

        // The expiration date is what carries this tile's used state through the reset, so it must
        // be set before Reset is called. The first tile gets none and loses its attempt.
        Tiles.EnsureItemExpirationDate(lasting, Calendar.Now.AddDays(3));
        Tiles.CompleteUseItem(lasting, CompletionReason.Success);
        Tiles.Reset();
        Assert.Equal((0, false, true), (Tiles.GetAttempts(first), Tiles.IsLastUsedItem(second), Tiles.HasUsedItem(lasting)));
        // Three days were given, and the two-day bound leaves room for the time the test itself
        // takes.
        Assert.True(lasting.TimeUntilTileExpiration(Game, out var left) && left > TimeSpan.FromDays(2));
        Assert.False(first.TimeUntilTileExpiration(Game, out _));
    }

    [Fact]
    public void A_challenge_tile_saves_its_kind_and_class_and_the_birdie_chase_asks_per_level()
    {
        var metadata = new ChallengeTileData { Type = TileType.Challenge }.GetMetadata();
        // The metadata holds the class's full name, so renaming the class or moving it to another
        // namespace changes what is saved.
        Assert.Equal(("Challenge", "RedaRuzaRavi.HomeScreenTiles.ChallengeTileData"), (metadata[TileData.TileTypeKey], metadata[TileData.DataTypeKey]));
        var chase = new BirdieChaseData { Levels = [new() { Level = 2, PointsRequired = 3 }, new() { Level = 2, PointsRequired = 9 }] };
        // Level 2 is listed twice and the first entry wins, giving 3 and not 9. A level that is
        // not listed, such as 5, gives -1.
        Assert.Equal((2, 3, -1), (chase.StartLevel, chase.PointsRequiredAtLevel(2), chase.PointsRequiredAtLevel(5)));
        Assert.NotEmpty(new BirdieChaseData().FindProblems());
    }

    [Fact]
    public void The_rules_refuse_a_place_off_the_board_a_priority_out_of_range_and_a_pack_short_of_levels()
    {
        var database = DataAsset.Create<HomeScreenTileDatabase>();
        // Places run from 0 to 5, so 6 is the first one off the board, and priority 0 is just
        // below the lowest allowed. "Fine" keeps the helper's defaults and must add no problem,
        // hence exactly two.
        database._items = [Tile("Far", position: 6), Tile("Low", priority: 0), Tile("Fine")];
        database.ReloadDict();
        var problems = HomeScreenTileRules.FindProblems(database, 9).ToList();
        Assert.Equal(2, problems.Count);
        Assert.Contains(problems, problem => problem.StartsWith("Far", StringComparison.Ordinal));
        Assert.Contains(problems, problem => problem.StartsWith("Low", StringComparison.Ordinal));
        Assert.NotNull(HomeScreenTileRules.ShortPackProblem(new CardPack { CardTotal = [1, 2, 3] }, 9));
    }

    [Fact]
    public void A_tile_hands_back_a_loaded_picture_keeps_its_own_when_none_comes_and_reads_a_kept_one_only_from_the_data_folder()
    {
        var tile = HomeTiles.Board().GetAllInChildren<HomeScreenTile>()[0];
        // Unequal sides, 2 by 3, would reveal a picture whose width and height were swapped.
        var png = Texture.Generate(2, 3, (u, _) => new Color(u, 0.5f, 0, 1)).EncodePng();
        var kept = Path.Combine(ApplicationUtils.PersistentDataPath, "PromoEventTileImages", "Kept.png");
        // This file goes in the parent of the data folder, so a valid picture is refused for its
        // place alone.
        var outside = Path.Combine(Path.GetDirectoryName(ApplicationUtils.PersistentDataPath)!, "Outside.png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllBytes(kept, png);
        File.WriteAllBytes(outside, png);
        // Each load adds one entry, null when no picture came, so the index tells which request it
        // answers.
        List<byte[]?> handed = [];
        try
        {
            tile.LoadRemoteDisplayImage("data:image/png;base64," + Convert.ToBase64String(png), handed.Add);
            Host.RunUntil(() => handed.Count == 1);
            Assert.Equal((2, 3), Decoded(handed[0]));

            tile.LoadRemoteDisplayImage(new Uri(kept).AbsoluteUri, handed.Add);
            // No host step comes between the call and this check: a file is read and handed back
            // within the call, unlike the data address above, which has to be waited for.
            Assert.Equal(png, handed[1]);
            Assert.Equal((2, 3), (tile.Image.Sprite!.Texture.Width, tile.Image.Sprite.Texture.Height));

            // Clearing the sprite lets the null check below prove that the refused file was not
            // shown.
            tile.Image.Sprite = null;
            tile.LoadRemoteDisplayImage(new Uri(outside).AbsoluteUri, handed.Add);
            Assert.Equal(3, handed.Count);
            Assert.Null(handed[2]);
            Assert.Null(tile.Image.Sprite);

            var shown = tile.Image.Sprite = new Sprite(Texture.White);
            tile.LoadRemoteDisplayImage("data:image/png;base64,AAAA", handed.Add);
            Host.RunUntil(() => handed.Count == 4);
            Assert.Null(handed[3]);
            Assert.Equal((shown, true), (tile.Image.Sprite, tile.Image.SceneObject.ActiveSelf));
        }
        finally
        {
            // The file lies outside the data folder, so it is removed even when an assertion
            // throws.
            File.Delete(outside);
        }
    }

    /// <remarks>An offering is made again under its bundle's own name: a tile saved under a longer catalogue name cannot be.</remarks>
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_saved_bundle_tile_that_the_catalogue_no_longer_offers_is_repaired_when_it_can_resolve_again(bool underBundleName, bool repaired)
    {
        var bundles = Services.Resolve<IBundleService>();
        var shown = bundles.GetAvailableBundleStoreItems().OfType<DisplayableStoreItem>()
            .Select(item => item.HomescreenTile).OfType<BundleStoreItemTileData>().First();
        var entry = Config.BundleDatabase.Bundles.First(each => each.ID == shown.ID);
        var identifier = underBundleName ? BundleService.CleanIdentifier(entry.Identifier) : entry.Identifier;
        // The other start time yields an ID that the catalogue does not know, which the null
        // lookup before the repair confirms.
        var earlier = new RCDDatabaseItem { Identifier = identifier, StartTime = "12/1/2025 12:00:00 AM", EndTime = entry.EndTime };
        var metadata = shown.GetMetadata();
        // The copied metadata must carry the earlier start time too, to agree with the saved ID.
        // The end time is the same in both.
        metadata[BundleStoreItemTileData.StartTimeKey] = earlier.StartTime;
        var saved = Game.GameData.HomeScreenTileData;
        (saved.Items, saved.Metadata[earlier.ID]) = ([earlier.ID], metadata);
        Assert.Null(Tiles.GetItem(earlier.ID));

        // The checker repairs what it can and returns whether null tiles remain, so a repaired
        // tile gives false, and the result is negated.
        Assert.Equal(repaired, !new HomeScreenTileNullChecker(bundles, Tiles).CheckContainsNullTiles());
        Assert.Equal(repaired, Tiles.GetItem(earlier.ID) is not null);
    }

    /// <remarks>
    /// A tile dealt a challenge and then replaced by a bundle asks for two pictures; the challenge's may arrive last, or be
    /// called off last, and must not cover the bundle's.
    /// </remarks>
    [Theory]
    [InlineData("arrives")]
    [InlineData("is called off")]
    [InlineData("is a challenge's own")]
    public void A_tile_shows_the_picture_it_asked_for_last_whichever_arrives_first(string earlierPicture)
    {
        var tile = HomeTiles.Board().GetAllInChildren<HomeScreenTile>()[0];
        var earlier = new TaskCompletionSource<Sprite?>();
        var challenge = new ChallengeTileData { _displayImageRef = new("art/tiles/challenge-par") };
        var later = new Sprite(Texture.White);

        // The challenge's own loader does not use the earlier task. In the other cases that task
        // stays open until the test settles it, after the second request is made.
        var first = earlierPicture == "is a challenge's own"
            ? tile.LoadDisplayImageAsync(challenge.LoadDisplayImageAsync, null)
            : tile.LoadDisplayImageAsync(_ => earlier.Task, null);
        var second = tile.LoadDisplayImageAsync(_ => Task.FromResult<Sprite?>(later), null);
        if (earlierPicture == "is called off")
        {
            earlier.SetCanceled();
        }
        else
        {
            earlier.SetResult(new Sprite(Texture.White));
        }

        // A cancelled task counts as completed too, so the wait ends in each of the three cases.
        Host.RunUntil(() => first.IsCompleted && second.IsCompleted);
        Assert.Same(later, tile.Image.Sprite);
    }

    /// <remarks>Offline, a bundle's record or picture cannot be fetched: its tile shows the deal picture, not a white box.</remarks>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bundle_tile_whose_picture_cannot_be_fetched_shows_the_deal_picture(bool recordArrived)
    {
        var tile = HomeTiles.Board().GetAllInChildren<HomeScreenTile>()[0];
        // Without a record the tile is the bare template. With one, its picture loader returns
        // null. Both ways must end at the deal picture.
        var shown = Services.Resolve<IInstantiator>().Instantiate(Config.BundleDatabase.BundleStoreItemTileDataTemplate);
        if (recordArrived)
        {
            var entry = Config.BundleDatabase.Bundles[0];
            shown.SetIdentifier(entry);
            shown.SetDatabaseItem(entry, new BundleData(), () => Task.FromResult<Sprite?>(null));
        }

        var loading = tile.LoadDisplayImageAsync(shown.LoadDisplayImageAsync, null);
        Host.RunUntil(() => loading.IsCompleted);

        Assert.Same(Assets.Load<Sprite>("art/tiles/deal"), tile.Image.Sprite);
    }

    /// <remarks>Offline, a bundle's data cannot be read, and its product is not known: it is not asked of the store then.</remarks>
    [Fact]
    public void A_saved_bundle_tile_whose_bundle_cannot_be_read_puts_no_unknown_product_on_sale()
    {
        var bundles = Services.Resolve<IBundleService>();
        var shown = bundles.GetAvailableBundleStoreItems().OfType<DisplayableStoreItem>()
            .Select(item => item.HomescreenTile).OfType<BundleStoreItemTileData>().First();
        var missing = new RCDDatabaseItem { Identifier = "NoSuchBundle", StartTime = "12/1/2025 12:00:00 AM", EndTime = "12/1/2035 12:00:00 AM" };
        // Both times are replaced, since this offering shares neither with the bundle whose
        // metadata is borrowed.
        var metadata = shown.GetMetadata();
        (metadata[BundleStoreItemTileData.StartTimeKey], metadata[BundleStoreItemTileData.EndTimeKey]) = (missing.StartTime, missing.EndTime);
        var saved = Game.GameData.HomeScreenTileData;
        (saved.Items, saved.Metadata[missing.ID]) = ([missing.ID], metadata);

        // The result is ignored, as only the side effect counts: trying to rebuild the tile must
        // not put a purchase with the unknown product ID among the live items.
        new HomeScreenTileNullChecker(bundles, Tiles).CheckContainsNullTiles();

        Assert.DoesNotContain(
            Config.InAppPurchases.LiveItems,
            purchase => purchase.ProductID == BundleInAppPurchase.UnknownProductID);
    }

    /// <remarks>The day's board keeps a read announcement, which the player may open again; only later boards leave it out.</remarks>
    [Fact]
    public void A_read_announcement_keeps_its_tile_for_the_day()
    {
        var tile = Config.HomeScreenTiles.AnnouncementTile!;
        Game.GameData.AnnouncementData.AnnouncementsSeen.Add(Config.Announcement.ID);

        Assert.True(tile.GetController().CanShow);
    }

    /// <summary>
    /// Bytes that do not decode give (0, 0), so the comparison fails with a readable size.
    /// </summary>
    private static (int Width, int Height) Decoded(byte[]? png) => Texture.Decode(png!) is { } texture ? (texture.Width, texture.Height) : (0, 0);

    /// <summary>
    /// By default one failure uses a tile up, and priority 5 is within the accepted range. The name
    /// serves as the tile's ID, which the board test reads back.
    /// </summary>
    private static ChallengeTileData Tile(string id, int position = 0, int priority = 5, int attempts = 1)
    {
        var tile = DataAsset.Create<ChallengeTileData>();
        tile.Name = id;
        (tile.PreferredPosition, tile.PositionPriority, tile.MaximumAttempts) = (position, priority, attempts);
        tile.ChallengeData = DataAsset.Create<ChallengeData>();
        tile.ChallengeData.locations.Add(new HoleLocation(VideDizora.Instance.VodiCourses["Mossbend"].Holes[0]));
        return tile;
    }
}

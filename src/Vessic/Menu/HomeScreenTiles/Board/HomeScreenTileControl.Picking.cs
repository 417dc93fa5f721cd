/*
 * Chooses the tiles for the home board, gives them places and binds them to their views. PickTiles
 * fills tilesSelected with the first quests or a daily selection, SaveTiles places and stores
 * them, and SetTiles shows what the store gives back. setTiles remembers which tile each view
 * holds, so that its controller can be unregistered before the view is used again.
 * ReplaceHiddenTiles starts from the stored board, fills it up if it is short and swaps the tiles
 * that may no longer show.
 */
using Ads;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Menu.HomeScreenTiles;

public partial class HomeScreenTileControl
{
    /// <summary>
    /// Holds the selection while it is built and, after SaveTiles, the placed board, with null for
    /// an empty place. Those nulls count towards TilesToSelect.
    /// </summary>
    private readonly List<TileData?> tilesSelected = [];
    private Dictionary<TileType, List<TileData>> validTiles = [];

    /// <summary>
    /// Places tiles on a board of <paramref name="places"/> places: priority 1 first, each at its preferred place or the
    /// nearest free one, trying one after before one before at each distance. A tile with no place left, or a priority
    /// outside 1 to 9, is left out.
    /// </summary>
    public static List<TileData?> PlaceByPriority(IEnumerable<TileData?> selection, int places)
    {
        var board = Enumerable.Repeat<TileData?>(null, places).ToList();
        var present = selection.OfType<TileData>().ToList();
        // Tiles of one priority keep the order of the selection. If three of them prefer place 2
        // on an empty board of four, they land on 2, 3 and 1.
        for (var priority = TileData.TopPriority; priority <= TileData.BottomPriority; priority++)
        {
            foreach (var tile in present.Where(tile => tile.PositionPriority == priority))
            {
                if (NearestFreePlace(board, tile.PreferredPosition) is { } place)
                {
                    board[place] = tile;
                }
            }
        }

        return board;
    }

    public void PickTiles(bool keepPreviouslySelectedTiles)
    {
        if (!Initialized)
        {
            return;
        }

        Log.D("Tiles being picked. keepPreviouslySelectedTiles = " + (keepPreviouslySelectedTiles ? "True" : "False"));
        validTiles = GetValidTiles();
        if (!keepPreviouslySelectedTiles)
        {
            tilesSelected.Clear();
            // Has to come before the selection, because CanUseTile turns down used tiles. A kept
            // board skips this.
            Database.LiveItems.Where(tile => tile.EnsureUncompletedEachDay).ToList().ForEach(SaveGame.HomeScreenTiles.UncompleteUseItem);
        }

        if (isInFTUEMode)
        {
            // A kept board already holds the first quests: adding them again would show a quest on two tiles.
            tilesSelected.AddRange(VideDizora.Instance.TutorialData.FTUEQuests.Where(quest => !tilesSelected.Contains(quest)));
        }
        else
        {
            SelectDailyTiles();
        }

        Log.D("Tiles picked: " + string.Join(",", tilesSelected));
        SaveTiles(tilesSelected);
        // Shows the stored items and not tilesSelected, so the screen matches what was saved.
        SetTiles(data!.GetItems());
        OnCheckForActiveBundles();
        AllowLogoToTransition(null);
    }

    /// <summary>
    /// Rewrites the caller's own list: it comes back as long as the board, with each tile at its
    /// place and null in the gaps, and without the tiles that found no place.
    /// </summary>
    public void SaveTiles(List<TileData?> selectedTiles)
    {
        var board = PlaceByPriority(selectedTiles, TilesToSelect);
        selectedTiles.Clear();
        selectedTiles.AddRange(board);
        data!.SaveItems(board);
        Log.CrashlyticsLog("Set tiles to " + string.Join(",", data.GetItemIDs()));
    }

    public void SetTiles(IEnumerable<TileData?> tilesToDisplay)
    {
        var list = tilesToDisplay.ToList();
        for (var i = 0; i < list.Count; i++)
        {
            EngineLog.Assert(list[i] is not null, $"HomeScreenTile at index {i} of {list.Count} is null");
        }

        Log.CrashlyticsLog("Tiles set: " + string.Join(",", list));
        // Views go dark and controllers are unregistered before anything is bound, so a shorter
        // list leaves no old tile showing.
        TurnOffTiles();
        ResetHomeScreenTiles();
        var canShow = CanShowTiles();
        var now = TimeSource.Now.ToLocalTime();
        var left = now.Date.AddDays(1) - now;
        for (var i = 0; i < list.Count && i < tiles.Count; i++)
        {
            // An empty place keeps its view switched off, and the tiles after it keep their own
            // index.
            if (list[i] is not { } tile)
            {
                continue;
            }

            var view = GetVisualTile(i);
            view.SceneObject.SetActive(true);
            BindTile(view, tile);
            if (tile.DaysAvailable > 0 && canShow)
            {
                // Today counts as the first day only if more than PartialDayHours are left of it.
                // With 3 days and a limit of 6 hours, a tile set at 10:00 has 14 hours left and
                // ends at 23:59:59 the day after tomorrow; one set at 20:00 has 4 and ends a day
                // later.
                var start = left.TotalHours > tile.PartialDayHours ? now.Date : now.Date.AddDays(1);
                data!.EnsureItemExpirationDate(tile, start.AddDays(tile.DaysAvailable).AddSeconds(-1));
            }
        }
    }

    public void ReplaceHiddenTiles()
    {
        tilesSelected.Clear();
        // The nulls are dropped, so a stored board with gaps counts as short and is filled by
        // PickTiles.
        tilesSelected.AddRange(data!.GetItems().OfType<TileData>());
        if (tilesSelected.Count < TilesToSelect)
        {
            PickTiles(true);
        }

        // Loops over a copy, so that setTiles can change while tiles are being replaced.
        foreach (var tile in setTiles.Values.ToList().Where(tile => !tile.GetController().CanShow))
        {
            PickNewTile(tile, TileType.Challenge, false);
        }
    }

    /// <summary>
    /// A type without a valid tile has no key at all, so look types up with that in mind.
    /// </summary>
    public Dictionary<TileType, List<TileData>> GetValidTiles() =>
        Database.LiveItems.Where(IsValidTile).GroupBy(tile => tile.Type).ToDictionary(group => group.Key, group => group.ToList());

    /// <summary>
    /// Tells only whether a tile may be shown; CanUseTile adds that it is neither used nor
    /// selected, and CanAddTile that there is room.
    /// </summary>
    public bool IsValidTile(TileData? tile) =>
        tile is not null && !SaveGame.HomeScreenTiles.HasItemPermanentlyExpired(tile, TimeSource.Now) && tile.GetController().CanShow;

    public bool CanUseTile(TileData? tile) =>
        tile is not null && !SaveGame.HomeScreenTiles.HasUsedItem(tile) && !tilesSelected.Contains(tile) && IsValidTile(tile);

    public bool CanAddTile(TileData? tile) => CanUseTile(tile) && tilesSelected.Count < TilesToSelect;

    /// <summary>
    /// The first source that has a tile wins, and the result is null if none has.
    /// </summary>
    public TileData? GetNextMiscTile() => FreeRewardsRescueTile() ?? PromoEventTile() ?? AnnouncementTileToAdd() ?? RandomChallengeTile();

    /// <summary>A challenge the player's holes allow, as near the difficulty that suits the player as a few random tries find.</summary>
    public TileData? RandomChallengeTile()
    {
        // validTiles is kept between calls and is gathered again here only if it holds no
        // challenges.
        if (!validTiles.ContainsKey(TileType.Challenge))
        {
            validTiles = GetValidTiles();
        }

        // Only the first challenge is tested: if there is none, or it has no data, the result is
        // null.
        if (validTiles.GetValueOrDefault(TileType.Challenge) is not [ChallengeTileData { ChallengeData: not null }, ..] challenges)
        {
            return null;
        }

        var level = SaveGame.GameData.Player.CurrentLevel;
        var target = Database.TargetDifficulty(SaveGame);
        // Shuffling before taking a few varies the choice, and the lowest score among those few
        // wins, the earlier one on a tie. If no challenge passes the filter, the starting value's
        // null comes back.
        return challenges.OfType<ChallengeTileData>()
            .Where(tile => CanUseTile(tile) && FirstHoleUnlock(tile) is { } unlock && unlock <= level)
            .ToShuffledList()
            .Take(Database.DifficultyAttempts)
            .Select(tile => (tile, score: ChallengeScore(tile, target, level)))
            .Aggregate<(ChallengeTileData tile, float score), (ChallengeTileData? tile, float score)>(
                (null, float.MaxValue), (best, next) => next.score < best.score ? next : best)
            .tile;
    }

    /// <summary>
    /// A negative index gives the first view; the upper bound is for the caller to keep, as
    /// SetTiles does.
    /// </summary>
    public HomeScreenTile GetVisualTile(int index) => tiles[Math.Max(index, 0)];

    public void TurnOffTiles() => tiles.ForEach(tile => tile.SceneObject.SetActive(false));

    public void ResetHomeScreenTiles()
    {
        // Clearing first would lose track of which controllers to unregister.
        foreach (var tile in setTiles.Values)
        {
            tile.GetController().Unregister();
        }

        setTiles.Clear();
    }

    public void SetupTileDataOnHomeScreenTile(HomeScreenTile view, TileData tile)
    {
        if (setTiles.TryGetValue(view, out var old))
        {
            // Once the view is given to the new tile, nothing in setTiles would lead back to the
            // old controller.
            old.GetController().Unregister();
        }

        tile.GetController().Register(view);
        setTiles[view] = tile;
    }

    private static int? NearestFreePlace(List<TileData?> board, int preferred)
    {
        // On a board of 4 with 2 preferred, the places are tried in the order 2, 3, 1, 0. A
        // preferred place off the board still finds one if it lies near enough: 5 reaches 3 at
        // distance 2.
        for (var distance = 0; distance < board.Count; distance++)
        {
            foreach (var place in distance == 0 ? [preferred] : new[] { preferred + distance, preferred - distance })
            {
                if (place >= 0 && place < board.Count && board[place] is null)
                {
                    return place;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Null if there is no first location or it has no hole; the filter in RandomChallengeTile then
    /// leaves the tile out.
    /// </summary>
    private static int? FirstHoleUnlock(ChallengeTileData tile) =>
        tile.ChallengeData?.Locations is [{ Hole: { } hole }, ..] ? hole.PlayerLevelUnlock : null;

    /// <summary>
    /// Lower is better. With a target of 3 and a bonus of 0.4, a difficulty of 3.5 whose first hole
    /// opens at exactly the player's level scores 0.1 and beats a 3.2 without the bonus, at 0.2.
    /// </summary>
    private static float ChallengeScore(ChallengeTileData tile, float target, int level) =>
        Maths.Abs(tile.ChallengeData!.EstDifficulty - target) - (FirstHoleUnlock(tile) == level ? VideDizora.Instance.HomeScreenTiles.PerfectLevelMatchBonus : 0);

    /// <summary>
    /// An error is logged and thrown on, so one failing tile ends SetTiles and the views after it
    /// stay dark.
    /// </summary>
    private void BindTile(HomeScreenTile view, TileData tile)
    {
        try
        {
            SetupTileDataOnHomeScreenTile(view, tile);
        }
        catch (Exception error)
        {
            Log.CrashlyticsLog("Exception while attempting to register tile during HomeScreenTileControl.SetTiles: " + error.Message);
            Log.CrashlyticsLogThrownException(error);
            throw;
        }
    }

    private void SelectDailyTiles()
    {
        // The fixed tiles go in ahead of the others, each only if there is room and none of its
        // kind is held, so a kept board gets no second one.
        if (tilesSelected.Count < TilesToSelect && Database.DailyFreePackTile is { } free && !tilesSelected.OfType<IFreeRewardsTileData>().Any())
        {
            tilesSelected.Add(free);
        }

        if (tilesSelected.Count < TilesToSelect && Database.BirdieChaseTile is { } chase
            && !tilesSelected.OfType<IBirdieChaseTileData>().Any() && chase.GetController().CanShow)
        {
            tilesSelected.Add(chase);
        }

        if (tilesSelected.Count < TilesToSelect && Database.TournamentTile is { } tournament
            && !tilesSelected.OfType<ITournamentTileData>().Any() && tournament.GetController().CanShow)
        {
            tilesSelected.Add(tournament);
        }

        while (tilesSelected.Count < TilesToSelect)
        {
            // A null is added too: it takes up a place, which lets the loop end when no tile can
            // be found.
            tilesSelected.Add(GetNextMiscTile());
        }
    }

    private TileData? FreeRewardsRescueTile()
    {
        if (Database.DailyFreePackTile is not { } free || !FreeRewardRescueEvaluator.ShouldShowFreeRewardsTile(Database, SaveGame))
        {
            return null;
        }

        // Comes before CanUseTile, which would turn down a free pack that is still marked as used.
        SaveGame.HomeScreenTiles.UncompleteUseItem(free);
        return CanUseTile(free) ? free : null;
    }

    private TileData? PromoEventTile()
    {
        if (Database.PromoEventTile is not { } promo || SaveGame.Events is not { } events || !events.EventInProgress())
        {
            return null;
        }

        var current = events.GetCurrentEvent();
        // An event still under way is kept, and a completed one makes way through Advance. The
        // current event is read again afterwards because Advance may have changed it, and one
        // without display conditions does not show.
        var showing = (current is { IsCompleted: false } || events.Advance())
            && events.GetCurrentEvent()?.DisplayConditions?.CanShow(TimeSource.Now) == true;
        if (!showing)
        {
            return null;
        }

        SaveGame.HomeScreenTiles.UncompleteUseItem(promo);
        return CanAddTile(promo) ? promo : null;
    }

    private TileData? AnnouncementTileToAdd()
    {
        if (!canAddAnnouncementTile)
        {
            return null;
        }

        var id = VideDizora.Instance.Announcement.ID;
        if (string.IsNullOrEmpty(id) || SaveGame.GameData.AnnouncementData.AnnouncementsSeen.Contains(id))
        {
            // Later calls then stop at the first check. While an unseen announcement remains the
            // flag stays up, and CanAddTile keeps its tile from being added twice.
            canAddAnnouncementTile = false;
            return null;
        }

        return CanAddTile(Database.AnnouncementTile) ? Database.AnnouncementTile : null;
    }
}

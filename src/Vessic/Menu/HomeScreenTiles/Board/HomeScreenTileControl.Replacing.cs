/*
 * Changes single tiles on a board that is already dealt, and books the result of a challenge
 * played from a tile. Store and tournament checks and skips choose candidates and end in
 * ReplaceTile, which needs the old tile in setTiles and updates data before it binds the card
 * again. The reset paths work differently: they empty the saved set and leave the new deal to
 * PickTiles, either directly or after the cards have flipped back.
 */
using Analytics;
using GamePlay;
using Menu.HomeScreenTiles.Controllers;
using Menu.Store;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Config;
using Trellon.Util;
using UserData;
using TileType = RedaRuzaRavi.HomeScreenTiles.TileType;

namespace Menu.HomeScreenTiles;

public partial class HomeScreenTileControl
{
    private const string TooEarlyWarning = "HomeScreenTileControl.CheckForActiveTournament: Being called before tiles have been selected.";

    /// <summary>Empties the save game's tile set and makes it expire, so that the board flips back and picks anew.</summary>
    public static void ManualTileReset(SaveGame saveGame, bool andRepick)
    {
        var tiles = saveGame.GameData.HomeScreenTileData;
        saveGame.HomeScreenTiles.Reset();
        // The start of the current local day has already passed, so the set counts as expired: at
        // 15:00 in a UTC+2 zone this stores 22:00 UTC of the day before.
        tiles.Expires = GameTime.Now.ToLocalTime().Date.ToUniversalTime();
        tiles.ExpirationDates.Clear();
        tiles.PermanentlyCompletedItems.Clear();
        if (andRepick)
        {
            Instance.OrNull()?.PickTiles(false);
        }

        // Makes the next OnUpdate run FirstUpdate again, which retries the logo transition and
        // refreshes the store; the observing flag keeps it from subscribing twice.
        Instance.OrNull()?.ResetFirstUpdate();
    }

    /// <summary>
    /// Puts the first acceptable candidate on the card that shows old, so the order of candidates
    /// is their priority. Returns false, with the card untouched, in the first-time flow, when old
    /// is null or not shown, or when nothing fits.
    /// </summary>
    public bool ReplaceTile(TileData? old, IEnumerable<TileData?> candidates, bool successOnKeep)
    {
        if (isInFTUEMode || old is null || setTiles.FirstOrDefault(pair => pair.Value == old).Key is not { } view)
        {
            return false;
        }

        // successOnKeep selects the test as well as the result: IsValidTile for callers that
        // accept the tile already there, CanUseTile for those that need a different one.
        var replacement = candidates.FirstOrDefault(tile => successOnKeep ? IsValidTile(tile) : CanUseTile(tile));
        if (replacement != old)
        {
            if (replacement is null)
            {
                return false;
            }

            Log.D($"Tile {old} replaced by {replacement}");
            // With nothing saved there would be no entry for ReplaceItem to swap, so the shown
            // tiles are saved first.
            if (!data!.GetItems().OfType<TileData>().Any() && setTiles.Count > 0)
            {
                SaveTiles([.. setTiles.Values]);
            }

            if (!data.ReplaceItem(old, replacement, false))
            {
                return false;
            }
        }
        else if (!successOnKeep)
        {
            return false;
        }

        SetupTileDataOnHomeScreenTile(view, replacement);
        return true;
    }

    public bool PickNewTile(TileData tile, TileType type, bool successOnKeep)
    {
        if (GetValidTiles().GetValueOrDefault(type) is not { } valid)
        {
            return false;
        }

        // Without successOnKeep, shown tiles are left out, the old one among them; with it, the
        // old tile may be drawn again and counts as success.
        var candidates = valid.Where(candidate => successOnKeep || !setTiles.ContainsValue(candidate)).ToShuffledList();
        return ReplaceTile(tile, candidates, successOnKeep);
    }

    public void SkipTile(TileData tile)
    {
        if (PickNewTile(tile, tile.Type, false))
        {
            AnalyticsEvents.GameplayTracking.TileSkipped(tile.DisplayName);
        }
    }

    public bool ReplaceFirstTileOfType(TileType type, TileData newTile)
    {
        if (!Initialized)
        {
            return false;
        }

        newTile.ResetTileUse(SaveGame);
        var saved = data!.GetItems().ToList();
        if (saved.Count == 0)
        {
            EngineLog.Warning("No Tiles in HomeScreenTileControl.data");
            PickTiles(false);
        }

        if (saved.Exists(tile => tile?.ID == newTile.ID))
        {
            EngineLog.Warning($"HomeScreenTileControl.data already contains {newTile}");
            return false;
        }

        if (saved.Find(tile => tile?.Type == type) is { } old)
        {
            return ReplaceTile(old, [newTile], true);
        }

        EngineLog.Warning($"No Tiles of type {type} to be replaced with {newTile.DisplayName} in HomeScreenTileControl.data");
        return false;
    }

    /// <summary>Swaps out store tiles whose banner bundle has gone or sold out, and brings in those of new banner bundles.</summary>
    public void OnCheckForActiveBundles()
    {
        if (!Initialized || StoreManagerViewModel is not { } store)
        {
            return;
        }

        if (data!.GetItemIDs().Count == 0)
        {
            EngineLog.Warning(TooEarlyWarning);
            return;
        }

        var available = store.BannerItems.Select(item => item.StoreItemID).ToHashSet();
        var completed = store.BannerItems.Where(item => item.State != StoreItemState.Available).Select(item => item.StoreItemID).ToHashSet();
        // ToList takes a copy, because ReplaceTile changes data during the loop.
        foreach (var tile in data.GetItems().OfType<StoreItemTileData>().ToList())
        {
            // A used tile stays on the board, even when its item is sold out or no longer listed.
            if (tile.StoreItem is { } item && !tile.GetController().HasUsedTile() && (completed.Contains(item.ID) || !available.Contains(item.ID)))
            {
                ReplaceTile(tile, [RandomChallengeTile()], true);
            }
        }

        // Read again after the swaps above, so a bundle whose tile has just been removed doesn't
        // count as shown.
        var shownBundles = data.GetItems().OfType<StoreItemTileData>().Select(tile => BundleOf(tile.GetStoreItem())).ToHashSet();
        foreach (var item in store.BannerItems.Where(item => item.State == StoreItemState.Available))
        {
            // The For You offering of a bundle and its catalogue entry sell one thing: the board shows it once.
            if (item.StoreItem is DisplayableStoreItem { HomescreenTile: { } tile } offering && shownBundles.Add(BundleOf(offering)))
            {
                ReplaceFirstTileOfType(TileType.Challenge, tile);
            }
        }
    }

    /// <summary>
    /// Entries with the same non-empty bundle identifier share one key; others fall back to their
    /// own ID, and a null item gives null.
    /// </summary>
    private static string? BundleOf(IStoreItem? item) =>
        item is BundleDisplayableStoreItem { BundleIdentifier: { Length: > 0 } bundle } ? bundle : item?.ID;

    /// <summary>Brings in the tournament tile while a tournament is promoted, and lets a challenge take its place after.</summary>
    public void OnCheckForActiveTournaments()
    {
        if (data!.GetItemIDs().Count == 0)
        {
            EngineLog.Warning(TooEarlyWarning);
            return;
        }

        var saved = data.GetItems().ToList();
        var old = saved.OfType<ITournamentTileData>().FirstOrDefault() as TileData;
        var tournament = Database.TournamentTile is { } tile && tile.GetController().CanShow ? tile : null;
        // A tile without a tournament makes way for a challenge, a tournament without a tile
        // brings its tile in, and with both or neither the board stays as it is.
        if (old is not null && tournament is null)
        {
            tournament = RandomChallengeTile();
        }
        else if (old is null && tournament is not null)
        {
            // The fifth place, or the last there is on a shorter board.
            old = saved.Take(5).LastOrDefault();
        }
        else
        {
            return;
        }

        ReplaceTile(old, [tournament], true);
    }

    /// <summary>Books the result of a challenge played from a tile, back in the menu.</summary>
    public void OnMenuLoaded(GameContext? context)
    {
        if (data is null || context is null || !data.HasData() || !context.HasChallenge)
        {
            return;
        }

        if (setTiles.Values.FirstOrDefault(tile => tile.GetController().IsLastAttemptedTile()) is not { } attempted)
        {
            return;
        }

        var reason = context.GameProgress.ChallengeSuccess ? CompletionReason.Success : CompletionReason.Fail;
        switch (attempted.GetController())
        {
            case IPromotionalEventTileController:
                TileAttempted(attempted, reason);
                break;
            // A challenge is booked when the one played matches the tile's rules and the tile is
            // still unused, so a result isn't booked twice; a promotional event is booked without
            // these tests.
            case IChallengeTileController challenge when challenge.ChallengeData is { } rules
                && context.Challenge.Challenge.MatchesChallengeData(rules) && !challenge.HasUsedTile():
                if (reason == CompletionReason.Success)
                {
                    RatingsPromptDelegate?.VictoriousReturn = true;
                }

                TileAttempted(attempted, reason);
                break;
        }
    }

    public void TileAttempted(TileData tile, CompletionReason reason) => tile.GetController().HandleTileAttempt(reason);

    /// <summary>
    /// Ends the first-time flow and empties the saved set. The new tiles come later, when
    /// RepickWhenFlippedBack sees a card prepared for reset.
    /// </summary>
    public void OnPostFTUETileFlipNotification(Notification? notification)
    {
        isInFTUEMode = false;
        data?.Reset();
        tiles.ForEach(tile => tile.FlipBackForReset());
    }

    public void SetFlipTiming(float overrideBase)
    {
        var views = SceneObject.GetAllInChildren<HomeScreenTile>();
        for (var i = 0; i < views.Count; i++)
        {
            // Cards are counted three to a row, so i / 3 is the row and i % 3 the column. With the
            // default times and a base of 3, index 4 waits 3 + 0.06 + 0.2 = 3.26 and index 5 waits
            // 3.46.
            views[i].FlipDelayTime = (i / 3 * FlipTimePerY) + (FlipTimePerX * (i % 3)) + overrideBase;
            views[i].RedoFlip();
        }
    }
}

/*
 * Keeps the daily tile set's use records in Data, keyed by tile ID. An attempt runs from
 * StartUseItem, which marks the tile ready and last used, to CompleteUseItem, which counts it and
 * decides whether the tile is used up. The queries answer with defaults for a tile without a
 * record.
 */
using Menu.Store;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>Today's home tiles in the save game, with each tile's attempts, the tile attempted last and the used marks.</summary>
public class DailyTileRefreshManager(DailyTileRefreshData data, VideDizora config, ITimeSource timeSource, IBundleService bundleService)
    : DailyRefreshManager<DailyTileRefreshData, TileData>(data, config.HomeScreenTiles, timeSource)
{
    private readonly IBundleService _bundleService = bundleService;

    public IReadOnlyList<TileData> CurrentTiles => [.. GetItems().OfType<TileData>()];

    public void StartUseItem(TileData tile)
    {
        // A new record starts with Success, the same answer GetReasonForItemCompletion gives
        // without a record.
        var status = Status(tile) ?? (Data.Statuses[tile.ID] = new AttemptStatus { CompletionReason = CompletionReason.Success });
        status.AttemptReady = true;
        Data.LastUsedItem = tile.ID;
    }

    /// <summary>A success always uses the tile; failures use it once they reach its most attempts.</summary>
    public void CompleteUseItem(TileData tile, CompletionReason reason)
    {
        if (Status(tile) is null)
        {
            StartUseItem(tile);
        }

        var status = Status(tile)!;
        status.AttemptReady = false;
        // Cleared only for this tile, so completing one tile leaves another's last-used mark
        // alone.
        if (Data.LastUsedItem == tile.ID)
        {
            Data.LastUsedItem = "";
        }

        status.Attempts++;
        // With MaximumAttempts 3, the first two failures return below and the third uses the tile;
        // a value below 1 takes the database's default.
        var most = tile.MaximumAttempts < 1 ? config.HomeScreenTiles.DefaultMaximumAttempts : tile.MaximumAttempts;
        if (reason == CompletionReason.Fail && status.Attempts < most)
        {
            return;
        }

        UseItem(tile);
        status.CompletionReason = reason;
    }

    public bool IsAttemptReady(TileData tile) => Status(tile)?.AttemptReady ?? true;

    public int GetAttempts(TileData tile) => Status(tile)?.Attempts ?? 0;

    public CompletionReason GetReasonForItemCompletion(TileData tile) => Status(tile)?.CompletionReason ?? CompletionReason.Success;

    public bool IsLastUsedItem(TileData? tile) => tile is not null && tile.ID == Data.LastUsedItem;

    public override void UncompleteUseItem(TileData item)
    {
        base.UncompleteUseItem(item);
        Data.Statuses.Remove(item.ID);
    }

    public override void ClearCompletedItems()
    {
        base.ClearCompletedItems();
        Data.Statuses.Clear();
        Data.LastUsedItem = "";
    }

    /// <summary>
    /// Bundle tiles are looked up second, so an ID the base class resolves wins.
    /// </summary>
    public override TileData? GetItem(string id) => base.GetItem(id) ?? _bundleService.GetBundleTileDataItem(id);

    private AttemptStatus? Status(TileData tile) => Data.Statuses.GetValueOrDefault(tile.ID);
}

using RedaRuzaRavi;
using Trellon.Util;

namespace Menu.Store;

/// <summary>Decides what the store front offers today: the banner bundles, the game items and the currency packs.</summary>
public class StoreItemPicker(
    VideDizora videDizora, ClubLotStoreItemFactory clubLotStoreItemFactory, ClubhousePointsStoreItemFactory clubhousePointsStoreItemFactory,
    CardPackStoreItemFactory cardPackStoreItemFactory, CurrencyStoreItemFactory currencyStoreItemFactory,
    AvatarStoreItemFactory avatarStoreItemFactory, BundleStoreItemFactory bundleStoreItemFactory,
    BestBundleSelectionService bestBundleSelectionService)
{
    // The banner's and the game items' picks, refilled by each pick so that a refresh makes no list of them.
    private readonly List<VessicStoreItem> _banner = [];
    private readonly List<VessicStoreItem> _gameItems = [];

    public StoreConfig StoreConfig => videDizora.StoreConfig;

    /// <summary>The list is the picker's own, refilled by its next pick.</summary>
    public virtual async ValueTask<List<VessicStoreItem>> PickBannerItems()
    {
        var best = await bestBundleSelectionService.GetCurrentBestBundle();
        var bestItem = best is { ID: { } id } && !string.IsNullOrWhiteSpace(id) ? await bundleStoreItemFactory.PickForYouItem(best) : null;
        _banner.Clear();
        if (bestItem is not null)
        {
            _banner.Add(bestItem);
        }

        var forYou = best?.ID ?? bestBundleSelectionService.CurrentForYouBundle?.ID;
        foreach (var item in bundleStoreItemFactory.PickBannerItems(StoreConfig.MaxBundleItemCount - _banner.Count))
        {
            if (!IsListed(_banner, item) && !SellsForYouBundle(item, forYou))
            {
                _banner.Add(item);
            }
        }

        return _banner;
    }

    private static bool IsListed(List<VessicStoreItem> list, VessicStoreItem item)
    {
        foreach (var other in list)
        {
            if (other.Equals(item) || (other.Type == StoreItemType.BestBundle && Equals(other.StoreItem, item.StoreItem)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// While a For You offer runs, listed or already bought, its bundle is sold only under that offer's end: the bundle's
    /// ordinary offer would show a second end time, and sell again what the player has just bought.
    /// </summary>
    private static bool SellsForYouBundle(VessicStoreItem item, string? forYou) =>
        item.Type == StoreItemType.Bundle
        && forYou is { Length: > 0 } && item.StoreItem.ID is { Length: > 0 } id
        && BundleService.SameBundle(id, forYou);

    /// <summary>The list is the picker's own, refilled by its next pick.</summary>
    public virtual async ValueTask<List<VessicStoreItem>> PickGameItemsAsync()
    {
        var points = await clubhousePointsStoreItemFactory.PickClubhousePointsAsync();
        _gameItems.Clear();
        _gameItems.AddRange(avatarStoreItemFactory.PickAvatars(StoreConfig.MaxAvatarItemCount));
        _gameItems.AddRange(points ?? []);
        _gameItems.AddRange(clubLotStoreItemFactory.PickClubs(StoreConfig.MaxClubItemCount));
        _gameItems.AddRange(cardPackStoreItemFactory.PickCardPacks(StoreConfig.MaxPackItemCount));
        return _gameItems;
    }

    public virtual List<VessicStoreItem> PickCurrencyItems() => currencyStoreItemFactory.PickCurrencyItems();
}

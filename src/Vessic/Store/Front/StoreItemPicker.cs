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
    public StoreConfig StoreConfig => videDizora.StoreConfig;

    public virtual async Task<List<VessicStoreItem>> PickBannerItems()
    {
        var maxCount = StoreConfig.MaxBundleItemCount;
        var list = new List<VessicStoreItem>();
        var best = await bestBundleSelectionService.GetCurrentBestBundle();
        if (best is { ID: { Length: > 0 } id })
        {
            var start = TimeUtil.FromUtcToCt(best.SelectionDate).ToString("s", System.Globalization.CultureInfo.InvariantCulture);
            var end = TimeUtil.FromUtcToCt(best.ExpirationDate).ToString("s", System.Globalization.CultureInfo.InvariantCulture);
            list.Add(await bundleStoreItemFactory.CreateStoreItemForBundle(id, start, end));
            maxCount -= list.Count;
        }

        var forYou = best?.ID ?? bestBundleSelectionService.CurrentForYouBundle?.ID;
        foreach (var item in bundleStoreItemFactory.PickBannerItems(maxCount))
        {
            if (!IsListed(list, item) && !SellsForYouBundle(item, forYou))
            {
                list.Add(item);
            }
        }

        return list;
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

    public virtual async Task<List<VessicStoreItem>> PickGameItemsAsync()
    {
        var avatars = avatarStoreItemFactory.PickAvatars(StoreConfig.MaxAvatarItemCount);
        var points = await clubhousePointsStoreItemFactory.PickClubhousePointsAsync();
        var lots = clubLotStoreItemFactory.PickClubs(StoreConfig.MaxClubItemCount);
        var packs = cardPackStoreItemFactory.PickCardPacks(StoreConfig.MaxPackItemCount);
        return [.. avatars, .. points ?? [], .. lots, .. packs];
    }

    public virtual List<VessicStoreItem> PickCurrencyItems() => currencyStoreItemFactory.PickCurrencyItems();
}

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
        if (await bestBundleSelectionService.GetCurrentBestBundle() is { ID: { Length: > 0 } id } best)
        {
            var start = TimeUtil.FromUtcToCt(best.SelectionDate).ToString("s", System.Globalization.CultureInfo.InvariantCulture);
            var end = TimeUtil.FromUtcToCt(best.ExpirationDate).ToString("s", System.Globalization.CultureInfo.InvariantCulture);
            list.Add(await bundleStoreItemFactory.CreateStoreItemForBundle(id, start, end));
            maxCount -= list.Count;
        }

        foreach (var item in bundleStoreItemFactory.PickBannerItems(maxCount))
        {
            var repeated = list.Contains(item) || list.Exists(other => other.Type == StoreItemType.BestBundle && IsSameBundle(other.StoreItem, item.StoreItem));
            if (!repeated)
            {
                list.Add(item);
            }
        }

        return list;
    }

    /// <summary>
    /// The For You offer of a bundle is listed under its own dates, so its store item is not the banner's one; both still
    /// sell the same bundle, which the banner then shows once.
    /// </summary>
    private static bool IsSameBundle(IStoreItem? offer, IStoreItem? other) =>
        Equals(offer, other)
        || (offer is { ID.Length: > 0 } && other is { ID.Length: > 0 }
            && BundleService.CleanIdentifier(offer.ID) == BundleService.CleanIdentifier(other.ID));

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

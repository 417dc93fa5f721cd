using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;

namespace Menu.Store;

/// <summary>How the older store sorts an item into its rows, and the kinds of slot an offer may be swapped into.</summary>
public static class StoreItemKindOld
{
    public const string ReplaceOnPurchaseTag = "replaceOnPurchase";

    public static bool IsCards(this IStoreItem item) => FirstInventory(item) is CollectibleClub;

    /// <summary>The club whose copies a cards item sells.</summary>
    public static ClubItem? CardsClub(this IStoreItem item) => (FirstInventory(item) as CollectibleClub)?.Club;

    /// <summary>How many copies a cards item sells, by its lot size and the club's rarity.</summary>
    public static int LotCount(this IStoreItem item) =>
        item is ClubStoreItem lot && item.CardsClub() is { } club ? club.Rarity.GetClubLot(lot.LotSize)?.ClubQuantity ?? item.Quantity : item.Quantity;

    public static bool IsPack(this IStoreItem item) => FirstInventory(item) is CardPack;

    public static bool IsCurrency(this IStoreItem item) => item.CurrencyAmounts.Count > 0 && item.InventoryItems.Count == 0;

    public static bool IsBundle(this IStoreItem item) => item.HasTag(StoreItemTags.BundleTag);

    public static bool IsClubhouseChallengePoints(this IStoreItem item) =>
        VideDizora.Instance.StoreConfig.ClubhouseChallengePointOfferData?.ClubhouseChallengePointsPurchase is { } points && points.ID == item.ID;

    public static bool IsAvatarOffer(this IStoreItem item) => VideDizora.Instance.AvatarOfferData.AvatarStoreItemIDs.Contains(item.ID);

    /// <summary>
    /// The row kind. Avatars get their own kind, so that a saved set holding an avatar offer is laid out again in a row that
    /// allows avatars; other inventory counts as a pack.
    /// </summary>
    public static StoreItemType? RowKind(this IStoreItem item)
    {
        if (item.InventoryItems.Count == 1 && item.IsCards())
        {
            return StoreItemType.Card;
        }

        if (item.InventoryItems.OfType<CardPack>().Any())
        {
            return StoreItemType.Pack;
        }

        if (item.InventoryItems.OfType<Avatar>().Any())
        {
            return StoreItemType.Avatar;
        }

        if (item.InventoryItems.Count > 0)
        {
            return StoreItemType.Pack;
        }

        if (item.CurrencyAmounts is [{ CurrencyType: var currency }])
        {
            return currency == CurrencyType.Basic ? StoreItemType.Basic : StoreItemType.Premium;
        }

        return item.IsClubhouseChallengePoints() ? StoreItemType.ClubhousePoints : null;
    }

    /// <summary>Whether a row whose layout bits are <paramref name="allowed"/> may hold the item.</summary>
    public static bool FitsRow(this IStoreItem item, StoreItemType allowed) =>
        item.HasTag(StoreItemTags.SpecialTag) || (item.RowKind() is { } kind && (allowed & kind) != 0);

    public static IInventoryItem? FirstInventory(IStoreItem item) =>
        item.InventoryItems.Count > 0 ? item.InventoryItems[0] : null;
}

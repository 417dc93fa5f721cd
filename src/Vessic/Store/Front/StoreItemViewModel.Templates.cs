/*
 * Chooses the templates that draw the offer, by switching on its type: one for the slot, one for
 * the picture and one for the overlay. A type that a switch does not list is logged as an error
 * and gives null, so callers must be ready for null.
 */
using RedaRuzaRavi;

namespace Menu.Store;

public partial class StoreItemViewModel
{
    public AssetRef<Template>? StoreSlotPrefabName => Type switch
    {
        StoreItemType.Card or StoreItemType.Pack or StoreItemType.ClubhousePoints or StoreItemType.Avatar => StoreConfig.GameStoreSlotPrefabName,
        StoreItemType.Basic => StoreConfig.BasicCurrencyStoreSlotPrefabName,
        StoreItemType.Premium => StoreConfig.PremiumCurrencyStoreSlotPrefabName,
        StoreItemType.Bundle => StoreConfig.BannerStoreSlotPrefabName,
        StoreItemType.BestBundle => StoreConfig.SuggestedBannerStoreSlotPrefabName,
        _ => Unknown(),
    };

    /// <summary>
    /// Cards, packs and clubhouse points share one configured picture template per type. The other
    /// types bring their own through the item, which gives null, with no error logged, when the
    /// item is not a DisplayableStoreItem.
    /// </summary>
    public AssetRef<Template>? ImageDisplayPrefabName => Type switch
    {
        StoreItemType.Card => StoreConfig.CardStoreItemDisplayPrefabName,
        StoreItemType.Pack => StoreConfig.PackStoreItemDisplayPrefabName,
        StoreItemType.ClubhousePoints => StoreConfig.ClubhousePointStoreItemDisplayPrefabName,
        StoreItemType.Basic or StoreItemType.Premium or StoreItemType.Avatar or StoreItemType.Bundle or StoreItemType.BestBundle =>
            (StoreItem as DisplayableStoreItem)?.ImagePrefabName,
        _ => Unknown(),
    };

    /// <summary>
    /// Bundle and BestBundle share an overlay here, although their slots differ.
    /// </summary>
    public AssetRef<Template>? OverlayPrefabName => Type switch
    {
        StoreItemType.Card => StoreConfig.StoreItemOverlayCardPrefabName,
        StoreItemType.Pack => StoreConfig.StoreItemOverlayPackPrefabName,
        StoreItemType.Basic or StoreItemType.Premium => StoreConfig.StoreItemOverlayCurrencyPrefabName,
        StoreItemType.ClubhousePoints => StoreConfig.StoreItemOverlayClubhousePointsPrefabName,
        StoreItemType.Avatar => StoreConfig.StoreItemOverlayAvatarPrefabName,
        StoreItemType.Bundle or StoreItemType.BestBundle => StoreConfig.StoreItemOverlayBundlePrefabName,
        _ => Unknown(),
    };

    private AssetRef<Template>? Unknown()
    {
        EngineLog.Error($"Unknown type {Type}");
        return null;
    }
}

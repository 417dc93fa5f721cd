/*
 * Holds the store front's tunable values as plain data with no methods. Each field starts with a
 * default, which applies wherever an asset sets nothing else. The template fields name the slots,
 * displays and overlays, one field per use, so a slot and the overlay for the same kind of item
 * are set separately.
 */
using Menu.Store;

namespace RedaRuzaRavi;

/// <summary>The settings of the store front: how many of each offer it shows, its templates, its club lots and its For You bundle.</summary>
public class StoreConfig : DataAsset
{
    public int MaxBundleItemCount = 3;
    public int MaxAvatarItemCount = 1;
    public int MaxClubItemCount = 3;
    public int MaxPackItemCount = 2;
    public AssetRef<Template> PopupOverlayPrefab = "Popup Offer Overlay";
    public AssetRef<Template> BannerStoreSlotPrefabName = "Store Banner Slot";
    public AssetRef<Template> SuggestedBannerStoreSlotPrefabName = "Store Suggested Banner Slot";
    public AssetRef<Template> GameStoreSlotPrefabName = "Store Game Slot";
    public AssetRef<Template> BasicCurrencyStoreSlotPrefabName = "Store Basic Currency Slot";
    public AssetRef<Template> PremiumCurrencyStoreSlotPrefabName = "Store Premium Currency Slot";
    public AssetRef<Template> PackStoreItemDisplayPrefabName = "Store Pack Display";
    public AssetRef<Template> CardStoreItemDisplayPrefabName = "Store Club Display";
    public AssetRef<Template> ClubhousePointStoreItemDisplayPrefabName = "Store Clubhouse Points Display";
    public AssetRef<Template> StoreItemOverlayAvatarPrefabName = "Store Avatar Overlay";
    public AssetRef<Template> StoreItemOverlayBundlePrefabName = "Store Bundle Overlay";
    public AssetRef<Template> StoreItemOverlayCardPrefabName = "Store Cards Overlay";
    public AssetRef<Template> StoreItemOverlayClubhousePointsPrefabName = "Store Clubhouse Points Overlay";
    public AssetRef<Template> StoreItemOverlayCurrencyPrefabName = "Store Currency Overlay";
    public AssetRef<Template> StoreItemOverlayPackPrefabName = "Store Pack Overlay";
    /// <summary>
    /// Starts as an empty list, not null, so it can be looped over with no offers set.
    /// </summary>
    public List<ClubLotOffer> ClubLotOffers = [];
    /// <summary>
    /// Null unless set, so code that reads it has to allow for having no such offer.
    /// </summary>
    public ClubhouseChallengePointOfferData? ClubhouseChallengePointOfferData;
    public List<Color> BagColors = [];
    public bool EnableForYouBundle = true;
    /// <summary>
    /// The default is all seven values of DayOfWeek, Sunday to Saturday, so no day is ruled out.
    /// </summary>
    public List<DayOfWeek> ForYouBundleStartDays = [.. Enum.GetValues<DayOfWeek>()];
    /// <summary>
    /// 86400 is 24 * 60 * 60, one full day.
    /// </summary>
    public int ForYouBundleSecondsAvailable = 86400;

    /// <summary>After this many days a bought bundle counts as unbought again.</summary>
    public int BundleRepeatDays = 30;
    public int BasicCurrencyLimit = 4;
    public int PremiumCurrencyLimit = 4;
}

using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using UserData;

namespace Menu.Store;

public partial class StoreManagerOld
{
    /// <summary>Makes the picture of an item under <paramref name="parent"/>; the callback gets its older display, or nothing.</summary>
    public void CreateItemImageObject(SaveGame saveGame, IStoreItem item, UiRect parent, Action<StoreItemDisplayOld?> callback)
    {
        if (TemplateFor(item) is not { } template)
        {
            callback(null);
            return;
        }

        var created = DI.Instantiate(template, parent);
        created.Transform.LocalRotation = Quat.Identity;
        if (created.GetInChildren<StoreItemDisplayOld>() is not { } display)
        {
            callback(null);
            return;
        }

        display.SetupDisplay(saveGame, item, () => callback(display));
    }

    /// <summary>Opens the older overlay for the item, growing out of the slot that was tapped.</summary>
    public void DisplayStoreItem(SaveGame saveGame, IStoreItem item, StoreItemDisplayOld? display, UiRect source, DateTime? timerEnd = null)
    {
        var manager = StorePageControllerOld.Instance?.StoreManagerOld ?? this;
        var overlay = DI.Instantiate(manager.StoreOverlayPrefab, OverlayManager.Instance.OverlayFromMenuTransform);
        displayedStoreOverlayOld = overlay;
        overlay.PromptSlicedBackground(source, 0.9f);
        overlay.Initialize(saveGame, item, display, source, timerEnd, fromStore: true, returnToPurchase: null);
    }

    /// <summary>
    /// Bundles and avatars carry the daily front's templates, which know only its view models, so the older store shows
    /// them through pictures of its own; so do the coin and gold packs, which have none.
    /// </summary>
    private Template? TemplateFor(IStoreItem item) => item switch
    {
        _ when item.IsBundle() => BundleImageRef,
        _ when item.IsAvatarOffer() || item.InventoryItems.OfType<Avatar>().Any() => AvatarImageRef,
        _ when item.IsClubhouseChallengePoints() => ClubhouseChallengePointsRef,
        _ when item.IsCards() => ClubCardImageRef,
        _ when item.IsPack() => PackImageRef,
        _ when StoreItemKindOld.FirstInventory(item) is IExpirableItem => BoostImageRef,
        _ when item.IsCurrency() => item.CurrencyAmounts[0].CurrencyType == CurrencyType.Basic ? CoinImageRef : GoldImageRef,
        _ => null,
    };
}

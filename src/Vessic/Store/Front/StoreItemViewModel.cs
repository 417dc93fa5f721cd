/*
 * Wraps one picked offer and reads its texts, state and contents through to the store item and the
 * current save. The constructor subscribes to time changes and, where they exist, to the product's
 * loading and the offer's own end; each leads to StoreItemUpdated. A tap enters at
 * HandleClickAsync, which refuses, buys at once or opens the overlay. Whoever drops the model
 * calls Deregister to undo the subscriptions and the scheduled end.
 */
using AppCode.Menu.Store;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Menu.Store;

/// <summary>
/// One offer of the store front as the menus show it: its texts, state and templates, the tap and the purchase, and the
/// popup-offer marks. The store front makes one for each item it lists; the profile makes its own for an avatar.
/// </summary>
public partial class StoreItemViewModel
{
    public const string SoldOutToast = "That item is sold out! Please come back later.";
    public const string PurchaseSource = "store";

    private readonly VessicSaveManager _vessicSaveManager;
    private readonly NotificationCenter _notificationCenter;
    private readonly IMenuOverlayService _menuOverlayService;
    private readonly IStoreItemAwardProcessor _storeItemAwardProcessor;
    private readonly VideDizora _videDizora;
    private readonly TutorialManager _tutorialManager;
    private readonly VessicStoreItem _storeItem;
    /// <summary>
    /// The handles that AddObserver returned, kept because Deregister needs them to remove the
    /// observers.
    /// </summary>
    private readonly List<object> observers = [];
    /// <summary>
    /// Null when the offer has no end of its own, and again after Deregister.
    /// </summary>
    private ScheduledAction? _customExpirationRefresh;
    private bool _isPurchasing;

    public StoreItemViewModel(
        VessicStoreItem storeItem, VessicSaveManager vessicSaveManager, NotificationCenter notificationCenter,
        ScheduledAction.Builder scheduledActionBuilder, IMenuOverlayService menuOverlayService,
        IStoreItemAwardProcessor storeItemAwardProcessor, VideDizora videDizora, TutorialManager tutorialManager)
    {
        _storeItem = storeItem;
        _vessicSaveManager = vessicSaveManager;
        _notificationCenter = notificationCenter;
        _menuOverlayService = menuOverlayService;
        _storeItemAwardProcessor = storeItemAwardProcessor;
        _videDizora = videDizora;
        _tutorialManager = tutorialManager;
        observers.Add(notificationCenter.AddObserver<TimeChangeNotification>(_ => StoreItemUpdated?.Invoke()));
        // Only an item with a product waits for loading; the observer is tied to that product, so
        // other products' notifications do not reach it.
        if (StoreItem.Product is { } product)
        {
            observers.Add(notificationCenter.AddObserver(_ => StoreItemUpdated?.Invoke(), InAppPurchase.ProductLoadedNotification, product));
        }

        if (CustomExpirationTime is { } expiration)
        {
            _customExpirationRefresh = scheduledActionBuilder.Build(Expire, expiration);
        }
    }

    public event Action? StoreItemUpdated;

    public event Action? StoreItemExpired;

    public event Action? StoreItemPurchaseSuccess;

    public event Action? StoreItemPurchaseFailed;

    public StoreItemState State => _storeItem.State;

    public StoreItemType Type => _storeItem.Type;

    public IStoreItem StoreItem => _storeItem.StoreItem;

    public string StoreItemID => StoreItem.ID;

    public int Quantity => StoreItem.Quantity;

    public string DisplayQuantity => StoreItem.DisplayQuantity;

    /// <summary>
    /// Null, not an empty list, when the offer holds nothing.
    /// </summary>
    public IReadOnlyList<IInventoryItem>? InventoryItems => HasInventory ? StoreItem.InventoryItems : null;

    public bool HasInventory => StoreItem.InventoryItems.Count > 0;

    public IInventoryItem? PrimaryInventoryItem => HasInventory ? StoreItem.InventoryItems[0] : null;

    public DateTime? CustomExpirationTime => _storeItem.CustomExpirationTime;

    public bool IsCurrency => Type is StoreItemType.Basic or StoreItemType.Premium;

    public bool UsedWhenPurchased => !IsCurrency;

    /// <summary>
    /// Adds up a pack's amounts, so 100 and 20 give 120. Other types give 0, even a bundle that
    /// contains currency.
    /// </summary>
    public int CurrencySum => IsCurrency ? StoreItem.CurrencyAmounts.Sum(amount => amount.Amount) : 0;

    /// <summary>
    /// Looked up on each read, so that it follows the current save after a reload.
    /// </summary>
    public DailyStoreFrontRefreshManager StoreFront => _vessicSaveManager.CurrentSaveGame.StoreFront;

    public StoreConfig StoreConfig => _videDizora.StoreConfig;

    /// <summary>
    /// The pick must have flagged the offer, its popup must be unseen since the last reset, and the
    /// tutorial must be done. The last test holds back only bundles whose ValidContents is false;
    /// items of other classes pass it.
    /// </summary>
    public bool CanShowPopupOffer =>
        _storeItem.ShowPopupOffer && !StoreFront.HasPopupBeenSeenThisReset(StoreItem) && _tutorialManager.DoneWithFTUE
        && StoreItem is not BundleDisplayableStoreItem { ValidContents: false };

    public string DisplayPrice
    {
        get
        {
            if (Type == StoreItemType.Bundle)
            {
                EngineLog.Error("Bundles set their price text in StoreBundleDisplay");
                return "";
            }

            // The zero price is tested first, so a free offer reads "Free!" whatever its product's
            // state. A priced one reads "Loading..." until its product is valid.
            return StoreItem.Price == 0 ? "Free!" : StoreItem.HasInvalidProduct() ? "Loading..." : StoreItem.DisplayPrice;
        }
    }

    /// <summary>The indexes of the player's bags that hold the club this offer sells.</summary>
    public List<int>? BagsWithItem => PrimaryInventoryItem is ClubItem club
        ? _vessicSaveManager.CurrentSaveGame.HandManager.BagsWithClub(club)
        : null;

    /// <summary>
    /// Null when there are no perks at all, but an empty list when there are perks and none is a
    /// card pack.
    /// </summary>
    public List<CardPack>? ClubhousePurchasePerkCardPacks => StoreItem is DisplayableStoreItem { ClubhousePurchasePerks: [_, ..] } item
        ? [.. item.ClubhousePurchasePerks.Select(reward => reward.InventoryItem).OfType<CardPack>()]
        : null;

    public bool HasTag(string tag) => StoreItem.HasTag(tag);

    public CardPack? GetCardPack() => PrimaryInventoryItem as CardPack;

    public void SetPopupSeen()
    {
        // Once the popup counts as seen, a repeated call ends here and only logs.
        if (!CanShowPopupOffer)
        {
            EngineLog.Info("Popup displayed for invalid popup store item " + StoreItemID);
            return;
        }

        StoreFront.SetPopupSeenForItem(StoreItem);
    }

    /// <summary>
    /// A loading offer is not refused here: it opens the overlay, or reaches PurchaseAsync, which
    /// shows its own loading toast. Only a currency pack with a product, tapped in its slot, skips
    /// the overlay.
    /// </summary>
    public async Task HandleClickAsync(UiRect? rect, IStoreItemDisplay? display, bool fromStoreSlot)
    {
        EngineLog.Info("StoreItemViewModel.HandleClickAsync - " + StoreItemID);
        if (State is StoreItemState.SoldOut or StoreItemState.Unavailable)
        {
            ToastManager.PopToast(SoldOutToast);
        }
        else if (fromStoreSlot && IsCurrency && StoreItem.Product is not null)
        {
            await PurchaseAsync(rect);
        }
        else
        {
            _menuOverlayService.OpenStoreItemOverlay(this, rect, display);
        }
    }

    /// <summary>
    /// Clearing the list and the scheduled action means a second call finds nothing left to undo.
    /// </summary>
    public void Deregister()
    {
        observers.ForEach(observer => _notificationCenter.RemoveObserver(observer));
        observers.Clear();
        _customExpirationRefresh?.Cancel();
        _customExpirationRefresh = null;
    }

    private void Expire()
    {
        EngineLog.Info("Custom expiration refresh for " + StoreItemID);
        // Goes first, so the store front starts its refresh before the views are told to redraw.
        StoreItemExpired?.Invoke();
        StoreItemUpdated?.Invoke();
    }
}

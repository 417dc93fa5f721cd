/*
 * Fills one avatar tile and handles taps on it. Init must come first: it stores the avatar and,
 * for one that has a purchase and isn't owned, shows the price and watches that currency's
 * balance. A tap on such a tile goes to the store item; a tap on another makes the tile the
 * overlay's selection. A completed purchase comes back through the view model's event and runs the
 * same tap path, which selects now that the avatar is owned. Observers and the view model live
 * until OnDestroy, the latter only until purchase if that comes earlier.
 */
using GameEffects;
using Menu.Store;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>One avatar of the profile screen: owned ones are chosen with a tap, the others show their price and open the store.</summary>
public class AvatarOptionController : Component, IInjectOnLoad
{
    private static readonly Color Unaffordable = Color.Hex("#E5533F");

    public AvatarImage AvatarImage = null!;
    public SceneObject CheckmarkObject = null!;
    public Animator CheckmarkAnimator = null!;
    public FxPackageController FxClickSuccess = null!;
    public FxPackageController FxConstantSelected = null!;
    public SceneObject PriceObject = null!;
    public Label PriceText = null!;
    public UiRect DisplayableStoreItemRT = null!;
    public Template NewAvatarIndicatorPrefab = null!;
    public AvatarCreationOverlayController? Overlay;

    /// <summary>
    /// Tokens returned by the notification center, kept so that OnDestroy can unregister the
    /// currency callbacks, which hold on to this tile.
    /// </summary>
    private readonly List<object> observers = [];
    private SceneObject? activeNewAvatarIndicator;
    /// <summary>
    /// Created on the first opening of the store item and reused for later ones; null again once
    /// deregistered.
    /// </summary>
    private StoreItemViewModel? _storeItemViewModel;

    [InjectedProperty]
    public VessicSaveManager VessicSaveManager { get; set; } = null!;

    [InjectedProperty]
    public IMenuOverlayService MenuOverlayService { get; set; } = null!;

    [InjectedProperty]
    public Func<string, IDictionary<string, object>, StoreItemViewModel> CreateStoreItemViewModel { get; set; } = null!;

    public Avatar? Avatar { get; private set; }

    private SaveGame SaveGame => VessicSaveManager.CurrentSaveGame;

    /// <summary>
    /// Computed from the inventory at each read, so it turns false as soon as the avatar is owned,
    /// with no state here to update. An avatar without a purchase is never purchasable.
    /// </summary>
    public bool IsPurchasable => Avatar is { Purchase: not null } avatar && !SaveGame.Inventory.OwnAny(avatar.ID);

    public bool AvatarIsNewToUser => Avatar is { } avatar && SaveGame.AvatarManager.GetAvatarNewStatus(avatar);

    /// <summary>
    /// False without an avatar, a purchase or a virtual currency. The balance may equal the price:
    /// 500 against a price of 500 is enough, 499 is not.
    /// </summary>
    private bool CanAfford => Avatar?.Purchase is { VirtualCurrency: { } type } item && SaveGame.Currency.GetCurrency(type).Balance >= item.Price;

    public void Init(Avatar avatar)
    {
        Avatar = avatar;
        SceneObject.Name = $"{avatar.ID} Avatar";
        AvatarImage.LoadAvatar(avatar);
        // Owned avatars and those without a purchase stop here, so they get neither a new-avatar
        // indicator nor currency observers.
        if (!IsPurchasable)
        {
            PriceObject.SetActive(false);
            return;
        }

        PriceObject.SetActive(true);
        // The indicator is created before the avatar is marked as seen, because marking it changes
        // the status this test reads. It stays on this tile until the store item is opened.
        if (AvatarIsNewToUser)
        {
            activeNewAvatarIndicator = NewAvatarIndicatorPrefab.InstantiateObject(Transform);
            SaveGame.AvatarManager.SetAvatarSeen(avatar, seen: true);
        }

        // Purchase can't be null here, since IsPurchasable was true above.
        PriceText.Text = avatar.Purchase!.DisplayPrice;
        SetAffordableState();
        ObservePriceCurrency(avatar.Purchase);
    }

    public void SetAffordableState() => PriceText.Color = CanAfford ? Color.White : Unaffordable;

    public void AvatarClicked()
    {
        if (IsPurchasable)
        {
            OpenStoreItem();
            FxClickSuccess.TriggerAll();
            return;
        }

        CheckmarkObject.SetActive(true);
        // The overlay is told only when the choice really changes, so tapping the selected tile
        // again doesn't replay the pop-in animation.
        if (Overlay is { } overlay && overlay.SelectedAvatarOption != this)
        {
            overlay.SetNewSelectedAvatarOption(this);
            CheckmarkAnimator.Play("Pop In");
        }

        FxConstantSelected.ToggleAll(true);
    }

    /// <summary>
    /// Shows the selected state at once with the idle animation, and leaves the overlay's selection
    /// untouched: the caller has to keep that in step.
    /// </summary>
    public void SelectWithoutClick()
    {
        CheckmarkObject.SetActive(true);
        CheckmarkAnimator.Play("Idle");
        FxConstantSelected.ToggleAll(true);
    }

    /// <summary>
    /// Leaves the checkmark object active while the pop-out plays; DeactivateCheckmark is the
    /// separate step that hides it.
    /// </summary>
    public void Deselect()
    {
        CheckmarkAnimator.Play("Pop Out");
        FxConstantSelected.ToggleAll(false);
    }

    public void DeactivateCheckmark() => CheckmarkObject.SetActive(false);

    /// <summary>The avatar was bought from its store item: it is owned now, so it becomes the choice.</summary>
    public void CompleteSelectionIfAvatarPurchased()
    {
        PriceObject.SetActive(false);
        // Relies on the inventory already holding the avatar. Were IsPurchasable still true, this
        // call would take the store branch instead of selecting.
        AvatarClicked();
        DeregisterStoreItemViewModel();
    }

    public void DeregisterStoreItemViewModel()
    {
        // The field is emptied in the same step that reads it, so a second call, such as OnDestroy
        // after a purchase, finds null and does nothing.
        if (Interlocked.Exchange(ref _storeItemViewModel, null) is { } viewModel)
        {
            viewModel.StoreItemPurchaseSuccess -= CompleteSelectionIfAvatarPurchased;
            viewModel.Deregister();
        }
    }

    protected override void OnDestroy()
    {
        observers.ForEach(observer => NotificationCenter.DefaultCenter.RemoveObserver(observer));
        observers.Clear();
        DeregisterStoreItemViewModel();
    }

    private void ObservePriceCurrency(StoreItem price)
    {
        if (price.VirtualCurrency is not { } type)
        {
            return;
        }

        // Both spending and gaining are observed, for this currency object only, so the price
        // colour follows the balance in either direction.
        var currency = SaveGame.Currency.GetCurrency(type);
        observers.Add(NotificationCenter.DefaultCenter.AddObserver(_ => SetAffordableState(), Currency.CurrencySpentNotification, currency));
        observers.Add(NotificationCenter.DefaultCenter.AddObserver(_ => SetAffordableState(), Currency.CurrencyGainedNotification, currency));
    }

    private void OpenStoreItem()
    {
        // The indicator may never have been created or may be destroyed already; OrNull covers
        // both.
        activeNewAvatarIndicator.OrNull()?.Destroy();
        // The toast appears only when no profile has been set and the price is out of reach. Once
        // a profile is set, the store item opens even if the player can't pay.
        if (SaveGame.ClubhouseManager.HasSetProfile || CanAfford)
        {
            DisplayStoreItem();
        }
        else
        {
            ToastManager.PopToast("Please select an avatar you own!");
        }
    }

    private void DisplayStoreItem()
    {
        if (Avatar?.Purchase is not { } item)
        {
            return;
        }

        _storeItemViewModel ??= CreateStoreItemViewModel("", new Dictionary<string, object>
        {
            ["storeItem"] = new VessicStoreItem(item, StoreItemType.Avatar, new StoreFrontStoreItemStateProvider(VessicSaveManager)),
        });
        // Removing the handler before adding it keeps a single subscription when the same view
        // model is opened repeatedly; otherwise one purchase would run the completion several
        // times.
        _storeItemViewModel.StoreItemPurchaseSuccess -= CompleteSelectionIfAvatarPurchased;
        _storeItemViewModel.StoreItemPurchaseSuccess += CompleteSelectionIfAvatarPurchased;
        MenuOverlayService.OpenStoreItemOverlay(_storeItemViewModel, DisplayableStoreItemRT);
    }
}

/*
 * Runs the life of one offer's overlay, from set-up through purchase or expiry to dismissal.
 * Initialize must come first: it stores the save game and item, picks one of two price buttons,
 * copies the picture and starts the countdown. Buying goes through BuyButtonPressed, which hands
 * over the item and then dismisses; a finished countdown goes through CountdownComplete, which
 * dismisses or retries. Both end in DismissOverlay, which sets isClosing, and the frame update
 * reads that flag to fly the picture back. The price button's IsPurchasing state blocks dismissal
 * and interaction alike.
 */
using Analytics;
using Audio;
using GameEffects;
using Network;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using UserData;

namespace Menu.Store;

/// <summary>
/// The older store's close look at an offer: a copy of the slot's picture flies to the middle and bobs while the player
/// reads what it holds and buys it with the large or the small price button.
/// </summary>
public partial class StoreItemOverlayOld : OverlayController
{
    public const string StoreItemOverlayPurchasedNotification = VessicStoreItemExtensions.PurchasedNotification;
    public const string StoreItemKey = VessicStoreItemExtensions.ItemKey;
    public const string PurchaseSource = "store";
    public const float IdleAvatarMultiplier = 0.5f;

    public Label TitleText = null!;
    public SceneObject? TitleBox;
    public PriceButton PriceButtonLarge = null!;
    public PriceButton PriceButtonSmall = null!;
    /// <summary>
    /// Swapped for TargetLocationObjectForCards by Initialize when the item is cards and that
    /// object is set.
    /// </summary>
    public UiRect TargetLocationObject = null!;
    public UiRect? TargetLocationObjectForCards;
    public Label? ExtraInfoDisplayer;
    public SceneObject? PackContents;
    public UiRect? ClubAbilityHolder;
    public Template<ClubAbilityDisplayer>? ClubAbilityListTemplate;
    public Label? BasicCurrencyAmount;
    public Label? PremiumCurrencyAmount;
    public Label? CommonCardsAmount;
    public Template<StoreChanceRow>? CardAmountPrefab;
    public Transform? CardAmountParent;
    public SceneObject? CustomTimerGroup;
    public CountdownTimer? CustomTimer;
    public FxPackageController? FxItemPulse;
    public FxPackageController? BundleIntroFX;
    public FxPackageController? BundleToggleFX;
    public FxPackageController? AvatarToggleFX;
    public Curve BundleIntroShine = Curve.Through((0, 0), (0.15f, 0.9f), (0.6f, 0));
    public Curve BundleIdleShine = Curve.Through((0, 0), (1.2f, 0.25f), (2.4f, 0));
    public Template? UpgradeBarPrefab;
    public Vec2 BackgroundNormalizedOffsetForCards = new(0, 0.04f);
    public Vec2 BackgroundScaleMultiplierForCards = new(1, 1.08f);
    public float ZoomTime = 0.5f;
    /// <summary>
    /// Upper limit for the picture's growth, overwritten by Initialize for cards and for avatar
    /// offers opened from the store.
    /// </summary>
    public float ZoomScale = 2.5f;
    public float ZoomScaleForCards = 2;
    public float ZoomScaleForAvatarStoreOffers = 15;
    public ZoomableCurveset NormalCurves = new();
    public ZoomableCurveset BundleCurves = new();
    public ZoomableCurveset AvatarCurves = new();
    public float IdleYFreq = 2;
    public float IdleYAmp = 6;
    public float IdleRotFreq = 5;
    public float IdleRotAmp = 2;

    /// <summary>The frame's width while it shows a bundle, whose banner is as wide as the shop's row; 0 keeps the authored width.</summary>
    public float BundleFrameWidth;

    private SaveGame? _saveGame;
    private UiRect? source;
    private PriceButton? priceButton;
    private bool isClosing;
    private ClubhousePointPurchaseHandler? clubhousePointPurchaseHandler;
    /// <summary>
    /// The pending one-second retry set by CountdownComplete; DismissOverlay cancels it once a
    /// dismissal goes ahead.
    /// </summary>
    private TimedCall? repeatedDismiss;

    [InjectedProperty]
    public PostGameRewardManager PostGameRewardManager { get; set; } = null!;

    public IStoreItem? StoreItem { get; private set; }

    /// <summary>
    /// Before Initialize priceButton is null, and null != true holds, so the base alone decides.
    /// </summary>
    public override bool Interactable => base.Interactable && priceButton?.IsPurchasing != true;

    public override bool CausesPeek() => IsActiveAndEnabled && !HasBeenDismissed;

    public void Initialize(
        SaveGame saveGame, IStoreItem item, StoreItemDisplayOld? display, UiRect sourceRect, DateTime? countdownEnd, bool fromStore,
        Func<bool>? returnToPurchase)
    {
        (_saveGame, StoreItem, source) = (saveGame, item, sourceRect);
        // These four kinds use the large button and everything else the small one; the other is
        // hidden. The choice is kept in priceButton, which the set-up below, Interactable and
        // DismissOverlay go through.
        var large = item.IsBundle() || item.IsCards() || item.IsCurrency() || item.IsClubhouseChallengePoints();
        priceButton = large ? PriceButtonLarge : PriceButtonSmall;
        (large ? PriceButtonSmall : PriceButtonLarge).SceneObject.SetActive(false);
        priceButton.SceneObject.SetActive(true);
        TitleText.Text = TitleOf(item);
        if (item.IsBundle() && BundleFrameWidth > 0 && Window is { } frame)
        {
            frame.Width = BundleFrameWidth;
        }

        // The swap changes the overlay's own fields, which PlacePicture reads each frame. Nothing
        // here restores them, so running Initialize again for another kind of item would keep the
        // card target and scale.
        if (item.IsCards() && TargetLocationObjectForCards is not null)
        {
            TargetLocationObject = TargetLocationObjectForCards;
            ZoomScale = ZoomScaleForCards;
        }
        else if (item.IsAvatarOffer() && fromStore)
        {
            ZoomScale = ZoomScaleForAvatarStoreOffers;
        }

        CopyPicture(display);
        SetUpKind(saveGame, item);
        priceButton.PriceOverrideString = item.IsBundle() ? "Buy Now!" : "";
        // A delegate, so each call sees the current state, including a purchase in progress on
        // this same button.
        priceButton.InteractableCheck = () => Interactable;
        priceButton.ReturnToPointOfPurchase = returnToPurchase;
        // Init comes after the properties above so that it finds them set; an item with an invalid
        // product starts with the button disabled.
        priceButton.Init(item, PurchaseSource, item.HasInvalidProduct() ? OverlayButton.State.Disabled : OverlayButton.State.Idle);
        MainMenuSoundPlayer.Instance?.PlaySubscreenInvoke();
        SetUpCountdown(countdownEnd);
        if (SelectedContentType(item) is { } type)
        {
            AnalyticsEvents.VirtualGoodTracking.ContentSelected(TitleText.Text, type);
        }
    }

    /// <summary>
    /// The kind of good that opening the item reports: a bundle as such, coins and gold by their own name, anything else by
    /// its contents as the day's overlays report them; an item of no reported kind, such as an avatar, reports nothing.
    /// </summary>
    public static string? SelectedContentType(IStoreItem item)
    {
        if (item.IsBundle())
        {
            return "bundle";
        }

        // With no inventory the report uses the StoreItem's Name, or the ID when the item is of
        // another type or has a null name.
        return item.InventoryItems.Count == 0 ? (item as StoreItem)?.Name ?? item.ID : StoreItemOverlay.GoodType(item.InventoryItems);
    }

    /// <summary>Runs when the price button has bought the item.</summary>
    public void BuyButtonPressed()
    {
        // Until Initialize has supplied an item and a save game there is nothing to hand over, so
        // the call does nothing.
        if (StoreItem is not { } item || _saveGame is null)
        {
            return;
        }

        if (item.CurrencyAmounts.Count > 0)
        {
            MainMenuSoundPlayer.Instance?.PlayPurchaseVirtualCurrency();
        }
        else
        {
            MainMenuSoundPlayer.Instance?.PlayPurchaseIAP();
        }

        clubhousePointPurchaseHandler?.AwardClubhousePoints(PostGameRewardManager, null);
        item.HandleItemPurchased(_saveGame, source, null);
        FxItemPulse?.TriggerAll(storeImageRect?.SceneObject, 1, 0);
        // Comes last because it hides the button and sends the picture back, while the pulse above
        // plays on the picture. It is refused if the button still reports IsPurchasing.
        DismissOverlay();
    }

    /// <summary>
    /// Does nothing when the user may not dismiss, a purchase is running or the overlay is already
    /// dismissed. Callers get no result, so CountdownComplete checks HasBeenDismissed afterwards.
    /// </summary>
    public override void DismissOverlay()
    {
        if (!UserDismissalAllowed() || priceButton?.IsPurchasing == true || HasBeenDismissed)
        {
            return;
        }

        repeatedDismiss?.Cancel();
        OverlayBackground?.SetSpeed(0.58f);
        MaskedInContent.ForEach(content => CanvasUtils.FadeOutAndDestroy(content.Transform as UiRect, 0.35f));
        base.DismissOverlay();
        if (StoreItem?.IsCards() == true)
        {
            StoreOverlayParts.FadeOutUpgradeBar(storeImageObject);
        }

        // Reverses the zoom timer in OnUpdate; at the default ZoomTime the picture is back at
        // about the moment the 0.35 s content fade ends.
        isClosing = true;
        priceButton?.SceneObject.SetActive(false);
        StoreOverlayParts.End(BundleToggleFX);
        StoreOverlayParts.End(AvatarToggleFX);
        StoreOverlayParts.End(BundleIntroFX);
        (BundleIntroFX, BundleToggleFX, AvatarToggleFX) = (null, null, null);
    }

    /// <summary>An offer whose time is up closes, trying again each second while a purchase holds it open.</summary>
    public void CountdownComplete()
    {
        DismissOverlay();
        // Exists covers an overlay that the dismissal has destroyed. A refused dismissal is tried
        // again after 1 s, 2 s and so on until DismissOverlay goes through.
        if (this.Exists() && !HasBeenDismissed)
        {
            repeatedDismiss = CallAfter(1, CountdownComplete);
        }
    }

    /// <summary>
    /// Bundles, challenge points and currency are titled by their quantity text, cards by their
    /// club, the rest by their first inventory item. Cards without a club fall through to that last
    /// rule, and DisplayQuantity serves when no name is found.
    /// </summary>
    private static string TitleOf(IStoreItem item)
    {
        if (item.IsBundle() || item.IsClubhouseChallengePoints())
        {
            return item.DisplayQuantity;
        }

        if (item.IsCards() && item.CardsClub() is { } club)
        {
            return club.Name;
        }

        return item.IsCurrency() ? item.DisplayQuantity : (StoreItemKindOld.FirstInventory(item) as InventoryItem)?.Name ?? item.DisplayQuantity;
    }

    private void SetUpCountdown(DateTime? countdownEnd)
    {
        CustomTimerGroup?.SetActive(countdownEnd is not null);
        if (countdownEnd is not { } end || CustomTimer is null)
        {
            return;
        }

        // ToUniversalTime takes a DateTime of unspecified kind as local time, so a UTC end must be
        // marked as UTC or it shifts by the local offset.
        CustomTimer.CountingTo = end.ToUniversalTime();
        // Removing the handler first keeps a single subscription when set-up runs twice; otherwise
        // one expiry would call CountdownComplete twice.
        CustomTimer.OnCountdownComplete -= CountdownEnded;
        CustomTimer.OnCountdownComplete += CountdownEnded;
    }

    private void CountdownEnded(object? sender, EventArgs args) => CountdownComplete();
}

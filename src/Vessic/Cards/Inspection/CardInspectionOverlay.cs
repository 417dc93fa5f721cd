using Analytics;
using GamePlay;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using RedaRuzaRavi.ClubAbilities;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Cards;

/// <summary>
/// One club card at full size, with its abilities and the upgrade button; a swipe steps through the cards of the screen it came
/// from. The upgrade is bought, and its experience credited, the moment it succeeds: what follows is only its picture.
/// </summary>
public partial class CardInspectionOverlay : OverlayController
{
    public const string OverlayOpenedNotification = "Card Inspection Overlay Opened";
    public const string OverlayKey = "overlay";
    public const string ClubKey = "club";
    public const string UpgradePurchaseSource = "Card Upgrade";

    public CardViewExpansion CardViewExpansion = null!;
    public Button UpgradeButton = null!;
    public Label UpgradePriceText = null!;
    public Label UpgradeCaption = null!;
    public CardInspectionUnlockLevelText UnlockLevelText = null!;
    public Transform AbilityArea = null!;
    public Template<ClubAbilityDisplayer> AbilityDisplayerTemplate = null!;
    public Label ClubTitle = null!;

    /// <summary>Where the menu's toasts stand while the card is open: clear of its title, the card and the button.</summary>
    public UiRect? ToastPlace;
    public Label RarityText = null!;
    public TooltipLauncher RarityTooltip = null!;
    public SceneObject LeftArrow = null!;
    public SceneObject RightArrow = null!;

    /// <summary>The close button, and how far it stands lower where the menu's top bar is drawn over the card.</summary>
    public Button CloseButton = null!;
    public float CloseButtonDropUnderHud;

    public float DelayBeforeFirstIndicator = 0.4f;
    public float AbilitiesFadeOutSeconds = 0.25f;
    public float DelayBetweenIndicators = 0.12f;

    private readonly List<StatUpgradeIndicator> activeUpgradeIndicators = [];
    private ClubAbilityDisplayer? currentAbilityDisplayer;
    private Action<ClubItem>? returnToPointOfPurchase;
    private bool inspectionOnly;
    private bool buttonReady;
    private PackSummaryCardController? packSummaryCardController;

    /// <summary>For the screens that open an inspection without a template of their own.</summary>
    public static Template<CardInspectionOverlay> Template => Assets.Require<Template>("Card Inspection Overlay").As<CardInspectionOverlay>();

    public static CardInspectionOverlay? CurrentInspectionOverlay { get => field.OrNull(); private set; }

    public SaveGame SaveGame { get; private set; } = null!;

    public VodiBag? Bag { get; private set; }

    public ClubItem ClubItem { get; private set; } = null!;

    public CardFaceConfiguration? CurCardFaceConfiguration => CardViewExpansion.CardFace;

    public ItemCarouselController CarouselController => CardViewExpansion.CarouselController;

    public bool IsMaxLevel => ClubItem.GetCurrentLevel(SaveGame) >= ClubItem.Rarity.QuantityToUpgrade.Count;

    public override bool Interactable => !isUpgrading && !HasBeenDismissed;

    /// <summary>False on an inspection that only shows the card (opened from the level page, say) or shows a club not owned.</summary>
    public bool UpgradeButtonShown => !ButtonHidden;

    private bool ButtonHidden => !ClubItem.OwnAny(SaveGame) || inspectionOnly;

    public void Setup(
        ClubItem newClub, SaveGame saveGame, VodiBag? bag, UiRect startRect, ItemCarouselController.ICarouselElementList elementList,
        Action<ClubItem>? returnAction, bool forInspectionOnly)
    {
        (returnToPointOfPurchase, SaveGame, Bag, inspectionOnly, ClubItem) = (returnAction, saveGame, bag, forInspectionOnly, newClub);
        ShowTitle();
        CardViewExpansion.SetClubItem(saveGame, this, newClub, bag, forInspectionOnly, OnCenterChanged, () => CardReady(startRect, elementList));
        PromptSlicedBackground(startRect);
        PromptOverlayStreaks();
        CallAfter(0.05f, () => NotificationCenter.DefaultCenter.PostNotification(
            OverlayOpenedNotification, this, new() { [OverlayKey] = this, [ClubKey] = newClub }));
    }

    /// <summary>Opened from a pack's summary: that card may still be moving, so the shrink follows it.</summary>
    public bool IsFromPackSummaryScreen { get; private set; }

    public void SetPackSummaryCardData(PackSummaryCardController card)
    {
        IsFromPackSummaryScreen = card.Exists();
        packSummaryCardController = card;
        if (IsFromPackSummaryScreen && OverlayManager.Instance.HudDrawsAbove(Transform))
        {
            DropCloseButtonUnderHud();
        }
    }

    // While a pack opens, the top bar is raised above its summary for the coins that fly into it: the close button then
    // stands under the bar, where it can be seen and pressed.
    private void DropCloseButtonUnderHud() => CloseButton.UiRect.AnchoredPosition -= new Vec2(0, CloseButtonDropUnderHud);

    public bool CanAffordQuantity()
    {
        var level = ClubItem.GetCurrentLevel(SaveGame);
        return level < ClubItem.Rarity.QuantityToUpgrade.Count
            && SaveGame.Inventory.Item(ClubItem.Collectible.ID) >= ClubItem.Rarity.QuantityToUpgrade[level];
    }

    public void OnCenterChanged(ClubItem club)
    {
        UncoverCard();
        ClubItem = club;
        ShowTitle();
        RefreshButton();
        RefreshAbilityText();
        UpgradeCompleting = false;
        AnalyticsEvents.ScreenTracking.InventoryItemViewed(club.Name, club.OwnAny(SaveGame));
    }

    public void RefreshButton()
    {
        if (IsMaxLevel)
        {
            UpgradePriceText.Text = "Maxed!";
            UpgradeCaption.Text = "TOP LEVEL";
            UpgradeButton.SceneObject.SetActive(!inspectionOnly);
            ShowButtonPressable(false);
            return;
        }

        UpgradeButton.SceneObject.SetActive(!ButtonHidden);
        UpgradePriceText.Text = ClubItem.Purchase.DisplayPrice;
        UpgradeCaption.Text = $"UPGRADE TO LEVEL {ClubItem.GetCurrentLevel(SaveGame) + 1}";
        ShowButtonPressable(CanAffordQuantity());
        UnlockLevelText.OnNewCard(this, SaveGame);
    }

    /// <summary>
    /// A button that cannot upgrade now looks it, greyed, but still takes a press: the request's refusal tells the player
    /// why, copies short or the top level reached.
    /// </summary>
    private void ShowButtonPressable(bool pressable)
    {
        UpgradeButton.Interactable = true;
        UpgradeButton.SceneObject.Get<Graphic>()?.Grey = pressable ? 0 : 1;
    }

    public void RefreshAbilityText()
    {
        // The old list would take room until the end of the frame.
        currentAbilityDisplayer.OrNull()?.SceneObject.SetActive(false);
        currentAbilityDisplayer.OrNull()?.SceneObject.Destroy();
        InitAbilityDisplayerWithClub(ClubItem);
        ClubItem.GetRecord(SaveGame).isNew = false;
        InventoryPageController.Instance?.InventoryDisplayerController.HideNewIndicator(ClubItem);
        if (!ClubItem.IsMaxLevel(SaveGame) && CanAffordQuantity())
        {
            ShowUpgradePluses();
        }
    }

    /// <summary>A plus on each stat that the next level raises, then on each ability line that it opens or improves.</summary>
    public void ShowUpgradePluses()
    {
        RemoveUpgradePluses();
        if (IsMaxLevel || CurCardFaceConfiguration is not { } face)
        {
            return;
        }

        face.ShowUpgradePluses(DelayBeforeFirstIndicator, DelayBetweenIndicators, out var delay);
        delay = Maths.Max(delay, DelayBeforeFirstIndicator);
        var level = ClubItem.GetCurrentLevel(SaveGame);
        foreach (var line in ImprovedLines(level))
        {
            activeUpgradeIndicators.Add(line.SceneObject.Add<StatUpgradeIndicator>());
            activeUpgradeIndicators[^1].SchedulePopIn(delay, 0);
            delay += DelayBetweenIndicators;
        }
    }

    public void RemoveUpgradePluses()
    {
        CardViewExpansion.RemoveStatUpgradePluses();
        activeUpgradeIndicators.Where(plus => plus.Exists()).ToList().ForEach(plus => plus.PopOut());
        activeUpgradeIndicators.Clear();
    }

    public override void LeftNavArrowPressed()
    {
        CarouselController.MoveLeft();
        RefreshNavArrows();
    }

    public override void RightNavArrowPressed()
    {
        CarouselController.MoveRight();
        RefreshNavArrows();
    }

    /// <summary>Each arrow shows while there is a card on its side to step to.</summary>
    public void RefreshNavArrows()
    {
        var open = !HasBeenDismissed && CardViewExpansion.HandedOff && !isUpgrading;
        LeftArrow.SetActive(open && CarouselController.CanMoveLeft);
        RightArrow.SetActive(open && CarouselController.CanMoveRight);
    }

    public override void DismissOverlay()
    {
        if (!UserDismissalAllowed() || HasBeenDismissed)
        {
            return;
        }

        if (isUpgrading)
        {
            ToastManager.PopToast("The current page can't close during a club upgrade.");
            return;
        }

        base.DismissOverlay();
        ToastArea.PlaceMenuToasts(null);
        UncoverCard();
        CurCardFaceConfiguration?.HideUpgradePluses(instant: false);
        CurrentInspectionOverlay = null;
        CardViewExpansion.AnimateToSmall();
        CurCardFaceConfiguration?.CardUpgradeBar.FadeOutBar();
        UpgradeButton.SceneObject.SetActive(false);
        CanvasUtils.FadeOutAndDestroy(currentAbilityDisplayer.OrNull()?.Transform as UiRect, AbilitiesFadeOutSeconds);
        ShowSummaryQuantities();
    }

    protected override void OnStart()
    {
        base.OnStart();
        CurrentInspectionOverlay = this;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        AnimateUpgrade();
        RefreshNavArrows();
        PlaceToasts();
    }

    protected override void OnDisable()
    {
        ToastArea.PlaceMenuToasts(null);
        CurCardFaceConfiguration.OrNull()?.HideUpgradePluses(instant: true);
        if (CardViewExpansion.ElementListSource is InventoryDisplayerController grid && grid.SlotOfClub(ClubItem, true) is { } slot)
        {
            slot.AnimateInUnlockLevelIndicator();
        }

        base.OnDisable();
    }

    // The title and the card fill the place where the menu shows its toasts, such as the quest toast of the upgrade itself.
    private void PlaceToasts()
    {
        if (ToastPlace is { } place && !HasBeenDismissed)
        {
            ToastArea.PlaceMenuToasts(place.ScreenCenter);
        }
    }

    // A summary card that an upgrade refreshed lost its count of copies: the summary shows them all again.
    private void ShowSummaryQuantities()
    {
        if (IsFromPackSummaryScreen && CardPackQueueView.Instance?.CurrentPackController is { } opening)
        {
            opening.SnapSummaryQuantitiesActive();
            packSummaryCardController.OrNull()?.AnimateInQuantity(instant: false);
        }
    }

    private void CardReady(UiRect startRect, ItemCarouselController.ICarouselElementList elementList)
    {
        CardViewExpansion.AnimateToLarge(startRect, elementList);
        FadeInUpgradeBar(CurCardFaceConfiguration!.CardUpgradeBar);

        RefreshAfterUpgrade(false);
        AnalyticsEvents.ScreenTracking.InventoryItemViewed(ClubItem.Name, ClubItem.OwnAny(SaveGame));
        CallAfter(1, () => buttonReady = true);
    }

    // The bar of a club owned comes in with the card; a club not owned has none.
    private void FadeInUpgradeBar(CardUpgradeBar bar)
    {
        if (ClubItem.OwnAny(SaveGame))
        {
            bar.Init(ClubItem);
            bar.FadeInBar();
        }
        else
        {
            bar.HideBarInstant();
        }
    }

    private IEnumerable<ClubAbilityLine> ImprovedLines(int level) =>
        !ClubItem.OwnAny(SaveGame) || currentAbilityDisplayer is null ? [] :
        currentAbilityDisplayer.ActiveLines.OfType<ClubAbilityLine>().Where(line => line.ActiveAbility is { } entry
            && (entry.ActiveLevel == level + 1 || (entry.ActiveLevel <= level + 1 && entry.Ability.ShowUpgradePlusAtLevel(level))));

    private void InitAbilityDisplayerWithClub(ClubItem club)
    {
        currentAbilityDisplayer = DI.Instantiate(AbilityDisplayerTemplate, AbilityArea);
        currentAbilityDisplayer.Init(club, Bag, SaveGame);
    }

    private void ShowTitle()
    {
        ClubTitle.Text = ClubItem.Name;
        RarityText.Text = $"{ClubItem.Rarity.DisplayName} {ClubItem.ClubType.ClubCategory}".ToUpperInvariant();
        RarityText.Color = ClubItem.Rarity.FontGradientColor.WithAlpha(1);
        RarityTooltip.CustomString = ClubItem.Rarity.DisplayName;
    }
}

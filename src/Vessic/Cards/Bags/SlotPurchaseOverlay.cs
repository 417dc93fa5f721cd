/*
 * Offers the player one further bag and carries out its purchase. InitForHandSlot has to run
 * first: it picks the store item, fills the texts and schedules the moment from which the price
 * button works. BuySlot starts the purchase, and SuccessfulPurchase then updates the hand manager,
 * saves and closes the panel. The three steps share itemForPurchase; while it is null the panel
 * only reports that no bag is left.
 */
using Analytics;
using Audio;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Config.Ormel;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;
using UserData;

namespace Cards;

/// <summary>The offer of one more bag, at the price of the next store item tagged for bags.</summary>
public class SlotPurchaseOverlay : OverlayController
{
    public const string PurchaseSource = "Slot Purchase";

    public SceneObject HandSlotGroup = null!;
    public Label HandNumberText = null!;
    public Animator? HandSlotHoverAnimator;
    public Label TitleText = null!;
    public Label DescriptionText = null!;
    public Button PriceButton = null!;
    public Label PriceText = null!;

    private IStoreItem? itemForPurchase;
    private Action? returnAction;
    /// <summary>
    /// False until the callback queued at the end of InitForHandSlot runs; BuySlot ignores presses
    /// before that.
    /// </summary>
    private bool priceReady;

    [InjectedProperty]
    public VessicSaveManager SaveManager { get; set; } = null!;

    [InjectedProperty]
    public VideDizora VideDizora { get; set; } = null!;

    private SaveGame Save => SaveManager.CurrentSaveGame;

    public void InitForHandSlot(UiRect startRect, Action onReturn)
    {
        returnAction = onReturn;
        HandSlotGroup.SetActive(true);
        var open = Save.HandManager.GetHandsUnlocked();
        HandNumberText.Text = $"{open + 1}";
        // The count of open bags picks the item: with exactly HandManager.StartingHands open the
        // index is 0, the first item tagged for bags. Past the last item this is null.
        itemForPurchase = SlotItem.NextBagOnOffer(VideDizora, open);
        SetText(Save);
        PromptSlicedBackground(startRect);
        HandSlotHoverAnimator?.Speed = 0.5f;
        AnalyticsEvents.ScreenTracking.LockedVodiBagViewed(open + 1);
        TooltipTutorials.TryRunOneTimeTutorial(TutorialSaveManager.Tutorial.SlotPurchaseOverlay).FireAndForget();
        CallAfter(1, () => priceReady = true);
    }

    public void SetText(SaveGame saveGame)
    {
        var open = saveGame.HandManager.GetHandsUnlocked();
        // Null lands here too, so the code below can rely on a real StoreItem.
        if (itemForPurchase is not StoreItem item)
        {
            TitleText.Text = "All Bags Open";
            DescriptionText.Text = "You carry every bag there is.";
            PriceButton.SceneObject.SetActive(false);
            return;
        }

        // An item without a SlotItem still gets a title, such as "Bag 4" with three bags open, and
        // an empty description.
        var slot = item.Inventory.OfType<SlotItem>().FirstOrDefault();
        TitleText.Text = $"{slot?.displayName ?? "Bag"} {open + 1}";
        DescriptionText.Text = slot?.DescriptionString ?? "";
        PriceText.Text = item.DisplayPrice;
    }

    /// <summary>Bound to the price button; a shortfall is the store's to explain, and nothing is taken.</summary>
    public void BuySlot()
    {
        // Drops presses that come too early, during or after dismissal, or with nothing on sale.
        if (!priceReady || HasBeenDismissed || itemForPurchase is not StoreItem item)
        {
            return;
        }

        item.Purchase(Save, PurchaseSource).HandlePurchaseResult(Save, SuccessfulPurchase, null, null, () =>
        {
            returnAction?.Invoke();
            return true;
        });
    }

    public void SuccessfulPurchase()
    {
        var hands = Save.HandManager;
        var navigator = InventoryPageController.Instance?.HandDisplayerController;
        // A card slot is counted here by adding one, unlike a bag, whose count already includes
        // the purchase.
        if (itemForPurchase?.HasTag(SlotItem.CardTag) == true)
        {
            hands.SetCardSlotsUnlocked(hands.GetCardSlotsUnlocked() + 1);
            navigator?.RefreshActiveHand();
        }
        else if (itemForPurchase?.HasTag(SlotItem.HandTag) == true)
        {
            // The bag was opened by the purchase itself, which saved the slot that it bought with the price.
            hands.SetHandsUnlocked(hands.GetHandsUnlocked());
            navigator?.NavigateDown();
        }

        // Saving comes after the counts are set, so that the save includes them.
        Save.SaveIfCurrent();
        MainMenuSoundPlayer.Instance?.PlayPurchaseVirtualCurrency();
        DismissOverlay();
    }
}

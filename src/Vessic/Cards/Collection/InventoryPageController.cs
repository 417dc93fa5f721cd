/*
 * Joins the club grid to the bag display and holds the state of dragging cards into the bag.
 * OnCreate publishes Instance, then OnStart awards the starter clubs if needed and initializes the
 * grid. Edit mode is a flag announced by notifications. A drag runs from CreateDraggableCard,
 * which makes the card on DragLayer, to DropDraggableCard, which hands it to the active slot
 * controller.
 */
using GameEffects;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Cards;

/// <summary>The collection page: the club grid, the bag below it and bag edit mode, in which cards are dragged into the bag.</summary>
public class InventoryPageController : MenuPageController
{
    public const string EnterEditModeNotification = "EnterBagEditMode";
    public const string ExitEditModeNotification = "ExitBagEditMode";
    public const string DraggableCardCreatedNotification = "Draggable Card Created";
    public const string DraggableCardDroppedNotification = "Draggable Card Dropped";
    public const string InventoryPageName = "Inventory";

    public Template<DraggableCardController> DraggableCardTemplate = null!;
    public InventoryDisplayerController InventoryDisplayerController = null!;
    public HandDisplayerController HandDisplayerController = null!;

    /// <summary>Where dragged cards are put, above everything else on the page.</summary>
    public UiRect DragLayer = null!;
    public UiRect EditBagButtonRT = null!;
    public FxPackageController? BagEditButtonReminderFX;

    /// <summary>
    /// Null until OnCreate has run.
    /// </summary>
    public static InventoryPageController? Instance { get => field.OrNull(); private set; }

    public bool BagEditingEnabled { get; private set; }

    public DraggableCardController? CurrentDraggedCard { get => field.OrNull(); private set; }

    /// <summary>
    /// Run at each drop, before the card is placed. DropDraggableCard does not clear the list, so
    /// an action stays until it is removed.
    /// </summary>
    public List<Action> OnDrop { get; } = [];

    public override string PageName => InventoryPageName;

    private SaveGame Save => VessicSaveManager.CurrentSaveGame;

    public void ToggleBagEditMode()
    {
        if (BagEditingEnabled)
        {
            ExitBagEditMode();
        }
        else
        {
            EnterBagEditMode();
        }
    }

    public void EnterBagEditMode() => SetEditMode(true, EnterEditModeNotification);

    public void ExitBagEditMode() => SetEditMode(false, ExitEditModeNotification);

    public void RemindUserAboutBagEditButton()
    {
        ToastManager.PopToast("Press the <b>Edit Button</b> to enable card dragging.");
        BagEditButtonReminderFX?.TriggerAll();
    }

    public void CreateDraggableCard(ClubItem clubItem, SlottedCardController originSlot)
    {
        // One card is dragged at a time, so a leftover one is destroyed.
        CurrentDraggedCard.OrNull()?.SceneObject.Destroy();
        var card = DI.Instantiate(DraggableCardTemplate, DragLayer);
        CurrentDraggedCard = card;
        card.Initialize(Save, this, clubItem, originSlot);
        NotificationCenter.DefaultCenter.PostNotification(DraggableCardCreatedNotification, this);
    }

    public int DropDraggableCard(DraggableCardController draggableCard)
    {
        // Loops over a copy, so that an action may remove itself from OnDrop.
        Array.ForEach(OnDrop.ToArray(), drop => drop());
        // Cleared before the notification, whose observers then find no dragged card.
        CurrentDraggedCard = null;
        var slot = HandDisplayerController.ActiveSlotController.DropDraggableCard(draggableCard, -1);
        NotificationCenter.DefaultCenter.PostNotification(DraggableCardDroppedNotification, this, new() { ["slotNum"] = slot });
        return slot;
    }

    public void AwardStarterClubs(SaveGame saveGame)
    {
        // Saved with the clubs below, so that OnStart does not award them a second time.
        saveGame.HandManager.HasReceivedStarterClubs = true;
        saveGame.HandManager.AwardStarterClubs();
        HandDisplayerController.RefreshActiveHand();
        saveGame.SaveIfCurrent();
    }

    /// <summary>Takes every club away and starts again from the starter clubs.</summary>
    public void ResetInventory(SaveGame saveGame)
    {
        foreach (var club in VideDizora.Instance.Inventory.GetItems<ClubItem>())
        {
            // Spends the whole amount held, so that a count of 5 goes down by 5.
            saveGame.Inventory.Spend(club.ID, saveGame.Inventory.Item(club.ID));
            saveGame.Inventory.Spend(club.Collectible.ID, saveGame.Inventory.Item(club.Collectible.ID));
        }

        saveGame.HandManager.SetCardSlotsUnlocked(HandManager.StartingCardSlots);
        AwardStarterClubs(saveGame);
        HandDisplayerController.NavigateToFirst();
        // Comes last, so that the grid is rebuilt after the clubs are taken and the starter ones
        // awarded.
        InventoryDisplayerController.RefreshPageFromOrigin();
    }

    public override void SetActive()
    {
        base.SetActive();
        HandDisplayerController._allowCardInteraction = true;
        HandDisplayerController.RefreshNameField();
        HandDisplayerController.UpdateNavigationArrows();
    }

    public override void SetInactive()
    {
        base.SetInactive();
        HandDisplayerController._allowCardInteraction = false;
        HandDisplayerController.RefreshNameField();
        // Leaving the page ends edit mode. The check keeps the exit notification from being posted
        // when the mode was off already.
        if (BagEditingEnabled)
        {
            ExitBagEditMode();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        HandDisplayerController.Owner = this;
    }

    protected override void OnStart()
    {
        base.OnStart();
        if (!Save.HandManager.HasReceivedStarterClubs)
        {
            // Awarded before the grid is initialized, so that its first pages count them as owned.
            AwardStarterClubs(Save);
        }

        InventoryDisplayerController.Initialize();
    }

    private void SetEditMode(bool on, string notification)
    {
        // Set before posting, so that observers read the new state. The notification goes out even
        // if the mode was already the same.
        BagEditingEnabled = on;
        NotificationCenter.DefaultCenter.PostNotification(notification, this);
    }
}

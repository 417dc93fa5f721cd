using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Takes the player to the bag editor and follows a live drag of one club into one slot until it lands there.</summary>
public partial class TutorialScriptBagBuilding : TutorialScript
{
    public const Tutorial TutorialName = Tutorial.BagBuilding;

    private readonly ClubItem _draggedClub;
    private readonly int _draggedSlotNum;
    private readonly InventoryPageController? _inventoryPageController;
    private bool dragTutorial_IsOn;
    private bool dragTutorial_TutorialHandAppeared;
    private bool dragTutorial_ClubDragStartedTutorialEventSent;
    private bool dragTutorial_ClubDraggedOverDestinationTutorialEventSent;
    private bool dragTutorial_DragStep;
    private bool dragTutorial_ReleaseStep;
    private bool dragTutorial_Complete;
    private bool dragTutorial_PageShown;
    private string dragTutorial_StartString = "Try dragging!";

    public TutorialScriptBagBuilding(ClubItem draggedClub, int draggedSlotNum, MenuPageController? inventoryPage, Action? onComplete)
        : base(onComplete)
    {
        (_draggedClub, _draggedSlotNum, _inventoryPageController) = (draggedClub, draggedSlotNum, inventoryPage as InventoryPageController);
        NotificationCenter.DefaultCenter.AddObserver(DragTutorial_HandleDraggableDropped, InventoryPageController.DraggableCardDroppedNotification);
        NotificationCenter.DefaultCenter.AddObserver(DragTutorial_AdvanceToDragStep, InventoryPageController.DraggableCardCreatedNotification);
        NotificationCenter.DefaultCenter.AddObserver(_ => dragTutorial_PageShown = true, InventoryDisplayerController.PageShownNotification);
        TutorialScriptUpdater.Instance?.AddScript(this);
    }

    /// <summary>While the lesson waits for the drag, the collection and the bag take the player's cards though a tutorial runs.</summary>
    public static bool DragPhaseIsOn { get; private set; }

    public InventoryDisplayerController? InventoryController => _inventoryPageController.OrNull()?.InventoryDisplayerController;

    public HandDisplayerController? HandController => _inventoryPageController.OrNull()?.HandDisplayerController;

    private HandSlotCardController? DragToThisSlot => HandController?.ActiveSlotController.SlotByNumber(_draggedSlotNum);

    private static MenuNavigationController? Menu => MenuNavigationController.Instance;

    public override void QueueTutorial()
    {
        GoHome();
        Menu?.RegisterInputLockReason(this);
        Prompts.BlockCardInspection = true;
        Started(TutorialName);
        var save = SaveInstanceController.SaveGame;
        if (!save.Inventory.OwnAny(_draggedClub.ID))
        {
            // The collection's pages were sorted without the club; they are sorted again so that the drag can find its card.
            _draggedClub.GainCopy(save, 1);
            InventoryController?.RefreshPageFromOrigin();
        }

        QueueIntro(Prompts);
    }

    public override void UpdateTutorial()
    {
        if (!_inventoryPageController.Exists())
        {
            GiveUp();
            return;
        }

        if (!dragTutorial_IsOn)
        {
            return;
        }

        if (HandController is not { } hand)
        {
            EngineLog.Error("No HandDisplayerController available!");
            return;
        }

        if (hand.ActiveSlotController.OrNull() is not { } slots)
        {
            EngineLog.Error("No ActiveSlotController available!");
            return;
        }

        KeepBagEditingOn();
        int? hovered = slots.CurrentHoveredSlot?.SlotNumber;
        if (dragTutorial_PageShown && !dragTutorial_DragStep && !dragTutorial_ReleaseStep)
        {
            // The grid was turned, re-sorted or refilled under the spotlight: it moves to where the club's card is now.
            DragTutorial_Start();
        }
        else if (hovered == _draggedSlotNum && dragTutorial_DragStep)
        {
            DragTutorial_AdvanceToReleaseReadyStep();
        }
        else if (hovered != _draggedSlotNum && dragTutorial_ReleaseStep)
        {
            DragTutorial_AdvanceToDragStep(null);
        }
    }

    /// <summary>
    /// Turning away from the collection ends bag editing, and the drag needs it: once the wheel is back on the collection, as
    /// the lesson's spotlight brings it, editing is on again.
    /// </summary>
    private void KeepBagEditingOn()
    {
        if (_inventoryPageController is { BagEditingEnabled: false } page && Menu?.TargetPage?.MenuController == page)
        {
            page.EnterBagEditMode();
        }
    }

    /// <summary>
    /// A hole or a new menu has been loaded, which took the lesson's page away and cleared its steps: the lesson ends unseen,
    /// to be asked for again, and leaves the drag to the collection and the hand to nobody.
    /// </summary>
    private void GiveUp()
    {
        (dragTutorial_IsOn, dragTutorial_DragStep, dragTutorial_ReleaseStep) = (false, false, false);
        IsFinished = true;
        DragPhaseIsOn = false;
        TutorialPromptManager.Instance?.DismissTutorialHand();
    }

    private void QueueIntro(TutorialPromptManager prompts)
    {
        prompts.QueueDot(new Vec2(0.5f, 0), 0.15f, "You're doing great out there!", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "You're doing great out there!"));
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.6f));
        prompts.QueueDot(new Vec2(0.65f, 0.75f), 0.15f, "But there's <style=action>one more thing</style> you should see.", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "But there's one more thing you should see."));
        prompts.QueueClickBlock(true);
        prompts.QueueDot(new Vec2(0.25f, 0.8f), 0.21f, "Let's go to the <style=action>Inventory</style>!", true);
        prompts.AddPreStepAction(() =>
        {
            Message(TutorialName, "Let's go to the Inventory!");
            ThreadingUtil.Instance.RunLater(() => Menu?.ScrollToPage(_inventoryPageController, 0.8f), 0.25f);
            ThreadingUtil.Instance.RunLater(TakeDotDown, 1.25f);
        });
        prompts.QueueDelay(1.3f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.55f, 0.35f), 0.18f, "Let's learn how to customize your <style=action>Bags</style>.", true);
        prompts.AddPostStepAction(() => Message(TutorialName, "Let's learn how to customize your bags."));
        QueueArrowAndEditSteps(prompts);
        prompts.QueueDot(new Vec2(0.35f, 0.5f), 0.195f, "You can add clubs to your bag by <style=action>dragging</style> them from the inventory.", true);
        prompts.AddPostStepAction(() => Message(TutorialName, "You can add clubs to your bag by dragging them from the inventory."));
        prompts.QueueDelay(0.05f);

        // The drag phase resets the queue, so it starts once this delay is over rather than from inside its step.
        prompts.AddPreStepAction(() => ThreadingUtil.Instance.RunLater(DragTutorial_Start, 0.1f));
    }

    private void QueueArrowAndEditSteps(TutorialPromptManager prompts)
    {
        if (InventoryController?.RightArrows.FirstOrDefault() is { GovernedObjects: [var arrow, ..] } && arrow.Transform is UiRect arrowRect)
        {
            prompts.QueueSpotOnRectTransform(arrowRect, -0.05f, "<style=action>Tap</style> here!", rotation: 15);
            prompts.AddPreStepAction(() => Message(TutorialName, "Tap here!"));
        }

        prompts.QueueDelay(0.05f);
        prompts.AddPreStepAction(() =>
        {
            Menu?.UnregisterInputLockReason(this);
            InventoryController?.NavigateToPageWithClub(_draggedClub);
        });
        prompts.AddPostStepAction(() => Step(TutorialName, "Navigation arrow tapped"));
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.75f);
        prompts.QueueClickBlock(false);
        prompts.AddPostStepAction(() => DragToThisSlot?.CardFaceConfiguration?.DoSimpleFlash());
        if (_inventoryPageController.OrNull()?.EditBagButtonRT is { } edit)
        {
            prompts.QueueSpotOnRectTransform(edit, -0.08f, "Tap here to turn on <style=action>Bag Editing</style>.");
            prompts.AddPostStepAction(() => Message(TutorialName, "Tap here to turn on Bag Editing."));
        }

        prompts.QueueDelay(0.05f);
        prompts.AddPreStepAction(() =>
        {
            _inventoryPageController.OrNull()?.EnterBagEditMode();
            Step(TutorialName, "Edit Bag button pressed");
        });
    }

    private static void TakeDotDown()
    {
        if (TutorialPromptManager.Instance is { } prompts)
        {
            prompts.ActiveDot?.AnimateOut();
            prompts.EndAnimatingInElement();
            prompts.StepForward();
        }
    }
}

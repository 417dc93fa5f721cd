using Cards;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;

namespace Tutorials;

public partial class TutorialScriptBagBuilding
{
    private static readonly (PageType Page, string Name)[] GuardedPages =
        [(PageType.Store, "StorePageController"), (PageType.Clubhouse, "ClubhousePageController"), (PageType.Home, "HomePageController")];

    /// <summary>The waiting state: a spotlight on the club's card, and the hand dragging it to the slot.</summary>
    public void DragTutorial_Start()
    {
        if (dragTutorial_Complete)
        {
            return;
        }

        DragToThisSlot?.DoTutorialEnticePulse();
        if (!GuardPages())
        {
            return;
        }

        (dragTutorial_IsOn, dragTutorial_DragStep, dragTutorial_ReleaseStep) = (true, false, false);
        DragPhaseIsOn = true;
        if (TutorialPromptManager.Instance is not { } prompts)
        {
            EngineLog.Error("No TutorialPromptManager available!");
            return;
        }

        ResetQueue(prompts);
        prompts.QueueClickBlock(false);
        if (!ClubIsKnown())
        {
            return;
        }

        var shown = ShownCardOfDraggedClub();
        dragTutorial_PageShown = false;
        if (shown is not { } card)
        {
            EngineLog.Error("No InventoryCardController found!");
            return;
        }

        prompts.QueueSpotOnRectTransform(card.CardArea, 0.01f, dragTutorial_StartString, includeButton: false);
        if (!dragTutorial_TutorialHandAppeared)
        {
            dragTutorial_TutorialHandAppeared = true;
            Step(TutorialName, "Tutorial Hand Appeared");
        }

        prompts.AddPostStepAction(() => Step(TutorialName, "Drag spotlight created"));
        prompts.MakeTutorialHand(CanvasUtils.NormalizedScreenPointFromRT(card.CardArea), TutorialHand.HandMotion.Drag);
        if (DragToThisSlot is { } slot)
        {
            prompts.SetTutorialHandDragPoints(card.CardArea.ScreenCenter + new Vec2(0.4f, -0.4f), ((UiRect)slot.Transform).ScreenCenter + new Vec2(0.05f, -0.15f));
        }

        if (prompts.ActiveStepType != TutorialQueueStep.StepType.Spot)
        {
            prompts.StepForward();
        }
    }

    /// <summary>
    /// The dragging state. The hand keeps showing the way to the slot while the player drags; it goes only once the club
    /// lands there, and a drop anywhere else aims it again.
    /// </summary>
    public void DragTutorial_AdvanceToDragStep(Notification? notification)
    {
        (dragTutorial_DragStep, dragTutorial_ReleaseStep) = (true, false);
        var prompts = Prompts;
        ResetQueue(prompts);
        prompts.QueueClickBlock(false);
        prompts.QueueDelay(0.25f);
        prompts.QueueDot(new Vec2(0.67f, 0.48f), 0.1f, "Into the <style=action>fifth slot</style>!", false);
        if (!dragTutorial_ClubDragStartedTutorialEventSent)
        {
            dragTutorial_ClubDragStartedTutorialEventSent = true;
            prompts.AddPreStepAction(() => Step(TutorialName, "Club Drag Started"));
        }

        prompts.AddPostStepAction(() => Message(TutorialName, "Into the fifth slot!"));
        prompts.StepForward();
    }

    public void DragTutorial_AdvanceToReleaseReadyStep()
    {
        (dragTutorial_DragStep, dragTutorial_ReleaseStep) = (false, true);
        var prompts = Prompts;
        ResetQueue(prompts);
        prompts.QueueDot(new Vec2(0.78f, 0.46f), 0.09f, "And <style=action>release!</style>", false);
        prompts.AddPostStepAction(() => Message(TutorialName, "And <style=action>release!</style>"));
        if (!dragTutorial_ClubDraggedOverDestinationTutorialEventSent)
        {
            dragTutorial_ClubDraggedOverDestinationTutorialEventSent = true;
            Step(TutorialName, "Club Dragged Over Destination");
        }

        prompts.StepForward();
    }

    public void DragTutorial_HandleDraggableDropped(Notification notification)
    {
        if (notification.UserInfo?.GetValueOrDefault("slotNum") is int slot && slot == _draggedSlotNum)
        {
            DragTutorial_CompleteTutorial();
            return;
        }

        dragTutorial_StartString = "Drag <style=action>" + _draggedClub.displayName + "</style> into slot " + (_draggedSlotNum + 1) + "!";
        DragTutorial_Start();
    }

    public void DragTutorial_CompleteTutorial()
    {
        (dragTutorial_IsOn, dragTutorial_DragStep, dragTutorial_ReleaseStep) = (false, false, false);
        (IsFinished, dragTutorial_Complete) = (true, true);
        DragPhaseIsOn = false;
        SetGuardedPagesLegal(true);
        var prompts = Prompts;
        prompts.DismissTutorialHand();
        ResetQueue(prompts);
        string name = _draggedClub.displayName;
        prompts.QueueDot(new Vec2(0.5f, 0.5f), 0.19f, "Great! <style=action>" + name + "</style> is ready to go!", true);
        prompts.AddPostStepAction(() =>
        {
            SaveInstanceController.SaveGame.TutorialSaveManager.SetTutorialDone(TutorialName);
            Message(TutorialName, "Great! " + name + " is ready to go!");
            OnComplete?.Invoke();
        });
        Step(TutorialName, "Club Drag Completed");
        prompts.StepForward();
    }

    /// <summary>
    /// The club's card on the collection page. Cards won since the lesson turned to that page sort in ahead of the club
    /// and can push it onto another page or another place on it, so the page is turned to it again and shown at once:
    /// a card that a refresh wave has yet to reach still shows the club it had.
    /// </summary>
    private InventoryCardController? ShownCardOfDraggedClub()
    {
        if (InventoryController is not { } inventory)
        {
            return null;
        }

        inventory.NavigateToPageWithClub(_draggedClub);
        inventory.RefreshPageInstantly();
        return inventory.SlotOfClub(_draggedClub, currentPageOnly: true);
    }

    /// <summary>Keeps the player off the pages that would take the drag away; a menu without one of them is reported.</summary>
    private static bool GuardPages()
    {
        foreach (var (page, name) in GuardedPages)
        {
            if (Menu?.PageOfType(page) is not { } controller)
            {
                EngineLog.Error($"No {name} available!");
                return false;
            }

            controller.IsLegalNavigationTarget = false;
        }

        return true;
    }

    private bool ClubIsKnown()
    {
        if (VideDizora.Instance is not { } data)
        {
            EngineLog.Error("No VideDizora available!");
            return false;
        }

        if (data.Inventory.Get<ClubItem>(_draggedClub.ID) is null)
        {
            EngineLog.Error("no ClubItem found for id: " + _draggedClub.ID);
            return false;
        }

        return true;
    }

    private static void SetGuardedPagesLegal(bool legal)
    {
        foreach (var (page, _) in GuardedPages)
        {
            if (Menu?.PageOfType(page) is { } controller)
            {
                controller.IsLegalNavigationTarget = legal;
            }
        }
    }

    /// <summary>Drops what waits, and takes down what is on screen.</summary>
    private static void ResetQueue(TutorialPromptManager prompts)
    {
        prompts.ClearQueue();
        prompts.StepForward();
        prompts.EndAnimatingInElement();
    }
}

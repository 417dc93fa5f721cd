/*
 * Leads the player by a swipe to the inventory page and, if the page has an unlock button, through
 * unlocking it. While the swipe is taught, the store and the clubhouse are barred as targets;
 * Finish opens them again, so each run that bars them must reach it. Finish runs before
 * OnComplete, both on the last queued step.
 */
using Menu;
using Ormel.UI;
using Trellon.Util;
using UserData;
using static Menu.NavigationDotViewModel;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Teaches the swipe to the inventory page and unlocks it.</summary>
public class TutorialScriptNavigationAndPageUnlock(SaveGame saveGame, Action? onComplete) : TutorialScript(onComplete)
{
    public const Tutorial TutorialName = Tutorial.MenuNavigation;

    private readonly SaveGame _save = saveGame;

    private static MenuNavigationController? Menu => MenuNavigationController.Instance;

    /// <summary>
    /// Looked up at each use; null while there is no menu or no such page.
    /// </summary>
    private static MenuPageController? Inventory => Menu?.PageOfType(PageType.Inventory);

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(0.8f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 0.7f), 0.2f, "Great work! You can now unlock the <style=action>Inventory Screen!</style>", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "Great work! You can now unlock the Inventory Screen!"));
        // Changes the hint for the swipe dot only; the second change after the dot restores the
        // usual wording.
        prompts.QueueTapToContinueTextChange("Swipe Across the Screen");
        prompts.QueueDot(new Vec2(0, 0.8f), 0.21f, "<style=action>Swipe</style> to navigate!", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "Swipe to navigate!"));
        // Runs as the swipe dot begins, so the other pages are not barred during the introduction.
        prompts.AddPreStepAction(SetupNavPanelToInventory);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.6f, 0.8f));
        prompts.QueueTapToContinueTextChange("Tap to Continue");
        // Decided while queueing. If any link from page to button is missing, the unlock steps are
        // left out and the tutorial still finishes.
        if (Inventory?.ActiveBlocker?.UnlockButton.OrNull()?.Get<Button>() is { } unlock)
        {
            QueueUnlock(prompts, unlock);
        }

        // Both actions go with whichever step was queued last: the end of the unlock steps, or the
        // hint change when those were left out. A step added above this line moves them along with
        // it.
        prompts.AddPreStepAction(Finish);
        prompts.AddPostStepAction(() => OnComplete?.Invoke());
    }

    /// <summary>Only the inventory page can be reached while the panel leads there.</summary>
    public void SetupNavPanelToInventory()
    {
        SetOtherPagesLegal(false);
        Prompts.CreateTutorialNavigationPanel()?.Init(Inventory);
    }

    private static void QueueUnlock(TutorialPromptManager prompts, Button unlock)
    {
        var rect = (UiRect)unlock.Transform;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.7f);
        prompts.QueueClickBlock(false);
        prompts.QueueSpotOnRectTransform(rect, 0, "Tap to unlock!");
        prompts.AddPostStepAction(() => Prompts.ActiveSpot?.BoxWrapRT(rect, 0.04f));
        prompts.QueueDelay(0.05f);
        // The press comes after the spot and its short delay; taps are then blocked for two
        // seconds while the page unlocks.
        prompts.AddPostStepAction(unlock.Press);
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(2);
        prompts.QueueClickBlock(false);
    }

    private static void SetOtherPagesLegal(bool legal)
    {
        // Home and inventory are not touched. A page the menu does not have is skipped.
        foreach (var page in new[] { PageType.Store, PageType.Clubhouse })
        {
            if (Menu?.PageOfType(page) is { } controller)
            {
                controller.IsLegalNavigationTarget = legal;
            }
        }
    }

    /// <summary>
    /// Saves and reports first, then lifts the bar set by SetupNavPanelToInventory, so that
    /// OnComplete finds the pages open.
    /// </summary>
    private void Finish()
    {
        _save.TutorialSaveManager.SetTutorialDone(TutorialName);
        Completed(TutorialName);
        SetOtherPagesLegal(true);
    }
}

using Cards;
using Menu;
using Menu.HomeScreenTiles;
using UserData;

namespace Tutorials;

/// <summary>Starts and ends tutorials out of turn: for the design console, and when a save is given up on.</summary>
public static class ManualTutorialLauncher
{
    /// <summary>Starts the save's tutorials afresh, with those up to the given one already seen.</summary>
    public static void Prepare(SaveGame saveGame, TutorialSaveManager.Tutorial? lastCompleted)
    {
        var progress = saveGame.TutorialSaveManager;
        progress.SaveData.TutorialsSeen.Clear();
        if (lastCompleted is { } last)
        {
            progress.SetTutorialsDoneThru(last);
        }

        progress.TutorialEnabled = true;
    }

    public const string CollectionStillCovered = "Unlock the Inventory first: the lesson drags a club from it.";

    public const string CollectionNotShown = "Go back to the menu first: the lesson drags a club from the Inventory.";

    /// <summary>
    /// The lesson drags a club from the collection into the bag. Early in the first-time flow the collection is still covered,
    /// its cards put away under the cover, and the lesson could never be finished, so it is refused there as the game's own
    /// rescue of it is, before the save's lessons are touched. On a hole there is no collection at all, and it is refused too.
    /// </summary>
    public static void TestBagBuilding(SaveGame saveGame)
    {
        if (saveGame.TutorialSaveManager.MenuPageIsLocked("Inventory"))
        {
            ToastManager.PopToast(CollectionStillCovered);
            return;
        }

        if (InventoryPageController.Instance is null)
        {
            ToastManager.PopToast(CollectionNotShown);
            return;
        }

        Prepare(saveGame, TutorialSaveManager.Tutorial.UpgradeCard);
        TutorialManager.Instance?.LaunchBagBuildingTutorial(null);
    }

    public static void TestFirstGameplayTutorial(SaveGame saveGame)
    {
        Prepare(saveGame, null);
        TutorialManager.Instance?.LaunchFirstGameplayTutorial();
    }

    /// <summary>Turns every tutorial off: pages open, the queue empties, and everything counts as seen.</summary>
    public static void EndAndDisableTutorial(SaveGame saveGame)
    {
        var progress = saveGame.TutorialSaveManager;
        progress.TutorialEnabled = false;
        MenuNavigationController.Instance?.EnableNavigationToAllPages();
        if (TutorialPromptManager.Instance is { } prompts)
        {
            prompts.ClearQueue();
            prompts.StepForward();
        }

        progress.SetAllTutorialsDone();
        HomeScreenTileControl.Instance.OrNull()?.AllowLogoToTransition(null);
    }
}

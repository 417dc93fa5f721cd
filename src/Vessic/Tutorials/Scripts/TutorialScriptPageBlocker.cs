/*
 * Names a locked page and the quest that opens it, then scrolls home and clicks that quest's tile.
 * All steps are queued at once from the blocker's page name and count; the scroll and the click
 * run later as step actions.
 */
using Menu;
using Menu.HomeScreenTiles.Controllers;
using RedaRuzaRavi.HomeScreenTiles;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Says how a locked page opens, and leads to the quest that opens it.</summary>
public class TutorialScriptPageBlocker(IQuestTileController? tile, MenuPageBlocker blocker, SaveGame saveGame) : TutorialScript
{
    private readonly IQuestTileController? questTileController = tile;
    private readonly MenuPageBlocker _menuPageBlocker = blocker;
    private readonly SaveGame _save = saveGame;

    public override void QueueTutorial()
    {
        // Used as an ordinal and not as an amount: 3 with the suffix "rd" reads "complete your 3rd
        // Quest".
        int number = _menuPageBlocker.ProgressNeeded;
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.05f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.75f, 1), 0.2f, "This is the <style=action>" + _menuPageBlocker.PageName + "</style> page.", true);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.75f, 0.65f));
        string unlock = "To <style=action>unlock</style> it, complete your " + number + StylingConstants.GetOrdinalSuffix(number)
            + " <style=action>Quest</style>.";
        prompts.QueueDot(new Vec2(0.25f, 0.72f), 0.24f, unlock, true);
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.05f);
        prompts.AddPostStepAction(ScrollHome);
        // Slightly longer than the 0.8 given to ScrollToPage, so the spot waits for the page;
        // change the two together.
        prompts.QueueDelay(0.85f);
        prompts.QueueClickBlock(false);
        // A missing tile or rect leaves out the spot only.
        if (RectOf(TileOf(questTileController)) is { } quest)
        {
            prompts.QueueSpotOnRectTransform(quest, 0.02f, "<style=action>Tap</style> here!");
        }

        prompts.QueueDelay(0.15f);
        prompts.QueueDelay(0.05f);
        prompts.AddPreStepAction(() =>
        {
            (questTileController as QuestTileController)?.TileClick();
            // Marked done even if the cast above gives null and no tile is clicked.
            _save.TutorialSaveManager.SetTutorialDone(Tutorial.MenuPageBlocker);
        });
    }

    private static void ScrollHome()
    {
        var menu = MenuNavigationController.Instance;
        // With no menu the whole call is skipped, including the page lookup in its argument.
        menu?.ScrollToPage(menu.PageOfType(NavigationDotViewModel.PageType.Home), 0.8f);
    }
}

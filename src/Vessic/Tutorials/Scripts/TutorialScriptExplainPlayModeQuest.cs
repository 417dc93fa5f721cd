/*
 * Tells the player how many games a quest asks for, then closes the overlays and presses the
 * versus button for them. The home page is snapped into place first, while overlays may still
 * cover it, so it is ready when they are dismissed.
 */
using Menu;
using RedaRuzaRavi.HomeScreenTiles;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Explains a quest that asks for games, and starts one.</summary>
public class TutorialScriptExplainPlayModeQuest(IQuestTileController tile) : TutorialScript
{
    /// <summary>
    /// Read once at construction, so the text keeps this count even if the quest changes later.
    /// </summary>
    private readonly int progressNeeded = tile.Quest.ProgressNeeded;
    private readonly HomePageController? homePageController = HomePageController.Instance;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => MenuNavigationController.Instance?.SnapToPage(homePageController));
        prompts.QueueDelay(0.05f);
        prompts.QueueClickBlock(false);
        // A count of 1 gives "Play 1 game" and 3 gives "Play 3 games".
        string games = $"This <style=action>Quest</style> requires you to <style=action>Play {progressNeeded} game{(progressNeeded < 2 ? "" : "s")}</style>.";
        prompts.QueueDot(new Vec2(0.85f, 0.375f), 0.2f, games, true);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.65f));
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.21f);
        prompts.QueueDelay(0.21f);
        // Comes after two delays of 0.21 seconds, which leave the nudged dot time to move; a third
        // follows before the spot.
        prompts.AddPostStepAction(() => OverlayManager.Instance.DismissAllOverlays(true));
        prompts.QueueDelay(0.21f);
        // The rect is resolved while queueing. Without one the spot is left out, but the later
        // press is still tried.
        if (RectOf(homePageController?.VersusButton) is { } button)
        {
            prompts.QueueSpotOnRectTransform(button, 0.02f, "<style=action>Tap</style> here!");
        }

        prompts.QueueDelay(0.4f);
        prompts.AddPostStepAction(() => homePageController.OrNull()?.VersusButton.OrNull()?.ButtonPress());
        prompts.QueueDelay(0.05f);
        prompts.QueueClickBlock(false);
        prompts.QueueTutorialCompletion(Tutorial.PlayModeQuestExplanation);
    }
}

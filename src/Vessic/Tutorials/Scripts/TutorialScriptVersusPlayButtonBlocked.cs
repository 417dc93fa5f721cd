/*
 * Queues a warning dot, then a spotlight on the quest tile when its rectangle is found, and last a
 * click on the tile made from code.
 */
using Menu.HomeScreenTiles.Controllers;
using RedaRuzaRavi.HomeScreenTiles;

namespace Tutorials;

/// <summary>Holds the next game back until the waiting quest reward is claimed, and leads to it.</summary>
public class TutorialScriptVersusPlayButtonBlocked(IQuestTileController tile) : TutorialScript
{
    private readonly IQuestTileController questTileController = tile;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.05f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.75f, 0), 0.2f, "Hold up! You have a <style=action>Quest Reward</style> to claim.", true);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.75f, 0.6f));
        if (RectOf(TileOf(questTileController)) is { } quest)
        {
            prompts.QueueSpotOnRectTransform(quest, 0.02f, "<style=action>Tap</style> here!");
        }

        prompts.QueueDelay(0.05f);
        // The click hangs on this delay rather than on the spotlight, so it still comes when no
        // rectangle was found; a controller that is not a QuestTileController gets none.
        prompts.AddPreStepAction(() => (questTileController as QuestTileController)?.TileClick());
    }
}

/*
 * Walks the player from a congratulation to the claim of a finished quest's reward. QueueTutorial
 * finds the first claimable tile, goes home and queues two dots and a spot on that tile; Claim
 * runs after the last delay, presses the tile's button, marks the tutorial done and calls
 * OnComplete.
 */
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Congratulates the player on the first finished quest and has them claim its reward.</summary>
public class TutorialScriptCollectFirstQuestReward(SaveGame saveGame, QuestManager quests, Action? onComplete) : TutorialScript(onComplete)
{
    public const Tutorial TutorialName = Tutorial.CollectFirstQuestReward;

    private readonly SaveGame _save = saveGame;
    private readonly QuestManager _questManager = quests;

    public override void QueueTutorial()
    {
        // The flag is tested before index 0 is read. Without a tile rect the method logs and
        // returns before it goes home, so Started and OnComplete are not reached.
        if (!_questManager.HasClaimableQuestTileController || RectOf(TileOf(_questManager.ClaimableQuestTileControllers[0])) is not { } tile)
        {
            Log.CrashlyticsLog($"{TutorialName} failure. TutorialScript queued with no claimable quest tile.");
            return;
        }

        GoHome();
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(0.8f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.5f, 0.5f), 0.13f, "Congrats!", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "Congrats!"));
        prompts.QueueDot(new Vec2(0.75f, 0.6f), 0.18f, "You've finished a <style=action>Quest.</style>", true);
        TooltipTutorials.PlaceLastDotOnMiddle(prompts, 0.18f, () => tile);
        prompts.AddPreStepAction(() => Message(TutorialName, "You've finished a quest."));
        prompts.QueueSpotOnRectTransform(tile, 0, "<style=action>Claim</style> your reward!");
        prompts.AddPostStepAction(() => Prompts.ActiveSpot?.BoxWrapRT(tile, 0.04f));
        prompts.QueueDelay(0.05f);
        prompts.AddPostStepAction(Claim);
    }

    private void Claim()
    {
        // The list is read again, because it may have changed while the prompts were up. If it is
        // empty the press is skipped, but the tutorial still ends.
        if (_questManager.ClaimableQuestTileControllers.FirstOrDefault() is { } quest)
        {
            Press(TileOf(quest)?.Button);
        }

        // Saved as done before OnComplete, so that whatever the callback starts already sees this
        // tutorial as finished.
        _save.TutorialSaveManager.SetTutorialDone(TutorialName);
        Completed(TutorialName);
        OnComplete?.Invoke();
    }
}

/*
 * Explains experience in three dots while the stats bar is held down. The script registers itself
 * as a peek reason, and CausesPeek answers from causesHudPeek, which starts as the constructor's
 * peeksHud and turns false after the last dot.
 */
using Menu;
using Trellon.Util;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Explains the experience bar behind a level-up quest, with the stats bar peeking down.</summary>
public class TutorialScriptExplainLevelUpQuest : TutorialScript, StatsPulldownController.IPeekReason
{
    public const Tutorial TutorialName = Tutorial.LevelUpQuestExplanation;

    private readonly SceneObject _questOverlayObj;
    private bool causesHudPeek = true;

    public TutorialScriptExplainLevelUpQuest(SceneObject questOverlay, bool peeksHud)
    {
        _questOverlayObj = questOverlay;
        // Replaces the initial true, so with peeksHud false CausesPeek answers false from the
        // start.
        causesHudPeek = peeksHud;
    }

    public bool CausesPeek() => causesHudPeek;

    public override void QueueTutorial()
    {
        // Registered at once and not as a queued step, ahead of the first delay and the dot about
        // the bar.
        StatsPulldownController.Instance?.AddPeekReason(this, _questOverlayObj, 0.1f, 12010);
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.33f);
        prompts.QueueClickBlock(false);
        prompts.QueueDot(new Vec2(0.4f, 0.85f), 0.14f, "This is your <style=action>experience bar.</style>", true);
        prompts.AddPreStepAction(FlashExperienceBar);
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.4f, 0.775f));
        prompts.QueueDot(new Vec2(0.75f, 0.7f), 0.13f, "Earn <sprite=11> to <style=action>level up.</style>", true);
        prompts.QueueDot(new Vec2(0.5f, 0.5f), 0.16f, "To get more <sprite=11>, just <style=action>Upgrade a Club!</style>", true);
        // Nothing else in the class clears the flag, so this action must stay on the last dot that
        // needs the bar.
        prompts.AddPostStepAction(() => causesHudPeek = false);
        prompts.QueueTutorialCompletion(TutorialName);
    }

    private static void FlashExperienceBar()
    {
        // Three flashes, 0.85 seconds apart, timed from the start of the first dot and not tied to
        // later steps.
        foreach (float seconds in new[] { 0.1f, 0.95f, 1.8f })
        {
            ThreadingUtil.Instance.RunLater(() => ExperienceDisplayer.Instance?.DoIndicatorFlash(), seconds);
        }
    }
}

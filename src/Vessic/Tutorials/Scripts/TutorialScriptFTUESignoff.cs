/*
 * Ends the first-time experience with three dots: praise, a reminder to come back daily, and the
 * unlocking of solo play. Two notifications, whose names come from the caller, are posted along
 * the way. When the queue ends, completion is reported and the gift delegate is called a quarter
 * of a second later.
 */
using Menu;
using Ormel.UI;
using Trellon.Util;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Closes the first-time experience: solo play opens, and the tutorial-over gift follows.</summary>
public class TutorialScriptFTUESignoff(
    string tileFlipNotification, string unlockSoloNotification, Action<Action?> giveGift, Action? onComplete) : TutorialScript(onComplete)
{
    public const Tutorial TutorialName = Tutorial.FTUESignoff;

    private readonly string _postFTUETileFlipNotification = tileFlipNotification;
    private readonly string _unlockSoloPlayNotification = unlockSoloNotification;
    /// <summary>
    /// Receives OnComplete as its argument. This class does not invoke OnComplete itself, so the
    /// delegate decides when the follow-up runs.
    /// </summary>
    private readonly Action<Action?> _giveTutorialOverGift = giveGift;

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.AddPostStepAction(() => Started(TutorialName));
        prompts.QueueDelay(1.05f);
        prompts.QueueClickBlock(false);
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        prompts.QueueDot(
            new Vec2(0.5f, 0), 0.25f, "Great job! You're ready for everything <style=action>LUMARC VESSIC Vodi Quallop</style> has to offer!", true);
        prompts.AddPreStepAction(() => Message(TutorialName, "Great job! You're ready for everything LUMARC VESSIC Vodi Quallop has to offer!"));
        prompts.AddPostStepAction(() => Prompts.ActiveDot?.NudgeToPosition(0.5f, 0.6f));
        prompts.QueueDot(
            new Vec2(0.75f, 0.45f), 0.25f,
            "Check back daily for <style=action>Rewards</style>, <style=action>Challenges</style>, and <style=action>Tournaments!</style>", true);
        prompts.AddPreStepAction(() =>
        {
            Message(TutorialName, "Check back daily for Rewards, Challenges, and Tournaments!");
            // Saved as the second dot begins, well before Completed is reported at the end of the
            // queue, so leaving during the last dots does not undo it.
            SaveInstanceController.SaveGame.TutorialSaveManager.SetTutorialDone(TutorialName);
        });
        // Posted after the daily dot is over, so listeners react before the solo play dot comes
        // up.
        prompts.AddPostStepAction(() => NotificationCenter.DefaultCenter.PostNotification(_postFTUETileFlipNotification));
        prompts.QueueDot(new Vec2(0.65f, 0.25f), 0.18f, "You've also unlocked <style=action>Solo Play!</style>", true);

        // The dot stands by the solo button that it unlocks, wherever the home page has laid it out.
        TooltipTutorials.PlaceLastDotBeside(prompts, 0.18f, () => SceneObject.FindComponent<UnlockableButtonSolo>()?.Transform as UiRect);
        prompts.AddPreStepAction(() =>
        {
            Message(TutorialName, "You've also unlocked Solo Play!");
            // Posted as the dot begins, so that the button can unlock while the text speaks of it.
            NotificationCenter.DefaultCenter.PostNotification(_unlockSoloPlayNotification);
        });
        prompts.AddQueueEndAction(() =>
        {
            Completed(TutorialName);
            // OnComplete is read when the timer fires, and the delay puts the gift after the
            // queue's own end.
            ThreadingUtil.Instance.RunLater(() => _giveTutorialOverGift(OnComplete), 0.25f);
        });
    }
}

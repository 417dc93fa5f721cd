/*
 * Waits 1.5 seconds with taps blocked, puts a spot on the play button and then presses it, before
 * completion is queued.
 */
using Menu;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Lights up the play button after a quest reward and starts the next game.</summary>
public class TutorialScriptPlayButtonSpotlight : TutorialScript
{
    public const Tutorial TutorialName = Tutorial.SpotlightOnPlayButton;

    private static VersusButton? PlayButton => HomePageController.Instance?.VersusButton.OrNull();

    public override void QueueTutorial()
    {
        var prompts = Prompts;
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(1.5f);
        prompts.QueueClickBlock(false);
        // Without a rect the spot and its message are left out, while the press is still tried.
        if (RectOf(PlayButton) is { } button)
        {
            prompts.QueueSpotOnRectTransform(button, 0, "<style=action>Play</style> another game!");
            prompts.AddPreStepAction(() => Message(TutorialName, "Play another game!"));
        }

        prompts.QueueDelay(0.15f);
        // Looks the button up afresh, so one that has gone since queueing is skipped.
        prompts.AddPreStepAction(() => PlayButton?.ButtonPress());
        prompts.QueueTutorialCompletion(TutorialName);
    }
}

/*
 * Keeps a queue of prompts and runs them one at a time. Arrival in the menu triggers
 * ShowStandardPrompts, which cancels any older run, fills the queue and starts ActivatePrompts;
 * that loop goes on until the queue is empty or a prompt returns false. Other code can add prompts
 * with EnqueuePrompt and then call BeginActivatingPrompts. The run field names the current chain,
 * and a loop that finds another value there has been replaced and must leave the shared state
 * alone.
 */
using GamePlay;
using Trellon.DependencyInjection;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>Runs the home prompts one after another on each arrival in the menu, and locks the wheel meanwhile.</summary>
public class HomePromptsManager
{
    public const string HomePromptsManagerLockScreenNotification = "HomePromptsManagerLockScreen";
    public const string HomePromptsManagerUnlockScreenNotification = "HomePromptsManagerUnlockScreen";

    private const string Me = nameof(HomePromptsManager);

    private readonly NotificationCenter _notificationCenter;
    private readonly ServiceContainer _container;
    private readonly TutorialManager _tutorialManager;
    private readonly Queue<HomePrompt> promptQueue = [];
    private CancellationTokenSource? run;

    public HomePromptsManager(
        NotificationCenter notificationCenter, ServiceContainer container, TransitionControl transitionControl,
        TutorialManager tutorialManager)
    {
        (_notificationCenter, _container, _tutorialManager) = (notificationCenter, container, tutorialManager);
        transitionControl.Events.RegisterForEvent(
            TransitionEvents.SceneEvent.TransitionToMenuComplete, ShowStandardPrompts, DelegatePriority.Medium);
    }

    public HomePrompt? ActivePrompt { get; private set; }

    /// <summary>
    /// Set whenever a queue terminates, including one a prompt stopped early, and not reset in this
    /// class. A run that was replaced does not set it.
    /// </summary>
    public bool HasCompletedQueueThisSession { get; private set; }

    public bool Logging { get; set; }

    public bool SkipAll { get; set; }

    public void EnqueuePrompt(HomePrompt prompt)
    {
        Trace($"{Me} enqueued new {prompt.GetType().Name}.");
        // Fills the prompt's injected properties, which its Activate relies on.
        _container.BuildUp(prompt);
        promptQueue.Enqueue(prompt);
    }

    public void BeginActivatingPrompts()
    {
        Trace($"{Me}.BeginActivatingPrompts called.");
        // While a prompt is active the running loop will reach new entries by itself; a second
        // loop would take prompts from the same queue.
        if (ActivePrompt is null && promptQueue.Count > 0)
        {
            ActivatePrompts().FireAndForget();
        }
    }

    public void ShowStandardPrompts()
    {
        // Must come before the enqueuing, because it empties the queue when it finds an older run.
        CancelRun();
        EnqueuePreFTUEPrompts();
        if (_tutorialManager.HasReachedTileQuestSequence && !SkipAll)
        {
            EnqueueStandardPrompts();
        }

        ActivatePrompts().FireAndForget();
    }

    // A chain still waiting from the last visit would otherwise share the queue with the new one.
    private void CancelRun()
    {
        if (run is { } abandoned)
        {
            // The field and the queue are reset before Cancel, which may resume the old loop at
            // once. That loop then finds that it is no longer the current run and leaves.
            run = null;
            promptQueue.Clear();
            abandoned.Cancel();
        }
    }

    // What was paid for is granted however far the player has come.
    private void EnqueuePreFTUEPrompts()
    {
        EnqueuePrompt(new HomePromptPlayerNotices());
        EnqueuePrompt(new HomePromptRequestConsent());
        EnqueuePrompt(new HomePromptGrantLostPurchases());
    }

    private void EnqueueStandardPrompts()
    {
        // Comes first because a forced update returns false and so keeps all the prompts below
        // from running.
        EnqueuePrompt(new HomePromptForcedUpdate());
        EnqueuePrompt(new HomePromptUpdateSavedConfigValues());
        EnqueuePrompt(new HomePromptCheckExceptionDuringSaving());
        EnqueuePrompt(new HomePromptWaitForRewardDisplay());
        EnqueuePrompt(new HomePromptHandleLaunchNotification());
        EnqueuePrompt(new HomePromptEndOfSeasonReward(forceReward: false));
        EnqueuePrompt(new HomePromptPendingAdRewards());
        EnqueuePrompt(new HomePromptGivePendingPackRewards());
        EnqueuePrompt(new HomePromptGameCompletionRewards());
        EnqueuePrompt(new HomePromptMiscRewards());
        // The gate for what follows: if it returns false, feedback, popup offer and rescue
        // tutorial are dropped, while the rewards above have already had their turn.
        EnqueuePrompt(new HomePromptValidatePostRewardPrompts());
        EnqueuePrompt(new HomePromptFeedbackOrRating());
        EnqueuePrompt(new HomePromptPopupOffer());
        EnqueuePrompt(new HomePromptRescueTutorial());
    }

    private async Task ActivatePrompts()
    {
        using var mine = run = new CancellationTokenSource();
        var goesOn = true;
        while (goesOn && promptQueue.TryDequeue(out var prompt))
        {
            goesOn = await Activate(prompt, mine.Token);
            // Checked after each prompt, since a new arrival may have replaced this run during the
            // await. Going on to TerminateQueue would clear the new run's queue and active prompt.
            if (run != mine)
            {
                return;
            }
        }

        if (goesOn)
        {
            Trace($"{Me} end of queue reached.");
        }

        TerminateQueue();
    }

    private async Task<bool> Activate(HomePrompt prompt, CancellationToken cancellationToken)
    {
        ActivePrompt = prompt;
        _notificationCenter.PostNotification(
            prompt.LockScreen ? HomePromptsManagerLockScreenNotification : HomePromptsManagerUnlockScreenNotification, this);
        Trace($"{Me} activating {prompt.GetType().Name}.");
        try
        {
            return await prompt.Activate(cancellationToken);
        }
        catch (OperationCanceledException) when (cancellationToken.IsCancellationRequested)
        {
            // Reached only when this run's own token was cancelled. Any other cancellation falls
            // through to the general handler and counts as an error.
            return false;
        }
        catch (Exception error)
        {
            EngineLog.Assertion($"{Me} - Error activating {prompt.GetType().Name} - {error}");
            EngineLog.Exception(error);
            // A failing prompt is logged and skipped, so one error does not cost the player the
            // prompts behind it.
            return true;
        }
    }

    /// <summary>
    /// Also runs when a prompt stopped the chain, so the leftovers are cleared and the screen is
    /// unlocked in either case.
    /// </summary>
    private void TerminateQueue()
    {
        Trace($"{Me} queue terminated.");
        promptQueue.Clear();
        (run, ActivePrompt, HasCompletedQueueThisSession) = (null, null, true);
        _notificationCenter.PostNotification(HomePromptsManagerUnlockScreenNotification, this);
    }

    private void Trace(string line)
    {
        if (Logging)
        {
            EngineLog.Info(line);
        }
    }
}

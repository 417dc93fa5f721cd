/*
 * Runs a one-time tutorial from the request to the mark in the save. TryRunOneTimeTutorial checks
 * the save, queues a shared opening, lets QueueSteps add the steps of the tutorial asked for, and
 * hangs the completion on the last step queued. These calls only fill the queue, so the order of
 * queueing is the order of showing, and a pre-step or post-step action belongs to the step queued
 * just before it. The returned task waits on one signal, which the last step or the manager's
 * Cleared event can set.
 */
using Analytics;
using Menu;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>Explanations that a screen or milestone asks for once per save, and tooltips that explain an element every time.</summary>
public static partial class TooltipTutorials
{
    private static TutorialPromptManager? Prompts => TutorialPromptManager.Instance;

    /// <summary>
    /// Queues the explanation unless it was seen. The task ends when its last step comes up, or when a scene load drops its
    /// steps first, in which case it is not marked seen and shows again next time.
    /// </summary>
    public static Task TryRunOneTimeTutorial(Tutorial tutorial, Action? onComplete = null)
    {
        var progress = SaveInstanceController.SaveGame.TutorialSaveManager;
        // Either way onComplete is not called; the caller only gets a finished task.
        if (progress.HasSeenTutorial(tutorial) || Prompts is not { } prompts)
        {
            return Task.CompletedTask;
        }

        var signal = new TaskCompletionSource<bool>();
        // The last step and a cleared queue can both signal, so TrySetResult lets the first win
        // and ignores the other. The task ends alike for true and false.
        void Dropped() => signal.TrySetResult(false);
        prompts.Cleared += Dropped;
        prompts.QueueColorChange(new Color(0, 0, 0, 1));
        prompts.QueueClickBlock(true);
        prompts.QueueDelay(0.5f);
        prompts.QueueClickBlock(false);
        // With no sequence to queue the task ends here, but the opening stays queued and the
        // action below then hangs on its last step.
        if (!QueueSteps(prompts, tutorial, onComplete))
        {
            signal.TrySetResult(true);
        }

        // Marks the save before onComplete runs, so the callback already finds the tutorial seen.
        prompts.AddPostStepAction(() =>
        {
            progress.SetTutorialDone(tutorial);
            onComplete?.Invoke();
            signal.TrySetResult(true);
        });
        return WhenSignalled(signal, prompts, Dropped);
    }

    /// <summary>
    /// Takes the handler off Cleared once the signal is set, so that handlers of finished tutorials
    /// do not pile up on the manager.
    /// </summary>
    private static async Task WhenSignalled(TaskCompletionSource<bool> signal, TutorialPromptManager prompts, Action dropped)
    {
        await signal.Task;
        prompts.Cleared -= dropped;
    }

    /// <returns>False when the tutorial's steps end it at once.</returns>
    private static bool QueueSteps(TutorialPromptManager prompts, Tutorial tutorial, Action? onComplete)
    {
        switch (tutorial)
        {
            case Tutorial.AvatarSelectionOverlay:
                QueueAvatarSelection(prompts);
                return true;
            case Tutorial.BirdieChaseOverlay:
                QueueBirdieChase(prompts);
                return true;
            case Tutorial.SpeedTournament:
                // Adds 0.45 seconds to the opening's 0.5, so the first dot waits about 0.95
                // seconds in all.
                prompts.QueueClickBlock(true);
                prompts.QueueDelay(0.45f);
                prompts.QueueClickBlock(false);
                Dots(prompts, OneTimeDots[tutorial]);
                return true;
            case Tutorial.Duels:
                QueueDuels(prompts);
                return true;
            case Tutorial.CorvaneCupRewardRescue:
                QueueCupRewardRescue(prompts, onComplete);
                return true;
            case Tutorial.CorvaneCupResetRescue:
                Dots(prompts, OneTimeDots[tutorial]);
                prompts.QueueDot(Dot(0.6f, 0.65f, 0.25f, $"At the start of the next month, you'll start fresh from <style=action>Rank {VideDizora.Instance.RankData.ResetShelf}.</style>"));
                return true;
            case Tutorial.Clubhouses:
                return QueueSequence(prompts, ClubhousePageController.Instance?.ClubhouseTutorial);
            case Tutorial.ClubhouseEvents:
                // The sequence is found only while the event overlay is on top; otherwise null is
                // passed on.
                return QueueSequence(prompts, (OverlayManager.Instance.OrNull()?.TopOverlay as ClubhouseEventOverlayController)?.EventTutorial);
            default:
                Dots(prompts, OneTimeDots.GetValueOrDefault(tutorial, []));
                return true;
        }
    }

    private static bool QueueSequence(TutorialPromptManager prompts, TutorialSequence? sequence)
    {
        if (!sequence.Exists())
        {
            return false;
        }

        sequence!.QueueSteps(prompts);
        return true;
    }

    private static void QueueAvatarSelection(TutorialPromptManager prompts)
    {
        AnalyticsEvents.Tutorial.TutorialStarted(Tutorial.AvatarSelectionOverlay);
        prompts.QueueDot(Dot(0.5f, 0.2f, 0.17f, "Hey there! Please select an <style=action>Avatar</style>!"));
        prompts.AddPreStepAction(() => AnalyticsEvents.Tutorial.TutorialMessageShown(Tutorial.AvatarSelectionOverlay, "Hey there! Please select an Avatar!"));
        Nudge(prompts, 0.5f, 0.5f);
        prompts.QueueDot(Dot(0.75f, 0.75f, 0.21f, "Then, pick a <style=action>Name</style>, so other players know what to call you."));
        // Must follow the QueueDot it places, as it takes the latest added step; 0.21 repeats that
        // dot's radius, which decides how far the point is kept from the screen's edges.
        PlaceLastDotOnMiddle(prompts, 0.21f, ProfileNameField);
        prompts.AddPreStepAction(() =>
            AnalyticsEvents.Tutorial.TutorialMessageShown(Tutorial.AvatarSelectionOverlay, "Then, pick a Name, so other players know what to call you."));
        AnalyticsEvents.Tutorial.TutorialCompleted(Tutorial.AvatarSelectionOverlay);
    }

    // The avatar screen's name field: the name dot stands by it rather than over its end and the first avatars.
    private static UiRect? ProfileNameField() => SceneObject.FindComponent<AvatarCreationOverlayController>()?.Name.Transform as UiRect;

    private static void QueueBirdieChase(TutorialPromptManager prompts)
    {
        // Read while queueing, so the dot names the points for the level held at that moment.
        int points = VideDizora.Instance.BirdieChaseData.PointsRequiredAtLevel(SaveInstanceController.SaveGame.Experience.Level);
        prompts.QueueDot(Dot(0.5f, 0.15f, 0.16f, "Welcome to <style=action>Birdie Chase!</style>"));
        Nudge(prompts, 0.5f, 0.5f);
        prompts.QueueDot(Dot(0.65f, 0.72f, 0.27f, "When you finish a <style=action>Play Mode</style> game, you'll earn one <sprite=12> for each stroke <style=action>under par</style>!"));
        prompts.QueueDot(Dot(0.5f, 0.25f, 0.22f, $"Earn {points}<sprite=12> to win a special <style=action>Card Pack</style>!"));
        Nudge(prompts, 0.25f, 0.25f);
    }

    private static void QueueCupRewardRescue(TutorialPromptManager prompts, Action? onComplete)
    {
        Dots(prompts, OneTimeDots[Tutorial.CorvaneCupRewardRescue]);
        // Without a rank element the spotlight is left out, and the overlay launch below still
        // follows the dots.
        if (PulldownHUD.Instance?.RankRT.Parent is UiRect rank)
        {
            prompts.QueueSpotOnRectTransform(rank, 0.02f, "<style=action>Tap here!</style>", textOnTop: false);
            prompts.AddPostStepAction(() => TutorialPromptManager.Instance?.ActiveSpot?.BoxWrapRT(rank, 0.0275f));
        }

        prompts.QueueDelay(0.05f);
        // Posted from the delay's pre-step action, so the overlay is launched only after the
        // spotlight step has been passed.
        prompts.AddPreStepAction(() => NotificationCenter.DefaultCenter.PostNotification(
            "OverlayLauncher.LaunchOverlayCorvaneCup Overlay", null, new() { ["OnDismiss"] = onComplete, ["AllowOpenThroughTutorial"] = true }));
    }

    private static void Dots(TutorialPromptManager prompts, IEnumerable<(TutorialQueueDotData Dot, Vec2? Nudge)> dots)
    {
        foreach (var (dot, nudge) in dots)
        {
            prompts.QueueDot(dot);
            // A dot that names the rank bar is placed there and its nudge, if it has one, is
            // dropped, since a nudge would carry it off again.
            if (SpokenOf(dot.Text) is { } part)
            {
                PlaceLastDotBeside(prompts, dot.Radius, part);
            }
            else if (nudge is { } to)
            {
                Nudge(prompts, to.X, to.Y);
            }
        }
    }

    /// <summary>The part of the screen that a dot speaks of, for the dots that name one: they stand beside it.</summary>
    private static Func<UiRect?>? SpokenOf(string text) =>
        OfTheRankBar.Any(text.Contains) ? () => PulldownHUD.Instance?.RankRT.Parent as UiRect : null;

    /// <summary>
    /// Looks the manager up when the action runs, not when it is queued; with no manager or active
    /// dot nothing moves. Call it right after queueing the dot it should move.
    /// </summary>
    private static void Nudge(TutorialPromptManager prompts, float x, float y) =>
        prompts.AddPostStepAction(() => TutorialPromptManager.Instance?.ActiveDot?.NudgeToPosition(x, y));

    /// <summary>
    /// Takes the centre as given, without the clamping of OnScreenDot, so SpeedTournament's first
    /// dot can open on the edge at 0 across and be nudged in to 0.75.
    /// </summary>
    private static TutorialQueueDotData Dot(float x, float y, float radius, string text) => new(new Vec2(x, y), radius, text);
}

namespace Tutorials;

/// <summary>
/// A tutorial whose steps are laid out with the screen it explains: dots, nudges, spotlights, actions and box wraps, which
/// <see cref="QueueSteps"/> turns into prompt-queue steps in order.
/// </summary>
public partial class TutorialSequence : Component
{
    private const float ActionDelay = 0.05f;

    public TutorialStep[] Steps = [];

    private bool active;
    private TutorialPromptManager? watchedQueue;

    /// <summary>From the queueing of the steps until the last of them is shown, or the sequence is cancelled.</summary>
    public bool IsActive => active;

    public void QueueSteps(TutorialPromptManager prompts)
    {
        Activate(prompts);
        foreach (var step in Steps)
        {
            QueueStep(prompts, step);
        }

        prompts.AddPostStepAction(Deactivate);
    }

    /// <summary>Clears the queue, but only while this sequence's steps are on it.</summary>
    public void Cancel(TutorialPromptManager? prompts)
    {
        if (!active || prompts is null)
        {
            return;
        }

        Deactivate();
        prompts.ClearQueue();
    }

    protected override void OnDestroy() => Deactivate();

    private static void QueueStep(TutorialPromptManager prompts, TutorialStep step)
    {
        switch (step.Type)
        {
            case StepType.Dot:
                prompts.QueueDot(step.GetPoint(), step.Radius, step.Text, step.RequiresBackground, step.Rotation);
                break;
            case StepType.Nudge:
                var point = step.GetPoint();
                prompts.AddPostStepAction(() => TutorialPromptManager.Instance?.ActiveDot?.NudgeToPosition(point.X, point.Y));
                break;
            case StepType.Spot:
                QueueSpot(prompts, step);
                break;
            case StepType.Action:
                prompts.QueueDelay(ActionDelay);
                prompts.AddPostStepAction(() => step.Action?.Invoke());
                break;
            case StepType.Wrap:
                prompts.AddPostStepAction(() => Wrap(step));
                break;
        }

        if (step.Type is StepType.Spot or StepType.Wrap && step.PostStepClickBlock > 0)
        {
            prompts.QueueClickBlock(true);
            prompts.QueueDelay(step.PostStepClickBlock);
            prompts.QueueClickBlock(false);
        }
    }

    private static void QueueSpot(TutorialPromptManager prompts, TutorialStep step)
    {
        bool button = step.ButtonType != SpotButtonType.None;
        bool fullScreen = step.ButtonType == SpotButtonType.FullScreenButton;
        if (step.LiveOrigin is { } origin)
        {
            prompts.QueueSpotOnRectTransform(origin, step.Radius, step.Text, button, step.Rotation, fullScreen, step.TextOnTop);
        }
        else
        {
            prompts.QueueSpotOnPoint(step.GetPoint(), step.Radius, step.Text, button, step.Rotation, fullScreen, step.TextOnTop);
        }
    }

    private static void Wrap(TutorialStep step)
    {
        if (step.LiveOrigin is { } origin)
        {
            TutorialPromptManager.Instance?.ActiveSpot?.BoxWrapRT(origin, step.Radius);
        }
    }

    // A queue cleared by anyone else (a scene load, another tutorial) drops the step that would end the sequence; without
    // this the sequence would stay active and a later cancel would clear a tutorial that is not its own.
    private void Activate(TutorialPromptManager prompts)
    {
        Deactivate();
        active = true;
        watchedQueue = prompts;
        prompts.Cleared += Deactivate;
    }

    private void Deactivate()
    {
        active = false;
        watchedQueue?.Cleared -= Deactivate;
        watchedQueue = null;
    }
}

using Ormel.UI;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

public partial class TutorialPromptManager
{
    public void QueueDot(Vec2 screenPoint, float radius, string text, bool requiresBackground, float rotation = 0) =>
        Queue(step => step.InitDot(screenPoint, radius, text, requiresBackground, rotation));

    public void QueueDot(TutorialQueueDotData dot) => QueueDot(dot.ScreenPoint, dot.Radius, dot.Text, dot.RequiresBackground, dot.Rotation);

    public void QueueSpotOnPoint(
        Vec2 screenPoint, float radius, string text, bool includeButton = true, float rotation = 0, bool fullScreenButton = false,
        bool textOnTop = true) =>
        Queue(step => step.InitSpotOnPoint(screenPoint, radius, text, includeButton, rotation, fullScreenButton, textOnTop));

    public void QueueSpotOnRectTransform(
        UiRect target, float padding, string text, bool includeButton = true, float rotation = 0, bool fullScreenButton = false,
        bool textOnTop = true) =>
        Queue(step => step.InitSpotOnRect(target, padding, text, includeButton, rotation, fullScreenButton, textOnTop));

    public void QueueDelay(float seconds) => Queue(step => step.InitDelay(seconds));

    public void QueueClickBlock(bool on) => Queue(step => step.InitClickBlock(on));

    public void QueueColorChange(Color color) => Queue(step => step.InitColorChange(color));

    public void QueueTutorialCompletion(Tutorial tutorial) => Queue(step => step.InitTutorialCompletion(tutorial));

    public void QueueTapToContinueTextChange(string text) => Queue(step => step.InitTapToContinueTextChange(text));

    /// <summary>Runs just before the last waiting step is shown; at once when none waits.</summary>
    public void AddPreStepAction(Action action) => Hook(action, step => step.PreStepActions);

    /// <summary>Runs just after the last waiting step is shown; at once when none waits.</summary>
    public void AddPostStepAction(Action action) => Hook(action, step => step.PostStepActions);

    /// <summary>Runs when the queue next runs empty, unless it is cleared first.</summary>
    public void AddQueueEndAction(Action action) => queueEndActions.Add(action);

    /// <summary>Raised when the queue is cleared, so that those waiting on a dropped step can stop waiting.</summary>
    public event Action? Cleared;

    /// <summary>Drops every waiting step and end action, and closes the one on screen.</summary>
    public void ClearQueue()
    {
        Cleared?.Invoke();
        ActiveQueue.Clear();
        queueEndActions.Clear();
        StepForward();
    }

    private void Queue(Action<TutorialQueueStep> init)
    {
        var step = new TutorialQueueStep();
        init(step);
        ActiveQueue.Add(step);
        if (activeQueueStep is null)
        {
            StepForward();
        }
    }

    private void Hook(Action action, Func<TutorialQueueStep, List<Action>> list)
    {
        if (LatestAddedStep is { } step)
        {
            list(step).Add(action);
        }
        else
        {
            action();
        }
    }
}

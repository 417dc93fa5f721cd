/*
 * Moves the tutorial queue on, one step at a time. StepForward closes the step on screen, takes
 * the next from ActiveQueue, runs its pre-step actions, shows it, runs its post-step actions and
 * then acts on its type. Dot and Spot steps wait for another call to StepForward, and a Delay step
 * resumes through FinishDelay. The other types handled in Act do their work and call StepForward
 * themselves, so a run of them passes within one outer call. The call that finds the queue empty
 * after a shown step goes to EndQueue.
 */
using Menu;
using Trellon.Util;

namespace Tutorials;

public partial class TutorialPromptManager
{
    /// <summary>Closes the step on screen and shows the next one. Ignored while a dot enters or a delay runs.</summary>
    public void StepForward()
    {
        if (!QueueCanTakeSteps)
        {
            return;
        }

        // The blocker has to exist before Act reaches a ClickBlock step, which otherwise switches
        // nothing and steps on.
        EnsureClickBlocker();
        if (activeQueueStep is not null)
        {
            CloseShownStep();
            // The last step stays up until one more call: with a single Dot queued, the first call
            // shows it and empties the queue, and the second closes it and ends the queue.
            if (ActiveQueue.Count == 0)
            {
                EndQueue();
                return;
            }
        }

        if (ActiveQueue.Count == 0)
        {
            return;
        }

        var step = CollectionUtil.Dequeue(ActiveQueue);
        // Set before the actions run, so an action that reads ActiveStep gets this step, and
        // TutorialIsActive holds even when this was the last one queued.
        activeQueueStep = step;
        step.PreStepActions.ForEach(action => action());
        Show(step);
        step.PostStepActions.ForEach(action => action());
        Act(step);
        if (activeBackground.Exists())
        {
            // Act may have stepped on already, even past the end of the queue, so activeQueueStep
            // can be a later step or null here. With Time.Now at 10 and a DelayTime of 0.5, the
            // text is due after 12.5.
            timeOfTapToContinue = Time.Now + DelayBeforeTapToContinue + (activeQueueStep?.DelayTime ?? 0);
            FadeOutTTC();
        }
    }

    public void FinishDelay()
    {
        // Cleared first, because StepForward returns at once while this flag is up.
        queueBlockedByDelay = false;
        StepForward();
    }

    private void CloseShownStep()
    {
        activeDot.OrNull()?.AnimateOut();
        activeSpot.OrNull()?.AnimateOut();
        activeSpot = null;
    }

    private void EndQueue()
    {
        KillBackground();
        activeQueueStep = null;
        // Copied and cleared before running, so an end action can register new end actions without
        // changing the list being walked or having them wiped afterwards.
        var ending = queueEndActions.ToList();
        queueEndActions.Clear();
        ending.ForEach(action => action());
        FadeOutTTC();
    }

    private void Show(TutorialQueueStep step)
    {
        if (step.Type == TutorialQueueStep.StepType.Spot)
        {
            KillBackground();
            ShowSpotlight(step);
        }
        else if (step.Type == TutorialQueueStep.StepType.Dot)
        {
            ShowDot(step);
        }
    }

    private void Act(TutorialQueueStep step)
    {
        switch (step.Type)
        {
            case TutorialQueueStep.StepType.Delay:
                queueBlockedByDelay = true;
                ThreadingUtil.Instance.RunLater(FinishDelayIfAlive, step.DelayTime);
                break;
            case TutorialQueueStep.StepType.ClickBlock:
                clickBlockObject.OrNull()?.SetActive(step.ClickBlockOn);
                StepForward();
                break;
            case TutorialQueueStep.StepType.ColorChange:
                elementColor = step.NewColor;
                StepForward();
                break;
            case TutorialQueueStep.StepType.TutorialCompletion:
                SaveManager.CurrentSaveGame.TutorialSaveManager.SetTutorialDone(step.Tutorial);
                StepForward();
                break;
            case TutorialQueueStep.StepType.TapToContinueTextChange:
                ChangeTapToContinueText(step.Text ?? "");
                StepForward();
                break;
            default:
                break;
        }
    }

    // A delay outlives a scene's manager only when the manager is gone, and then there is nothing left to step.
    private void FinishDelayIfAlive()
    {
        if (this.Exists())
        {
            FinishDelay();
        }
    }

    private void ChangeTapToContinueText(string text)
    {
        // Without a background the new text is dropped, and the queue still moves on.
        if (activeBackground.Exists())
        {
            OverlayManager.CurrentTapToContinueController?.SetTapToContinueTextString(text);
        }
    }

    private void ShowSpotlight(TutorialQueueStep step)
    {
        if (activeSpot.Exists())
        {
            activeSpot!.AnimateIn();
        }
        else if (WidgetParent is { } parent)
        {
            activeSpot = SpotlightPrefab.Instantiate(parent);
        }
        else
        {
            return;
        }

        var spot = activeSpot!;
        spot.SetImageColors(elementColor);
        // A target that is missing or whose scene object is gone falls back to the step's
        // ScreenPoint and Radius.
        if (step.TargetRect?.SceneObject.Exists() == true)
        {
            spot.InitToRect(step.TargetRect!, step.Padding, step.Text ?? "", step.IncludeSpotlightButton, step.FullScreenButton, step.TextOnTop);
            // The element may not have settled yet: a page still sliding in after a slow frame would leave the ring beside it.
            spot.FollowRT(step.TargetRect!);
        }
        else
        {
            spot.InitToPoint(step.ScreenPoint, step.Radius, step.Text ?? "", step.IncludeSpotlightButton, step.FullScreenButton, step.TextOnTop);
        }

        spot.Transform.LocalRotation = Quat.Euler(0, 0, step.Rotation);
    }

    private void ShowDot(TutorialQueueStep step)
    {
        // Activated lets a step make its dot only once.
        if (step.Activated || WidgetParent is not { } parent)
        {
            return;
        }

        step.Activated = true;
        if (step.RequireBackground)
        {
            if (activeBackground.Exists())
            {
                activeBackground!.SetPosition(step.ScreenPoint);
            }
            else
            {
                activeBackground = BackgroundPrefab.Instantiate(parent);
                activeBackground.Transform.SetAsFirstSibling();
                activeBackground.InitToPoint(step.ScreenPoint);
            }
        }

        activeDot = DotPrefab.Instantiate(parent);
        activeDot.SetImageColors(elementColor);
        // Raised before the dot is initialised, and it holds StepForward back until
        // EndAnimatingInElement is called.
        animatingInElement = true;
        activeDot.InitToPoint(step.ScreenPoint, step.Radius, step.Text ?? "");
        activeDot.Transform.LocalRotation = Quat.Euler(0, 0, step.Rotation);
    }

    private void EnsureClickBlocker()
    {
        if (!clickBlockObject.Exists() && WidgetParent is { } parent)
        {
            clickBlockObject = ClickBlockPrefab.InstantiateObject(parent);
            clickBlockObject.SetActive(false);
        }
    }
}

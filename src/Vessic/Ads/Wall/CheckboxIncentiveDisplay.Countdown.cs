/*
 * Swaps the checkbox row for a countdown while the next reward is still to come, and swaps back
 * when the time is up. ShowOrHideCountdown starts either change, and UpdateCountdown has to run
 * repeatedly, as it moves the fade and scale along and notices the end. Hiding finishes in
 * FinishHidingCountdown, once the fade is complete.
 */
using Trellon.Util;

namespace Ads;

public partial class CheckboxIncentiveDisplay
{
    private const float SmallestCountdownScale = 0.7f;

    private TimeSpan shownRemaining = TimeSpan.MinValue;

    public bool TransitioningToCheckboxes => transitioningToCheckboxes;

    private void ShowOrHideCountdown(bool rewardLater)
    {
        if (rewardLater)
        {
            showingTimeToNextReward = true;
            // Reset so that the next update writes the text even if the units match those last
            // shown.
            shownRemaining = TimeSpan.MinValue;
            NextRewardTimerRT?.SceneObject.SetActive(true);
            ShowRow(false);
            NextRewardTimerScaleSmooth.SetState(true);
            NextRewardTimerAlphaSmooth.SetState(true);
        }
        else if (showingTimeToNextReward)
        {
            HideCountdown();
        }
    }

    private void HideCountdown()
    {
        NextRewardTimerScaleSmooth.SetState(false);
        NextRewardTimerAlphaSmooth.SetState(false);
        // The object stays active until the fade has ended; switching it off here would cut the
        // animation short.
        NextRewardTimerAlphaSmooth.SetActionOnFullDeactivate(FinishHidingCountdown);
    }

    private void FinishHidingCountdown()
    {
        NextRewardTimerRT?.SceneObject.SetActive(false);
        CompleteTransitionToCheckboxDisplay();
    }

    private void UpdateCountdown()
    {
        NextRewardTimerCanvasGroup?.Alpha = NextRewardTimerAlphaSmooth.UpdateValue();
        // Maps the smoothed value to the scale: 0 gives 0.7, 0.5 gives 0.85 and 1 gives full size.
        var scale = SmallestCountdownScale + ((1 - SmallestCountdownScale) * NextRewardTimerScaleSmooth.UpdateValue());
        NextRewardTimerRT?.LocalScale = new Vec3(scale, scale, 0);
        // Without a time source the difference is zero, so the countdown counts as finished.
        var remaining = nextRewardTime - (_timeSource?.Now ?? nextRewardTime);
        if (remaining < TimeSpan.Zero)
        {
            remaining = TimeSpan.Zero;
        }

        if (TimeUtil.UpdateTimespanUnits(remaining, 2, ref shownRemaining))
        {
            NextRewardTimeText?.Text = TimeUtil.StringFromTimespan(remaining, 2, true);
        }

        // The flag makes this run once; otherwise each update during the fade would start the
        // hiding again.
        if (remaining == TimeSpan.Zero && !transitioningBackFromTimeDisplay)
        {
            transitioningBackFromTimeDisplay = true;
            transitioningToCheckboxes = true;
            HideCountdown();
        }
    }

    /// <summary>
    /// The row is the template's parent, so switching it affects all the boxes placed under it.
    /// </summary>
    private void ShowRow(bool shown) => CheckboxTemplate.Transform.Parent?.SceneObject.SetActive(shown);
}

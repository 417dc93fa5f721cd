/*
 * Builds and animates the row of boxes for an incentive, and gives way to a countdown while the
 * next reward lies in the future. SetState records the request, then builds a row, plays the old
 * one out or ticks boxes in place. An outro ends in RetentionFinishedAnimatingOut, which builds
 * the new row from the stored incentive and count; a faded countdown ends in
 * CompleteTransitionToCheckboxDisplay, which sends the stored state through SetState again.
 * OnUpdate polls the boxes and runs the caller's action once they are still.
 */
using GameEffects;
using Menu;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;

namespace Ads;

/// <summary>
/// The retention row: a box for each day the incentive needs, ticked in turn, and the pack a full row earns. While no box can
/// be checked yet, a countdown to the next reward takes the row's place. A new incentive scrolls the old row out first.
/// </summary>
public partial class CheckboxIncentiveDisplay : Component
{
    public const string RetentionOutroString = "FreeRewardRetentionScrollOutro";
    public const string IdleActiveString = "RetentionCheckboxIdle";

    public FreeRewardsRetentionDisplayElement CheckboxTemplate = null!;
    public FreeRewardsRetentionDisplayElement PackDisplayElement = null!;
    public UiRect PackRewardRT = null!;
    public Image? PackRewardImage;
    public Label? PrizeName;
    public SceneObject? InfoButton;
    /// <summary>
    /// Maps a box's place in the row, from 0 towards 1, to the delay before its intro; the last
    /// key's value is the pack's delay.
    /// </summary>
    public Curve DelayBetweenAnimateInElements = Curve.Linear(0, 0, 1, 0.6f);
    public List<FxPackageController> RewardAnticipationFX = [];
    public Animator? RetentionAnimator;
    public UiRect? NextRewardTimerRT;
    public CanvasGroup? NextRewardTimerCanvasGroup;
    public Label? NextRewardTimeText;
    public SuperSmooth NextRewardTimerScaleSmooth = new();
    public SuperSmooth NextRewardTimerAlphaSmooth = new();

    /// <summary>
    /// Holds the clones, not the template. An empty list means that no row has been built, which
    /// SetState, OnEnable and OnUpdate test for.
    /// </summary>
    private readonly List<FreeRewardsRetentionDisplayElement> activeCheckboxes = [];
    private ITimeSource? _timeSource;
    private CheckboxProgressIncentive? lastIncentive;
    private int lastCheckedBoxes;
    private IncentiveState? lastState;
    private bool showingTimeToNextReward;
    private bool transitioningToCheckboxes;
    private bool transitioningBackFromTimeDisplay;
    private DateTime nextRewardTime;
    /// <summary>
    /// Only one action is held: a later SetState replaces one that has not run yet, even with null.
    /// </summary>
    private Action? currentActionWhenAnimationComplete;

    public IReadOnlyList<FreeRewardsRetentionDisplayElement> Checkboxes => activeCheckboxes;

    public bool ShowingTimeToNextReward => showingTimeToNextReward;

    /// <summary>Shows an incentive with its checked boxes, then calls back once the boxes have stopped moving.</summary>
    public void SetState(ITimeSource timeSource, CheckboxProgressIncentive incentive, int checkedBoxes, Action? whenDone, DateTime timeOfNextReward)
    {
        _timeSource = timeSource;
        nextRewardTime = timeOfNextReward;
        currentActionWhenAnimationComplete = whenDone;
        // Must run before the branches below, which read the flags it settles. A reward due
        // exactly now no longer counts as in the future.
        ShowOrHideCountdown(timeOfNextReward > timeSource.Now);
        if (showingTimeToNextReward)
        {
            // No row is built while the countdown shows, so the name says which prize the countdown leads to.
            PrizeName?.Text = incentive.Prize.Name;
        }

        lastState = new IncentiveState(incentive, checkedBoxes, timeOfNextReward);
        // With no old row to scroll out, or on the way back from the countdown, the row is built
        // at once without an outro.
        if ((activeCheckboxes.Count == 0 && !showingTimeToNextReward) || transitioningBackFromTimeDisplay)
        {
            SetupNewIncentiveDisplay(incentive, checkedBoxes);
        }
        else if (lastIncentive?.ID != incentive.ID)
        {
            // The new row waits for the outro's end, which reads the incentive and count stored
            // below. A first incentive that arrives during the countdown also lands here, as null
            // differs from its ID.
            PlayOutro();
        }
        else if (!showingTimeToNextReward)
        {
            CheckBoxes(checkedBoxes);
        }

        // Stored only now, because the ID comparison above needs the previous incentive.
        lastIncentive = incentive;
        lastCheckedBoxes = checkedBoxes;
    }

    public void StartRewardAnticipationFX()
    {
        foreach (var package in RewardAnticipationFX)
        {
            package.SceneObject.SetActive(true);
            package.RefreshSetup();
            package.ToggleAll(true);
        }
    }

    public void StopRewardAnticipationFX()
    {
        foreach (var package in RewardAnticipationFX)
        {
            package.ToggleAll(false);
        }
    }

    /// <summary>Called by the row's outro clip at its end: the new incentive's row is built, unless the countdown shows.</summary>
    public void RetentionFinishedAnimatingOut()
    {
        if (showingTimeToNextReward || lastIncentive is null)
        {
            return;
        }

        SetupNewIncentiveDisplay(lastIncentive, lastCheckedBoxes);
    }

    /// <summary>Called once the countdown has faded out: the row comes back with the last state.</summary>
    public void CompleteTransitionToCheckboxDisplay()
    {
        showingTimeToNextReward = false;
        transitioningToCheckboxes = false;
        ShowRow(true);
        if (lastState is { } state && _timeSource is not null)
        {
            // The pending action is handed back in, since SetState overwrites the field and would
            // otherwise drop it.
            SetState(_timeSource, state.Incentive, state.CheckedBoxes, currentActionWhenAnimationComplete, state.TimeOfNextReward);
        }
    }

    protected override void OnEnable()
    {
        if (activeCheckboxes.Count == 0)
        {
            return;
        }

        foreach (var box in activeCheckboxes)
        {
            box.Animator?.Play(IdleActiveString);
        }

        PackDisplayElement.Animator?.Play(IdleActiveString);
    }

    protected override void OnUpdate()
    {
        if (showingTimeToNextReward)
        {
            UpdateCountdown();
            return;
        }

        // An outro leaves its boxes marked as animating, so the action waits for the replacement
        // row to finish its intro. The pack is not asked.
        if (activeCheckboxes.Count > 0 && currentActionWhenAnimationComplete is { } action && !AnyBoxAnimating())
        {
            // Cleared before the call, so the action runs once and may itself call SetState with a
            // new action without losing it.
            currentActionWhenAnimationComplete = null;
            action();
        }
    }

    private bool AnyBoxAnimating()
    {
        foreach (var box in activeCheckboxes)
        {
            if (box.IsAnimating)
            {
                return true;
            }
        }

        return false;
    }

    private void CheckBoxes(int checkedBoxes)
    {
        foreach (var (index, box) in activeCheckboxes.Index())
        {
            // Boxes fill from the left: a count of 2 checks indexes 0 and 1. Boxes that were
            // already checked do not play the clip again.
            box.SetChecked(index < checkedBoxes, allowAnimation: true);
        }
    }

    private void PlayOutro()
    {
        RetentionAnimator?.Play(RetentionOutroString, 0);
        foreach (var box in activeCheckboxes)
        {
            box.AnimateOut();
        }

        PackDisplayElement.AnimateOut();
    }

    private void SetupNewIncentiveDisplay(CheckboxProgressIncentive incentive, int checkedBoxes)
    {
        transitioningBackFromTimeDisplay = false;
        for (var index = activeCheckboxes.Count - 1; index >= 0; index--)
        {
            activeCheckboxes[index].SceneObject.Destroy();
        }

        activeCheckboxes.Clear();
        PackDisplayElement.Hide();
        LoadPrize(incentive.Prize);
        var parent = CheckboxTemplate.Transform.Parent;
        // The template is active only while it is being cloned, so the boxes are not copied from
        // an inactive object.
        CheckboxTemplate.SceneObject.SetActive(true);
        for (var index = 0; index < incentive.CheckboxesNeeded; index++)
        {
            var box = Cloner.Clone(CheckboxTemplate, parent);
            box.SceneObject.Name = "Day Box " + index;
            activeCheckboxes.Add(box);
        }

        AnimateElementsIn(checkedBoxes);
        // The clones were added to the same parent, so the pack and then the info button are moved
        // behind them to end the row.
        PackRewardRT.SetAsLastSibling();
        InfoButton?.Transform.SetAsLastSibling();
        CheckboxTemplate.SceneObject.SetActive(false);
    }

    private void LoadPrize(CardPack prize)
    {
        PrizeName?.Text = prize.Name;
        if (PackRewardImage is not null)
        {
            prize.LoadSpriteIcon(PackRewardImage);
        }
    }

    private void AnimateElementsIn(int checkedBoxes)
    {
        var count = activeCheckboxes.Count;
        foreach (var (index, box) in activeCheckboxes.Index())
        {
            box.SetChecked(index < checkedBoxes, allowAnimation: false);
            // Four boxes sample the default curve at 0, 0.25, 0.5 and 0.75, giving delays of 0,
            // 0.15, 0.3 and 0.45; the pack follows at 0.6. The cast keeps the division from
            // rounding down to 0.
            box.AnimateIn(DelayBetweenAnimateInElements.Evaluate((float)index / count));
        }

        var keys = DelayBetweenAnimateInElements.Keys;
        PackDisplayElement.AnimateIn(keys.Count > 0 ? keys[^1].Value : 0);
    }
}

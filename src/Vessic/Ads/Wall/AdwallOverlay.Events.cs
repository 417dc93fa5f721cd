/*
 * Ties the wall's buttons, sounds and retention row to the view model's events. Subscribe and
 * Unsubscribe hold matching lists of handlers, so an event added to one must be added to the
 * other. Handlers that return a task are awaited by the view model, so their animations and sounds
 * set the pace of a claim. Several handlers check Exists first because the overlay can be
 * destroyed while a claim is still running.
 */
using Audio;

namespace Ads;

public partial class AdwallOverlay
{
    private const string BubbleMissing = "OnRetentionIncentiveUpdated: RetentionInfoBubble is null";
    private const string RewardsMissing = "OnRetentionIncentiveUpdated: AdwallRewards is null";
    private const string AdRewardsMissing = "OnRetentionIncentiveUpdated: AdwallRewards.AdRewards is null";
    private const string IncentiveMissing = "OnRetentionIncentiveUpdated: LastRetentionIncentive is null";
    private const string PrizeMissing = "OnRetentionIncentiveUpdated: LastRetentionIncentive.Prize is null";

    /// <summary>
    /// The returned task ends only when RetentionDisplay calls back, so a view model raising the
    /// event waits for the row. A destroyed overlay or missing data returns at once, which lets the
    /// claim go on.
    /// </summary>
    public async Task OnRetentionIncentiveUpdated()
    {
        if (!this.Exists())
        {
            return;
        }

        Log("OnRetentionIncentiveUpdated");
        var rewards = AdwallViewModel.AdwallRewards;
        var progress = AdwallViewModel.CurrentRetentionProgress;
        var incentive = progress.LastRetentionIncentive;
        EngineLog.Assert(RetentionInfoBubble.Exists(), BubbleMissing);
        EngineLog.Assert(rewards is not null, RewardsMissing);
        EngineLog.Assert(rewards?.AdRewardsByLevel is not null, AdRewardsMissing);
        EngineLog.Assert(incentive is not null, IncentiveMissing);
        EngineLog.Assert(incentive?.Prize is not null, PrizeMissing);
        // Repeats the asserted conditions as a plain return, so nothing below depends on whether
        // an assert stops execution.
        if (rewards?.AdRewardsByLevel is null || incentive?.Prize is null || !RetentionInfoBubble.Exists())
        {
            return;
        }

        // With 5 boxes needed and 3 checked, the last argument is 2, the boxes still missing.
        RetentionInfoBubble.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture, rewards.FreeRewardsRetentionExplanation, AdwallViewModel.AdRewards.Count,
            incentive.CheckboxesNeeded, incentive.Prize.Name, incentive.CheckboxesNeeded - progress.LastCheckedBoxes);
        // Turns the display's callback into a task to await. SetResult throws on a second call, so
        // the display must call back once.
        var done = new TaskCompletionSource();
        RetentionDisplay.SetState(TimeSource, incentive, progress.LastCheckedBoxes, done.SetResult, DateTime.MinValue);
        await done.Task;
    }

    private void Subscribe()
    {
        AdwallViewModel.RetentionIncentivesUpdated += OnRetentionIncentiveUpdated;
        AdwallViewModel.AdRewardDataUpdated += OnAdRewardDataUpdated;
        AdwallViewModel.FreeRewardDataUpdated += OnFreeRewardDataUpdated;
        AdwallViewModel.InventoryItemReward += OnInventoryItemReward;
        AdwallViewModel.AdWallRefresh += OnAdWallRefresh;
        AdwallViewModel.StartingGivingRetentionReward += OnStartingGivingRetentionReward;
        AdwallViewModel.EndingGivingRetentionReward += OnEndingGivingRetentionReward;
    }

    private void Unsubscribe()
    {
        // The null checks let OnDestroy run even if no view model was ever set.
        AdwallViewModel?.RetentionIncentivesUpdated -= OnRetentionIncentiveUpdated;
        AdwallViewModel?.AdRewardDataUpdated -= OnAdRewardDataUpdated;
        AdwallViewModel?.FreeRewardDataUpdated -= OnFreeRewardDataUpdated;
        AdwallViewModel?.InventoryItemReward -= OnInventoryItemReward;
        AdwallViewModel?.AdWallRefresh -= OnAdWallRefresh;
        AdwallViewModel?.StartingGivingRetentionReward -= OnStartingGivingRetentionReward;
        AdwallViewModel?.EndingGivingRetentionReward -= OnEndingGivingRetentionReward;
    }

    private void OnFreeRewardDataUpdated(AdwallClaimableData data)
    {
        switch (data.State)
        {
            // The view model sends this state when it refuses a claim, so here it means a failed
            // click, not a gift that has just become ready.
            case ClaimState.Redeemable:
                FreeButton.DoFailureFX();
                break;
            case ClaimState.Claiming:
                FreeButton.DoSuccessFX();
                MainMenuSoundPlayer.Instance?.PlayFreeRewardButton();
                break;
            case ClaimState.Claimed:
                FreeButton.SetCompleted();
                break;
        }
    }

    private async Task OnAdRewardDataUpdated(AdwallClaimableData data)
    {
        // An update for a reward that has no button is dropped, for example index 5 with five
        // buttons.
        if (!this.Exists() || data.RewardIndex >= AdButtons.Count)
        {
            return;
        }

        var button = AdButtons[data.RewardIndex];
        switch (data.State)
        {
            case ClaimState.Redeemable:
                button.SetIdle(false, 0, false);
                break;
            case ClaimState.Claiming:
                button.DoSuccessFX();
                // The view model awaits this handler before it starts the film, so the film waits
                // until the sound reports back.
                await PlayFreeButtonSound(data.RewardIndex);
                break;
            case ClaimState.Claimed:
                button.SetCompleted(true, 0);
                break;
        }
    }

    private static Task PlayFreeButtonSound(int index)
    {
        // Without a sound player the task is already complete, so the film is not held up.
        if (MainMenuSoundPlayer.Instance is not { } player)
        {
            return Task.CompletedTask;
        }

        var done = new TaskCompletionSource();
        player.PlayFreeButton(index, done.SetResult);
        return done.Task;
    }

    /// <summary>
    /// The flag is the new input state: false arrives before an inventory reward is given and true
    /// after it.
    /// </summary>
    private void OnInventoryItemReward(bool flag)
    {
        if (this.Exists() && ButtonCanvasGroup.Exists())
        {
            SetInput(flag);
        }
    }

    private async Task OnStartingGivingRetentionReward()
    {
        RetentionDisplay.StartRewardAnticipationFX();
        await Wait.Delay(1f);
        // The display and the overlay may both have been destroyed during the wait, so each is
        // checked again before use.
        if (RetentionDisplay.Exists())
        {
            RetentionDisplay.StopRewardAnticipationFX();
        }

        if (this.Exists() && ButtonCanvasGroup.Exists())
        {
            SetInput(false);
        }
    }

    private async Task OnEndingGivingRetentionReward()
    {
        if (this.Exists() && ButtonCanvasGroup.Exists())
        {
            SetInput(true);
        }

        // Input is restored before this await, so the player need not wait for the row to finish.
        await OnRetentionIncentiveUpdated();
    }

    /// <summary>
    /// Callers must check ButtonCanvasGroup first, since it is used here without a null check.
    /// </summary>
    private void SetInput(bool on)
    {
        ButtonCanvasGroup!.BlocksRaycasts = on;
        ButtonCanvasGroup.Interactable = on;
    }
}

/*
 * Carries a claim from the film to the payout: DisplayAd shows the film, ClaimReward marks it
 * claimed and gives its reward, and RetentionProgress adds a box after the day's last film and may
 * go on to the retention prize. Each step awaits the event handlers or the award callback before
 * the next begins, so screen effects stay in order. The two schedule methods each keep one timer
 * that refreshes the wall when a reward is due.
 */
using Ads;
using Cards;
using Ormel.UI;
using UserData;

namespace Menu;

public partial class AdwallViewModel
{
    private async Task<bool> DisplayAd(AdwallClaimableData entry)
    {
        // The pending record is saved before the film starts, so the save already holds it if the
        // app ends during the film.
        var pending = SaveGame.GameData.AdPendingData;
        var data = pending.AddPendingData(entry.Reward, entry.RewardIndex, Schedule.AdRewardExpires);
        _saveManager.SaveData(synchronize: false);
        try
        {
            return await _ad.DisplayAsync(shouldRewardIfNoAdFill: true);
        }
        finally
        {
            // Removed whether the film was watched, refused or failed. The removal reaches the
            // save with a later SaveData call, at the latest in WatchAndClaim's finally.
            pending.RemovePendingData(data);
        }
    }

    private async Task ClaimReward(int buttonNum, UiRect? buttonRT, bool completedOnNextDay)
    {
        // A film that ended after midnight is not marked, since the mark would count towards the
        // new day. The wall is refreshed instead, and the reward is still given.
        if (completedOnNextDay)
        {
            AdWallRefresh?.Invoke();
        }
        else
        {
            await MarkClaimed(buttonNum);
        }

        var reward = AdwallRewards.AdRewardsAtLevel(SaveGame.GameData.Player.CurrentLevel)[buttonNum];
        EngineLog.Info(
            "<color=green>Free Rewards Issue Logging\n" + $"buttonNum: {buttonNum}\n" + $"rewardData: {reward}\n" + $"rewardDataType: {reward.Type}\n"
            + $"rewardDataAmount: {reward.Amount}</color>");
        if (reward.Type != RewardData.RewardType.Inventory)
        {
            await GiveReward(reward, buttonRT);
            return;
        }

        InventoryItemReward?.Invoke(false);
        await GiveReward(reward, buttonRT);
        InventoryItemReward?.Invoke(true);
    }

    private async Task MarkClaimed(int buttonNum)
    {
        // Recorded before AdRewards is read, because that list is rebuilt from the claimed count.
        Schedule.ClaimAdReward(buttonNum);
        var rewards = AdRewards;
        await AdRewardDataUpdated.RaiseAsync(rewards[buttonNum].WithState(ClaimState.Claimed));
        // The last film has no successor: with five films, button 4 gives 5 < 5 and nothing is
        // unlocked.
        if (buttonNum + 1 < rewards.Count)
        {
            await AdRewardDataUpdated.RaiseAsync(rewards[buttonNum + 1].WithState(ClaimState.Redeemable));
        }
    }

    private async Task RetentionProgress(int buttonNum, UiRect? rewardRT)
    {
        // Only the last film of the day earns a box, for example button 4 of five.
        if (buttonNum != AdRewards.Count - 1)
        {
            return;
        }

        Schedule.IncrementFreeRewardsRetentionDaysCompleted();
        _analytics.FreeRewardsRetentionCheckmarkEarned(Schedule.GetFreeRewardsTotalRetentionDaysCompleted());
        await RetentionIncentivesUpdated.RaiseAsync();
        // Read after the increment, so the new box counts: 7 checked of 7 needed pays out at once.
        var progress = CurrentRetentionProgress;
        if (progress.LastCheckedBoxes >= progress.LastRetentionIncentive.CheckboxesNeeded)
        {
            await ClaimRetentionReward(rewardRT);
        }
    }

    private async Task ClaimRetentionReward(UiRect? rewardRT)
    {
        Log("ClaimRetentionReward");
        // Kept in a local because the property is worked out anew on each read and may change once
        // the ID below is recorded.
        var incentive = CurrentRetentionProgress.LastRetentionIncentive;
        Log(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}, {2}.{3}:{4}, {5}:({6}:{7}, {8}:{9})", "incentive", incentive.ID, "incentive",
            nameof(incentive.CheckboxesNeeded), incentive.CheckboxesNeeded, "prize", "ID", incentive.Prize.ID, "name", incentive.Prize.Name));
        await StartingGivingRetentionReward.RaiseAsync();
        // Recorded before GiveReward, so the save made there holds both the prize and the fact
        // that it was received.
        Schedule.LastFreeRewardsRetentionIncentiveReceivedID = incentive.ID;
        Log("ClaimRetentionReward:(ID:" + incentive.ID + ")");
        _analytics.FreeRewardsRetentionRewardEarned(incentive.Prize.ID);
        await GiveReward(incentive.Prize.ToRandomRewardData(WallSource), rewardRT);
        await EndingGivingRetentionReward.RaiseAsync();
    }

    private Task GiveReward(RewardData reward, UiRect? buttonRT)
    {
        Log(string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "{0} {1}:({2}:{3}, {4}:{5}, {6}:{7}, {8}:{9})", nameof(GiveReward), "reward", "Amount", reward.Amount,
            "Source", reward.Source, "Type", reward.Type, "InventoryItemID", reward.InventoryItemID));
        var done = new TaskCompletionSource();
        reward.AwardToPlayer(SaveGame, buttonRT, packImage: null, CardPackController.PackResult.openNow, done.SetResult);
        // Saves without waiting for the callback, so the award is stored even if the app closes
        // during its animation. The returned task ends only when the callback comes.
        _saveManager.SaveData(synchronize: false);
        return done.Task;
    }

    private void ScheduleFreeRewardRefresh()
    {
        // The old timer is cancelled first so that repeated calls do not stack up refreshes.
        _freeRewardRefresh?.Cancel();
        _freeRewardRefresh = _scheduledActions.Build(() => AdWallRefresh?.Invoke(), Schedule.FreeRewardExpires);
    }

    private void ScheduleAdRewardRefresh()
    {
        _adRewardRefresh?.Cancel();
        // The schedule gives a remaining time, so it is added to the current time to get the
        // moment the timer needs.
        _adRewardRefresh = _scheduledActions.Build(() => AdWallRefresh?.Invoke(), _timeSource.Now + Schedule.TimeUntilAdRewardReset());
    }
}

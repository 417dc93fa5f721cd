using Ads;
using RedaRuzaRavi;
using Trellon.DesignConsole;
using UserData;

namespace DesignConsole;

/// <summary>The free-rewards wall's saved state: the retention days, the films watched, and a film "watched" at once.</summary>
public class FreeRewardsScreen : DesignConsoleScreen
{
    public const int MaxAdsSeen = 4;

    private readonly SaveGame _saveGame;
    private readonly ScheduleData schedule;

    public FreeRewardsScreen(SaveGame saveGame)
    {
        _saveGame = saveGame;
        schedule = saveGame.GameData.Schedule;
        AddIntTextField("RetentionDays", () => schedule.FreeRewardsRetentionDaysCompleted, SetRetentionDays);
        AddIntTextField("Set Adwall Ads Seen", () => schedule.AdRewardsClaimed, SetAdsSeen);
        AddButton("Reset Adwall", ResetAdwall);
        AddButton("\"Watch\" Ad Instantly", WatchAdInstantly);
    }

    private static AdwallRewards Rewards => VideDizora.Instance.AdData.AdwallRewards;

    /// <summary>The wall when it is open.</summary>
    private static AdwallOverlay? OpenOverlay => AdwallOverlay.LastAdwallOverlay is { IsActiveAndEnabled: true } overlay ? overlay : null;

    /// <summary>
    /// Past the first row of boxes, the last incentive received is the one that ended on the day before the current row began;
    /// within the first row none was.
    /// </summary>
    private void SetRetentionDays(int days)
    {
        schedule.FreeRewardsRetentionDaysCompleted = days;
        var incentives = Rewards.FreeRewardsRetentionIncentives;
        if (incentives.Count == 0)
        {
            return;
        }

        if (days <= incentives[0].CheckboxesNeeded)
        {
            schedule.LastFreeRewardsRetentionIncentiveReceivedID = "";
            return;
        }

        var current = _saveGame.Schedule.GetCurrentFreeRewardsRetentionIncentive(incentives);
        var before = _saveGame.Schedule.GetCurrentFreeRewardsRetentionIncentive(incentives, days - current.LastCheckedBoxes - 1);
        schedule.LastFreeRewardsRetentionIncentiveReceivedID = before.LastRetentionIncentive.ID;
    }

    private void SetAdsSeen(int seen)
    {
        schedule.AdRewardsClaimed = Math.Clamp(seen, 0, MaxAdsSeen);
        OpenOverlay?.OnAdWallRefresh();
    }

    private void ResetAdwall()
    {
        schedule.HasClaimedFreeReward = false;
        schedule.AdRewardsClaimed = 0;
        OpenOverlay?.OnAdWallRefresh();
    }

    private void WatchAdInstantly()
    {
        var level = _saveGame.Experience.Level;
        if (OpenOverlay is { } overlay && schedule.AdRewardsClaimed < Rewards.AdRewardsAtLevel(level).Count)
        {
            overlay.AdButtonClicked(schedule.AdRewardsClaimed);
        }
    }
}

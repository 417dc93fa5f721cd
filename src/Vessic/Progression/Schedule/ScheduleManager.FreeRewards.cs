/*
 * Tracks the timed free reward, the daily ad rewards, the ad display limits and the retention
 * track, all in the shared schedule data. No timer runs: expired state is cleared when somebody
 * asks, so FreeRewardAvailable, TimeUntilAdRewardReset and GetAdsAvailable write to the schedule
 * as well as read it. The claim methods go through those checks before they record anything.
 */
using Trellon.Util;

namespace RedaRuzaRavi;

public partial class ScheduleManager
{
    private static readonly TimeSpan FreeRewardCoolDown = TimeSpan.FromHours(4);

    public DateTime FreeRewardExpires => schedule.FreeRewardExpires;

    public DateTime AdRewardExpires => schedule.AdRewardExpires;

    public int TotalFreeRewardOverlayVisits => schedule.TotalFreeRewardOverlayVisits;

    public DateTime LastFreeRewardOverlayVisit
    {
        get => schedule.LastFreeRewardOverlayVisit;
        set => schedule.LastFreeRewardOverlayVisit = value;
    }

    public string LastFreeRewardsRetentionIncentiveReceivedID
    {
        get => schedule.LastFreeRewardsRetentionIncentiveReceivedID;
        set => schedule.LastFreeRewardsRetentionIncentiveReceivedID = value;
    }

    /// <summary>
    /// Reopens the reward only once the expiry lies in the past. The plain FreeRewardExpires
    /// property does no such update.
    /// </summary>
    public bool FreeRewardAvailable()
    {
        if (schedule.FreeRewardExpires < Now)
        {
            schedule.HasClaimedFreeReward = false;
        }

        return !schedule.HasClaimedFreeReward;
    }

    public bool ClaimFreeReward()
    {
        if (!FreeRewardAvailable())
        {
            return false;
        }

        schedule.HasClaimedFreeReward = true;
        schedule.FreeRewardExpires = Now + FreeRewardCoolDown;
        return true;
    }

    public TimeSpan TimeUntilFreeRewardExpires() => TimeSpan.FromTicks(Math.Max(0, (schedule.FreeRewardExpires - Now).Ticks));

    /// <summary>Starts the new day's ad rewards if local midnight has passed.</summary>
    public TimeSpan TimeUntilAdRewardReset()
    {
        var now = Now;
        if (schedule.AdRewardExpires < now)
        {
            schedule.AdRewardsClaimed = 0;
            schedule.AdRewardExpires = now.NextLocalMidnight();
        }

        return schedule.AdRewardExpires - now;
    }

    /// <summary>
    /// Asks for the time left first because that call also zeroes the count of a day that is over.
    /// </summary>
    public int AdRewardsClaimed() => TimeUntilAdRewardReset() < TimeSpan.Zero ? 0 : schedule.AdRewardsClaimed;

    /// <summary>The day's ad rewards are claimed strictly in order.</summary>
    public bool CanClaimAdReward(int index) => index == AdRewardsClaimed();

    /// <summary>
    /// With two claimed, only index 2 is accepted; a repeated or skipped index returns false and
    /// changes nothing.
    /// </summary>
    public bool ClaimAdReward(int index)
    {
        if (!CanClaimAdReward(index))
        {
            return false;
        }

        schedule.AdRewardsClaimed++;
        return true;
    }

    /// <summary>How many more ads the point may show within a sliding window; negative when it has shown too many.</summary>
    public int GetAdsAvailable(string adPointID, int maxCount, TimeSpan timeFrame)
    {
        if (!schedule.AdDisplays.TryGetValue(adPointID, out var displays))
        {
            return maxCount;
        }

        var windowStart = Now - timeFrame;
        // Old displays are dropped from the schedule itself, so a later call with a longer window
        // for the same point cannot count them. With a limit of 3, a window of one hour and
        // displays at 10:00 and 11:30, the answer at 12:15 is 2.
        displays.RemoveAll(time => time < windowStart);
        return maxCount - displays.Count;
    }

    public void AdDisplayed(string adPointID)
    {
        schedule.AdDisplays.TryAdd(adPointID, []);
        schedule.AdDisplays[adPointID].Add(Now);
    }

    public void IncrementTotalFreeRewardOverlayVisits() => schedule.TotalFreeRewardOverlayVisits++;

    public void IncrementFreeRewardsRetentionDaysCompleted() => schedule.FreeRewardsRetentionDaysCompleted++;

    public int GetFreeRewardsTotalRetentionDaysCompleted() => schedule.FreeRewardsRetentionDaysCompleted;

    /// <summary>Where a day falls on the repeating track. A full incentive stays current until it has been received.</summary>
    /// <param name="incentives">At least two.</param>
    /// <param name="day">Negative for the days completed so far.</param>
    public CheckboxProgress GetCurrentFreeRewardsRetentionIncentive(IReadOnlyList<CheckboxProgressIncentive> incentives, int day = -1)
    {
        day = day < 0 ? schedule.FreeRewardsRetentionDaysCompleted : day;
        var total = incentives.Sum(incentive => incentive.CheckboxesNeeded);
        // The track repeats after the sum of its boxes; the zero check avoids a division by zero.
        var boxes = total == 0 ? day : day % total;
        var received = LastFreeRewardsRetentionIncentiveReceivedID;
        // On a track of 3, 4 and 5 boxes, day 12 wraps to box 0. If the second-to-last incentive
        // was the last one received, the final one is full but still owed, so it is returned with
        // 5 boxes.
        if (boxes == 0 && received == incentives[^2].ID)
        {
            return new CheckboxProgress(incentives[^1], incentives[^1].CheckboxesNeeded);
        }

        foreach (var incentive in incentives.SkipLast(1))
        {
            // On the same track, day 3 gives the first incentive with 3 boxes until its ID is
            // stored as received, and then the second with 0.
            if (boxes < incentive.CheckboxesNeeded || (boxes == incentive.CheckboxesNeeded && incentive.ID != received))
            {
                return new CheckboxProgress(incentive, boxes);
            }

            boxes -= incentive.CheckboxesNeeded;
        }

        return new CheckboxProgress(incentives[^1], boxes);
    }
}

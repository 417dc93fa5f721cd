/*
 * Checks what depends on the date or the clock: launch streaks, free and ad rewards, the retention
 * track, the monthly pack, scheduled actions and the store front. Tests move Calendar.Now
 * themselves, then call the manager, post a notification or change focus to make the code notice
 * the new time. Short timers are instead run by the Host, through RunUntil or StepFrames.
 */
using RedaRuzaRavi;
using Trellon.Util;

namespace Vessic.Tests.Managers;

public sealed class ScheduleTests : ManagerTest
{
    private ScheduleManager Schedule => Game.Schedule;

    [Fact]
    public void A_missed_day_ends_the_streak_and_a_clock_set_back_does_not()
    {
        // The days are steps from the previous row, not from the start. Setting the clock back a
        // day keeps the streak at 3 but still counts as another launch day, and the jump of 3
        // restarts the streak at 1.
        foreach (var (days, streak, unique) in new[] { (0, 1, 1), (1, 2, 2), (1, 3, 3), (-1, 3, 4), (3, 1, 5) })
        {
            Calendar.Now = Calendar.Now.AddDays(days);
            Schedule.BecomeCurrentGame();
            Assert.Equal((streak, unique), (Schedule.ConsecutiveLaunchDays, Schedule.TotalUniqueLaunchDays));
        }
    }

    [Fact]
    public void Free_rewards_are_claimed_once_and_come_back()
    {
        Assert.Equal([true, false], [Schedule.ClaimFreeReward(), Schedule.ClaimFreeReward()]);
        // Ad rewards are claimed in order: the second is refused until the first is taken, and the
        // first cannot be taken twice.
        Assert.Equal([false, true, false], [Schedule.ClaimAdReward(1), Schedule.ClaimAdReward(0), Schedule.ClaimAdReward(0)]);
        Schedule.AdDisplayed("wall");
        Assert.Equal(2, Schedule.GetAdsAvailable("wall", 3, TimeSpan.FromHours(1)));

        // 25 hours passes both the daily renewal and the one-hour window in which the shown ad
        // counted against the limit of 3.
        Calendar.Now += TimeSpan.FromHours(25);
        Assert.Equal((true, 0, 3), (Schedule.FreeRewardAvailable(), Schedule.AdRewardsClaimed(), Schedule.GetAdsAvailable("wall", 3, TimeSpan.FromHours(1))));
    }

    /// <summary>
    /// The track needs 3, 4 and 5 boxes, so its steps fill on days 3, 7 and 12. On day 3 the first
    /// step stays current until received, and then the second starts at 0. Day 12 shows 12 - 7 = 5
    /// boxes, and day 13 wraps round to the first step with 1.
    /// </summary>
    [Theory]
    [InlineData(3, "", "3", 3)]
    [InlineData(3, "3", "4", 0)]
    [InlineData(12, "4", "5", 5)]
    [InlineData(13, "5", "3", 1)]
    public void A_full_incentive_waits_until_it_is_received(int day, string received, string current, int boxes)
    {
        var track = new[] { 3, 4, 5 }.Select(needed => new CheckboxProgressIncentive { ID = $"{needed}", CheckboxesNeeded = needed });
        Schedule.LastFreeRewardsRetentionIncentiveReceivedID = received;
        var progress = Schedule.GetCurrentFreeRewardsRetentionIncentive([.. track], day);
        Assert.Equal((current, boxes), (progress.LastRetentionIncentive.ID, progress.LastCheckedBoxes));
    }

    [Fact]
    public void The_season_pack_comes_once_a_month_to_those_who_played()
    {
        Game.TutorialSaveManager.SetAllTutorialsDone();
        Schedule.WillSaveForPause();
        Schedule.SetLastVsGamePlayedForTest(Calendar.Now);
        // The game was played in the month still running, so the pack is not due yet.
        Assert.False(Schedule.ShouldGetCorvaneCupPack(out _));
        Calendar.Now = Calendar.Now.AddMonths(1);
        Assert.True(Schedule.ShouldGetCorvaneCupPack(out _));
        Schedule.CorvaneCupPackGiven();
        // By now the last versus game is two months old, so a new month alone does not earn
        // another pack.
        Calendar.Now = Calendar.Now.AddMonths(1);
        Assert.False(Schedule.ShouldGetCorvaneCupPack(out _));
    }

    [Fact]
    public void A_scheduled_action_runs_once_on_its_timer_or_when_the_clock_passes_it()
    {
        var builder = Services.Resolve<ScheduledAction.Builder>();
        List<string> ran = [];
        builder.Build(() => ran.Add("soon"), TimeSpan.FromSeconds(0.2));
        builder.Build(() => ran.Add("late"), TimeSpan.FromHours(1));
        // Would fall due before the 0.2 second action, so by the time that one has run, a failed
        // cancel would show in the list.
        builder.Build(() => ran.Add("cancelled"), TimeSpan.FromSeconds(0.1)).Cancel();
        Host.RunUntil(() => ran.Count > 0);

        Calendar.Now += TimeSpan.FromHours(2);
        NotificationCenter.DefaultCenter.PostNotification(new TimeChangeNotification());
        // The repeated notification shows that an action already run is not run again.
        NotificationCenter.DefaultCenter.PostNotification(new TimeChangeNotification());
        Assert.Equal(["soon", "late"], ran);
    }

    [Fact]
    public void A_scheduled_action_that_fell_due_while_the_game_was_away_runs_once_when_it_comes_back()
    {
        var builder = Services.Resolve<ScheduledAction.Builder>();
        List<string> ran = [];
        // Its time has already passed when it is built, yet it does not run on the following
        // frames: it waits for the game to come back.
        builder.Build(() => ran.Add("overdue"), Calendar.Now - TimeSpan.FromMinutes(1));
        builder.Build(() => ran.Add("midnight"), TimeSpan.FromHours(1));
        Host.StepFrames(3);
        Assert.Empty(ran);

        Calendar.Now += TimeSpan.FromHours(3);
        // Focus is lost and regained twice, so an action that did not retire after the first
        // return would appear twice.
        foreach (var focused in new[] { false, true, false, true })
        {
            App.SetFocused(focused);
        }

        Host.StepFrames(3);
        Assert.Equal(["overdue", "midnight"], ran);
    }

    [Fact]
    public void The_store_front_rolls_over_at_midnight_and_keeps_only_permanent_marks()
    {
        var front = Game.StoreFront;
        var (daily, once) = (Config.Store.Get("SilverPackPurchase")!, Config.Store.Get("RubyPackPurchase")!);
        front.Reset();
        // The repeated daily item is dropped: the front lists each item once, in the order of
        // first insertion.
        front.InsertItems([daily, once, daily]);
        front.UseItem(daily);
        front.UseItem(once);
        front.PermanentlyExpireItem(once, Calendar.Now);
        front.UpdateOfferHistoryForBundle("Bundle Big Hit_1", wasPurchased: true);
        Assert.Equal([daily, once], front.GetItems());

        Calendar.Now += TimeSpan.FromDays(1);
        // Both spellings lead to the record BigHit, and a later offer that was not bought does not
        // erase the earlier purchase.
        front.UpdateOfferHistoryForBundle("BigHit_2", wasPurchased: false);
        Assert.Empty(front.GetItems());
        // The daily item can be used again the next day, while the permanently expired one still
        // counts as used.
        Assert.Equal((false, true, true), (front.HasUsedItem(daily), front.HasUsedItem(once), front.GetBundleOfferData("BigHit")!.WasPurchased));
    }
}

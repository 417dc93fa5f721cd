/*
 * Drives an AdwallViewModel on the save data, configuration and clock that ManagerTest supplies,
 * with a fake film in place of a real ad. The constructor builds the wall and hooks its events,
 * whose handlers write to one shared log in the order they fire. A test starts a click, Finish
 * steps the host until the click's task ends, and then the coin balance, the slot states and the
 * log are compared. Time moves when a test sets Calendar.Now, which is how four hours or a
 * midnight go by.
 */
using Ads;
using Analytics;
using Menu;
using RedaRuzaRavi;
using Trellon.Saving;
using Trellon.Util;
using UserData;
using Vessic.Tests.Managers;

namespace Vessic.Tests.Ads;

public sealed class AdwallViewModelTests : ManagerTest
{
    private readonly FakeFilm film = new();
    private readonly AdwallViewModel wall;
    private readonly List<string> changes = [];

    public AdwallViewModelTests()
    {
        wall = new AdwallViewModel(
            Services.Resolve<VessicSaveManager>(), Config, film, Calendar, new AnalyticsEventsFreeRewards(),
            Services.Resolve<ScheduledAction.Builder>());
        // An entry reads index:state, as in "0:Claimed". The handler hands back a completed task,
        // so whoever awaits the event goes on at once.
        wall.AdRewardDataUpdated += data =>
        {
            changes.Add($"{data.RewardIndex}:{data.State}");
            return Task.CompletedTask;
        };
        wall.AdWallRefresh += () => changes.Add("refresh");
    }

    private int Coins => Game.Currency.Basic.Balance;

    [Fact]
    public void The_content_covers_every_level_with_one_reward_a_button_and_a_track_of_packs()
    {
        var rewards = Config.AdData.AdwallRewards;
        Assert.Equal(10, rewards.AdRewardsByLevel.Count);
        Assert.All(Enumerable.Range(1, 10), level => Assert.Equal(4, rewards.AdRewardsAtLevel(level).Count));
        Assert.True(rewards.FreeRewardsRetentionIncentives.Count >= 2);
        Assert.All(rewards.FreeRewardsRetentionIncentives, incentive => Assert.NotNull(incentive.Prize));
        // The levels run from 1 to 10 inclusive; 11 must throw rather than fall back to the last
        // level.
        Assert.Throws<ArgumentOutOfRangeException>(() => rewards.AdRewardsAtLevel(11));
    }

    [Fact]
    public void The_free_reward_pays_once_and_comes_back_after_four_hours()
    {
        var states = new List<ClaimState>();
        wall.FreeRewardDataUpdated += data => states.Add(data.State);
        var before = Coins;

        Finish(wall.FreeRewardButtonClickedAsync(null));
        // The second click must add no coins, so the balance below grows by a single reward.
        Finish(wall.FreeRewardButtonClickedAsync(null));

        Assert.Equal(before + Config.AdData.AdwallRewards.FreeReward.Amount, Coins);
        Assert.Equal([ClaimState.Claiming, ClaimState.Claimed, ClaimState.Redeemable], states);
        // The property is read afresh here and gives Claimed, although the last event carried
        // Redeemable; the two are checked apart.
        Assert.Equal(ClaimState.Claimed, wall.FreeReward.State);
        // The extra second puts the clock past the four hours, so the test does not hang on how
        // the exact boundary is treated.
        Calendar.Now += TimeSpan.FromHours(4) + TimeSpan.FromSeconds(1);
        Assert.Equal(ClaimState.Redeemable, wall.FreeReward.State);
    }

    [Fact]
    public void Films_are_claimed_in_order_and_only_when_watched_to_the_end()
    {
        var first = wall.AdRewards[0].Reward.Amount;
        var before = Coins;

        // Slot 1 is refused while slot 0 is unclaimed. The unwatched film then logs a first
        // "0:Claiming" and pays nothing; the watched one logs "0:Claiming", "0:Claimed" and opens
        // slot 1; a further click on slot 0 is refused.
        Assert.False(Finish(wall.AdButtonClickedAsync(1, null, null)));
        film.Watched = false;
        Assert.False(Finish(wall.AdButtonClickedAsync(0, null, null)));
        film.Watched = true;
        Assert.True(Finish(wall.AdButtonClickedAsync(0, null, null)));
        Assert.False(Finish(wall.AdButtonClickedAsync(0, null, null)));

        Assert.Equal(before + first, Coins);
        Assert.Equal(["0:Claiming", "0:Claiming", "0:Claimed", "1:Redeemable"], changes);
        Assert.Equal([ClaimState.Claimed, ClaimState.Redeemable, ClaimState.Pending, ClaimState.Pending], wall.AdRewards.Select(ad => ad.State));
        // Neither a refusal, an abandoned film nor a paid one may leave a pending entry or the
        // giving flag behind.
        Assert.Empty(Game.GameData.AdPendingData.PendingDatas);
        Assert.False(wall.IsGivingReward);
    }

    [Fact]
    public void A_film_that_ends_after_midnight_pays_but_claims_no_slot()
    {
        // The time is set as local and then converted, so midnight is one minute away in whatever
        // zone the test runs.
        Calendar.Now = new DateTime(2030, 3, 10, 23, 59, 0, DateTimeKind.Local).ToUniversalTime();
        // The list is read for its effect and dropped: the wall has looked at its slots on the
        // 10th before the film carries the clock over.
        _ = wall.AdRewards;
        // The hook runs inside DisplayAsync, between the click and the reward: 23:59 plus two
        // minutes is 00:01 on the 11th.
        film.During = () => Calendar.Now += TimeSpan.FromMinutes(2);
        var before = Coins;

        Assert.True(Finish(wall.AdButtonClickedAsync(0, null, null)));

        Assert.Equal(before + wall.AdRewards[0].Reward.Amount, Coins);
        Assert.Equal(ClaimState.Redeemable, wall.AdRewards[0].State);
        Assert.Contains("refresh", changes);
    }

    /// <summary>
    /// Rows need three and five boxes, as RetentionRowTests looks them up, so packs fall due on day
    /// 3 and on day 3 + 5 = 8. The first case ends at one day and pays none.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, "")]
    [InlineData(2, 3, 1, "Adwall Silver Row")]
    [InlineData(7, 8, 1, "Adwall Gold Row")]
    public void The_day_s_last_film_checks_a_box_and_a_full_row_pays_its_pack(int daysBefore, int daysAfter, int paid, string received)
    {
        // Seven days mean that the silver row was filled and paid before, so it is recorded as
        // received; the other cases start with no pack received.
        Game.Schedule.LastFreeRewardsRetentionIncentiveReceivedID = daysBefore == 7 ? "Adwall Silver Row" : "";
        for (var day = 0; day < daysBefore; day++)
        {
            Game.Schedule.IncrementFreeRewardsRetentionDaysCompleted();
        }

        var packs = 0;
        wall.StartingGivingRetentionReward += () =>
        {
            packs++;
            return Task.CompletedTask;
        };
        // The buttons go from 0 to 3 because slots open in order. Four films together add one day
        // to the count, not four.
        for (var button = 0; button < 4; button++)
        {
            Assert.True(Finish(wall.AdButtonClickedAsync(button, null, null)));
        }

        Assert.Equal(daysAfter, Game.Schedule.GetFreeRewardsTotalRetentionDaysCompleted());
        Assert.Equal(paid, packs);
        Assert.Equal(received, Game.Schedule.LastFreeRewardsRetentionIncentiveReceivedID);
        Assert.All(wall.AdRewards, ad => Assert.Equal(ClaimState.Claimed, ad.State));
    }

    [Fact]
    public void The_free_button_names_its_currency_and_a_film_button_gives_only_its_count()
    {
        var free = Config.AdData.AdwallRewards.FreeReward;
        var name = free.Type.ToCurrencyType().GetConfiguration().DisplayName;

        Assert.Equal($"<size=84>{name}</size> <voffset=9><size=60>x {free.Amount}", AdwallOverlayButton.RewardText(wall.FreeReward));
        Assert.Equal("x " + wall.AdRewards[0].Reward.Amount, AdwallOverlayButton.RewardText(wall.AdRewards[0]));
    }

    private T Finish<T>(Task<T> task)
    {
        // The host has to be stepped while the task is pending, since blocking on it would stop
        // the frames it may wait for. GetResult then returns at once, and rethrows the task's own
        // exception instead of an AggregateException.
        Host.RunUntil(() => task.IsCompleted);
        return task.GetAwaiter().GetResult();
    }

    private void Finish(Task task)
    {
        Host.RunUntil(() => task.IsCompleted);
        // There is no value to return, but the call is still needed: without it a failed task
        // would pass unnoticed.
        task.GetAwaiter().GetResult();
    }

    private sealed class FakeFilm : IIncentivizedAd
    {
        public bool Watched { get; set; } = true;

        public Action? During { get; set; }

        /// <summary>
        /// The hook runs before Watched is read, so it could also change the answer. The no-fill
        /// argument has no effect here.
        /// </summary>
        public Task<bool> DisplayAsync(bool shouldRewardIfNoAdFill)
        {
            During?.Invoke();
            return Task.FromResult(Watched);
        }
    }
}

/*
 * Checks how the reward queue shows and pays pending sets when callers overlap, a set fails or a
 * display is abandoned. Give hands a set to PostGameRewardManager, which calls the Display
 * installed as the static Instance; that display holds each set until Tap completes and then pays
 * it into the game. Tests therefore control the moment of payment through Tap, and use
 * Host.RunUntil to let the waiting calls finish.
 */
using Menu;
using RedaRuzaRavi;
using UserData;

namespace Vessic.Tests.Managers;

public sealed class RewardQueueTests : ManagerTest
{
    private readonly Display display;
    /// <summary>
    /// Payments are measured against this, so the tests do not depend on what a new game starts
    /// with.
    /// </summary>
    private readonly int startingCoins;

    public RewardQueueTests()
    {
        PostGameRewardDisplayInstantiator.Instance = display = new Display(Game);
        startingCoins = Game.Currency.Basic.Balance;
    }

    private PostGameRewardManager Queue => Services.Resolve<PostGameRewardManager>();

    private PendingRewardsData Pending => Game.GameData.PendingRewardsData;

    [Fact]
    public void Callers_that_overlap_share_one_pass_so_nothing_is_paid_twice()
    {
        Task[] calls = [Give("first", 10), Give("second", 100), Queue.GivePendingRewards()];
        // The first set is held by the untouched Tap. The other two calls must wait for that pass
        // and not start one of their own.
        Assert.Equal(["first"], display.Shown);

        // Tap stays completed, so every later set on this display goes straight through.
        display.Tap.SetResult();
        Host.RunUntil(() => calls.All(call => call.IsCompletedSuccessfully));
        Assert.Equal(["first", "second"], display.Shown);
        Assert.Equal(110, Game.Currency.Basic.Balance - startingCoins);
        Assert.Empty(Pending.UnconsumedRewardSets);
    }

    [Fact]
    public void Sets_that_cannot_be_shown_are_set_aside_and_the_rest_are_paid()
    {
        // Each set has its own amount, so the balance tells which were paid: exactly 100 means
        // only the good one. All three calls still succeed, as a failed set does not fault its
        // caller.
        Task[] calls = [Give("broken", 1), Give("bad source", 2, RewardSet.ErrorSource), Give("good", 100)];
        display.Tap.SetResult();
        Host.RunUntil(() => calls.All(call => call.IsCompletedSuccessfully));
        Assert.Equal(100, Game.Currency.Basic.Balance - startingCoins);
        Assert.Equal(["broken", "bad source"], Pending.FailedRewardSets.Select(set => set.Title));
        Assert.Empty(Pending.UnconsumedRewardSets);
    }

    [Fact]
    public void A_display_that_went_with_its_menu_does_not_block_the_next_one()
    {
        // This display's Tap is never completed, so the call stays unfinished and is deliberately
        // not awaited.
        _ = Give("interrupted", 10);
        var next = new Display(Game);
        next.Tap.SetResult();
        PostGameRewardDisplayInstantiator.Instance = next;
        var pending = Queue.GivePendingRewards();
        Host.RunUntil(() => pending.IsCompletedSuccessfully);
        // The set had stayed pending, so the new display pays it, and pays it once.
        Assert.Equal(10, Game.Currency.Basic.Balance - startingCoins);
    }

    private Task Give(string title, int coins, string source = "test") =>
        Queue.GiveRewards(title, [new RewardData(RewardData.RewardType.Basic, coins, source)], default);

    private sealed class Display(SaveGame game) : IPostGameRewardDisplayInstantiator
    {
        public List<string> Shown { get; } = [];

        public TaskCompletionSource Tap { get; } = new();

        public RewardDisplayer? ActiveDisplayer => null;

        public void ClearActiveDisplayer()
        {
        }

        public async Task GiveRewardSet(RewardSet rewardSet)
        {
            Shown.Add(rewardSet.Title);
            // Copied before the wait, so the payout uses the rewards as they stood when the set
            // was shown.
            var rewards = rewardSet.Rewards.ToList();
            await Tap.Task;
            // Throws for the set titled broken, which stands in for a display failing before
            // anything is paid.
            Assert.NotEqual("broken", rewardSet.Title);
            rewards.ForEach(reward => rewardSet.AwardToPlayer(reward, game, null, null, null));
        }
    }
}

/*
 * Follows coins from a dispenser to their target and checks when they leave and what they deliver.
 * Each test instantiates the custom dispenser, starts it with Init and a target made of two
 * callbacks, one giving the landing position and one receiving a coin's value. Coins in flight are
 * the dispenser's children, and the dispenser disappears once its work is done.
 */
using Menu;
using Vessic.Scenes;
using Vessic.Tests.Managers;

namespace Vessic.Tests;

public sealed class FlyingCoinTests : ManagerTest
{
    [Fact]
    public void Coins_with_nowhere_to_land_shrink_where_they_appear_and_still_deliver_their_values()
    {
        FlyingCoinManager manager = FlyingCoins.Manager();
        int landed = 0;
        // The position callback throws, as for a target that has gone, while the value callback
        // still adds up what arrives.
        var lost = new FlyingCoinCustomTarget(() => throw new InvalidOperationException("The tile went away."), value => landed += value);
        FlyingCoinDispenser dispenser = manager.CustomDispenserPrefab.Instantiate();
        dispenser.Init(30, new CoinPayout(FlyingCoin.CoinType.Custom, Game, lost));
        Host.RunUntil(() => dispenser.Transform.Children.Count > 0);
        FlyingCoin first = dispenser.Transform.Children[0].Get<FlyingCoin>()!;
        Vec3 appeared = first.Transform.Position;

        Host.Run(first.FlyoutTime);

        Assert.Equal(appeared, first.Transform.Position);
        Assert.True(first.Transform.LocalScale.X < first.FlyoutScaleCurve.Evaluate(0));
        Host.RunUntil(() => !dispenser.Exists());
        Assert.Equal(30, landed);
    }

    /// <summary>With the standard tunings, the remainder goes to the later coins, and each wait is longer than the one before.</summary>
    [Theory]
    [InlineData(24, new[] { 24 }, new[] { 0.1f })]
    [InlineData(25, new[] { 12, 13 }, new[] { 0.1f, 1 / 5f })]
    [InlineData(125, new[] { 41, 42, 42 }, new[] { 0.1f, 1 / 7f, 1 / 5f })]
    [InlineData(10_000, new[] { 2000, 2000, 2000, 2000, 2000 }, new[] { 0.1f, 1 / 11f, 1 / 9f, 1 / 7f, 1 / 5f })]
    public void A_burst_splits_its_value_and_lets_its_coins_out_ever_more_slowly(int value, int[] coins, float[] waits)
    {
        List<int> landed = [];
        var target = new FlyingCoinCustomTarget(() => Vec3.Zero, landed.Add);
        FlyingCoinDispenser dispenser = FlyingCoins.Manager().CustomDispenserPrefab.Instantiate();
        (dispenser.LogBase, dispenser.Factor, dispenser.ReleaseRateBase) = (5, 0.2f, 3);
        // The coin count is the whole part of the value's logarithm to base 5: 24 gives 1, 25
        // gives 2, 125 gives 3 and 10,000 gives 5.
        dispenser.Init(value, new CoinPayout(FlyingCoin.CoinType.Custom, Game, target));

        List<float> released = [];
        for (int frame = 1; released.Count < coins.Length; frame++)
        {
            // Counting flying and landed coins together makes the sum grow only on a release, not
            // shrink when a coin lands.
            int before = dispenser.Transform.Children.Count + landed.Count;
            Host.Step();
            int after = dispenser.Transform.Children.Count + landed.Count;
            released.AddRange(Enumerable.Repeat(frame * HeadlessHost.FrameSeconds, after - before));
        }

        float[] gaps = [.. released.Select((at, i) => at - (i == 0 ? 0 : released[i - 1]))];
        // A release is noticed at the end of a frame, so a gap may exceed its wait by one frame.
        Assert.All(gaps.Zip(waits), pair => Assert.InRange(pair.First, pair.Second - 1e-4f, pair.Second + HeadlessHost.FrameSeconds + 1e-4f));
        Host.RunUntil(() => !dispenser.Exists());
        Assert.Equal(coins, landed.Order());
    }
}

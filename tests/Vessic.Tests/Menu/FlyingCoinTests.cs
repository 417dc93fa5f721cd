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
}

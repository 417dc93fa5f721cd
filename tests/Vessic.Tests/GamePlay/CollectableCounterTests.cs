/*
 * Checks which holes' counts a CollectableCounter keeps when holes are unloaded, reset or retried,
 * and how a CollectableCount rule judges them. Load plays one hole on the shared `context`, and
 * the tests call the counter's hole events between loads to see which results remain.
 */
using GamePlay;
using RedaRuzaRavi.Challenges;
using Vessic.Tests.Economy;

namespace Vessic.Tests.GamePlay;

public sealed class CollectableCounterTests : EconomyTest
{
    private readonly GameContext context = new(GameType.Solo, "test", groundsKeeper: null!);
    private readonly CollectableCounter counter;

    public CollectableCounterTests() => counter = new SceneObject("Counter").Add<CollectableCounter>();

    [Fact]
    public void A_retried_game_starts_with_nothing_collected()
    {
        Load(targets: 2, collect: 2);
        counter.OnHoleWillUnload();
        Load(targets: 1, collect: 0);

        counter.OnWillReloadForChallenge();
        counter.OnHoleWillReset();
        Load(targets: 2, collect: 1);

        // Of three loads only the last is left, as the retry clears the finished hole along with
        // the current one.
        Assert.Equal([1], counter.GetResults().Select(info => info.CollectCount));
    }

    [Fact]
    public void A_reset_hole_drops_only_its_own_record()
    {
        Load(targets: 1, collect: 1);
        counter.OnHoleWillUnload();
        Load(targets: 1, collect: 0);
        // Drops the second load, which collected 0, but not the finished first one. Four loads
        // therefore leave three results.
        counter.OnHoleWillReset();
        Load(targets: 1, collect: 1);
        counter.OnHoleWillUnload();
        Load(targets: 1, collect: 1);

        Assert.Equal([1, 1, 1], counter.GetResults().Select(info => info.CollectCount));
    }

    [Fact]
    public void Each_hole_needs_its_own_share_of_targets()
    {
        var rule = DataAsset.Create<CollectableCount>();
        rule.MinCount = 2;
        context.Challenge = new GameContextChallengeInfo(new RuntimeChallengeData([rule], null), fromGameBoard: true);
        Load(targets: 3, collect: 3);
        counter.OnHoleWillUnload();
        Load(targets: 3, collect: 1);

        // The total of 4 would satisfy the minimum of 2, but the second hole has only 1, so the
        // rule fails. The progress text still shows the total.
        Assert.False(rule.CheckForSuccess(context, null!));
        Assert.Equal("4/2", rule.GetOtherProgress(context, null!));
    }

    [Fact]
    public void A_target_that_was_never_counted_cannot_be_collected()
    {
        Load(targets: 0, collect: 0);
        var stranger = new SceneObject("Stranger").Add(new ChallengeZone { Id = 9 });
        Assert.Throws<InvalidOperationException>(() => counter.AddCollected(stranger));
    }

    /// <summary>
    /// The counter must be set on the context before targets are counted, and a zone must be
    /// counted before it is collected. Ids start again at 1 for each hole.
    /// </summary>
    private void Load(int targets, int collect)
    {
        counter.SetCollectableCounter(context);
        List<ChallengeZone> zones = [.. Enumerable.Range(1, targets).Select(id => new SceneObject($"Zone {id}").Add(new ChallengeZone { Id = id }))];
        zones.ForEach(counter.CountAllCollectables);
        zones.Take(collect).ToList().ForEach(zone => zone.Collect(context));
    }
}

/*
 * Tests the caching object factory through Objects, a small subclass whose fetches end only when a
 * test calls Finish. The tests cover eviction by last use, retained objects that stand outside the
 * capacity, and requests that share one running fetch. One more test pins the hash values of the
 * score list identifier.
 */
using Trellon.Pelmar.TeamPlay;
using Trellon.Tests.Core;

namespace Trellon.Tests.Backend;

public sealed class TeamPlayCacheTests : HostedTest
{
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// With room for two, "a" and "b" go in first. Touching "a" leaves "b" the oldest, so "c"
    /// pushes out "b" and "a c" remains.
    /// </summary>
    [Theory]
    [InlineData("", "a b c", "b c")]
    [InlineData("a", "a b c", "a c")]
    [InlineData("a b", "a b c", "b c")]
    public void The_least_recently_used_goes_first(string touched, string inserted, string kept)
    {
        var factory = new Objects(capacity: 2);
        var ids = inserted.Split(' ');
        factory.GetCachedOrCreateNew(ids[0]);
        factory.GetCachedOrCreateNew(ids[1]);
        foreach (var id in touched.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            factory.GetCached(id);
        }

        factory.GetCachedOrCreateNew(ids[2]);

        // GetCached also counts as a use, so this check comes after the last insertion, when it
        // can no longer change what is evicted.
        Assert.Equal(kept.Split(' '), ids.Where(id => factory.GetCached(id) is not null));
    }

    [Fact]
    public void A_retained_object_stays_until_it_is_released_and_then_counts_again()
    {
        var factory = new Objects(capacity: 1);
        factory.Retain("kept", new Thing(Noon));
        factory.GetCachedOrCreateNew("a");
        factory.GetCachedOrCreateNew("b");
        // The retained object takes no room: "b" evicts "a" although the capacity is 1.
        Assert.NotNull(factory.GetCached("kept"));
        Assert.Null(factory.GetCached("a"));

        Assert.True(factory.Release("kept"));
        Assert.False(factory.Release("never"));

        // Once released, "kept" takes the single place as the newest entry, which pushes out "b".
        Assert.Equal(1, factory.NonretainedItems);
        Assert.Null(factory.GetCached("b"));
    }

    [Fact]
    public void Requests_during_a_fetch_share_it_and_a_failing_callback_stops_no_other()
    {
        var factory = new Objects(capacity: 10);
        factory.Retain("fresh", new Thing(Noon));
        List<string> answers = [];

        // An object updated at noon meets a requirement of one second earlier, so the callback
        // runs at once with no response. A requirement of exactly noon is not met and starts the
        // fetch.
        factory.Get("fresh", Noon.AddSeconds(-1), 0, (response, _) => answers.Add(response ?? "cached"));
        factory.Get("fresh", Noon, 0, (_, _) => throw new InvalidOperationException());
        factory.Get("fresh", Noon, 0, (response, value) => answers.Add($"{response} {value!.LastUpdate:HH}"));
        factory.Finish("fresh", new Thing(Noon.AddHours(1)));

        Assert.Equal(["cached", "fetched 13"], answers);
        Assert.Equal(1, factory.Fetches);
        Assert.Single(Errors);
    }

    /// <summary>
    /// The second case sets only bit 40, so its non-zero hash shows that the upper half of the id
    /// counts too.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0ul, 0)]
    [InlineData(1L << 40, 0, 0ul, 1078998784)]
    [InlineData(1, 0, 0ul, -1556066249)]
    [InlineData(0, 1, 5ul, -1189570043)]
    public void A_score_lists_hash_mixes_its_three_ids(long schedule, long tournament, ulong clan, int hash)
    {
        Assert.Equal(hash, new ScoreListIdentifier(schedule, tournament, clan).GetHashCode());
        Assert.Equal(new ScoreListIdentifier(schedule, tournament, clan), new ScoreListIdentifier(schedule, tournament, clan));
    }

    private sealed record Thing(DateTime LastUpdate) : ITeamPlayObject;

    private sealed class Objects(int capacity) : CachingObjectFactory<string, Thing, int, string>(capacity)
    {
        private readonly Dictionary<string, Action<string?, Thing?>> running = [];

        public int Fetches { get; private set; }

        public void Finish(string id, Thing value) => running[id]("fetched", value);

        protected override Thing CreateNew(string id) => new(DateTime.MinValue);

        /// <summary>
        /// Keeps the callback without calling it, which leaves the fetch open so that further
        /// requests can join it.
        /// </summary>
        protected override void Fetch(string id, DateTime timeRequirement, int hint, Action<string?, Thing?> fetched)
        {
            Fetches++;
            running[id] = fetched;
        }
    }
}

using System.Diagnostics;
using Trellon.Pelmar.TeamPlay;

namespace Vessic.Tools;

/// <summary>Touches and inserts into a full team-play cache of the players' size: the cost of each, in nanoseconds.</summary>
public sealed class TeamPlayCacheBenchmark : Benchmark
{
    private const int Size = 100;
    private const int Operations = 100_000;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var factory = new Cache();
        for (ulong id = 0; id < Size; id++)
        {
            factory.GetCachedOrCreateNew(id);
        }

        Run(factory, 0);
        var start = Stopwatch.GetTimestamp();
        Run(factory, Operations);
        yield return ("teamPlayCacheNs", Stopwatch.GetElapsedTime(start).TotalNanoseconds / Operations);
    }

    /// <summary>Every other operation touches a cached id; the rest insert new ones, each pushing the oldest out.</summary>
    private static void Run(Cache factory, ulong first)
    {
        for (var step = first; step < first + Operations; step++)
        {
            if (step % 2 == 0)
            {
                factory.GetCached(Size * 10 + step - 1 - (step % Size));
            }
            else
            {
                factory.GetCachedOrCreateNew(Size * 10 + step);
            }
        }
    }

    private sealed record Entry(DateTime LastUpdate) : ITeamPlayObject;

    private sealed class Cache() : CachingObjectFactory<ulong, Entry, int, string>(Size)
    {
        protected override Entry CreateNew(ulong id) => new(DateTime.MinValue);

        protected override void Fetch(ulong id, DateTime timeRequirement, int hint, Action<string?, Entry?> fetched) => fetched(null, null);
    }
}

using System.Net.Http;
using Vessic.Services;

namespace Vessic.Tools;

/// <summary>
/// The services' answers as their tables grow: a tournament's board and a newcomer's first score among 100,000 entries, the
/// widest matchmaking search among 10,000 and 100,000 recorded games, and a clubhouse search by tag among 10,000 clubhouses.
/// Each database is grown afresh through the services' own tables, from a fixed seed.
/// </summary>
public sealed class ServicesTablesBenchmark : Benchmark
{
    private const int Entries = 100_000;
    private const int FewGames = 10_000;
    private const int ManyGames = 100_000;
    private const int Clubhouses = 10_000;
    private const int DeepPage = 600;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        foreach (var figure in Tournament())
        {
            yield return figure;
        }

        var few = SearchMs(FewGames);
        var many = SearchMs(ManyGames);
        yield return ("searchWidestMs", many.Widest);
        yield return ("searchWidestFewMs", few.Widest);
        yield return ("searchWidestGrowth", many.Widest / few.Widest);
        yield return ("searchEveryHoleMs", many.EveryHole);
        yield return ("searchEveryHoleGrowth", many.EveryHole / few.EveryHole);
        var (byTag, browse, first, deep) = ClubSearchMs();
        yield return ("clubSearchMs", byTag);
        yield return ("clubBrowseMs", browse);
        yield return ("clubPageFirstMs", first);
        yield return ("clubPageDeepMs", deep);
    }

    private static ServicesServer Grown(string name)
    {
        var folder = Path.Combine(Folders.Data, name);
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, recursive: true);
        }

        return new ServicesServer(new ServerOptions(folder, Folders.Content, Ormel.Settings.Get) { UtcNow = () => Clock.UtcNow });
    }

    private static IEnumerable<(string Name, double Value)> Tournament()
    {
        using var server = Grown("services-tournament");
        using var client = new ServicesClient(server);
        var tournament = new GrownTournament(server, client, Entries);
        var places = 0;
        var boardMs = MedianMs(() => places = tournament.ReadBoard($"player-{Entries / 2}"));
        return [("boardReadMs", boardMs), ("boardReadPlaces", places), ("firstScoreMs", MedianMs(tournament.FirstScore))];
    }

    private static (double Widest, double EveryHole) SearchMs(int games)
    {
        using var server = Grown($"services-games-{games}");
        using var client = new ServicesClient(server);
        var pool = new GrownGamePool(server, client, games);
        return (Found(pool.SearchWidest), Found(pool.SearchEveryHole));
    }

    private static double Found(Func<int> search) => search() > 0 ? MedianMs(() => search()) : throw new DriverException("A search found no game.");

    /// <summary>
    /// The search by a tag, and the one by none, each the first page of the older clubhouses; then the open clubhouses' first
    /// page and their page 600, read on page by page, 5,990 clubhouses in.
    /// </summary>
    private static (double ByTag, double Browse, double First, double Deep) ClubSearchMs()
    {
        using var server = Grown("services-clubhouses");
        ClubhouseSearchBenchmark.Fill(server, Clubhouses);
        using var http = new HttpClient { BaseAddress = new Uri(server.Url) };
        return (PageMs(ClubhouseSearchBenchmark.Searcher(http, "Friendly")), PageMs(ClubhouseSearchBenchmark.Searcher(http, "")),
            PageMs(ClubhouseSearchBenchmark.DeepSearcher(http, 1)), PageMs(ClubhouseSearchBenchmark.DeepSearcher(http, DeepPage)));
    }

    private static double PageMs(Func<int> search) => search() > 0 ? MedianMs(() => search()) : throw new DriverException("A clubhouse search found nothing.");
}

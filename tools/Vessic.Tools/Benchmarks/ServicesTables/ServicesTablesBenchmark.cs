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

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        foreach (var figure in Tournament())
        {
            yield return figure;
        }

        var few = SearchMs(FewGames);
        var many = SearchMs(ManyGames);
        yield return ("searchWidestMs", many);
        yield return ("searchWidestFewMs", few);
        yield return ("searchWidestGrowth", many / few);
        yield return ("clubSearchMs", ClubSearchMs());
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

    private static double SearchMs(int games)
    {
        using var server = Grown($"services-games-{games}");
        using var client = new ServicesClient(server);
        var pool = new GrownGamePool(server, client, games);
        var found = 0;
        var ms = MedianMs(() => found = pool.SearchWidest());
        return found > 0 ? ms : throw new DriverException("The widest search found no game.");
    }

    private static double ClubSearchMs()
    {
        using var server = Grown("services-clubhouses");
        ClubhouseSearchBenchmark.Fill(server, Clubhouses);
        using var http = new HttpClient { BaseAddress = new Uri(server.Url) };
        var search = ClubhouseSearchBenchmark.Searcher(http);
        return search() > 0 ? MedianMs(() => search()) : throw new DriverException("The search by tag found no clubhouse.");
    }
}

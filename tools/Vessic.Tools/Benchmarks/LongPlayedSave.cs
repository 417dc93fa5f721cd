/*
 * Writes synthetic history straight into a save's collections, so that a benchmark can work with a
 * large save without playing for it. Fill does the whole job: it calls Repeat once for each kind
 * of record, and the small factories below build one record a time. Amounts are fixed, while ids
 * come from Guid and values from the shared Rng, so two fills have the same shape but not the same
 * contents.
 */
using Network;
using Tournaments;
using Trellon.Saving;
using UserData;

namespace Vessic.Tools;

/// <summary>Fills a save game as about a year of daily play would.</summary>
internal static class LongPlayedSave
{
    private const int Holes = 108;
    private const int Items = 240;
    private const int Matches = 100;
    private const int Duels = 30;
    private const int Purchases = 100;
    private const int TournamentsPlayed = 24;
    private const int LeaderboardLength = 50;

    public static void Fill(SaveGame save)
    {
        var data = save.GameData;
        Repeat(Items, i => save.Inventory.AwardInGame($"Item{i}", Rng.Range(1, 900)));
        Repeat(Purchases, _ => save.Transactions.AddTransaction(Purchase(save)));
        // The index makes each key distinct; a repeated key would overwrite its entry and leave
        // fewer than 108.
        Repeat(Holes, i => data.Matchmaking.HoleHistory[$"Course_{i}"] = Performance());
        Repeat(Holes, i => data.SinglePlayer.CompletedTiles.Add($"Tile{i}"));
        Repeat(Matches, _ => data.Matchmaking.MatchHistory.Add(new VersusMatchData(Game(), 1, Rng.Range(2, 7))));
        // The count comes from the history's own length, as the replays' below does from their
        // maximum, so both follow a change of those limits.
        Repeat(UploadHistoryData.HistoryLength, _ => data.UploadHistoryData.RecordGame(Game(), Game(), MatchResultType.PlayerWin));
        Repeat(ReplayData.MAX_Replays, i => data.ReplayData.SaveReplay(Replay(), i));
        // Each duel carries a whole replay of its own, so these 30 add to the replays stored
        // above.
        Repeat(Duels, _ => data.DuelsSaveData.DuelHistory.Add(new Duel { DuelID = Id(), State = DuelState.Complete, ReplayInfo = Replay() }));
        Repeat(TournamentsPlayed, i => data.TournamentSaveData.CompletedTournaments[$"Tournament{i}"] = Tournament());
    }

    /// <summary>
    /// Runs the action in order on the calling thread, passing 0 to count - 1, which the callers
    /// use as a key or slot.
    /// </summary>
    private static void Repeat(int count, Action<int> add) => Enumerable.Range(0, count).ToList().ForEach(add);

    private static string Id() => Guid.NewGuid().ToString();

    /// <summary>
    /// Each call makes new ids, so no two records refer to the same game, and the download path
    /// differs as well.
    /// </summary>
    private static GameIdentifier Game() =>
        new(Id(), Id(), null, "Mossbend_4:7", "2026-02-14T21:35:56.117Z", 1, 9) { DownloadUrl = $"config-1/physics-9/{Id()}.json" };

    private static TransactionData Purchase(SaveGame save) =>
        new(save, Id(), Clock.UtcNow) { Contents = new AwardData().AddCurrency(CurrencyType.Premium, 80) };

    private static HolePerformance Performance() => new()
    {
        WinPercentage = Rng.Value,
        WeightedWinPercentage = Rng.Value,
        AverageStrokes = Rng.Range(3f, 6f),
        WeightedAverageStrokes = Rng.Range(3f, 6f),
        PastGameWeight = Rng.Range(1f, 10f),
        NumGames = Rng.Range(1, 60),
    };

    private static ReplayInfo Replay() => new() { LevelId = "Mossbend_4", Player = Golfer(), Opponents = [Golfer()] };

    /// <summary>
    /// The path is five random points, each within 300 units of the origin.
    /// </summary>
    private static ReplayUser Golfer() =>
        new() { GameId = Game(), Name = "Golfer", Path = [.. Enumerable.Range(0, 5).Select(_ => Rng.InsideUnitSphere * 300)] };

    private static CompletedTournamentData Tournament()
    {
        // Fifty entries for each of 24 tournaments makes 1,200 in the save. The first value of an
        // entry runs from 10 to 59.
        var entries = Enumerable.Range(0, LeaderboardLength)
            .Select(i => new TournamentEntry(10 + i, Rng.Range(60_000, 300_000), Rng.Range(0, int.MaxValue), Id(), $"Golfer {i}", "johnDoe"));
        return new CompletedTournamentData { TournamentID = Id(), TournamentLeaderboardData = new(1, [.. entries]) };
    }
}

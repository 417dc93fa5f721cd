/*
 * Holds achievement progress and scores in memory and mirrors them to one JSON file. The file is
 * read on the first use of the record, and each report then changes the record and writes the
 * whole of it back. Queries work on the record in memory, so they don't see later changes to the
 * file.
 */
using System.Text.Json;

namespace Platform.GameServices;

/// <summary>
/// Keeps the game services' record of this computer's players in the data folder. Progress never goes down, and each
/// player keeps at most <see cref="ScoresKeptPerBoard"/> scores a board, their best among them.
/// </summary>
internal sealed class GameServicesRecordBook(string path)
{
    public const int ScoresKeptPerBoard = 50;

    private GameServicesRecord? _record;

    private GameServicesRecord Record => _record ??= Read();

    public double PercentOf(string achievementId) =>
        Record.Achievements.FirstOrDefault(entry => entry.Id == achievementId)?.Percent ?? 0;

    /// <returns>True when this report completed an achievement that was not complete before.</returns>
    public bool Report(string achievementId, double percent)
    {
        var entry = Record.Achievements.FirstOrDefault(kept => kept.Id == achievementId);
        // The first report on an achievement adds its entry at 0 percent.
        if (entry is null)
        {
            entry = new GameServicesRecord.AchievementProgress { Id = achievementId };
            Record.Achievements.Add(entry);
        }

        // Must be read before the update below, or no report could count as the completing one.
        var wasComplete = entry.Percent >= 100;
        // With 60 kept, a report of 40 leaves 60 and one of 130 gives 100. NaN would pass through
        // both calls, so callers must refuse it first.
        entry.Percent = Math.Max(entry.Percent, Math.Clamp(percent, 0, 100));
        Write();
        return !wasComplete && entry.Percent >= 100;
    }

    public void Report(string leaderboardId, string userId, long value, string tag, DateTime reported)
    {
        Record.Scores.Add(new GameServicesRecord.ReportedScore { LeaderboardId = leaderboardId, UserId = userId, Value = value, Tag = tag, Reported = reported });
        Trim(leaderboardId, userId);
        Write();
    }

    /// <summary>Each player's best score on the board reported since <paramref name="since"/>, best first, ranked from 1.</summary>
    public List<GameServicesScore> Best(string leaderboardId, DateTime since, Func<string, bool> includes, int count) =>
        [.. Record.Scores
            .Where(score => score.LeaderboardId == leaderboardId && score.Reported >= since && includes(score.UserId))
            .GroupBy(score => score.UserId)
            .Select(scores => scores.MaxBy(score => score.Value)!)
            .OrderByDescending(score => score.Value)
            .Take(count)
            .Select((score, place) => new GameServicesScore(leaderboardId, score.UserId, score.Value, place + 1, score.Tag))];

    private void Trim(string leaderboardId, string userId)
    {
        var own = Record.Scores.Where(score => score.LeaderboardId == leaderboardId && score.UserId == userId).ToList();
        if (own.Count <= ScoresKeptPerBoard)
        {
            return;
        }

        // The best is set aside and the oldest of the others go: with 51 scores, one is dropped.
        // Scores are compared by reference, so an equal value reported separately can still be
        // dropped.
        var best = own.MaxBy(score => score.Value);
        var dropped = own.Where(score => score != best).OrderBy(score => score.Reported).Take(own.Count - ScoresKeptPerBoard).ToHashSet();
        Record.Scores.RemoveAll(dropped.Contains);
    }

    private GameServicesRecord Read()
    {
        // A missing file, unreadable JSON or a failed read all give an empty record, which the
        // next report writes over the file.
        try
        {
            return File.Exists(path) ? PlainJson.Read<GameServicesRecord>(File.ReadAllText(path)) ?? new GameServicesRecord() : new GameServicesRecord();
        }
        catch (Exception error) when (error is JsonException or IOException)
        {
            EngineLog.Warning($"The game services' record could not be read and starts afresh: {error.Message}");
            return new GameServicesRecord();
        }
    }

    private void Write() => AtomicFile.WriteAllText(path, PlainJson.Write(Record));
}

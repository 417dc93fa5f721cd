using GamePlay;

namespace Tournaments.Config;

/// <summary>Decides whether a result is worth sending, and orders boards.</summary>
public class TournamentScoreSortingHandler
{
    /// <summary>Whether the new result is at least as good as the earlier one; always, when there is none.</summary>
    public bool IsBetterScore(ITournamentRankable newScore, ITournamentRankable? previousScore, ScoreMetricType metricType) =>
        previousScore is null
        || metricType is not (ScoreMetricType.StrokeCount or ScoreMetricType.Speed)
        || TournamentScoreMetric.For(metricType).Compare(newScore, previousScore) <= 0;

    /// <summary>Best first. A tie under the measure falls to the earlier completion and then the name, so the order is total.</summary>
    public void Sort<T>(List<T> results, ScoreMetricType metricType)
        where T : ITournamentRankable
    {
        var metric = TournamentScoreMetric.For(metricType);
        results.Sort((a, b) => metric.Compare(a, b));
    }
}

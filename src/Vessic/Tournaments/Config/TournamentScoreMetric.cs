using GamePlay;

namespace Tournaments.Config;

/// <summary>Ranks results by two measures in turn, then by the earlier completion, then by the user's text in code-unit order.</summary>
public abstract class TournamentScoreMetric : IComparer<ITournamentRankable?>
{
    /// <summary>Negative when the first ranks ahead.</summary>
    public int Compare(ITournamentRankable? a, ITournamentRankable? b)
    {
        if (ReferenceEquals(a, b))
        {
            return 0;
        }

        if (a is null || b is null)
        {
            return a is null ? -1 : 1;
        }

        var (first, second) = Measures(a, b);
        return first != 0 ? Math.Sign(first)
            : second != 0 ? Math.Sign(second)
            : a.CompletionTime != b.CompletionTime ? a.CompletionTime.CompareTo(b.CompletionTime)
            : string.CompareOrdinal(a.UserID, b.UserID);
    }

    public static TournamentScoreMetric For(ScoreMetricType metric) =>
        metric == ScoreMetricType.Speed ? new TournamentScoreMetricSpeed() : new TournamentScoreMetricStrokeCount();

    /// <summary>The two comparisons, the deciding one first.</summary>
    protected abstract (int First, int Second) Measures(ITournamentRankable a, ITournamentRankable b);

    protected static int Strokes(ITournamentRankable a, ITournamentRankable b) => a.TotalStrokes.CompareTo(b.TotalStrokes);

    protected static int Time(ITournamentRankable a, ITournamentRankable b) => a.TotalMilliseconds.CompareTo(b.TotalMilliseconds);
}

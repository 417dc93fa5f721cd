namespace Tournaments.Config;

/// <summary>Fewest strokes first; the time breaks ties.</summary>
public sealed class TournamentScoreMetricStrokeCount : TournamentScoreMetric
{
    protected override (int First, int Second) Measures(ITournamentRankable a, ITournamentRankable b) => (Strokes(a, b), Time(a, b));
}

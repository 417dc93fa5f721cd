namespace Tournaments.Config;

/// <summary>Shortest time first; the strokes break ties.</summary>
public sealed class TournamentScoreMetricSpeed : TournamentScoreMetric
{
    protected override (int First, int Second) Measures(ITournamentRankable a, ITournamentRankable b) => (Time(a, b), Strokes(a, b));
}

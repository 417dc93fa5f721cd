namespace Trellon.Pelmar.TeamPlay;

/// <summary>How a tournament counts scores, which decides the key sent with each.</summary>
public enum TournamentScoringType
{
    Unknown = 0,
    OverallBest = 1,
    DailyBest = 2,
    SessionBest = 3,
    TotalScore = 4,
}

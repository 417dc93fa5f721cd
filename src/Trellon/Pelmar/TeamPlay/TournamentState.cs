namespace Trellon.Pelmar.TeamPlay;

/// <summary>Where a tournament stands, as its raw state from the server says.</summary>
public enum TournamentState
{
    NotStarted,
    Active,
    Completing,
    Completed,
}

namespace Tournaments;

/// <summary>Where a tournament stands for the player.</summary>
public enum TournamentState
{
    /// <summary>Ended, a run was sent, the prize not yet claimed.</summary>
    Claimable = 0,
    Playable = 1,
    Upcoming = 2,

    /// <summary>Ended and its prize claimed.</summary>
    Complete = 3,
    Unknown = 4,

    /// <summary>Running, for players a level or two away from its range.</summary>
    PlayableLevelGated = 5,
    UpcomingLevelGated = 6,
}

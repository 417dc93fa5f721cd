namespace Tournaments;

/// <summary>Where the player's current run of a tournament stands. The numbers are saved.</summary>
public enum TournamentEntryStatus
{
    Paid = 0,
    NeverPaid = 1,
    Submitting = 2,
    ErrorSubmitting = 3,
    FinishedRun = 4,
}

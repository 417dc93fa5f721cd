namespace Trellon.Pelmar.TeamPlay;

/// <summary>The tournament in whose light a player is fetched; both ids 0 for none.</summary>
public readonly record struct PlayerFetchContext(long TournamentScheduleID, long TournamentID);

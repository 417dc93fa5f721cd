namespace Trellon.Pelmar.TeamPlay;

/// <summary>The tournaments of a session.</summary>
public interface ITournamentFactory : ITeamPlayObjectFactory<long, Tournament, object?, Response>
{
    List<Tournament> CachedTournaments { get; }
}

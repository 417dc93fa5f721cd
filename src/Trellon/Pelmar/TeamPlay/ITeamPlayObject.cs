namespace Trellon.Pelmar.TeamPlay;

/// <summary>A team-play object as a cache sees it: the time its data last came from the server.</summary>
public interface ITeamPlayObject
{
    DateTime LastUpdate { get; }
}

namespace Trellon.Pelmar.TeamPlay;

/// <summary>An object of a team-play session, with the time its data last came from the server.</summary>
public abstract class SessionObject(TeamPlaySession session) : ITeamPlayObject
{
    public TeamPlaySession Session { get; } = session;

    /// <summary>The least representable time until a reply fills it, so a new object counts as stale.</summary>
    public DateTime LastUpdate { get; set; } = DateTime.MinValue;
}

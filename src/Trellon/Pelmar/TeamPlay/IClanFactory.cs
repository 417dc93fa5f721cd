namespace Trellon.Pelmar.TeamPlay;

/// <summary>The clans that a user of the session supplies; team play itself fetches none.</summary>
public interface IClanFactory : ITeamPlayObjectFactory<ulong, Clan, object?, Response>;

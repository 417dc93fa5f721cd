namespace Trellon.Pelmar.TeamPlay;

/// <summary>Answers a team-play operation. No response object means the value came from a cache.</summary>
public delegate void TeamPlayCallback(Response? response);

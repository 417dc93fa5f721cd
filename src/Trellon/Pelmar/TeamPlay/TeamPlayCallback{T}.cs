namespace Trellon.Pelmar.TeamPlay;

/// <summary>Answers a team-play operation with its value.</summary>
public delegate void TeamPlayCallback<in T>(Response? response, T? value)
    where T : class;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Answers a team-play operation with its two values.</summary>
public delegate void TeamPlayCallback<in T1, in T2>(Response? response, T1? value, T2? value2)
    where T1 : class
    where T2 : class;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Hands out the one object of each id within a team-play session, fetching it when the cached one is too old.</summary>
public interface ITeamPlayObjectFactory<TId, TValue, THint, TResponse>
    where TId : notnull
    where TValue : class, ITeamPlayObject
    where TResponse : class
{
    TValue? GetCached(TId id);

    void Get(TId id, DateTime timeRequirement, THint hint, Action<TResponse?, TValue?>? callback);

    TValue GetCachedOrCreateNew(TId id);

    void Retain(TId id, TValue value);

    bool Release(TId id);
}

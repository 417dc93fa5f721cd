/*
 * Caches up to 50 tournaments by id and fetches a missing one through the session's
 * GetTournaments.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Tournaments by id, fetched one at a time.</summary>
public sealed class TournamentFactory(TeamPlaySession owner)
    : CachingObjectFactory<long, Tournament, object?, Response>(owner, DefaultCapacity), ITournamentFactory
{
    public const int DefaultCapacity = 50;

    public List<Tournament> CachedTournaments => [.. CachedValues];

    protected override Tournament CreateNew(long id) => new(Owner, id);

    /// <summary>
    /// Schedule id 0 makes this a request for one tournament. The reply's list is searched by id,
    /// and null is handed on when it isn't there.
    /// </summary>
    protected override void Fetch(long id, DateTime timeRequirement, object? hint, Action<Response?, Tournament?> fetched) =>
        Owner.GetTournaments(0, id, TimeUtil.BestGuessCurrentDateTime, TeamPlaySession.NoActionRequirement, (response, _, tournaments) =>
            fetched(response, tournaments?.FirstOrDefault(each => each.TournamentID == id)));
}

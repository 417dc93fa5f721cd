/*
 * Caches schedules by id and fetches one through the session's GetTournaments, with tournament id
 * 0 to ask for the schedule.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>Tournament schedules by id; none is ever dropped for room.</summary>
public sealed class TournamentScheduleFactory(TeamPlaySession owner)
    : CachingObjectFactory<long, TournamentSchedule, object?, Response>(owner, DefaultCapacity), ITournamentScheduleFactory
{
    public const int DefaultCapacity = int.MaxValue - 1;

    public List<TournamentSchedule> AllTournamentSchedules => [.. CachedValues];

    protected override TournamentSchedule CreateNew(long id) => new(Owner, id);

    protected override void Fetch(long id, DateTime timeRequirement, object? hint, Action<Response?, TournamentSchedule?> fetched)
    {
        // Sends the cached copy's last update, or DateTime.MinValue when none is cached, as the
        // time of the last refresh.
        var lastRefresh = GetCached(id)?.LastUpdate ?? DateTime.MinValue;
        Owner.GetTournaments(id, 0, lastRefresh, TeamPlaySession.NoActionRequirement, (response, schedule, _) => fetched(response, schedule));
    }
}

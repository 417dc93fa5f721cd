/*
 * Caches score lists by schedule, tournament and clan, and fetches one in two steps: the schedule
 * first, then the ranking of its tournament. The type argument chooses the ranking that is asked
 * for. If the schedule can't be had, the callback gets that response with a null list and no
 * ranking is requested.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>The rankings of tournaments, fetched with their schedule.</summary>
public sealed class ScoreListFactory<T>(TeamPlaySession owner)
    : CachingObjectFactory<ScoreListIdentifier, ScoreList<T>, object?, Response>(owner, DefaultCapacity)
    where T : Score
{
    public const int DefaultCapacity = 10;

    protected override ScoreList<T> CreateNew(ScoreListIdentifier id) => new(Owner);

    protected override void Fetch(ScoreListIdentifier id, DateTime timeRequirement, object? hint, Action<Response?, ScoreList<T>?> fetched) =>
        Owner.TournamentScheduleFactory.Get(id.ScheduleID, timeRequirement, null, (scheduleResponse, schedule) =>
        {
            if (schedule is null)
            {
                fetched(Carrying(scheduleResponse, null), null);
                return;
            }

            FetchRankings(id, schedule, fetched);
        });

    private static Response<ScoreList<T>> Carrying(Response? response, ScoreList<T>? list)
    {
        // No response means a cached value, so an empty response supplies the headers, time and
        // error here.
        var from = response ?? new Response();
        return new Response<ScoreList<T>>(list, from.Headers, from.ResponseTime, from.Error);
    }

    /// <summary>
    /// Clan lists are asked for with clan 0. A player list for clan 7 asks for that clan's best
    /// players, one for clan 0 for the overall best.
    /// </summary>
    private void FetchRankings(ScoreListIdentifier id, TournamentSchedule schedule, Action<Response?, ScoreList<T>?> fetched)
    {
        (ulong Clan, LeaderboardType Types)? request = typeof(T) == typeof(PlayerScore)
            ? (id.ClanID, id.ClanID != 0 ? LeaderboardType.ClanMVPs : LeaderboardType.OverallMVPs)
            : typeof(T) == typeof(ClanScore) ? (0, LeaderboardType.ClanRankings) : null;
        if (request is not { } asked)
        {
            EngineLog.Error("Unsupported score type: " + typeof(T).Name);
            return;
        }

        Owner.GetRankings(TeamPlaySession.NoActionRequirement, asked.Clan, id.ScheduleID, schedule.LastUpdate, id.TournamentID, 1, asked.Types, (response, lists) =>
        {
            var first = lists?.FirstOrDefault() as ScoreList<T>;
            fetched(Carrying(response, first), first);
        });
    }
}

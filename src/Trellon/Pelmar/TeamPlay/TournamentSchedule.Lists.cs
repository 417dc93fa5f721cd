/*
 * Decides for each of a schedule's lists whether the one in memory will do or the server must be
 * asked. A served list reaches the callback at once with a null response; a fetched one is read
 * from the property after the reply, since the reply updates the schedule and not the request's
 * own result. Current and upcoming lists are judged mainly by their tournaments' dates, recent
 * ones by when they were last updated or checked.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>The schedule's lists as callers ask for them, fetched again when they may be out of date.</summary>
public partial class TournamentSchedule
{
    public void GetCurrentTournaments(TeamPlayCallback<List<Tournament>>? callback) => GetCurrentTournaments(Now.AddHours(-1), callback);

    public void GetCurrentTournaments(DateTime timeRequirement, TeamPlayCallback<List<Tournament>>? callback)
    {
        // The time requirement matters only for an empty list. One with entries is served whatever
        // its age, until a current tournament has ended or an upcoming one has started and should
        // have moved.
        var stale = IsEmpty(CurrentTournaments) && LastUpdate < timeRequirement;
        if (stale || AnyEnded(CurrentTournaments) || AnyStarted(UpcomingTournaments))
        {
            FetchList(() => CurrentTournaments, callback);
            return;
        }

        callback?.Invoke(null, CurrentTournaments);
    }

    public void GetUpcomingTournaments(TeamPlayCallback<List<Tournament>>? callback) => GetUpcomingTournaments(Now.AddHours(-4), callback);

    public void GetUpcomingTournaments(DateTime timeRequirement, TeamPlayCallback<List<Tournament>>? callback)
    {
        if ((IsEmpty(UpcomingTournaments) && LastUpdate < timeRequirement) || AnyStarted(UpcomingTournaments))
        {
            FetchList(() => UpcomingTournaments, callback);
            return;
        }

        callback?.Invoke(null, UpcomingTournaments);
    }

    /// <summary>Without a requirement, a week, or none at all once a current or upcoming tournament has ended.</summary>
    public void GetRecentTournaments(TeamPlayCallback<List<Tournament>>? callback)
    {
        // An ended tournament belongs among the recent ones, so the requirement becomes the
        // present moment, which older data can't meet.
        var requirement = AnyEnded(CurrentTournaments) || AnyEnded(UpcomingTournaments) ? Now : Now.AddDays(-7);
        GetRecentTournaments(requirement, callback);
    }

    public void GetRecentTournaments(DateTime timeRequirement, TeamPlayCallback<List<Tournament>>? callback)
    {
        // The least recently updated entry speaks for the whole list. An empty list falls back to
        // 1970, which also keeps Min from throwing, and leaves the decision to the last check.
        var oldest = IsEmpty(RecentTournaments) ? TeamPlaySession.NoTimeRequirement : RecentTournaments!.Min(each => each.LastUpdate);
        // The later time wins: entries ten days old still meet a seven-day requirement if a check
        // succeeded two days ago.
        var freshFrom = oldest > lastRecentCheck ? oldest : lastRecentCheck;
        if (freshFrom >= timeRequirement)
        {
            callback?.Invoke(null, RecentTournaments);
            return;
        }

        Session.GetRankings(TeamPlaySession.NoActionRequirement, 0, TournamentScheduleID, LastUpdate, -1, 1, LeaderboardType.ClanRankings, (response, _) =>
        {
            // Finding no tournaments is an answer too and counts as a check, so an empty schedule
            // isn't asked about on every call. Other errors, or no response, leave the time alone
            // and the next call tries again.
            if (response?.ErrorType is ErrorType.NoError or ErrorType.TournamentsNotFound)
            {
                lastRecentCheck = response.ResponseTime;
            }

            callback?.Invoke(Carrying(response, RecentTournaments), RecentTournaments);
        });
    }

    private static bool IsEmpty(List<Tournament>? list) => list is null || list.Count == 0;

    private static bool AnyEnded(List<Tournament>? list) => list?.Any(each => each.EndDate < Now) ?? false;

    private static bool AnyStarted(List<Tournament>? list) => list?.Any(each => each.StartDate < Now) ?? false;

    private static Response<List<Tournament>> Carrying(Response? response, List<Tournament>? list)
    {
        var from = response ?? new Response();
        return new Response<List<Tournament>>(list, from.Headers, from.ResponseTime, from.Error);
    }

    /// <summary>
    /// The list comes as a function because the reply may replace it; passing the list itself would
    /// hand back the one from before the fetch.
    /// </summary>
    private void FetchList(Func<List<Tournament>?> list, TeamPlayCallback<List<Tournament>>? callback) =>
        Session.GetTournaments(TournamentScheduleID, 0, LastUpdate, TeamPlaySession.NoActionRequirement, (response, _, _) =>
            callback?.Invoke(Carrying(response, list()), list()));
}

/*
 * Keeps a schedule's tournaments in three lists and its raw data with a lazily parsed form.
 * UpdateTournaments takes the tournaments of a reply, builds new lists by state and assigns them,
 * and each assignment goes through Pinned, which retains and releases entries in the session's
 * tournament cache. Lists must therefore be replaced through their setters, as editing one in
 * place would leave the cache out of step.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>A series of tournaments, sorted into the recent, current and upcoming ones.</summary>
public partial class TournamentSchedule(TeamPlaySession session, long tournamentScheduleID) : SessionObject(session)
{
    private JSONObject? data;
    private bool dataParsed;
    /// <summary>
    /// Starts at 1970, so the first request for recent tournaments with any later requirement
    /// reaches the server.
    /// </summary>
    private DateTime lastRecentCheck = TeamPlaySession.NoTimeRequirement;

    public long TournamentScheduleID { get; } = tournamentScheduleID;

    public string RawTournamentScheduleData
    {
        get;
        set => (field, dataParsed) = (value, false);
    } = "";

    public JSONObject? TournamentScheduleData
    {
        get
        {
            if (!dataParsed)
            {
                data = JSONObject.Parse(RawTournamentScheduleData);
                dataParsed = true;
            }

            return data;
        }
    }

    public List<Tournament>? RecentTournaments
    {
        get;
        private set => field = Pinned(field, value);
    }

    public List<Tournament>? CurrentTournaments
    {
        get;
        private set => field = Pinned(field, value);
    }

    public List<Tournament>? UpcomingTournaments
    {
        get;
        private set => field = Pinned(field, value);
    }

    private static DateTime Now => TimeUtil.BestGuessCurrentDateTime;

    public void Refresh(string actionRequirement, TeamPlayCallback<TournamentSchedule>? callback) =>
        Session.GetTournaments(TournamentScheduleID, 0, LastUpdate, actionRequirement, (response, schedule, _) => callback?.Invoke(response, schedule));

    /// <summary>Sorts one reply's tournaments of this schedule into the lists; a tournament still ahead stays when a reply leaves it out.</summary>
    public void UpdateTournaments(List<Tournament> tournaments)
    {
        // Tournaments in the Completing state match none of the three filters.
        var recent = tournaments.Where(each => each.State == TournamentState.Completed).ToList();
        var current = tournaments.Where(each => each.State == TournamentState.Active).ToList();
        var upcoming = tournaments.Where(each => each.State == TournamentState.NotStarted).ToList();
        // A reply without completed tournaments says nothing about the recent ones, so the old
        // list stays.
        if (recent.Count > 0)
        {
            RecentTournaments = recent;
        }

        // An entry the reply didn't list as active stays until its end date: one ending at 14:00
        // is kept at 13:59 and dropped at 14:00. The lists are assigned from recent to upcoming,
        // so a tournament that moves on is retained by its new list before the old one releases
        // it.
        current.AddRange((CurrentTournaments ?? []).Where(each => !current.Contains(each) && each.EndDate > Now));
        CurrentTournaments = current;
        upcoming.AddRange((UpcomingTournaments ?? []).Where(each => !upcoming.Contains(each) && each.StartDate > Now));
        UpcomingTournaments = upcoming;
    }

    /// <summary>Keeps the tournament cache holding exactly the tournaments of the lists.</summary>
    private List<Tournament>? Pinned(List<Tournament>? old, List<Tournament>? replacement)
    {
        // Only differences are touched: entries in both lists are neither released nor retained
        // again. A null list on either side counts as empty.
        foreach (var gone in (old ?? []).Where(each => replacement?.Contains(each) != true))
        {
            Session.TournamentFactory.Release(gone.TournamentID);
        }

        foreach (var added in (replacement ?? []).Where(each => old?.Contains(each) != true))
        {
            Session.TournamentFactory.Retain(added.TournamentID, added);
        }

        return replacement;
    }
}

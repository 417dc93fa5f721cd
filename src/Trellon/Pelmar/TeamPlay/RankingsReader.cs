/*
 * Turns the segments of one reply into score lists added to response.Value, which must already
 * hold a list. It keeps state between calls: a schedules segment sets current, and the ranking
 * segments after it are parsed against that tournament, so their order matters.
 */
using Trellon.Pelmar.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Reads a rankings reply: the schedules first, which give the tournament that the rankings after them are of.</summary>
internal sealed class RankingsReader(TeamPlaySession session, long scheduleID, long tournamentID, ulong clanID)
{
    private Tournament? current;

    public void Read(ResponseObject segment, Response<List<ScoreList>> response)
    {
        var time = response.ResponseTime;
        switch (segment.Type)
        {
            case TeamPlaySession.TournamentSchedules:
                var read = session.ParseTournamentSchedules(segment, 0, time);
                // An id below 1 takes the first tournament read; when nothing matches, the one
                // found earlier stays.
                current = read.FirstOrDefault(each => tournamentID < 1 || each.TournamentID == tournamentID) ?? current;
                break;
            case TeamPlaySession.ClanRankings:
                response.Value!.Add(session.ParseClanRankings(segment, scheduleID, current, time));
                break;
            case TeamPlaySession.OverallMVPRankings:
                // Passes 0 as the clan for the overall ranking, where the clan case below passes
                // clanID.
                response.Value!.Add(session.ParseMVPRankings(segment, scheduleID, current, 0, time));
                break;
            case TeamPlaySession.ClanMVPRankings:
                response.Value!.Add(session.ParseMVPRankings(segment, scheduleID, current, clanID, time));
                break;
            default:
                break;
        }
    }
}

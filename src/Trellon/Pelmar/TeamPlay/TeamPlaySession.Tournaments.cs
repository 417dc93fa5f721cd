/*
 * Sends the session's tournament requests and turns their replies into typed responses for the
 * callers' callbacks. Each operation gives APICall an action name, a writer for the request body
 * and a reader that runs ReadReply with a handler for the reply's segments. Fields are written
 * without names, so the order of the writes is the layout of the request and must not change on
 * one side only. Join and SubmitScore throw before anything is sent when the local player isn't
 * registered, while the other operations also go out with player id 0.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>The operations of tournaments: joining, listing, scoring and rankings.</summary>
public sealed partial class TeamPlaySession
{
    internal void Join(Tournament tournament, Clan? clan, TeamPlayCallback<Tournament>? callback)
    {
        RequireRegistered("Local player must be logged in before you can join tournaments.");
        // The player is held in a local so that id and key come from the same player, even if
        // Login or UseTestDatabase replaces the session's player meanwhile.
        var player = LocalPlayer;
        APICall("joinTournament", NoActionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUnsignedLong(player.PlayerID);
            output.WriteUTF(player.PlayerKey);
            output.WriteLong(tournament.TournamentID);
            // Clan id 0 says that the player joins without a clan.
            output.WriteUnsignedLong(clan?.ClanID ?? 0);
            // Without a schedule the time is DateTime.MinValue, which ToMillis turns into
            // -62135596800000, earlier than any real update.
            output.WriteLong(TeamPlayTime.ToMillis(tournament.TournamentSchedule?.LastUpdate ?? DateTime.MinValue));
        }, reply => ReadReply(reply, new Response<Tournament>(), (segment, response) =>
        {
            if (segment.Type == TournamentSchedules)
            {
                ParseTournamentSchedules(segment, 0, response.ResponseTime);
                // The value is set only when a schedules segment arrives, so a reply without one
                // leaves it unset even if it carries no error.
                response.Value = tournament;
            }
        }));
    }

    internal void GetTournaments(long scheduleID, long tournamentID, DateTime lastScheduleRefresh, string actionRequirement, TeamPlayCallback<TournamentSchedule, List<Tournament>>? callback)
    {
        // Reads the field and not the LocalPlayer property, because the property would create a
        // player as a side effect; with none yet, the id is 0.
        var playerID = localPlayer?.PlayerID ?? 0;
        APICall("getTournaments", actionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUnsignedLong(playerID);
            output.WriteLong(scheduleID);
            output.WriteLong(tournamentID);
            output.WriteLong(TeamPlayTime.ToMillis(lastScheduleRefresh));
        }, reply =>
        {
            var response = ReadReply(reply, new Response<TournamentSchedule, List<Tournament>>(), (segment, response) =>
            {
                if (segment.Type == TournamentSchedules)
                {
                    response.Value2 = ParseTournamentSchedules(segment, 0, response.ResponseTime);
                }
            });
            // Looked up after ReadReply, so that it sees what the parse left in the cache. Callers
            // that fetch a single tournament pass schedule id 0 and get no schedule, only the list
            // in Value2.
            response.Value = scheduleID == 0 ? null : TournamentScheduleFactory.GetCached(scheduleID);
            return response;
        });
    }

    internal void SubmitScore(Tournament tournament, long score, ulong scoreKey, int passcode, string? scoreData, TeamPlayCallback<Tournament>? callback)
    {
        RequireRegistered("Local player must be logged in before you can submit scores.");
        var player = LocalPlayer;
        // The profile travels with a score only while it has unsent changes. The text is kept so
        // that the reply can be compared with exactly what was sent.
        var profileSent = player.ProfileDataDirty ? player.RawProfileData : null;
        var scheduleID = tournament.TournamentSchedule?.TournamentScheduleID ?? 0;
        APICall("submitScore", NoActionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUnsignedLong(player.PlayerID);
            output.WriteUTF(player.PlayerKey);
            output.WriteLong(tournament.TournamentID);
            output.WriteUnsignedLong(scoreKey);
            output.WriteLong(score);
            output.WriteInt(passcode);
            WriteOptionalText(output, scoreData);
            WriteOptionalText(output, profileSent);
            output.WriteLong(TeamPlayTime.ToMillis(tournament.TournamentSchedule?.LastUpdate ?? DateTime.MinValue));
        }, reply =>
        {
            var response = ReadReply(reply, new Response<Tournament>(), (segment, response) =>
            {
                if (segment.Type == TournamentSchedules)
                {
                    var read = ParseTournamentSchedules(segment, scheduleID, response.ResponseTime);
                    // Picks the submitted tournament out of the parsed ones by id; it is null when
                    // the segment doesn't list it.
                    response.Value = read.FirstOrDefault(each => each.TournamentID == tournament.TournamentID);
                }
            });

            // Only a reply that was read says whether the server took the profile.
            if (reply is not null && response.Error is null && profileSent is not null && profileSent == LocalPlayer.RawProfileData)
            {
                // The flag is cleared only if the profile still equals the text sent. A change
                // made while the request was under way keeps it set, and the next score sends the
                // newer text.
                LocalPlayer.ProfileDataDirty = false;
            }

            return response;
        });
    }

    internal void GetRankings(string actionRequirement, ulong clanID, long scheduleID, DateTime scheduleUpdate, long tournamentID, long leagueID, LeaderboardType types, TeamPlayCallback<List<ScoreList>>? callback)
    {
        var playerID = LocalPlayer.IsRegistered ? LocalPlayer.PlayerID : 0;
        var ids = $"clanID = {clanID}; scheduleID = {scheduleID}; tournamentID = {tournamentID}; leagueID = {leagueID}";
        EngineLog.Info($"getRankings(playerID = {playerID}; {ids}; leaderboardTypes = {(int)types}; lastUpdateTimestamp = {TeamPlayTime.ToMillis(scheduleUpdate)})");
        APICall("getRankings", actionRequirement, CallbackAdapter.Adapt(callback), output =>
        {
            output.WriteUnsignedLong(playerID);
            output.WriteUnsignedLong(clanID);
            output.WriteLong(scheduleID);
            output.WriteLong(tournamentID);
            output.WriteLong(leagueID);
            output.WriteInt((int)types);
            output.WriteLong(TeamPlayTime.ToMillis(scheduleUpdate));
        }, reply =>
        {
            // A new reader for each reply, given the ids that were asked for, so nothing it
            // gathers carries over to another request.
            var reader = new RankingsReader(this, scheduleID, tournamentID, clanID);
            // The response starts with an empty list, to which the reader's results belong, and
            // with the current best-guess time as its response time.
            var response = ReadReply(reply, new Response<List<ScoreList>>([], default, TimeUtil.BestGuessCurrentDateTime, null), reader.Read);
            EngineLog.Info("get rankings response:" + response);
            return response;
        });
    }

    internal void Refresh(DateTime timestamp, TeamPlayCallback? callback)
    {
        var playerID = LocalPlayer.PlayerID;
        APICall("refresh", NoActionRequirement, callback, output =>
        {
            output.WriteUnsignedLong(playerID);
            output.WriteLong(TeamPlayTime.ToMillis(timestamp));
        }, reply => ReadReply(reply, new Response(), (segment, response) => ReadSchedulesOf(segment, response)));
    }

    private static void WriteOptionalText(ExtendedDataOutputStream output, string? text)
    {
        // The flag comes first so that the receiver knows whether a text follows: null is written
        // as false alone, while an empty string is true followed by an empty text.
        output.WriteBoolean(text is not null);
        if (text is not null)
        {
            output.WriteUTF(text);
        }
    }
}

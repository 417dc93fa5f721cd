/*
 * Turns schedule and ranking segments into objects in the session's caches. Each parser opens its
 * segment, gets the cached object for the id or key, or a new one, and fills it in place, so code
 * that holds the object sees the new data. A 0 id ends a list. Rankings need a tournament that was
 * read earlier, since its id forms part of the list's key. Fields are read in wire order, and one
 * read left out or moved would put the later ones out of step.
 */
using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Reading schedules, their tournaments and rankings into the session's caches.</summary>
public sealed partial class TeamPlaySession
{
    private const int KnownScheduleType = 1;

    /// <summary>
    /// Every schedule of the segment with its tournaments, or, given a schedule id, one tournament of that schedule. Completed
    /// tournaments that the player is in are announced once the whole segment is read.
    /// </summary>
    internal List<Tournament> ParseTournamentSchedules(ResponseObject segment, long singleScheduleID, DateTime time)
    {
        using var input = segment.OpenStream();
        List<Tournament> all = [];
        if (singleScheduleID != 0)
        {
            var schedule = FreshSchedule(singleScheduleID, time);
            var tournaments = ReadTournament(input, schedule, time) is { } one ? new List<Tournament> { one } : [];
            schedule.UpdateTournaments(tournaments);
            all.AddRange(tournaments);
        }
        else
        {
            ReadSchedules(input, all, time);
        }

        foreach (var ended in all.Where(each => each.Registered && each.State == TournamentState.Completed))
        {
            NotificationCenter.DefaultCenter.PostNotification(Tournament.EndedNotification, ended);
        }

        return all;
    }

    internal ScoreList<ClanScore> ParseClanRankings(ResponseObject segment, long scheduleID, Tournament? tournament, DateTime time)
    {
        // Inside a process function, this exception becomes a BadResponse error through Processed.
        var of = tournament ?? throw new InvalidDataException("Clan rankings came before their tournament");
        using var input = segment.OpenStream();
        var list = ClanScoreListFactory.GetCachedOrCreateNew(new ScoreListIdentifier(scheduleID, of.TournamentID, 0));
        list.Tournament = of;
        list.PlayerScore = of.ClanScore;
        List<ClanScore> scores = [];
        for (var clanID = input.ReadUnsignedLong(); clanID != 0; clanID = input.ReadUnsignedLong())
        {
            var score = new ClanScore(this) { ClanID = clanID, Tournament = of, LastUpdate = time };
            score.Rank = input.ReadInt();
            score.Value = input.ReadLong();
            score.RankChange = input.ReadInt();
            // The segment holds no clan names. Only the cache is asked, so an unknown clan 12
            // appears as "(unknown team 12)" and nothing is fetched.
            score.Name = ClanFactory?.GetCached(clanID)?.Name ?? $"(unknown team {clanID})";
            scores.Add(score);
        }

        // The time and entries change only after the last entry was read, so a segment that breaks
        // off leaves the previous ones in place.
        list.LastUpdate = time;
        list.Scores = scores;
        return list;
    }

    /// <summary>The best players overall (clan 0), or of one clan, whose entries then carry no clan of their own.</summary>
    internal ScoreList<PlayerScore> ParseMVPRankings(ResponseObject segment, long scheduleID, Tournament? tournament, ulong clanID, DateTime time)
    {
        var of = tournament ?? throw new InvalidDataException("Player rankings came before their tournament");
        using var input = segment.OpenStream();
        var list = PlayerScoreListFactory.GetCachedOrCreateNew(new ScoreListIdentifier(scheduleID, of.TournamentID, clanID));
        list.Tournament = of;
        // The player's own entry belongs on the overall list and on their own clan's. A player in
        // clan 7 gets it on lists 0 and 7, while list 9 keeps what it had.
        if (clanID == 0 || clanID == of.PlayerClanID)
        {
            list.PlayerScore = of.PlayerScore;
        }

        List<PlayerScore> scores = [];
        for (var playerID = input.ReadUnsignedLong(); playerID != 0; playerID = input.ReadUnsignedLong())
        {
            scores.Add(ReadRankedPlayer(input, playerID, of, clanID, time));
        }

        list.LastUpdate = time;
        list.Scores = scores;
        list.ClanID = clanID;
        return list;
    }

    private static PlayerScore ReadRankedPlayer(ExtendedDataInputStream input, ulong playerID, Tournament tournament, ulong listClanID, DateTime time)
    {
        var score = new PlayerScore(tournament.Session) { PlayerID = playerID, Tournament = tournament, LastUpdate = time };
        // Held back until the end, because the list's kind decides which pair of rank fields it
        // goes to.
        var rank = input.ReadInt();
        score.Name = input.ReadUTF();
        // The clan id is in the data only on an overall list; reading it for a clan's list would
        // shift the fields after it.
        score.ClanID = listClanID == 0 ? input.ReadUnsignedLong() : listClanID;
        score.DisplaySocialImage = input.ReadBoolean();
        ReadSocialNetworks(input, score);
        score.LastOnlineDate = TeamPlayTime.FromMillis(input.ReadLong());
        score.Value = input.ReadLong();
        var change = input.ReadInt();
        score.ScoreData = input.ReadByte() == 1 ? input.ReadUTF() : null;
        if (listClanID == 0)
        {
            (score.OverallRank, score.OverallRankChange) = (rank, change);
        }
        else
        {
            (score.ClanRank, score.ClanRankChange) = (rank, change);
        }

        return score;
    }

    private static bool AtEnd(ExtendedDataInputStream input) => input.BaseStream.Position >= input.BaseStream.Length;

    private void ReadSchedules(ExtendedDataInputStream input, List<Tournament> all, DateTime time)
    {
        // Both a 0 id and the end of the data close the list, so an empty segment means no
        // schedules. Ids 5, 8, 0 give two.
        for (var id = AtEnd(input) ? 0 : input.ReadLong(); id != 0; id = AtEnd(input) ? 0 : input.ReadLong())
        {
            var type = input.ReadInt();
            // An unknown type is only logged; its record is read in the same layout.
            if (type != KnownScheduleType)
            {
                EngineLog.Warning("Unknown tournament type: " + type);
            }

            var data = input.ReadUTF();
            var schedule = FreshSchedule(id, time);
            schedule.RawTournamentScheduleData = data;
            List<Tournament> tournaments = [];
            // Uses up the 0 id behind the last tournament, which leaves the input at the next
            // schedule.
            while (ReadTournament(input, schedule, time) is { } tournament)
            {
                tournaments.Add(tournament);
            }

            schedule.UpdateTournaments(tournaments);
            all.AddRange(tournaments);
        }
    }

    private TournamentSchedule FreshSchedule(long id, DateTime time)
    {
        var schedule = TournamentScheduleFactory.GetCachedOrCreateNew(id);
        schedule.LastUpdate = time;
        return schedule;
    }
}

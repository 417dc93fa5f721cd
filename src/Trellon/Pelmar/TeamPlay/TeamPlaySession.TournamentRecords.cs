/*
 * Reads one tournament record into the cached tournament, and the local player's and clan's
 * standing behind it when the player is registered. ReadTournament returns null for the id 0 that
 * ends a list, and its callers rely on that. ReadStanding fills a score that LocalScore prepares
 * from the session's local player without reading input.
 */
using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>One tournament record of a reply, with the local player's standing when they are in it.</summary>
public sealed partial class TeamPlaySession
{
    private Tournament? ReadTournament(ExtendedDataInputStream input, TournamentSchedule schedule, DateTime time)
    {
        var id = input.ReadLong();
        if (id == 0)
        {
            return null;
        }

        var tournament = TournamentFactory.GetCachedOrCreateNew(id);
        // Brackets the changes with DidUpdate below; the fields are a mix of old and new between
        // the two calls.
        tournament.WillUpdate();
        tournament.TournamentSchedule = schedule;
        tournament.StartDate = TeamPlayTime.FromMillis(input.ReadLong());
        tournament.EndDate = TeamPlayTime.FromMillis(input.ReadLong());
        tournament.MaxPlayers = input.ReadInt();
        tournament.RawState = input.ReadByte();
        tournament.ScoreType = (TournamentScoringType)input.ReadByte();
        tournament.ScoreSeed = input.ReadLong();
        tournament.RawTournamentData = input.ReadUTF();
        tournament.RegisteredPlayers = input.ReadInt();
        tournament.Registered = input.ReadBoolean();
        // The standing is in the data only for a registered player.
        if (tournament.Registered)
        {
            ReadStanding(input, tournament, time);
        }

        tournament.LastUpdate = time;
        tournament.DidUpdate();
        return tournament;
    }

    private void ReadStanding(ExtendedDataInputStream input, Tournament tournament, DateTime time)
    {
        var clanID = input.ReadUnsignedLong();
        tournament.PlayerClanID = clanID;
        LocalPlayer.SetClanID(tournament.TournamentID, clanID);
        tournament.PlayerClanNumberOfPlayers = input.ReadLong();
        var mine = LocalScore(tournament, clanID, time);
        mine.Value = input.ReadLong();
        // The initialiser reads the clan's value, so this line must stay between the player's
        // value and the clan's rank.
        var clan = new ClanScore(this) { ClanID = clanID, Tournament = tournament, LastUpdate = time, Value = input.ReadLong() };
        clan.Rank = input.ReadInt();
        clan.RankChange = input.ReadInt();
        mine.ClanRank = input.ReadInt();
        mine.ClanRankChange = input.ReadInt();
        mine.OverallRank = input.ReadInt();
        mine.OverallRankChange = input.ReadInt();
        // The text is there only after a byte of 1.
        mine.ScoreData = input.ReadByte() == 1 ? input.ReadUTF() : null;
        List<TrophyType> trophies = [];
        for (var trophy = input.ReadByte(); trophy != 0; trophy = input.ReadByte())
        {
            trophies.Add((TrophyType)trophy);
        }

        tournament.Trophies = trophies;
        tournament.PlayerScore = mine;
        // The clan fields are in the data even for clan 0, so they were read above, but no clan
        // score is set then.
        if (clanID != 0)
        {
            tournament.ClanScore = clan;
        }
    }

    private PlayerScore LocalScore(Tournament tournament, ulong clanID, DateTime time)
    {
        var local = LocalPlayer;
        var score = new PlayerScore(this) { ClanID = clanID, PlayerID = local.PlayerID, Name = local.Name, Tournament = tournament, LastUpdate = time };
        foreach (var (network, id) in local.GetSocialNetworkIDs())
        {
            // Passes true just for the player's main network, so the score is told which one that
            // is.
            score.SetSocialNetworkID(network, id, network == local.MainSocialNetwork);
        }

        return score;
    }
}

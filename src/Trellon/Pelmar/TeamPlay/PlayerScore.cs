/*
 * Holds one ranked player's numbers and leads from them to the full objects. GetPlayer and GetClan
 * hand the ids in the entry to the session's factories, and the tournament serves GetPlayer only
 * as context for the fetch.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>A player's entry in a ranking, overall or within a clan.</summary>
public sealed class PlayerScore(TeamPlaySession session) : Score(session), ISocialNetworkHolder
{
    public ulong PlayerID { get; set; }

    public ulong ClanID { get; set; }

    public int ClanRank { get; set; }

    public int ClanRankChange { get; set; }

    public int OverallRank { get; set; }

    public int OverallRankChange { get; set; }

    public bool DisplaySocialImage { get; set; }

    public SocialNetworkIDs SocialNetworks { get; } = new();

    public SocialNetwork? MainSocialNetwork => SocialNetworks.MainSocialNetwork;

    public DateTime LastOnlineDate { get; set; }

    public string? ScoreData { get; set; }

    public void SetSocialNetworkID(SocialNetwork network, string id, bool isMain) => SocialNetworks.Set(network, id, isMain);

    public string? GetSocialNetworkID(SocialNetwork network) => SocialNetworks.Get(network);

    public override bool IsLocalPlayerScore() => PlayerID == Session.LocalPlayer.PlayerID;

    public void GetPlayer(TeamPlayCallback<Player>? callback)
    {
        // Each part falls back to 0 on its own: a score without a tournament gives (0, 0), and one
        // whose tournament 9 has no schedule gives (0, 9).
        var context = new PlayerFetchContext(Tournament?.TournamentSchedule?.TournamentScheduleID ?? 0, Tournament?.TournamentID ?? 0);
        Session.PlayerFactory.Get(PlayerID, TeamPlaySession.NoTimeRequirement, context, (response, player) => callback?.Invoke(response, player));
    }

    public void GetClan(TeamPlayCallback<Clan>? callback) =>
        Session.ClanFactory?.Get(ClanID, TeamPlaySession.NoTimeRequirement, null, (response, clan) => callback?.Invoke(response, clan));
}

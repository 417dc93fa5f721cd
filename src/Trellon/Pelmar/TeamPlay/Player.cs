/*
 * Holds what is known of one player and finds their clan for a given tournament. The social
 * network members pass through to SocialNetworks, and the raw profile text is parsed only when
 * ProfileData is first read. GetClan works in two steps: it takes the clan id from clans or from a
 * profile request, then FetchClan asks the session's clan factory for the clan itself.
 */
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>A player of team play, as the server last described them.</summary>
public class Player(TeamPlaySession session, ulong playerID) : SessionObject(session), ISocialNetworkHolder
{
    /// <summary>
    /// Clan id by tournament id, since a player may be in a different clan at each tournament.
    /// </summary>
    private readonly Dictionary<long, ulong> clans = [];
    private JSONObject? profile;
    /// <summary>
    /// Kept apart from profile because null is also a valid result: without the flag, a text that
    /// does not parse would be parsed again on every read.
    /// </summary>
    private bool profileParsed;

    public ulong PlayerID { get; set; } = playerID;

    public string RawProfileData
    {
        get;
        set
        {
            field = value;
            profileParsed = false;
            profile = null;
        }
    } = "";

    /// <summary>The profile parsed on first read; none when its text does not parse.</summary>
    public JSONObject? ProfileData
    {
        get
        {
            if (!profileParsed)
            {
                profile = JSONObject.Parse(RawProfileData);
                profileParsed = true;
            }

            return profile;
        }
    }

    public string Name { get; set; } = "";

    public bool DisplaySocialImage { get; set; }

    public SocialNetworkIDs SocialNetworks { get; } = new();

    public SocialNetwork? MainSocialNetwork => SocialNetworks.MainSocialNetwork;

    public int SocialNetworkIDCount => SocialNetworks.Count;

    public long CheaterType { get; set; }

    public DateTime LastOnlineDate { get; set; }

    public int ClanWinTrophies { get; set; }

    public int OverallMVPTrophies { get; set; }

    public int ClanMVPTrophies { get; set; }

    public int TournamentsParticipated { get; set; }

    public void IncrementClanWinTrophies() => ClanWinTrophies++;

    public void IncrementOverallMVPTrophies() => OverallMVPTrophies++;

    public void IncrementClanMVPTrophies() => ClanMVPTrophies++;

    public bool HasSocialNetwork(SocialNetwork network) => SocialNetworks.Has(network);

    public string? GetSocialNetworkID(SocialNetwork network) => SocialNetworks.Get(network);

    public List<KeyValuePair<SocialNetwork, string>> GetSocialNetworkIDs() => SocialNetworks.All();

    public virtual void SetSocialNetworkID(SocialNetwork network, string id, bool isMain) => SocialNetworks.Set(network, id, isMain);

    public bool RemoveSocialNetworkID(SocialNetwork network) => SocialNetworks.Remove(network);

    public void SetClanID(long tournamentID, ulong clanID) => clans[tournamentID] = clanID;

    public ulong? GetClanID(long tournamentID) => clans.TryGetValue(tournamentID, out var clan) ? clan : null;

    /// <summary>The player's clan at a tournament, asking the server for the player's profile when the clan is not known.</summary>
    public void GetClan(long tournamentID, TeamPlayCallback<Player, Clan>? callback)
    {
        // After SetClanID(7, 42), a call for tournament 7 goes straight to clan 42, while one for
        // tournament 8 needs a profile request first.
        if (GetClanID(tournamentID) is { } known)
        {
            FetchClan(this, known, callback);
            return;
        }

        Session.GetPlayerProfile(PlayerID, null, "", 0, tournamentID, TeamPlaySession.NoActionRequirement, (response, player) =>
        {
            if (player?.GetClanID(tournamentID) is { } clan)
            {
                FetchClan(player, clan, callback);
                return;
            }

            // Reached when the reply brings no player, or no clan for the tournament. The headers,
            // time and error are copied into the two-valued response type, so the caller learns
            // the cause if there is one.
            var failed = response ?? new Response();
            callback?.Invoke(new Response<Player, Clan>(null, null, failed.Headers, failed.ResponseTime, failed.Error), null, null);
        });
    }

    private void FetchClan(Player player, ulong clanID, TeamPlayCallback<Player, Clan>? callback) =>
        Session.ClanFactory?.Get(clanID, TeamPlaySession.NoTimeRequirement, null, (_, clan) => callback?.Invoke(null, player, clan));
}

using Trellon.Pelmar.Util;
using Trellon.Util;

namespace Trellon.Pelmar.TeamPlay;

/// <summary>Reading player profiles and social network blocks into the session's players.</summary>
public sealed partial class TeamPlaySession
{
    /// <summary>The main network first, then the others, then a 0.</summary>
    public static void WriteSocialNetworks(ExtendedDataOutputStream output, Player player)
    {
        var main = player.MainSocialNetwork;
        if (main is { } first)
        {
            WriteSocialNetwork(output, first, player.GetSocialNetworkID(first)!);
        }

        foreach (var (network, id) in player.GetSocialNetworkIDs().Where(pair => pair.Key != main))
        {
            WriteSocialNetwork(output, network, id);
        }

        output.WriteByte(0);
    }

    public static void ReadSocialNetworks(ExtendedDataInputStream input, ISocialNetworkHolder holder)
    {
        for (var network = input.ReadByte(); network != 0; network = input.ReadByte())
        {
            var id = input.ReadUTF();
            holder.SetSocialNetworkID((SocialNetwork)network, id, input.ReadBoolean());
        }
    }

    /// <summary>
    /// A profile. In the initialising form it is the local player's, who is pinned in the cache under the id; otherwise the
    /// local player keeps their own profile text and only learns whether the server's differs.
    /// </summary>
    internal Player ParsePlayerProfile(ResponseObject segment, long tournamentID, bool initialising, DateTime time)
    {
        using var input = segment.OpenStream();
        var id = input.ReadUnsignedLong();
        var player = initialising ? AdoptLocalPlayer(id) : PlayerFactory.GetCachedOrCreateNew(id);
        player.SetClanID(tournamentID, input.ReadUnsignedLong());
        input.ReadLong();
        player.Name = input.ReadUTF();
        player.DisplaySocialImage = input.ReadBoolean();
        ReadSocialNetworks(input, player);
        player.CheaterType = input.ReadLong();
        TakeProfileText(player, input.ReadUTF(), initialising);
        player.LastOnlineDate = TeamPlayTime.FromMillis(input.ReadLong());
        player.ClanWinTrophies = input.ReadInt();
        player.OverallMVPTrophies = input.ReadInt();
        player.ClanMVPTrophies = input.ReadInt();
        player.TournamentsParticipated = input.ReadInt();
        player.LastUpdate = time;
        return player;
    }

    private static void WriteSocialNetwork(ExtendedDataOutputStream output, SocialNetwork network, string id)
    {
        output.WriteByte((int)network);
        output.WriteUTF(id);
    }

    private LocalPlayer AdoptLocalPlayer(ulong id)
    {
        var local = PlayerFactory.GetCachedOrCreateNewLocalPlayer(id);
        PlayerFactory.Retain(id, local);
        localPlayer = local;
        local.PlayerID = id;
        local.RegistrationState = LocalPlayerRegistrationState.ExistingPlayer;
        return local;
    }

    private void TakeProfileText(Player player, string text, bool initialising)
    {
        if (initialising || player != LocalPlayer || player is not LocalPlayer local)
        {
            player.RawProfileData = text;
            return;
        }

        local.ProfileDataDirty = local.RawProfileData != text;
    }
}

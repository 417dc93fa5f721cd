using Menu;
using Network.Data;
using RedaRuzaRavi;

namespace Network;

/// <summary>Puts a player's avatar into an avatar image, and their social network picture over it when asked for.</summary>
public static class PlayerAvatarDisplayer
{
    public const string DefaultAvatarID = "abby01";

    public static void Setup(PlayerAvatars avatarGroup, AvatarImage image, IPlayer player, bool includeFacebookAvatar) =>
        Setup(avatarGroup, image, player, player.SummaryFriendData, includeFacebookAvatar);

    /// <summary>The same from a summary given by the caller, such as the player's own, fresher than the one published.</summary>
    public static void Setup(PlayerAvatars avatarGroup, AvatarImage image, IPlayer player, SummaryFriendData? summary, bool includeFacebookAvatar)
    {
        var avatarId = string.IsNullOrEmpty(summary?.AvatarID) ? DefaultAvatarID : summary.AvatarID;
        image.LoadAvatar(avatarGroup.FromId(avatarId), player.ProfileId, overrideRank: -1);
        image.SetFacebookId(includeFacebookAvatar && summary is not null ? summary.facebookProfileId : null);
    }
}

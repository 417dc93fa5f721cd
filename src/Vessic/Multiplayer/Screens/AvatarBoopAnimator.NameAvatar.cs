/*
 * Flattens a recorded game into the values that one side of the reveal shows, so that real and
 * made-up players can stand in the same list.
 */
using Network;
using RedaRuzaRavi;
using UserData;

namespace Menu;

public sealed partial class AvatarBoopAnimator
{
    /// <summary>Someone to show on one side of the reveal.</summary>
    public readonly record struct NameAvatar(
        string Name, string? AvatarID, string? PlayerId, string? ClubhouseName, string? ClubhouseIcon, int Level, string Rank,
        int OverridenLeaderboardRank)
    {
        public NameAvatar(AsyncGame game)
            : this(game.PlayerInfo, game.GameId.UserId)
        {
        }

        /// <summary>
        /// A level below 1 gives way to the local player's own, and the rank text is derived from
        /// the MMR.
        /// </summary>
        private NameAvatar(PlayerInfoData player, string userId)
            : this(
                player.Name, player.AvatarId, userId, player.ClubhouseName, player.ClubhouseIconId,
                player.Level >= 1 ? player.Level : SaveInstanceController.SaveGame.Experience.Level,
                VideDizora.Instance.RankData.RankAtPointTotal(player.MMR).DisplayShort, player.OverriddenLeaderboardRank)
        {
        }
    }
}

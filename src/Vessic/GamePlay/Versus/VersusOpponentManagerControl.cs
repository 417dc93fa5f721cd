/*
 * Rewrites the player details of a recorded game in place, so that the local player does not meet
 * their own likeness. EnsureOpponentNameNotLocal decides by profile id or by name; DisguisePlayer
 * then changes the name, the avatar and perhaps the level and points, and DisguiseClubhouse
 * follows if the player has a clubhouse. The earlier details are overwritten, so a caller that
 * needs them must keep them first.
 */
using Network;
using RedaRuzaRavi;
using UserData;
using VodiPhysics;

namespace GamePlay;

/// <summary>The service through which the opponent manager is reached. It also keeps players from meeting themselves.</summary>
public class VersusOpponentManagerControl(VessicSaveManager saveManager, INameGenerator nameGenerator, INameReplacer nameReplacer)
    : BehaviourControl<VersusOpponentManager>
{
    private static VideDizora Config => VideDizora.Instance;

    /// <summary>Disguises a game that the local player recorded, or that bears their name. True when it did.</summary>
    public bool EnsureOpponentNameNotLocal(AsyncGame game)
    {
        ClubhouseSaveData local = saveManager.CurrentSaveGame.GameData.ClubhouseData;
        nameReplacer.CheckNameReplacement(local.Name ?? "", out string? localName);
        PlayerInfoData player = game.PlayerInfo;
        // Either match is enough. The id catches the local player's own games under whatever name,
        // and the name, compared without case, catches a stranger who shares it.
        if (game.GameId.UserId != BcwInit.Bcw.GetStoredProfileId()
            && !string.Equals(player.Name, localName, StringComparison.InvariantCultureIgnoreCase))
        {
            return false;
        }

        DisguisePlayer(player, local.AvatarId);
        if (!string.IsNullOrWhiteSpace(player.ClubhouseName))
        {
            DisguiseClubhouse(player);
        }

        return true;
    }

    private static void DisguiseClubhouse(PlayerInfoData player)
    {
        player.ClubhouseName = Config.ClubhouseNames.RandomName();
        // Twice the largest board lies past its last place: a limit of 100 gives rank 200.
        player.OverriddenLeaderboardRank = 2 * Config.BrainCloudLeaderboardConfiguration.MaxLeaderboardSize;
        if (PickOther(ClubhouseLogos.NonPremium(), player.ClubhouseIconId) is { } logo)
        {
            player.ClubhouseIcon = logo.Index;
            player.ClubhouseIconId = logo.ID;
        }
    }

    /// <summary>Null when there is no other.</summary>
    private static T? PickOther<T>(List<T> images, string? excludedId) where T : OwnableImage =>
        images.FindAll(image => image.ID != excludedId) is { Count: > 0 } others ? Rng.Pick(others) : null;

    private void DisguisePlayer(PlayerInfoData player, string? localAvatarId)
    {
        player.Name = nameGenerator.RandomName(true);
        // It is the local player's avatar that is shut out; with no other to pick, the recorded
        // one stays.
        player.AvatarId = PickOther(PlayerAvatars.NonPremium(), localAvatarId)?.ID ?? player.AvatarId;
        if (player.Level > 1 && Rng.Chance(0.5f))
        {
            player.Level--;
        }

        int rank = Config.RankData.RankAtPointTotal(player.MMR).RankIndex;
        if (rank > 0 && Rng.Chance(0.5f))
        {
            // One point above the lower rank's threshold, so a player of rank 3 lands at the
            // bottom of rank 2.
            player.MMR = Config.RankData.GetPointsForRank(rank - 1) + 1;
        }
    }
}

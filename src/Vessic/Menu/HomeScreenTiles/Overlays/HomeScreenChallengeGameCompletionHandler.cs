using Cards;
using GamePlay;
using Network;
using RedaRuzaRavi;
using RedaRuzaRavi.HomeScreenTiles;
using Trellon.Util;
using UserData;

namespace Menu.HomeScreenTiles;

/// <summary>At the end of a challenge from a tile: a win queues a pack, and clubhouse points, and the attempt is booked.</summary>
public class HomeScreenChallengeGameCompletionHandler : IGameCompletionHandler
{
    public const string RewardTitle = "Challenge Rewards";
    private const string PackSource = "Challenge Home Screen Tile";
    private const string PointsSource = "Challenge";

    private bool hasPerformedGameCompletion;
    private TileData? completedTile;

    /// <summary>Completes the attempt of the tile that was started last, and gives that tile.</summary>
    public static TileData? CompleteLastAttemptedTile(SaveGame saveGame, CompletionReason reason)
    {
        var tiles = saveGame.HomeScreenTiles;
        if (tiles.GetItems().FirstOrDefault(tiles.IsLastUsedItem) is not TileData tile)
        {
            EngineLog.Assertion("Unable to find the last attempted tile");
            return null;
        }

        tile.GetController().CompleteTileAttempt(reason);
        return tile;
    }

    public bool CanHandleGameCompletion(GameContext context, SaveGame saveGame) => !hasPerformedGameCompletion;

    public void HandleGameCompletion(GameContext context, SaveGame saveGame)
    {
        StartRetriedAttempt(saveGame);
        if (!context.GameProgress.ChallengeSuccess)
        {
            completedTile = CompleteLastAttemptedTile(saveGame, CompletionReason.Fail);
            return;
        }

        hasPerformedGameCompletion = true;
        List<RewardData> rewards = [VideDizora.Instance.HomescreenChallengeRewards.Pop(saveGame).ToRandomRewardData(PackSource)];
        if (Clubhouse.CurrentClubhouse is not null)
        {
            var points = ClubhouseBonus.GetPayoutBonus() * context.Locations.Length;
            Log.D($"{nameof(HomeScreenChallengeGameCompletionHandler)}.{nameof(HandleGameCompletion)}: (numClubhousePoints:{points})");
            if (points > 0)
            {
                rewards.Add(new RewardData(RewardData.RewardType.EventPoints, points, PointsSource));
            }
        }

        saveGame.GameData.PendingRewardsData.UnconsumedRewardSets.Add(
            new RewardSet(RewardTitle, rewards, CardPackController.PackResult.openNow, null));
        completedTile = CompleteLastAttemptedTile(saveGame, CompletionReason.Success);
    }

    /// <summary>
    /// A challenge given up and retried on its hole (for a film) plays the same game again, which the tile counts as a new
    /// attempt: its first end completed the attempt that the tile's play button started.
    /// </summary>
    private void StartRetriedAttempt(SaveGame saveGame)
    {
        if (completedTile is { } tile && !tile.IsLastUsedTile(saveGame))
        {
            tile.StartUseTile(saveGame);
        }
    }
}

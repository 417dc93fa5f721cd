namespace Menu.HomeScreenTiles;

/// <summary>At the end of a challenge from a tile: a win queues a pack, and clubhouse points, and the attempt is booked.</summary>
public class HomeScreenChallengeGameCompletionHandler : IGameCompletionHandler
{
    public const string RewardTitle = "Challenge Rewards";
    private const string PackSource = "Challenge Home Screen Tile";
    private const string PointsSource = "Challenge";

    private bool hasPerformedGameCompletion;

    /// <summary>Completes the attempt of the tile that was started last.</summary>
    public static void CompleteLastAttemptedTile(SaveGame saveGame, CompletionReason reason)
    {
        var tiles = saveGame.HomeScreenTiles;
        if (tiles.GetItems().FirstOrDefault(tiles.IsLastUsedItem) is not { } tile)
        {
            EngineLog.Assertion("Unable to find the last attempted tile");
            return;
        }

        tile.GetController().CompleteTileAttempt(reason);
    }

    public bool CanHandleGameCompletion(GameContext context, SaveGame saveGame) => !hasPerformedGameCompletion;

    public void HandleGameCompletion(GameContext context, SaveGame saveGame)
    {
        if (!context.GameProgress.ChallengeSuccess)
        {
            CompleteLastAttemptedTile(saveGame, CompletionReason.Fail);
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
        CompleteLastAttemptedTile(saveGame, CompletionReason.Success);
    }
}

/*
 * Checks what a finished versus game pays for its result and for its score. Pay writes a finished
 * match into the save and runs the real reward handler on it, with only the final handing out
 * replaced: ListingHandler turns the rewards into a line of text that the test compares.
 */
using Network;
using RedaRuzaRavi;
using Tutorials;
using UserData;

namespace Vessic.Journeys;

public class VersusRewardJourneys
{
    [Fact]
    public void A_versus_game_pays_by_its_result_and_its_score() => Player.PlayOnce(static game =>
    {
        game.WaitForMenu();
        var par = PlaySteps.FirstHole.Par;

        Assert.Equal("Game Victory!: Basic RankPoints Inventory Birdie!", Pay(game, MatchResultType.PlayerWin, par - 1));
        // Pay left 12 rank points waiting; the win must have used them up.
        Assert.Equal(0, SaveInstanceController.SaveGame.GameData.PendingRewardsData.UnconsumedGainedRankPoints);
        Assert.StartsWith("Tie Game!: Basic", Pay(game, MatchResultType.GameTie, par));
        // A lost game pays nothing for its result, even with rank points waiting, but a score
        // worth a title still pays.
        Assert.Equal("Rewards: Hole in One!", Pay(game, MatchResultType.PlayerLose, 1));
        Assert.Equal("Rewards: ", Pay(game, MatchResultType.PlayerLose, par + 1));
    });

    private static string Pay(GameDriver game, MatchResultType result, int strokes)
    {
        var save = SaveInstanceController.SaveGame;
        var played = new GameIdentifier { LevelId = HoleUtil.LevelIDFromHole(PlaySteps.FirstHole, strokes) };
        save.GameData.Matchmaking.MatchHistory.Insert(0, new VersusMatchData(played, (int)result, strokes));
        save.GameData.PendingRewardsData.LastMatchResult = result;
        // Set afresh on each call, because the handler may have consumed the points of the call
        // before.
        save.GameData.PendingRewardsData.UnconsumedGainedRankPoints = 12;

        var handler = new ListingHandler();
        handler.HandleVersusGameReward(save, VideDizora.Instance, game.Service<TutorialManager>(), null!).GetAwaiter().GetResult();
        return handler.Paid;
    }

    private sealed class ListingHandler : VersusGameRewardHandler
    {
        /// <summary>
        /// Stays empty until GiveRewards runs, so "Rewards: " with nothing after it still proves
        /// that the handler got that far.
        /// </summary>
        public string Paid { get; private set; } = "";

        public override Task GiveRewards(
            List<RewardData> rewards, List<TitledReward> titledRewards, string title, int rankPointsGiven)
        {
            Assert.All(rewards, reward => Assert.True(reward.Amount > 0));
            Paid = $"{title}: {string.Join(' ', [.. rewards.Select(reward => reward.Type.ToString()), .. titledRewards.Select(extra => extra.Title)])}";
            return Task.CompletedTask;
        }
    }
}

/*
 * Turns the pending result of the last versus game into rewards and hands them to the reward
 * manager. HandleVersusGameReward stores its arguments in fields that the helpers read, so it has
 * to run before them. It collects the rewards for the result, adds those earned by the score and,
 * after a win, perhaps a card pack. GiveRewards then shows them and, if the points gained changed
 * the rank, may run a tutorial. Pending points are set to zero as they are taken, so they are not
 * paid twice.
 */
using Cards;
using Menu.HomeScreenTiles;
using Menu.HomeScreenTiles.Controllers;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using UserData;
using static UserData.RewardData;

namespace Network;

/// <summary>Pays out for the last versus game, once the player is back on the home screen.</summary>
public class VersusGameRewardHandler
{
    private const string VictorySource = "Versus Game Victory";
    private const string TieSource = "Versus Game Tie";

    /// <summary>
    /// Null until a tile registers, and BirdieChasePoints then yields nothing.
    /// </summary>
    private IBirdieChaseTileController? birdieChaseTile;
    private SaveGame saveGame = null!;
    private VideDizora videDizora = null!;
    private PostGameRewardManager rewardManager = null!;

    private PendingRewardsData Pending => saveGame.GameData.PendingRewardsData;

    public void RegisterBirdieChaseTile(IBirdieChaseTileController? tile) => birdieChaseTile = tile;

    public async Task HandleVersusGameReward(
        SaveGame save, VideDizora config, TutorialManager tutorialManager, PostGameRewardManager postGameRewards)
    {
        (saveGame, videDizora, rewardManager) = (save, config, postGameRewards);
        MatchResultType result = Pending.LastMatchResult;
        // Read before the switch, because TakeVictoryRewards sets the pending points to zero;
        // GiveRewards needs the number afterwards to work out the earlier rank.
        int rankPoints = result == MatchResultType.PlayerWin ? Pending.UnconsumedGainedRankPoints : 0;
        (string Title, List<RewardData> Rewards)? payout = result switch
        {
            MatchResultType.PlayerWin => ("Game Victory!", TakeVictoryRewards()),
            MatchResultType.GameTie => ("Tie Game!", TakeTieRewards(tutorialManager)),
            MatchResultType.PlayerLose => ("Rewards", []),
            _ => null,
        };
        // A result outside the three known ones is logged and ends here, before any pending value
        // has been changed.
        if (payout is not var (title, rewards))
        {
            EngineLog.Error("Unknown game result type " + result);
            return;
        }

        // Adds quest points to the same rewards list and returns the titled rewards separately,
        // since the reward manager takes the two apart.
        List<TitledReward> titled = AddScoreRewards(rewards);
        // A pack is added only if a slot is free to hold it.
        if (result == MatchResultType.PlayerWin
            && save.GameData.PackSlotData.Slots.Exists(slot => slot.State == PackSlot.SlotState.Empty))
        {
            rewards.Add(config.CardPackUpgrades.BaseCardPack(tutorialManager).ToRandomRewardData(VictorySource));
        }

        await GiveRewards(rewards, titled, title, rankPoints);
    }

    public virtual async Task GiveRewards(
        List<RewardData> rewards, List<TitledReward> titledRewards, string title, int rankPointsGiven)
    {
        // A loss may bring nothing at all, and then no reward screen is awaited.
        if (rewards.Count + titledRewards.Count > 0)
        {
            await rewardManager.GiveRewards(title, rewards, CardPackController.PackResult.upgradeThenSlot, titledRewards);
        }

        Rank rank = saveGame.MatchmakingManager.ActualCurrentRank;
        // The current rating already includes the gain, so subtracting it gives the earlier rank:
        // with a rating of 1020 and 30 points gained, the rank at 990 is compared with the current
        // one.
        if (rankPointsGiven > 0 && rank != videDizora.RankData.RankAtPointTotal(saveGame.MatchmakingManager.MMR - rankPointsGiven))
        {
            await ExplainNewRank(rank.RankIndex + 1);
        }
    }

    /// <summary>
    /// Takes the rank's index plus one, so index 4 is compared as 5. The rescue rank is tested
    /// first and wins if both settings name the same number; other ranks finish at once.
    /// </summary>
    private Task ExplainNewRank(int rankNumber)
    {
        if (rankNumber == videDizora.TutorialData.CorvaneCupRewardRescueRank)
        {
            return TooltipTutorials.TryRunOneTimeTutorial(TutorialSaveManager.Tutorial.CorvaneCupRewardRescue);
        }

        return rankNumber == videDizora.RankData.ResetShelf
            ? TooltipTutorials.TryRunOneTimeTutorial(TutorialSaveManager.Tutorial.CorvaneCupResetRescue)
            : Task.CompletedTask;
    }

    private List<RewardData> TakeVictoryRewards()
    {
        List<RewardData> rewards =
        [
            Coins(videDizora.VersusRewardData.VersusWinBasic, VictorySource),
            new(RewardType.RankPoints, Pending.UnconsumedGainedRankPoints, VictorySource),
        ];
        Pending.UnconsumedGainedRankPoints = 0;
        // Event points are listed only when some were submitted, while the rank points entry above
        // is added even for zero.
        if (Pending.SubmittedEventPoints > 0)
        {
            rewards.Add(new RewardData(RewardType.EventPoints, Pending.SubmittedEventPoints, VictorySource));
            Pending.SubmittedEventPoints = 0;
        }

        return rewards;
    }

    private List<RewardData> TakeTieRewards(TutorialManager tutorialManager)
    {
        // A negative count is raised to zero and stored before it is compared with the maximum.
        Pending.TieCount = Math.Max(Pending.TieCount, 0);
        List<RewardData> rewards = [Coins(videDizora.VersusRewardData.VersusTieBasic, TieSource)];
        // The token depends on both the limit and a finished tutorial; the coins are paid for a
        // tie regardless.
        if (Pending.TieCount < Pending.TieMax && tutorialManager.DoneWithFTUE)
        {
            rewards.Add(new RewardData(RewardType.TieTokens, 1, TieSource));
        }

        return rewards;
    }

    private RewardData Coins(SerializableExpression amount, string source)
    {
        var variables = new EvaluatorVariables();
        saveGame.AddToContext(variables);
        // The rank bonus is a fraction on top of the base: 105 coins with a bonus of 0.5 give
        // 157.5, which the cast below cuts to 157.
        double coins = amount.GetValue<double>(variables) * (1f + saveGame.MatchmakingManager.ActualCurrentRank.CurrencyBonus);
        return new RewardData(RewardType.Basic, (int)coins, source);
    }

    /// <summary>Adds what the score itself earned, whatever the result, and returns the part of it that has a title.</summary>
    private List<TitledReward> AddScoreRewards(List<RewardData> rewards)
    {
        VersusMatchData? match = saveGame.MatchmakingManager.LastVersusMatch();
        float strokes = match?.StrokeCount ?? 0f;
        // A missing match, level or hole gives a par of 0. With no match the strokes are 0 as
        // well, so the difference is 0 and no quest points follow.
        int par = match?.VersusGameId?.LevelId is { } levelId ? HoleUtil.HoleFromLevelID(levelId)?.Par ?? 0 : 0;
        // Strokes below par become points: par 4 in 3 strokes gives 1. Par or worse gives zero or
        // less and is dropped by the pattern.
        if (BirdieChasePoints((int)(par - strokes)) is > 0 and var points)
        {
            rewards.Add(new RewardData(RewardType.QuestPoints, points, "Versus Game"));
        }

        return videDizora.VersusRewardData.ForScore(strokes, par) is { } titled ? [titled] : [];
    }

    private int BirdieChasePoints(int underPar)
    {
        BirdieChaseData chase = videDizora.BirdieChaseData;
        int level = saveGame.GameData.Player.CurrentLevel;
        bool isRunning = HomeScreenTileControl.Instance != null && birdieChaseTile is { } tile && !tile.HasUsedTile()
            && level >= chase.StartLevel;
        // Capped at what the level still needs: 2 under par with 9 of 10 points already held gives
        // 1. The result can be zero or negative, which the caller filters out.
        return isRunning ? Math.Min(underPar, chase.PointsRequiredAtLevel(level) - saveGame.GameData.QuestData.BirdieChasePoints) : 0;
    }
}

using Cards;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>
/// Buys clubhouse points: they wait in the save's pending counter before they are sent, so points that the backend does not
/// take now are sent again after the next clubhouse load, and the item sells out for a day.
/// </summary>
public class ClubhousePointsStoreItemHandler(
    ClubhousePointsStoreItem owner, IPurchaseResultFactory resultFactory, VessicSaveManager saveManager, PostGameRewardManager? rewardManager)
    : StoreItemHandler(owner, resultFactory, saveManager)
{
    public const string RewardTitle = "Clubhouse Challenge Points";

    public override bool GetUnlocked(ISaveGameBase? saveGame, EvaluatorVariables? context) => true;

    public override bool GetHidden(ISaveGameBase? saveGame, EvaluatorVariables? context) => false;

    public override void AwardGoods(ISaveGameBase game, int quantity, TransactionData? transaction)
    {
        _ = (game, quantity, transaction);
        var points = owner.PointsNeeded;
        var save = saveManager.CurrentSaveGame;
        var pending = save.GameData.PendingRewardsData;
        pending.UnsubmittedClubhouseChallengePoints += points;
        pending.SubmittedEventPoints = points;
        save.StoreFront.ClubhousePointsPurchased();
        owner.ClubhouseEvent.AddPoints(points, () =>
        {
            pending.UnsubmittedClubhouseChallengePoints -= points;
            EngineLog.Info("ClubhouseEvent.AddPoints Success.");
            rewardManager?.GiveRewards(RewardTitle, [new RewardData(RewardData.RewardType.EventPoints, points, "Purchase")], CardPackController.PackResult.openNow).FireAndForget();
        }, failure => EngineLog.Warning($"AddPoints Failure: \n{failure}"));
    }
}

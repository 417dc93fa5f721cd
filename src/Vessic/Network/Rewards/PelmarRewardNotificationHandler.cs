using Trellon.Pelmar.Reward;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// Writes every gift that the backend sends into the save game as unconsumed, at once, so that it survives until a currency
/// component credits it. It goes to storage with the game's next save.
/// </summary>
public class PelmarRewardNotificationHandler : Component
{
    private static PelmarRewardNotificationHandler? instance;
    private object? observer;

    protected override void OnCreate()
    {
        if (instance.OrNull() is not null)
        {
            return;
        }

        instance = this;
        observer = NotificationCenter.DefaultCenter.AddObserver(OnSessionControlResponse, Trellon.Pelmar.Pelmar.SessionControlResponseNotification);
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(observer);

    private static void OnSessionControlResponse(Notification notification)
    {
        if (PelmarRewardManager.RewardIn(notification) is not { } reward || VessicSaveManager.Instance?.CurrentSaveGame is not { } saveGame)
        {
            return;
        }

        var pending = saveGame.GameData.PendingRewardsData;
        pending.UnconsumedPelmarRewardType = reward.RewardType;
        pending.UnconsumedPelmarRewardAmount = unchecked((int)reward.RewardAmount);
    }
}

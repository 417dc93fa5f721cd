using Trellon.Util;

namespace Trellon.Pelmar.Reward;

/// <summary>
/// The base of the components that credit one kind of backend gift. A gift arrives with a session-control reply and is
/// handed over on the main thread's next run of queued work, after the save game has recorded it as unconsumed.
/// </summary>
public abstract class PelmarRewardManager : Component
{
    public const string SaveManagerDataDidReloadNotification = "SaveManagerDataDidReload";

    /// <summary>The reward type that this component takes; others are left for other components.</summary>
    public string RewardNameKey = "";

    /// <summary>Amounts received but not yet credited, for want of a save game.</summary>
    protected int unclaimedReward;

    /// <summary>Amounts credited but not yet shown to the player.</summary>
    protected int unshownReward;

    private object? sessionObserver;
    private object? reloadObserver;

    /// <summary>The gift a session-control reply carries; one of another kind reads as an empty gift, none as null.</summary>
    public static PelmarReward? RewardIn(Notification notification)
    {
        if (notification.UserInfo is not { } values || !values.TryGetValue(Pelmar.RewardsKey, out var value))
        {
            return null;
        }

        return value as PelmarReward ?? new PelmarReward("", 0);
    }

    public abstract void ReceiveAndShowReward(PelmarReward reward);

    public abstract void ReceiveReward(int amount);

    protected override void OnCreate()
    {
        sessionObserver = NotificationCenter.DefaultCenter.AddObserver(OnSessionControlResponse, Pelmar.SessionControlResponseNotification);
        reloadObserver = NotificationCenter.DefaultCenter.AddObserver(_ => OnSaveReloaded(), SaveManagerDataDidReloadNotification);
    }

    protected override void OnDestroy()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(sessionObserver);
        NotificationCenter.DefaultCenter.RemoveObserver(reloadObserver);
    }

    private void OnSessionControlResponse(Notification notification)
    {
        if (RewardIn(notification) is { } reward)
        {
            ThreadingUtil.Instance.RunLater(() => ReceiveAndShowReward(reward));
        }
    }

    private void OnSaveReloaded()
    {
        unshownReward = 0;
        ReceiveReward(0);
    }
}

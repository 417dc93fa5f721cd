using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// Sends the points that are still pending in the save once the player's clubhouse has loaded: to every event of that
/// clubhouse, or nowhere when the player has no clubhouse or another one than the points were earned for.
/// </summary>
public static class ClubhouseChallengePointSubmission
{
    private static NotificationCenter? observed;

    public static void Initialize()
    {
        if (ReferenceEquals(observed, NotificationCenter.DefaultCenter))
        {
            return;
        }

        observed = NotificationCenter.DefaultCenter;
        observed.AddObserver(AwardUnsubmittedClubhousePoints, Clubhouse.LoadedNotification);
        Clubhouse.CurrentClubhouseChanged -= ClubhouseChanged;
        Clubhouse.CurrentClubhouseChanged += ClubhouseChanged;
    }

    public static void AwardUnsubmittedClubhousePoints(Notification notification)
    {
        _ = notification;
        if (VessicSaveManager.Instance?.CurrentSaveGame is not { } save)
        {
            return;
        }

        Award(save.GameData.PendingRewardsData, save.GameData.ClubhouseData, Clubhouse.CurrentClubhouse);
    }

    /// <summary>
    /// A clubhouse joined during the run becomes the one that pending points belong to at once, so that points earned in it and
    /// not yet sent are not taken for another clubhouse's at the next load.
    /// </summary>
    internal static void Follow(PendingRewardsData pending, ClubhouseSaveData record, Clubhouse? clubhouse)
    {
        if (clubhouse?.Data.groupId is { Length: > 0 } group && group != record.LastClubhouseId)
        {
            (record.LastClubhouseId, pending.UnsubmittedClubhouseChallengePoints) = (group, 0);
        }
    }

    internal static void Award(PendingRewardsData pending, ClubhouseSaveData record, Clubhouse? clubhouse)
    {
        if (clubhouse is null)
        {
            (record.LastClubhouseId, pending.UnsubmittedClubhouseChallengePoints) = ("", 0);
            return;
        }

        var group = clubhouse.Data.groupId ?? "";
        if (group != record.LastClubhouseId)
        {
            (record.LastClubhouseId, pending.UnsubmittedClubhouseChallengePoints) = (group, 0);
            return;
        }

        if (pending.UnsubmittedClubhouseChallengePoints < 1)
        {
            return;
        }

        clubhouse.LoadClubhouseEvents(
            events => Submit(pending, events),
            failure => EngineLog.Info($"ClubhouseEvent.LoadClubhouseEvent Failure: \n{failure}"));
    }

    private static void ClubhouseChanged()
    {
        if (VessicSaveManager.Instance?.CurrentSaveGame is { } save)
        {
            Follow(save.GameData.PendingRewardsData, save.GameData.ClubhouseData, Clubhouse.CurrentClubhouse);
        }
    }

    private static void Submit(PendingRewardsData pending, List<ClubhouseEvent> events)
    {
        var amount = pending.UnsubmittedClubhouseChallengePoints;
        pending.UnsubmittedClubhouseChallengePoints = 0;
        foreach (var teamEvent in events)
        {
            teamEvent.AddPoints(amount, null, failure =>
            {
                EngineLog.Info($"ClubhouseEvent.AddPoints Failure: \n{failure}");
                if (pending.UnsubmittedClubhouseChallengePoints < 1)
                {
                    pending.UnsubmittedClubhouseChallengePoints += amount;
                }
            });
        }
    }
}

/*
 * Feeds reward sets to the display through an in-memory queue, while the save's pending data keeps
 * the lasting record. GiveRewards writes a new set to the save and queues it; GivePendingRewards
 * queues what the save still holds. Both go through QueueRewardSet, which either joins the running
 * drain or starts one. The drain shows the head set, moves a failed one to the back and stops once
 * only failures remain, which then go to the save's failed list. A data reload empties the queue
 * and disowns the running drain.
 */
using Cards;
using Menu;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>Shows reward sets one at a time. A set is in the save from the moment it is given, so quitting loses nothing.</summary>
public class PostGameRewardManager
{
    /// <summary>
    /// Bounds the loop in GivePendingRewards: a set that is still in the save after its turn is the
    /// head again and would otherwise be queued without end.
    /// </summary>
    private const int MaxPendingSetsPerCall = 10;

    private readonly VessicSaveManager _saveManager;
    private readonly List<QueuedReward> queuedRewards = [];
    private int failureCount;
    private Drain? drain;

    public PostGameRewardManager(NotificationCenter notificationCenter, VessicSaveManager saveManager)
    {
        _saveManager = saveManager;
        notificationCenter.AddObserver(OnDataDidReload, AbstractSaveManager.DataDidReloadNotification);
    }

    public static RewardDisplayer? ActiveDisplayer => Display?.ActiveDisplayer;

    public int NumQueuedRewards => queuedRewards.Count;

    private static IPostGameRewardDisplayInstantiator? Display => PostGameRewardDisplayInstantiator.Instance;

    private PendingRewardsData Pending => _saveManager.CurrentSaveGame.GameData.PendingRewardsData;

    /// <summary>Ends when the set has been shown or set aside.</summary>
    /// <param name="saveGame">Not used: rewards always go to the current save game.</param>
    public Task GiveRewards(
        string? rewardTitle, IEnumerable<RewardData> rewards, CardPackController.PackResult packResult,
        IEnumerable<TitledReward>? titledRewards = null, SaveGame? saveGame = null)
    {
        var set = new RewardSet(rewardTitle, [.. rewards], packResult, titledRewards?.ToList());
        if (set.IsEmpty)
        {
            return Task.CompletedTask;
        }

        Pending.UnconsumedRewardSets.Add(set);
        return QueueRewardSet(set);
    }

    /// <summary>Shows what an earlier run or an interrupted display left in the save.</summary>
    public async Task GivePendingRewards()
    {
        var shown = 0;
        while (shown < MaxPendingSetsPerCall && Pending.UnconsumedRewardSets is [var set, ..] sets)
        {
            if (set.IsEmpty)
            {
                sets.RemoveAt(0);
                continue;
            }

            await QueueRewardSet(set);
            shown++;
        }
    }

    public async Task QueueRewardSet(RewardSet rewardSet)
    {
        // Earlier failures get another try whenever a set is queued, since the drain stops only
        // when this count reaches the queue's length.
        failureCount = 0;
        if (queuedRewards.Exists(entry => ReferenceEquals(entry.RewardSet, rewardSet)))
        {
            EngineLog.Warning("Trying to queue an already-queued reward set. Ignoring and not calling callback.");
        }
        else
        {
            queuedRewards.Add(new QueuedReward(rewardSet));
        }

        // A second drain would pay the head set twice. Only one whose display has gone with its menu is replaced.
        if (drain is { } running && running.Display == Display)
        {
            await running.Done.Task;
            return;
        }

        await RunDrain();
    }

    private async Task RunDrain()
    {
        var mine = drain = new Drain(Display);
        // Failed sets gather at the back, so a count equal to the length means that all those left
        // have failed. If A fails and B succeeds, the queue goes from A, B to B, A to A, and the
        // loop ends with one failure and one entry.
        while (drain == mine && failureCount < queuedRewards.Count)
        {
            await GiveNextRewardInQueue(mine);
        }

        if (drain == mine)
        {
            drain = null;
            SetFailedRewardsAside();
        }

        // Completed even when the drain was disowned, or callers that joined it would wait
        // forever.
        mine.Done.SetResult();
    }

    private async Task GiveNextRewardInQueue(Drain mine)
    {
        if (ActiveDisplayer is not null)
        {
            Display!.ClearActiveDisplayer();
        }

        var head = queuedRewards[0];
        // A set marked with the error source is never shown and counts as a failure at once.
        var shown = head.RewardSet.Source != RewardSet.ErrorSource && await TryShow(head.RewardSet);
        // During the wait a reload or a newer drain may have taken over the queue, so the result
        // of this display must not touch it.
        if (drain != mine)
        {
            return;
        }

        queuedRewards.Remove(head);
        if (!shown)
        {
            failureCount++;
            Log.CrashlyticsLog("Failure while giving first reward in PostGameRewardManager.queuedRewards");
            queuedRewards.Add(head);
        }
    }

    private static async Task<bool> TryShow(RewardSet set)
    {
        if (Display is not { } display)
        {
            EngineLog.Warning(
                "No PostGameRewardDisplayInstantiator Instance. This is okay for tests, but if you're not testing, deal with this right away!");
            // Counts as shown, so the set leaves the queue without being filed as failed; its
            // entry in the save is not touched here.
            return true;
        }

        try
        {
            await display.GiveRewardSet(set);
            return true;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return false;
        }
    }

    private void SetFailedRewardsAside()
    {
        foreach (var entry in queuedRewards)
        {
            // Moved out of the unconsumed list so that GivePendingRewards does not pick the same
            // failing set up again.
            Pending.UnconsumedRewardSets.Remove(entry.RewardSet);
            Pending.FailedRewardSets.Add(entry.RewardSet);
        }

        queuedRewards.Clear();
    }

    private void OnDataDidReload(Notification notification)
    {
        queuedRewards.Clear();
        failureCount = 0;
        // The running loop compares this field with its own drain and ends at its next check.
        drain = null;
    }

    private sealed class QueuedReward(RewardSet rewardSet)
    {
        public RewardSet RewardSet => rewardSet;
    }

    /// <summary>One pass over the queue, which later callers join.</summary>
    private sealed class Drain(IPostGameRewardDisplayInstantiator? display)
    {
        public IPostGameRewardDisplayInstantiator? Display => display;

        public TaskCompletionSource Done { get; } = new();
    }
}

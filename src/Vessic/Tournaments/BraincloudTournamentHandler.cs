/*
 * Moves points through two stores in the save: UnconsumedTournamentEventPoints, one total raised
 * by first completions, and PendingTournamentEventPointsAdd, the amount owed to each event by key.
 * GiveUnconsumedClubhouseEventPointsAsync retries the owed amounts, then empties the total,
 * records it under each matching event and sends it through AddPoints. The success callback of
 * AddPoints lowers the owed amount, so a failed send stays owed until the next retry. The
 * constructor subscribes the two completion handlers, and the first of them feeds the total.
 */
using Cards;
using GamePlay;
using Network;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Tournaments;

/// <summary>
/// Points for the player's clubhouse from first tournament completions, a point a hole. They wait in the save until the next
/// visit to the menu or a tournament, then go to every team event that counts tournaments, and what the backend does not
/// confirm is sent again later.
/// </summary>
public class BraincloudTournamentHandler
{
    public const string RewardTitle = "Tournament Complete!";
    public const string RewardSource = "First Tournament Completion";

    private readonly VessicSaveManager _saveManager;
    private readonly PostGameRewardManager _rewardManager;
    /// <summary>
    /// The last giving started, finished or not; a new call joins it while it is incomplete.
    /// </summary>
    private Task? _giving;

    public BraincloudTournamentHandler(VessicSaveManager saveManager, PostGameRewardManager rewardManager, NotificationCenter notificationCenter)
    {
        (_saveManager, _rewardManager) = (saveManager, rewardManager);
        notificationCenter.AddObserver<TournamentFirstCompletionNotification>(OnTournamentFirstCompletion);
        notificationCenter.AddObserver<TournamentRunCompletionNotification>(OnTournamentRunCompletion);
    }

    public event Action? AwardedClubhouseEventPoints;

    /// <summary>The player's clubhouse; tests give one of their own.</summary>
    internal Func<Clubhouse?> CurrentClubhouse { get; init; } = () => Clubhouse.CurrentClubhouse;

    /// <summary>
    /// Looked up on each use, so code that resumes after an await writes to the save that is
    /// current then.
    /// </summary>
    private PendingRewardsData Pending => _saveManager.CurrentSaveGame.GameData.PendingRewardsData;

    /// <summary>
    /// The key is stored in the save, so it is built from ids that can be matched against events
    /// loaded later, not from the event object.
    /// </summary>
    public static string GetPendingPointsKey(ClubhouseEvent clubhouseEvent) => clubhouseEvent.Data.GroupId + ":" + clubhouseEvent.Data.leaderboardId;

    /// <summary>One giving at a time: a call while one runs waits for it, so no pending points are sent twice at once.</summary>
    public async Task GiveUnconsumedClubhouseEventPointsAsync()
    {
        if (_giving is { IsCompleted: false } running)
        {
            // A caller that joins starts no giving of its own, so points recorded after the
            // running one read the total wait for a later call.
            await running;
            return;
        }

        _giving = GiveAsync();
        await _giving;
    }

    public async Task ReattemptPendingTournamentEventPointsAddAsync()
    {
        // Without a clubhouse the owed amounts simply stay in the save.
        if (Pending.PendingTournamentEventPointsAdd is not { } store || CurrentClubhouse() is not { } clubhouse)
        {
            return;
        }

        try
        {
            // The list is a snapshot, because a confirmation may write to the store while the loop
            // below runs. Entries at zero are skipped: RemovePendingPoints lowers an amount but
            // keeps its key.
            var pairs = store.Where(pair => pair.Value > 0).ToList();
            Log.D($"reattempting to add event points: {pairs.Count}({string.Join(", ", pairs.Select(pair => $"{pair.Key}:{pair.Value}"))})");
            if (pairs.Count == 0)
            {
                return;
            }

            var events = await clubhouse.LoadClubhouseEventsAsync();
            foreach (var (key, points) in pairs)
            {
                if (events.FirstOrDefault(each => GetPendingPointsKey(each) == key) is { } found)
                {
                    // Only sends. The amount is already in the store, so adding it again here
                    // would turn 5 owed into 10.
                    AddPoints(found, points);
                }
                else
                {
                    // The entry is kept, so a later retry looks for the event again.
                    Log.W("unable to find event " + key);
                }
            }
        }
        catch (Exception error)
        {
            // Swallowed, so that a failed load of the events does not stop GiveAsync from going on
            // to the new points.
            Log.Ex(error);
        }

        Log.D("finished reattempting");
    }

    /// <summary>
    /// Does not record the amount itself: it must already be in the store, so that the success
    /// callback has an entry to lower and a failure leaves something to retry.
    /// </summary>
    public void AddPoints(ClubhouseEvent clubhouseEvent, int points)
    {
        var name = clubhouseEvent.Metadata.DisplayName;
        var key = GetPendingPointsKey(clubhouseEvent);
        clubhouseEvent.AddPoints(
            points,
            () =>
            {
                Log.D("points successfully added to:" + name + ":" + key);
                RemovePendingPoints(clubhouseEvent, points);
            },
            _ => Log.E("failed to add points to:" + name + ":" + key));
    }

    public void AddPendingPoints(ClubhouseEvent clubhouseEvent, int points)
    {
        // Adds to what the event is already owed: 9 held and 18 new make 27.
        var store = Pending.PendingTournamentEventPointsAdd ??= [];
        store[GetPendingPointsKey(clubhouseEvent)] = store.GetValueOrDefault(GetPendingPointsKey(clubhouseEvent)) + points;
    }

    /// <summary>A confirmation whose entry has gone, such as after the save was replaced, changes nothing.</summary>
    public void RemovePendingPoints(ClubhouseEvent clubhouseEvent, int points)
    {
        var key = GetPendingPointsKey(clubhouseEvent);
        if (Pending.PendingTournamentEventPointsAdd is { } store && store.TryGetValue(key, out var held))
        {
            // Takes off only the confirmed amount, so points recorded meanwhile stay: 27 held less
            // 18 confirmed leaves 9. The result never goes below zero.
            store[key] = Math.Max(0, held - points);
        }
    }

    public void OnTournamentFirstCompletion(TournamentFirstCompletionNotification notification)
    {
        var clubhouse = CurrentClubhouse();
        var holes = notification.TournamentConfig.HoleLocations.Count;
        Log.D($"recording tournament points:(Count:{holes}, UnconsumedTournamentEventPoints:{Pending.UnconsumedTournamentEventPoints}, clubhouse!=null:{clubhouse is not null})");
        // A completion without a clubhouse adds nothing to the total.
        if (clubhouse is not null)
        {
            Pending.UnconsumedTournamentEventPoints += holes;
        }
    }

    /// <summary>
    /// A run completion adds no points; it only uploads the friend summary.
    /// </summary>
    public void OnTournamentRunCompletion(TournamentRunCompletionNotification notification) =>
        _saveManager.CurrentSaveGame.Statistics.UploadSummaryFriendData(null, null);

    private async Task GiveAsync()
    {
        // Must come before new points are recorded: run afterwards, the retry would find the
        // entries just added and send them a second time.
        await ReattemptPendingTournamentEventPointsAddAsync();
        var unclaimed = Pending.UnconsumedTournamentEventPoints;
        var clubhouse = CurrentClubhouse();
        Log.D($"giving clubhouse points:(unclaimedPoints:{unclaimed}clubhouse!=null:{clubhouse is not null})");
        // Returns before the total is cleared, so points wait for a clubhouse.
        if (unclaimed < 1 || clubhouse is null)
        {
            return;
        }

        // Cleared before the await, so completions during the load build a fresh total. The catch
        // block adds back instead of assigning for the same reason: 18 taken, 9 earned meanwhile
        // and a failed load leave 27.
        Pending.UnconsumedTournamentEventPoints = 0;
        var sent = false;
        try
        {
            var events = await clubhouse.LoadClubhouseEventsAsync();
            var tournamentEvents = events.Where(each => each.Metadata.MatchesPointSource(GameType.Tournament)).ToList();
            Log.D($"adding points to events:(eventCount:{events.Count}, tournamentEventCount:{tournamentEvents.Count}, points:{unclaimed})");
            // Each matching event gets the full amount, not a share: 18 points and two events send
            // 18 to each.
            foreach (var teamEvent in tournamentEvents)
            {
                Pending.SubmittedEventPoints = unclaimed;
                // Recorded before sending, so an amount whose confirmation never comes is still
                // owed.
                AddPendingPoints(teamEvent, unclaimed);
                AddPoints(teamEvent, unclaimed);
                sent = true;
            }

            Log.D("awarding points visually");
            await _rewardManager.GiveRewards(
                RewardTitle, [new RewardData(RewardData.RewardType.EventPoints, unclaimed, RewardSource)], CardPackController.PackResult.openNow);
            AwardedClubhouseEventPoints?.Invoke();
        }
        catch (Exception error)
        {
            // Points already waiting under an event are sent again by the next retry, so only unsent points return.
            Log.Ex(error);
            Log.E($"failed to add event points. re-adding them for later:(unclaimedPoints:{unclaimed})");
            if (!sent)
            {
                Pending.UnconsumedTournamentEventPoints += unclaimed;
            }
        }

        Log.D("finished giving clubhouse event points");
    }
}

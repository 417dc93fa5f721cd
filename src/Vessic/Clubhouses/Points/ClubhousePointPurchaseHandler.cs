/*
 * Caps the points the player can buy at both what is still open and the store's offer, then
 * submits them to the event. Construction starts the load, and the inherited chain of events and
 * scores ends in ScoresLoaded, which sets PointsNeeded. AwardClubhousePoints depends on that
 * result, so it must come after the data has loaded. The pending counter in the save is raised
 * before the request and lowered only on success.
 */
using Cards;
using Menu;
using RedaRuzaRavi;
using Trellon.Util;
using UserData;

namespace Network;

/// <summary>
/// Sells the player the points still open in the clubhouse's current event, at most the store's offer, and hands them in
/// through the pending counter, so that points the backend did not take are sent again after the next clubhouse load.
/// </summary>
public class ClubhousePointPurchaseHandler : ClubhousePointHandler
{
    public const string ConnectionToast = "Please check your internet connection and try again.";
    public const string WinsNeededVariable = "ClubhouseWinsPurchaseWinsNeeded";

    /// <summary>
    /// Leaves the base class's parameterless constructor to run first, so loading starts once,
    /// here. Initialize calls the virtual LoadData, so the override below may already run during
    /// construction.
    /// </summary>
    public ClubhousePointPurchaseHandler(SaveGame save, Action? onPointsSubmitted, Action<ClubhousePointHandler>? onDataLoaded) =>
        Initialize(save, onPointsSubmitted, onDataLoaded);

    /// <summary>
    /// Uses loading the events as the connection test: any answer counts as success, even an empty
    /// list. Without a current clubhouse it fails at once, with no request.
    /// </summary>
    public static void CheckConnection(Action? onSuccess, Action? onFailure)
    {
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            onFailure?.Invoke();
            return;
        }

        clubhouse.LoadClubhouseEvents(_ => onSuccess?.Invoke(), _ => onFailure?.Invoke());
    }

    public override void LoadData()
    {
        // Initialize may have subscribed this method to wait for a clubhouse; removing it first
        // keeps later clubhouse changes from loading again.
        Clubhouse.CurrentClubhouseChanged -= LoadData;
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            return;
        }

        // Unlike the base version, a failure of either request, events or scores, is shown to the
        // player.
        clubhouse.LoadClubhouseEvents(events => EventsLoaded(clubhouse, events, NoConnection), _ => NoConnection());
    }

    /// <summary>Sends the bought points; the caller has already taken the payment.</summary>
    public void AwardClubhousePoints(PostGameRewardManager? rewardManager, Action? onComplete)
    {
        var (points, pending) = (PointsNeeded, Save.GameData.PendingRewardsData);
        if (points < 1 || ClubhouseEvent is not { } teamEvent)
        {
            EngineLog.Warning($"ClubhousePointPurchaseHandler - no points to hand in ({points})");
            return;
        }

        // Counted before the request goes out, so a failed request leaves the points recorded in
        // the save.
        pending.UnsubmittedClubhouseChallengePoints += points;
        pending.SubmittedEventPoints = points;
        teamEvent.AddPoints(points, () =>
        {
            // Subtracts only this request's points, leaving any that were already pending.
            pending.UnsubmittedClubhouseChallengePoints -= points;
            EngineLog.Info("ClubhouseEvent.AddPoints Success.");
            rewardManager?.GiveRewards("Clubhouse Challenge Points", [new RewardData(RewardData.RewardType.EventPoints, points, "Challenge")], CardPackController.PackResult.openNow).FireAndForget();
            OnPointsSubmittedSuccessfully?.Invoke();
            onComplete?.Invoke();
        }, failure => EngineLog.Info($"ClubhouseEvent.AddPoints Failure: \n{failure}"));
    }

    protected override void NoEvents() => ToastManager.PopToast("No Clubhouse Challenge found!");

    protected override void ScoresLoaded(int stillOpen)
    {
        var offer = VideDizora.Instance.StoreConfig.ClubhouseChallengePointOfferData?.ClubhouseChallengePointsMaxCount ?? stillOpen;
        // With 30 points open and an offer of 20, 20 are sold; with 5 open, 5. Without offer data
        // the open points are the only limit.
        var points = Math.Min(stillOpen, offer);
        // Set before the base call, because that call runs OnDataLoaded, whose listeners may read
        // the variable.
        EvaluatorVariables.Instance[WinsNeededVariable] = points;
        base.ScoresLoaded(points);
    }

    private static void NoConnection() => ToastManager.PopToast(ConnectionToast);
}

/*
 * Credits a won game to the player's clubhouse and keeps count of the points still owed in
 * PendingRewardsData. With a clubhouse, AddEventPoints loads its events, Earn adds the points to
 * the unsubmitted balance whether loading succeeds or fails, and SubmitPoints takes them off when
 * an event accepts them. Without one, only the balance is raised.
 */
using Network;
using UserData;

namespace GamePlay;

// A win earns the player's clubhouse a point a hole. Points that cannot be handed in now are kept for later.
public partial class GameReferee
{
    private const string PointsLog = $"{nameof(GameReferee)}.{nameof(AddEventPoints)}";

    public static void AddEventPoints(GameContext context, SaveGame saveGame)
    {
        PendingRewardsData pending = saveGame.GameData.PendingRewardsData;
        Clubhouse? clubhouse = Clubhouse.CurrentClubhouse;
        EngineLog.Info(
            $"{PointsLog} — Game won.\nGame Type: {context.GameType}\nDisplay Name: {context.DisplayStrings.DisplayName}"
            + $"\nLocations: {string.Join(", ", context.Locations)}");
        EngineLog.Info($"{PointsLog} — Player in clubhouse? {clubhouse != null}.");
        if (clubhouse == null)
        {
            // The larger value is kept, not the sum: with 2 pending, a win over three holes makes
            // it 3, and a second such win leaves it at 3.
            pending.UnsubmittedClubhouseChallengePoints = Math.Max(
                pending.UnsubmittedClubhouseChallengePoints, context.Locations.Length);
        }

        saveGame.Statistics.UploadSummaryFriendData(null, null);
        // Earn runs as an argument, before the body of SubmitPoints, so the debt is on the balance
        // before an event can accept it.
        clubhouse?.LoadClubhouseEvents(
            events => SubmitPoints(
                events.Where(each => each.Metadata.MatchesPointSource(context.GameType)), Earn(context, pending), pending),
            failure =>
            {
                int points = Earn(context, pending);
                EngineLog.Info($"{PointsLog}: (points:{points}, UnsubmittedClubhouseChallengePoints:{pending.UnsubmittedClubhouseChallengePoints})");
                EngineLog.Info($"ClubhouseEvent.LoadClubhouseEvents Failure: \n{failure}");
            });
    }

    private static int Earn(GameContext context, PendingRewardsData pending)
    {
        int points = ClubhouseBonus.GetPayoutBonus() * context.Locations.Length;
        pending.UnsubmittedClubhouseChallengePoints += points;
        return points;
    }

    internal static void SubmitPoints(IEnumerable<ClubhouseEvent> events, int points, PendingRewardsData pending)
    {
        EngineLog.Info($"{PointsLog}: (points:{points})");
        // Shared by the Accepted callbacks: with 6 points and two accepting events, the first
        // takes off 6 and the second 0. If none accepts, the balance keeps them.
        int stillOwed = points;
        foreach (ClubhouseEvent each in events)
        {
            pending.SubmittedEventPoints = points;
            each.AddPoints(points, Accepted, failure => EngineLog.Info($"ClubhouseEvent.AddPoints Failure: \n{failure}"));
        }

        // They were earned once, however many events take them.
        void Accepted()
        {
            pending.UnsubmittedClubhouseChallengePoints -= stillOwed;
            stillOwed = 0;
            EngineLog.Info("ClubhouseEvent.AddPoints Success.");
        }
    }
}

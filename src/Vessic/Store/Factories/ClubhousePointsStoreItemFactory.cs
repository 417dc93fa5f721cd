using Network;
using Network.Data;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu.Store;

/// <summary>Offers the points that the player's clubhouse event still lets them buy, in its last day.</summary>
public class ClubhousePointsStoreItemFactory(
    VessicSaveManager vessicSaveManager, IPurchaseResultFactory purchaseResultFactory, PostGameRewardManager postGameRewardManager,
    ITimeSource timeSource, VideDizora videDizora)
{
    public static readonly TimeSpan OfferedFor = TimeSpan.FromDays(1);
    public static readonly TimeSpan LeastTimeLeft = TimeSpan.FromSeconds(5);

    // What a pick gives when nothing is offered; no caller adds to it.
    private readonly List<VessicStoreItem> _none = [];

    public async ValueTask<List<VessicStoreItem>?> PickClubhousePointsAsync()
    {
        if (Clubhouse.CurrentClubhouse is not { } clubhouse)
        {
            EngineLog.Info("CurrentClubhouse is null");
            return _none;
        }

        try
        {
            var events = await clubhouse.LoadClubhouseEventsAsync();
            if (events.Count == 0)
            {
                EngineLog.Info("No events found for current clubhouse");
                return _none;
            }

            var teamEvent = events[0];
            var scores = await teamEvent.EventLeaderboard.GetScoresAsync(ClubhouseLeaderboard.CurrentVersion);
            var score = ScoreOf(scores, clubhouse);
            var most = videDizora.StoreConfig.ClubhouseChallengePointOfferData?.ClubhouseChallengePointsMaxCount ?? 0;
            var points = Math.Min(teamEvent.MaxPointsPerUser - score, most);
            var timeLeft = teamEvent.ResetAt - timeSource.Now.ToUniversalTime();
            if (points < 1 || timeLeft >= OfferedFor || timeLeft < LeastTimeLeft)
            {
                EngineLog.Info(string.Format(
                    System.Globalization.CultureInfo.InvariantCulture, "Invalid clubhouse points config. Score: {0} MaxPoints: {1} TimeLeft: {2}", score, teamEvent.MaxPointsPerUser, timeLeft));
                return _none;
            }

            var item = new ClubhousePointsStoreItem(points, teamEvent, vessicSaveManager, purchaseResultFactory, postGameRewardManager);
            var provider = new ClubhouseStoreItemStateProvider(vessicSaveManager, timeSource);
            return [new VessicStoreItem(item, StoreItemType.ClubhousePoints, provider, teamEvent.ResetAt)];
        }
        catch (Exception failure)
        {
            // Whatever went wrong, the points are only left out: the rest of the store's game items are still offered.
            EngineLog.Info("Issue creating Clubhouse Events Point Item: " + failure.Message);
            return null;
        }
    }

    // Apart, so that the query's closure is made only when there are scores to read, not on every pick.
    private static int ScoreOf(ClubhouseLeaderboardScore[] scores, Clubhouse clubhouse) =>
        (int)(scores.FirstOrDefault(entry => entry.playerId == clubhouse.LocalMember?.ProfileId)?.score ?? 0);
}

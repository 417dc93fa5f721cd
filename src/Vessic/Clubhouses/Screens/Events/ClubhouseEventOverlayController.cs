/*
 * Opens a team event by showing its overview and rewards at once and asking for three score lists
 * in parallel. Each answer goes through Arrived into its own field, then CheckLoadComplete looks
 * at all three and fills the member list when none is missing. Setup must run first, since it
 * supplies the clubhouse and event that Arrived needs. The overlay listens for a change of
 * clubhouse from OnStart until OnDestroy.
 */
using Network;
using Network.Data;
using Trellon.Util;
using Tutorials;

namespace Menu;

/// <summary>
/// One team event opened from its row: the row again, the ladder of its reward tiers, and the members ranked by their points
/// in the current version with how they moved since the last one. A change of the player's clubhouse closes it.
/// </summary>
public class ClubhouseEventOverlayController : OverlayController
{
    private const float ArrowsAfterSeconds = 0.5f;
    private const float ArrowsAt = 0.81f;
    private const float ArrowScrollVelocity = 50;

    public ClubhouseEventOverviewDisplayer Overview = null!;
    public ClubhouseEventRewardScroller RewardScroller = null!;
    public ClubhouseMemberList MemberList = null!;
    public SceneObject? ActivityIndicator;
    public TutorialSequence EventTutorial = null!;

    private ClubhousePageController? owner;
    private Clubhouse? _clubhouse;
    private ClubhouseEvent? _event;
    /// <summary>
    /// In these three fields null means no answer yet, while an empty array means an answer without
    /// scores or a failed request. The wait in CheckLoadComplete rests on that difference.
    /// </summary>
    private ClubhouseLeaderboardScore[]? rankScores;
    private ClubhouseLeaderboardScore[]? eventScores;
    private ClubhouseLeaderboardScore[]? previousScores;

    public void Setup(ClubhousePageController page, Clubhouse clubhouse, ClubhouseEvent teamEvent)
    {
        (owner, _clubhouse, _event) = (page, clubhouse, teamEvent);
        Overview.ShowOnce(clubhouse, teamEvent);
        RewardScroller.Init(clubhouse, teamEvent, this);
        (rankScores, eventScores, previousScores) = (null, null, null);
        // The answers may come in any order. The fields are cleared before the first request, so
        // an answer that comes back at once isn't wiped and scores from an earlier Setup aren't
        // taken for new ones.
        clubhouse.RankLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, scores => Arrived(ref rankScores, scores), _ => Arrived(ref rankScores, []));
        teamEvent.EventLeaderboard.GetScores(ClubhouseLeaderboard.CurrentVersion, scores => Arrived(ref eventScores, scores), _ => Arrived(ref eventScores, []));
        teamEvent.EventLeaderboard.GetScores(ClubhouseLeaderboard.PreviousVersion, scores => Arrived(ref previousScores, scores), _ => Arrived(ref previousScores, []));
        ThreadingUtil.Instance.RunLater(
            () =>
            {
                // The overlay can be closed during the half second before this runs.
                if (this.Exists())
                {
                    AttachNavigationArrows(ArrowsAt);
                }
            },
            ArrowsAfterSeconds);
    }

    /// <summary>Fills the ranking once all three score lists are in; a failed one counts as empty.</summary>
    public void CheckLoadComplete(Clubhouse clubhouse, ClubhouseEvent teamEvent, ClubhouseLeaderboardScore[]? ranks, ClubhouseLeaderboardScore[]? current, ClubhouseLeaderboardScore[]? previous)
    {
        // Runs after each answer, so the first two normally stop here; an answer that comes after
        // the overlay has gone stops here too.
        if (ranks is null || current is null || previous is null || !this.Exists())
        {
            return;
        }

        var entries = MemberLeaderboardEntry.Rank(clubhouse, teamEvent, ranks, current, previous);
        var versionStart = teamEvent.Data.CurrentVersionStartTime;
        MemberList.Populate(
            row => owner?.MemberIconClicked(row),
            clubhouse,
            null,
            entries,
            containsSelf: true,
            (entry, row) =>
            {
                // The cast relies on the entries being the ones that MemberLeaderboardEntry.Rank
                // made above.
                var shown = (MemberLeaderboardEntry)entry;
                // A member who joined at or after the start of this version gets 0 as the previous
                // place: with a start of 1000, joining at 1200 gives 0, joining at 900 keeps
                // PrevPlace.
                var previousPlace = shown.Member.JoinedTime >= versionStart ? 0 : shown.PrevPlace;
                row.SetLeaderboard(shown.Place, previousPlace, shown.Score, teamEvent.MaxPointsPerUser);
            });
        if (ActivityIndicator.Exists())
        {
            // Cleared after it is destroyed, so a later pass finds no indicator to remove.
            ActivityIndicator!.Destroy();
            ActivityIndicator = null;
        }
    }

    /// <summary>
    /// The two arrows set the same speed with opposite signs, positive for left and negative for
    /// right.
    /// </summary>
    public override void LeftNavArrowPressed() => RewardScroller.SetVelocity(ArrowScrollVelocity);

    public override void RightNavArrowPressed() => RewardScroller.SetVelocity(-ArrowScrollVelocity);

    protected override void OnStart()
    {
        base.OnStart();
        // The event is static and outlives this overlay, so OnDestroy must detach the handler;
        // otherwise the event would keep the overlay in memory and go on calling it.
        Clubhouse.CurrentClubhouseChanged += DismissOverlay;
        TooltipTutorials.TryRunOneTimeTutorial(TutorialSaveManager.Tutorial.ClubhouseEvents).FireAndForget();
    }

    protected override void OnDestroy()
    {
        Clubhouse.CurrentClubhouseChanged -= DismissOverlay;
        EventTutorial.OrNull()?.Cancel(TutorialPromptManager.Instance);
        base.OnDestroy();
    }

    /// <summary>
    /// Takes the field by reference so that one method serves all three requests; the field must be
    /// set before the check, which reads all three afresh.
    /// </summary>
    private void Arrived(ref ClubhouseLeaderboardScore[]? slot, ClubhouseLeaderboardScore[] scores)
    {
        slot = scores;
        if (_clubhouse is not null && _event is not null)
        {
            CheckLoadComplete(_clubhouse, _event, rankScores, eventScores, previousScores);
        }
    }
}

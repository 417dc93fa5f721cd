/*
 * Draws a team event's row from two inputs, the event and the clubhouse, and falls back to the
 * empty state while either is missing. Both setters and the points notices lead to DisplayEvent,
 * which picks the tier with TierFor and hands the reward badge figures counted from the tier
 * before. Assigning DisplayedEvent also moves the two points subscriptions from the old event to
 * the new one, whereas ShowOnce writes the fields directly and so adds none. OnDestroy drops
 * whatever subscriptions are left.
 */
using Network;
using Ormel.Animation;
using Ormel.UI;
using Trellon.Config;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>A team event's row: its name and text, the time left in its version and the progress towards the next tier.</summary>
public class ClubhouseEventOverviewDisplayer : Component
{
    public SceneObject? NoEventInfo;
    public SceneObject? EventInfo;
    public Label EventName = null!;
    public Label? EventDescription;
    public CountdownTimer CountdownTimer = null!;
    public Animator? StopwatchAnimator;
    public ClubhouseEventRewardDisplay? RewardDisplayer;

    private ClubhouseEvent? _displayedEvent;
    private Clubhouse? _clubhouse;

    public Clubhouse? Clubhouse
    {
        set
        {
            _clubhouse = value;
            // Redraws with the event already held, so the clubhouse and the event may be set in
            // either order.
            DisplayEvent(_displayedEvent);
        }
    }

    public ClubhouseEvent? DisplayedEvent
    {
        get => _displayedEvent;
        set
        {
            // The handlers leave the old event before the field changes, so assigning the same
            // event twice still leaves one subscription. Removing a handler that was never added
            // does nothing, which covers an event set by ShowOnce.
            _displayedEvent?.PointsSubmitted -= RefreshPoints;
            _displayedEvent?.PointsRead -= RefreshPoints;
            _displayedEvent = value;
            _displayedEvent?.PointsSubmitted += RefreshPoints;
            _displayedEvent?.PointsRead += RefreshPoints;
            DisplayEvent(value);
        }
    }

    /// <summary>The tier that the row works towards at these points, and the points of the tier before it.</summary>
    public static (int Tier, int Base) TierFor(ClubhouseEventMeta.RewardThreshold[] tiers, int points, int clubhouseLevel)
    {
        for (var k = 0; k < tiers.Length; k++)
        {
            // A tier ends the search if the next one is out of the clubhouse's reach, even when
            // its points are already passed. With thresholds 100, 250 and 500 and 120 points the
            // result is (1, 100); with 400 points and the third tier not yet visible it is (1,
            // 100) again.
            var lastVisible = k + 1 >= tiers.Length || tiers[k + 1].VisibleClubhouseLevel > clubhouseLevel;
            if (lastVisible || points < tiers[k].Threshold)
            {
                return (k, k == 0 ? 0 : tiers[k - 1].Threshold);
            }
        }

        // Reached with an empty array alone, since the last tier always counts as the last visible
        // one; DisplayEvent skips the badge on -1.
        return (-1, 0);
    }

    public void DisplayEvent(ClubhouseEvent? teamEvent)
    {
        if (teamEvent is null || _clubhouse is null)
        {
            DisplayNoEvents();
            return;
        }

        EventInfo?.SetActive(true);
        NoEventInfo?.SetActive(false);
        var tiers = teamEvent.Metadata.Rewards;
        var points = teamEvent.Data[teamEvent.Data.currentVersionId];
        if (RewardDisplayer is not null && TierFor(tiers, points, _clubhouse.Data.ClubhouseLevel) is ({ } k, var below) && k >= 0)
        {
            var tier = tiers[k];
            // Both figures are counted from the tier before: 120 points between thresholds 100 and
            // 250 become 20 of 150, shown as tier 2.
            RewardDisplayer.DisplayPrize(points - below, tier.Threshold - below, k + 1, tier.Reward, tier.DisplayOverride as IDisplayItem, VessicSaveManager.Instance?.CurrentSaveGame);
        }

        EventName.Text = teamEvent.Metadata.DisplayName;
        EventDescription?.Text = teamEvent.Metadata.Description;
        CountdownTimer.CountingTo = teamEvent.ResetAt;
        StopwatchAnimator?.Play("stopwatchIdle");
    }

    public void RefreshPoints(ClubhouseEvent teamEvent)
    {
        // A notice about another event, or one that arrives after the row is destroyed, is
        // ignored.
        if (ReferenceEquals(teamEvent, _displayedEvent) && this.Exists())
        {
            DisplayEvent(teamEvent);
        }
    }

    public void DisplayNoEvents()
    {
        EventInfo?.SetActive(false);
        NoEventInfo?.SetActive(true);
    }

    /// <summary>Shows the event in the overlay without following its submissions.</summary>
    public void ShowOnce(Clubhouse clubhouse, ClubhouseEvent teamEvent)
    {
        _clubhouse = clubhouse;
        _displayedEvent = teamEvent;
        DisplayEvent(teamEvent);
    }

    /// <summary>Opens the event's overlay from the clubhouse page.</summary>
    public void Open() => ClubhousePageController.Instance?.ShowEvent(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.Get<Button>()?.Clicked += Open;
    }

    protected override void OnDestroy()
    {
        SceneObject.Get<Button>()?.Clicked -= Open;
        _displayedEvent?.PointsSubmitted -= RefreshPoints;
        _displayedEvent?.PointsRead -= RefreshPoints;
        base.OnDestroy();
    }
}

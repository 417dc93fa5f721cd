/*
 * Feeds the inherited scroller with a team event's tiers: which come first, last, before and
 * after, which template each row uses and how wide it is. Init stores the event's metadata, the
 * event and the clubhouse level, and the overrides work out their answers from these on each call.
 * Points are read from the event's current version whenever asked, so no copy can go stale. A tier
 * is locked by clubhouse level, whatever the points are.
 */
using Network;

namespace Menu;

/// <summary>The ladder of a team event's reward tiers, with the bar towards the tier that the team works for now.</summary>
public class ClubhouseEventRewardScroller : TierScroller<ClubhouseEventRewardTierDisplayer, ClubhouseEventMeta.RewardThreshold>
{
    public Template<ClubhouseEventRewardTierDisplayer> UnlockedTemplate = null!;
    public Template<ClubhouseEventRewardTierDisplayer> CurrentTemplate = null!;
    public Template<ClubhouseEventRewardTierDisplayer> FutureTemplate = null!;
    public Template<ClubhouseEventRewardTierDisplayer> LockedTemplate = null!;

    private ClubhouseEventMeta _eventMeta = ClubhouseEventMeta.DefaultInstance;
    private ClubhouseEvent? _event;
    private int _clubhouseLevel;
    /// <summary>
    /// One width serves the unlocked, current and future rows and another the locked rows. Each is
    /// zero until CacheWidth has seen a row of its kind, and the latest row measured stands for the
    /// rest.
    /// </summary>
    private float _unlockedWidth;
    private float _lockedWidth;

    /// <summary>
    /// Takes the last tier in array order that the level reaches, or the first tier when it reaches
    /// none.
    /// </summary>
    public ClubhouseEventMeta.RewardThreshold MaximumUnlockedTier =>
        _eventMeta.Rewards.LastOrDefault(tier => tier.VisibleClubhouseLevel <= _clubhouseLevel) ?? MinimumTier;

    /// <summary>
    /// Needs at least one reward, since indexing an empty array throws.
    /// </summary>
    protected override ClubhouseEventMeta.RewardThreshold MinimumTier => _eventMeta.Rewards[0];

    protected override ClubhouseEventMeta.RewardThreshold MaximumTier => _eventMeta.Rewards[^1];

    /// <summary>
    /// The first reachable tier whose threshold is still above the points. With thresholds 100, 250
    /// and 500, 120 points give the 250 tier and exactly 250 points give the 500 tier; past them
    /// all it stays on the highest unlocked tier.
    /// </summary>
    protected override ClubhouseEventMeta.RewardThreshold CurrentTier =>
        Array.Find(_eventMeta.Rewards, tier => tier.Threshold > CurrentPoints && tier.VisibleClubhouseLevel <= _clubhouseLevel) ?? MaximumUnlockedTier;

    protected override int CurrentPoints => _event is null ? 0 : _event.Data[_event.Data.currentVersionId];

    protected override float ProgressToNextTier
    {
        get
        {
            var current = CurrentTier;
            var from = GetPreviousTier(current)?.Threshold ?? 0;
            // At 130 points between 100 and 250 the bar stands at 30 / 150 = 0.2. Equal thresholds
            // count as full, which avoids a division by zero.
            return current.Threshold == from ? 1 : Maths.Clamp01((CurrentPoints - from) / (float)(current.Threshold - from));
        }
    }

    /// <summary>The templates are shared ones, never shown themselves, so there is nothing to hide.</summary>
    public void Init(Clubhouse clubhouse, ClubhouseEvent teamEvent, ClubhouseEventOverlayController overlay)
    {
        (_eventMeta, _event, _clubhouseLevel) = (teamEvent.Metadata, teamEvent, clubhouse.Data.ClubhouseLevel);
        // The overrides read the fields above, so these are filled before the inherited Init runs.
        Init(overlay.DismissOverlay);
    }

    /// <summary>
    /// The first tier, at index 0, and an unknown one, at -1, have nothing before them and give
    /// null.
    /// </summary>
    protected override ClubhouseEventMeta.RewardThreshold? GetPreviousTier(ClubhouseEventMeta.RewardThreshold tier) =>
        Array.IndexOf(_eventMeta.Rewards, tier) is > 0 and var index ? _eventMeta.Rewards[index - 1] : null;

    /// <summary>
    /// Without the lower bound an unknown tier, at index -1, would yield the first reward as its
    /// next.
    /// </summary>
    protected override ClubhouseEventMeta.RewardThreshold? GetNextTier(ClubhouseEventMeta.RewardThreshold tier) =>
        Array.IndexOf(_eventMeta.Rewards, tier) is >= 0 and var index && index + 1 < _eventMeta.Rewards.Length ? _eventMeta.Rewards[index + 1] : null;

    protected override Template<ClubhouseEventRewardTierDisplayer> GetTemplate(ClubhouseEventMeta.RewardThreshold tier)
    {
        // The lock is tested before the points, because a team can pass a threshold whose tier its
        // clubhouse level has not opened.
        if (Locked(tier))
        {
            return LockedTemplate;
        }

        if (CurrentPoints >= tier.Threshold)
        {
            return UnlockedTemplate;
        }

        return ReferenceEquals(tier, CurrentTier) ? CurrentTemplate : FutureTemplate;
    }

    protected override void CacheWidth(ClubhouseEventRewardTierDisplayer displayer)
    {
        // The row's flag is set by its own Init, so a row has to be initialised before its width
        // is filed under the right kind.
        if (displayer.Locked)
        {
            _lockedWidth = displayer.Width;
        }
        else
        {
            _unlockedWidth = displayer.Width;
        }
    }

    protected override float GetWidthForAppend(ClubhouseEventMeta.RewardThreshold tier) => Locked(tier) ? _lockedWidth : _unlockedWidth;

    protected override float GetWidthForPrepend(ClubhouseEventMeta.RewardThreshold tier) => Locked(tier) ? _lockedWidth : _unlockedWidth;

    protected override void InitializeDisplayer(ClubhouseEventRewardTierDisplayer displayer, ClubhouseEventMeta.RewardThreshold tier) =>
        displayer.Init(tier, CurrentTier, _clubhouseLevel);

    private bool Locked(ClubhouseEventMeta.RewardThreshold tier) => _clubhouseLevel < tier.VisibleClubhouseLevel;
}

/*
 * Supplies an inherited tier scroller with the clubhouse levels. A tier is a zero-based index into
 * _clubhousePointsPerLevel, whose entry is the number of points that unlocks it. Init copies the
 * level, points and thresholds from the clubhouse and must run before the ladder is used, because
 * the overrides read those fields.
 */
using Network;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using Trellon.DesignConsole;

namespace Menu;

/// <summary>The ladder of clubhouse levels, from the first up, with the bar towards the level being worked for.</summary>
public class ClubhouseLevelScroller : TierScroller<ClubhouseLevelTierDisplayer, int>
{
    public Template<ClubhouseLevelTierDisplayer> UnlockedTemplate = null!;
    public Template<ClubhouseLevelTierDisplayer> LockedTemplate = null!;

    private int _clubhouseLevel;
    private int _clubhousePoints;
    private int[] _clubhousePointsPerLevel = [0];
    private float _width;

    [InjectedProperty]
    public GameplayConfigurationConstantsManager ConstantsManager { get; set; } = null!;

    protected override int MinimumTier => 0;

    protected override int MaximumTier => _clubhousePointsPerLevel.Length - 1;

    protected override int CurrentTier => Math.Clamp(_clubhouseLevel + 1, MinimumTier, MaximumTier);

    protected override int CurrentPoints => _clubhousePoints;

    protected override float ProgressToNextTier
    {
        get
        {
            var from = _clubhousePointsPerLevel[Math.Clamp(_clubhouseLevel, 0, MaximumTier)];
            // With thresholds 0, 100, 300, level 1 and 150 points, from is 100 and to is 300, so
            // the bar stands at 0.25. At the last level nothing lies beyond, and from + 1 avoids
            // reading past the array.
            var to = _clubhouseLevel + 1 <= MaximumTier ? _clubhousePointsPerLevel[_clubhouseLevel + 1] : from + 1;
            // The divisor is at least 1, so two equal thresholds can't divide by zero.
            return Math.Clamp((_clubhousePoints - from) / (float)Math.Max(to - from, 1), 0, 1);
        }
    }

    private int ExtraPoints => (ConstantsManager?.Constants as GameplayConfigurationConstants)?.ExtraClubhousePoints ?? 0;

    public void Init(Clubhouse clubhouse, ClubhouseTeamOverlayController overlay)
    {
        _clubhouseLevel = clubhouse.Data.ClubhouseLevel;
        _clubhousePoints = clubhouse.Data.data.clubhousePoints + ExtraPoints;
        // The leading 0 gives tier 0 a threshold that zero points already meet, and makes
        // MaximumTier equal the number of configured thresholds.
        _clubhousePointsPerLevel = [0, .. VideDizora.Instance.ClubhouseLevelThresholds];
        Init(overlay.DismissOverlay);
    }

    protected override int GetPreviousTier(int tier) => tier - 1;

    protected override int GetNextTier(int tier) => tier + 1;

    protected override bool Exists(int tier) => tier >= MinimumTier && tier <= MaximumTier;

    protected override Template<ClubhouseLevelTierDisplayer> GetTemplate(int tier) => Locked(tier) ? LockedTemplate : UnlockedTemplate;

    protected override void CacheWidth(ClubhouseLevelTierDisplayer displayer) => _width = displayer.Width;

    protected override float GetWidthForAppend(int tier) => _width;

    protected override float GetWidthForPrepend(int tier) => _width;

    protected override void InitializeDisplayer(ClubhouseLevelTierDisplayer displayer, int tier) =>
        displayer.Init(tier, CurrentTier, Locked(tier), _clubhousePointsPerLevel[tier]);

    /// <summary>
    /// Goes by points, extra points included, and not by the level; points equal to the threshold
    /// unlock the tier.
    /// </summary>
    private bool Locked(int tier) => _clubhousePoints < _clubhousePointsPerLevel[tier];
}

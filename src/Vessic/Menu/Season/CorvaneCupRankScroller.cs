/*
 * Supplies the tier scroller with the season's ranks: where the ladder starts and ends, which rank
 * follows which, the player's place on it, and the template and expected width of each block. Init
 * switches the rank data to cumulative before the scroller's own setup, which receives the
 * overlay's dismiss action.
 */
using Network;
using RedaRuzaRavi;
using UserData;

namespace Menu;

/// <summary>The season's ladder of ranks around the player's, with thick blocks where a new season pack begins.</summary>
public class CorvaneCupRankScroller : TierScroller<CorvaneCupRankDisplayer, Rank>
{
    public Template<CorvaneCupRankDisplayer> ThickRankTemplate = null!;
    public Template<CorvaneCupRankDisplayer> ThinRankTemplate = null!;

    /// <summary>
    /// Zero means not measured yet.
    /// </summary>
    private float thinWidth;
    private float thickWidth;

    public CorvaneCupRankDisplayer? DisplayerOfCurrentRank => TierDisplayers.Find(static block => block.IsCurrentRank);

    /// <summary>
    /// The first match in list order, as several blocks may share the pack; null when none does.
    /// </summary>
    public CorvaneCupRankDisplayer? DisplayerOfCurrentPack => TierDisplayers.Find(static block => block.IsCurrentPack);

    protected override Rank MinimumTier => Ladder.LowestRank;

    protected override Rank MaximumTier => Ladder.HighestRank;

    protected override Rank CurrentTier => Matchmaking.ActualCurrentRank;

    protected override int CurrentPoints => Matchmaking.DisplayMMR;

    protected override float ProgressToNextTier => Matchmaking.ProgressToNextRank;

    private static Ranks Ladder => VideDizora.Instance.RankData;

    private static MatchmakingManager Matchmaking => SaveInstanceController.SaveGame.MatchmakingManager;

    public void Init(OverlayController owner)
    {
        Ladder.SwitchToCumulative();
        Init(owner.DismissOverlay);
        EngineLog.Info($"init rank scrollbar: mmrOffset: {Matchmaking.MMROffset} mmr: {Matchmaking.MMR}");
    }

    /// <summary>
    /// At the bottom of the ladder RankBefore can return the rank it was given. That becomes null
    /// here, so the same rank is not added again.
    /// </summary>
    protected override Rank? GetPreviousTier(Rank tier) => Ladder.RankBefore(tier) is var before && before != tier ? before : null;

    protected override Rank? GetNextTier(Rank tier) => Ladder.RankAfter(tier);

    protected override Template<CorvaneCupRankDisplayer> GetTemplate(Rank tier) =>
        Ladder.RankIsNewPackRank(tier.RankIndex) ? ThickRankTemplate : ThinRankTemplate;

    /// <summary>
    /// Keeps the smallest and largest widths seen. The first block sets both: after widths of 80
    /// and then 120, thin is 80 and thick is 120.
    /// </summary>
    protected override void CacheWidth(CorvaneCupRankDisplayer displayer)
    {
        var width = displayer.Width;
        thinWidth = thinWidth == 0 || width < thinWidth ? width : thinWidth;
        thickWidth = thickWidth == 0 || width > thickWidth ? width : thickWidth;
    }

    /// <summary>
    /// Compares with the last block present, so the list must not be empty. After a block of pack
    /// level 2, a rank of level 3 counts as thick and another of level 2 as thin.
    /// </summary>
    protected override float GetWidthForAppend(Rank tier) =>
        tier.PackRewardLevel > TierDisplayers[^1].Rank.PackRewardLevel ? thickWidth : thinWidth;

    protected override float GetWidthForPrepend(Rank tier) =>
        tier.PackRewardLevel < TierDisplayers[0].Rank.PackRewardLevel ? thickWidth : thinWidth;
}

/*
 * Fills in one block of the rank ladder. SetupDisplay receives the block's rank and the player's,
 * records whether they match in rank and in pack, and picks the box style and colours by which of
 * the two stands higher. CorvaneCupRankScroller later finds blocks by those flags and reads Rank
 * from the end blocks to estimate widths.
 */
using System.Globalization;
using Ormel.Animation;
using Ormel.UI;
using RedaRuzaRavi;

namespace Menu;

/// <summary>One rank of the season ladder, looking lower, current or higher beside the player's rank.</summary>
public class CorvaneCupRankDisplayer : TierDisplayer<Rank>
{
    public SceneObject? CheckmarkObject;
    public List<SceneObject> CurrentTierObjects = [];
    public Box BackgroundImage = null!;
    public BoxStyle BackgroundSpriteHigher = BoxStyle.Plain;
    public BoxStyle BackgroundSpriteCurrent = BoxStyle.Plain;
    public BoxStyle BackgroundSpriteLower = BoxStyle.Plain;
    public Color BackgroundColorHigher = Color.White;
    public Color BackgroundColorCurrent = Color.White;
    public Color BackgroundColorLower = Color.White;
    public Animator? BackgroundCurrentRankFlash;
    public Color TextColorHigher = Color.White;
    public Color TextColorCurrent = Color.White;
    public Color TextColorLower = Color.White;
    public RawImage? PackImage;

    /// <summary>
    /// Null until SetupDisplay has run.
    /// </summary>
    public Rank Rank { get; private set; } = null!;

    public bool IsCurrentRank { get; private set; }

    /// <summary>
    /// Several ranks can share a pack level, so more than one block may have this set.
    /// </summary>
    public bool IsCurrentPack { get; private set; }

    protected override string GetTierName(Rank tier) => "Rank " + tier.DisplayShort;

    protected override string GetPointsRequired(Rank tier) => string.Format(CultureInfo.InvariantCulture, "{0} POINTS", tier.PointsRequired);

    protected override void SetupDisplay(Rank tier, Rank currentTier)
    {
        Rank = tier;
        IsCurrentRank = tier == currentTier;
        CurrentTierObjects.ForEach(mark => mark.SetActive(IsCurrentRank));
        // IsCurrentPack is worked out only for a block with a checkmark; on a block without one it
        // keeps its initial false.
        if (CheckmarkObject is not null)
        {
            IsCurrentPack = tier.PackRewardLevel == currentTier.PackRewardLevel;
            CheckmarkObject.SetActive(IsCurrentPack);
        }

        // The sign tells where this block stands: index 4 against a current index of 6 compares
        // below zero and takes the lower look, while index 7 takes the higher one.
        var (style, background, text) = tier.RankIndex.CompareTo(currentTier.RankIndex) switch
        {
            0 => (BackgroundSpriteCurrent, BackgroundColorCurrent, TextColorCurrent),
            < 0 => (BackgroundSpriteLower, BackgroundColorLower, TextColorLower),
            _ => (BackgroundSpriteHigher, BackgroundColorHigher, TextColorHigher),
        };
        (BackgroundImage.Style, BackgroundImage.Color) = (style, background);
        (TierText.Color, PointsText.Color) = (text, text);
        if (PackImage is null)
        {
            return;
        }

        // A rank below the first season pack has no picture; an image left without one would show as a blank square.
        PackImage.SceneObject.SetActive(tier.PackRewardLevel != -1);
        if (tier.PackRewardLevel != -1)
        {
            VideDizora.Instance.CorvaneCupCardPack.LoadDisplayMaterial(PackImage, tier.PackRewardLevel);
        }
    }
}

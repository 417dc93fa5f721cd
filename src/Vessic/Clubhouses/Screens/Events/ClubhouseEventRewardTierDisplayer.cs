/*
 * Fills one row of the reward ladder with a tier's number, requirement and reward. Init settles
 * whether the tier is locked and then runs the inherited Init, and the overrides read that flag. A
 * locked row shows the level that opens it and skips the reward. For the others SetupDisplay sets
 * the currency title at once and queues the building of the picture, which needs an item, a frame
 * and a loaded save.
 */
using System.Globalization;
using Network;
using Ormel.UI;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>One reward tier on an event's ladder: its number, the points it needs or the clubhouse level that opens it, its reward.</summary>
public class ClubhouseEventRewardTierDisplayer : TierDisplayer<ClubhouseEventMeta.RewardThreshold>, IInjectOnLoad
{
    public UiRect? RewardDisplay;
    public Label? RewardTitle;

    [InjectedProperty]
    public IInstantiator? DI { get; set; }

    public bool Locked { get; private set; }

    public void Init(ClubhouseEventMeta.RewardThreshold tier, ClubhouseEventMeta.RewardThreshold currentTier, int clubhouseLevel)
    {
        // Set before the inherited Init, because the requirement text and the reward display both
        // depend on it.
        Locked = clubhouseLevel < tier.VisibleClubhouseLevel;
        Init(tier, currentTier);
    }

    /// <summary>
    /// The index counts from 0 and the ladder from 1.
    /// </summary>
    protected override string GetTierName(ClubhouseEventMeta.RewardThreshold tier) => (tier.Index + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The stored level is one below the level shown: a tier with 4 reads "Level 5".
    /// </summary>
    protected override string GetPointsRequired(ClubhouseEventMeta.RewardThreshold tier) => Locked
        ? "Level " + (tier.VisibleClubhouseLevel + 1).ToString(CultureInfo.InvariantCulture)
        : tier.Threshold.ToString(CultureInfo.InvariantCulture) + " Points";

    protected override void SetupDisplay(ClubhouseEventMeta.RewardThreshold tier, ClubhouseEventMeta.RewardThreshold currentTier)
    {
        _ = currentTier;
        if (Locked)
        {
            return;
        }

        var currency = ClubhouseEventRewardDisplay.CurrencyText(tier.Reward);
        RewardTitle?.Text = currency;
        // The text is empty for rewards other than coins and gold, and the title is then hidden.
        RewardTitle?.SceneObject.SetActive(currency.Length > 0);
        // The tier's own override wins over the reward's item, if it can be displayed.
        var item = tier.DisplayOverride as IDisplayItem ?? ClubhouseEventRewardDisplay.DisplayItemFor(tier.Reward);
        // Hidden until the picture is built, so a row that stops at the next check shows no empty
        // frame.
        RewardDisplay?.SceneObject.SetActive(false);
        if (item is null || RewardDisplay is null || VessicSaveManager.Instance?.CurrentSaveGame is not { } save)
        {
            return;
        }

        ThreadingUtil.Instance.RunLater(
            () =>
            {
                // The row may have been destroyed between queueing and running.
                if (!this.Exists())
                {
                    return;
                }

                void Made(SceneObject made) => made.Transform.LocalScale = Vec3.One * ClubhouseEventRewardDisplay.DisplayScale(item);
                if (DI is { } instantiator)
                {
                    item.SetUpDisplay(instantiator, RewardDisplay, save, Made);
                }
                else
                {
                    item.SetUpDisplay(RewardDisplay, save, Made);
                }

                RewardDisplay.SceneObject.SetActive(true);
            },
            0);
    }
}

/*
 * Lays tooltips and upgrade pluses over a card's stats. SetupTooltipButtons asks for a tooltip on
 * each of three stats and on the rarity, and DestroyTooltipButtons removes those in the list.
 * ShowUpgradePluses marks the stats that the next level raises, and HideUpgradePluses takes the
 * marks away. Both pairs share their lists of what was made, and both setups read ClubItem, so a
 * club must be applied first.
 */
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Util;
using Tutorials;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Cards;

public partial class CardFaceConfiguration
{
    private const float TooltipScale = 2;

    public AssetRef<Template> TooltipTemplate = "Card Tooltip";
    public UiRect TutorialPowerArea = null!;
    public UiRect TutorialControlArea = null!;
    public UiRect TutorialSpinArea = null!;
    public UiRect TutorialRarityArea = null!;
    public string TutorialPowerString = "Power";
    public string TutorialControlString = "Control";
    public string TutorialSpinString = "Spin";
    public string TutorialRarityString = "Rarity";
    public Vec2 TutorialPowerOffset;
    public Vec2 TutorialControlOffset;
    public Vec2 TutorialSpinOffset;
    public Vec2 TutorialRarityOffset;

    private readonly List<SceneObject> activeTooltipObjects = [];
    private readonly List<StatUpgradeIndicator> activeUpgradeIndicators = [];

    public void SetupTooltipButtons()
    {
        AddTooltip(TutorialPowerArea, TutorialPowerString, TutorialPowerOffset, Tutorial.Power);
        AddTooltip(TutorialControlArea, TutorialControlString, TutorialControlOffset, Tutorial.Control);
        AddTooltip(TutorialSpinArea, TutorialSpinString, TutorialSpinOffset, Tutorial.Spin);
        // The rarity passes no longer explanation, so holding this tooltip runs none, and it alone
        // fills the hint's {0} with a phrase.
        AddTooltip(TutorialRarityArea, TutorialRarityString, TutorialRarityOffset, null, RarityPhrase(ClubItem.Rarity));
    }

    /// <summary>
    /// CardPooler calls this when it takes a card back, so the next user does not inherit tooltips
    /// that name an earlier club's rarity.
    /// </summary>
    public void DestroyTooltipButtons()
    {
        activeTooltipObjects.ForEach(tooltip => tooltip.OrNull()?.Destroy());
        activeTooltipObjects.Clear();
    }

    /// <summary>Shows what the next level adds to each stat. <paramref name="delay"/> is when a further plus could follow.</summary>
    public void ShowUpgradePluses(float delayBeforeFirst, float delayBetween, out float delay)
    {
        delay = 0;
        var level = ClubItem.GetCurrentLevel(_saveGame);
        if (level - 1 >= ClubItem.Rarity.QuantityToUpgrade.Count)
        {
            return;
        }

        var next = delayBeforeFirst;
        var stats = new[] { (ClubItem.Power, PowerObject), (ClubItem.Control, ControlObject), (ClubItem.Spin, SpinObject) };
        foreach (var (points, holder) in stats)
        {
            // Points are listed from level 1 at index 0, so points[level] belongs to the next
            // level. At level 3, entries of 40 at index 2 and 46 at index 3 give a gain of 6. The
            // level must be at least 1.
            if (points[level] - points[level - 1] is > 0 and var gain)
            {
                activeUpgradeIndicators.Add(holder.Add<StatUpgradeIndicator>());
                activeUpgradeIndicators[^1].SchedulePopIn(next, gain);
                // A stat without a gain takes no turn. With 0.5 before the first, 0.2 between, and
                // gains in power and spin alone, the pluses come at 0.5 and 0.7 and delay ends as
                // 0.9. With no gains it stays 0.
                delay = next += delayBetween;
            }
        }
    }

    public void HideUpgradePluses(bool instant)
    {
        foreach (var indicator in activeUpgradeIndicators.Where(indicator => indicator.Exists()))
        {
            if (instant)
            {
                indicator.PlusObject.OrNull()?.Destroy();
                indicator.Destroy();
            }
            else
            {
                indicator.PopOut();
            }
        }

        // Indicators still popping out are dropped from the list too, so a later call does not
        // touch them again.
        activeUpgradeIndicators.Clear();
    }

    private static string RarityPhrase(Rarity rarity)
    {
        // Picks the article by the first letter, so Epic gives "an" and Rare gives "a". The name
        // must not be empty.
        var article = "AEIOU".Contains(char.ToUpperInvariant(rarity.DisplayName[0])) ? "an" : "a";
        // The tag supplies its own #, so a leading one is trimmed, and six digits are kept:
        // #FFCC00FF becomes FFCC00, without the alpha.
        return $"{article} <b><color=#{rarity.FontGradientColor.ToHex().TrimStart('#')[..6]}>{rarity.DisplayName}</color></b>";
    }

    /// <summary>A tap on the area shows the stat's short hint; holding it runs the stat's longer explanation, when it has one.</summary>
    private void AddTooltip(UiRect area, string hintName, Vec2 offset, Tutorial? explanation, string argument = "")
    {
        // A name with no hint gets no tooltip, and the others are unaffected.
        if (VideDizora.Instance.TutorialHints.GetHint(hintName) is not { } hint)
        {
            return;
        }

        AddressableLoaderHelper.InstantiateGameObject(TooltipTemplate, area, tooltip =>
        {
            var launcher = tooltip.Require<TransientHintLauncher>();
            launcher.HintString = hint.Text.Replace("{0}", argument);
            launcher.ScaleMultiplier = TooltipScale;
            // The bubble's offset is set outright from the card's and the hint's, while the whole
            // offset below is added to what the template already has.
            launcher.BubbleOffset = offset + hint.BubbleOffset;
            launcher.WholeOffset += hint.WholeOffset;
            launcher.IndicatedRT = area;
            if (explanation is { } tutorial)
            {
                TooltipLauncher.ExplainOnHold(tooltip, tutorial);
            }

            activeTooltipObjects.Add(tooltip);
        });
    }
}

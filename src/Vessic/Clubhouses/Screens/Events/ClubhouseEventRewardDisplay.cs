/*
 * Draws one reward badge: the progress and number at once, the reward's picture a little later.
 * DisplayPrize sets the bars and labels, then ShowReward either keeps the picture already there or
 * tears it down and queues SetUp through RunLater. SetUp asks the item to build its display, and
 * the Made callback scales and records what was built. The item and its built content are kept as
 * a pair, which decides whether the next call can reuse the picture. DisplayHidden shows the
 * locked state instead, with the level that opens it.
 */
using System.Globalization;
using Ormel.UI;
using RedaRuzaRavi;
using Trellon.Config;
using Trellon.DependencyInjection;
using Trellon.Saving;
using Trellon.Util;
using UserData;

namespace Menu;

/// <summary>The badge of a team event's row: the tier worked towards, the points of it reached so far, and its reward.</summary>
public class ClubhouseEventRewardDisplay : Component, IInjectOnLoad
{
    public SceneObject? CompletedUnderlay;
    public SceneObject? CompletedOverlay;
    public SceneObject? NumberIncompleteAccents;
    public SceneObject? Hidden;
    public Image? InProgress;
    public Image? Unselected;
    public Label? PrevNumber;
    public Label Number = null!;
    public Label? RewardTitle;
    public Label? UnlockLevel;
    public Label? ProgressPoints;
    public Color CompletedNumberColor = Color.Black;
    public Color UncompletedNumberColor = Color.White;
    public UiRect? RewardDisplay;
    public string PointsFormat = "{0}/{1}";

    /// <summary>
    /// The item is recorded as soon as it is requested, but the content stays null until the item
    /// reports it through Made. Content that exists together with the same item means the picture
    /// can stay.
    /// </summary>
    private IDisplayItem? _displayingItem;
    private SceneObject? _displayingItemContent;

    [InjectedProperty]
    public IInstantiator? DI { get; set; }

    public void DisplayPrize(int points, int maximum, int tierNumber, RewardData reward, IDisplayItem? displayItem, SaveGame? saveGame)
    {
        var incomplete = points < maximum;
        // A maximum of zero or less counts as complete, which also avoids dividing by zero. Points
        // above the maximum are clamped to a full bar.
        var fraction = maximum > 0 ? Maths.Clamp01(points / (float)maximum) : 1;
        // The two images complement each other: 30 of 150 points fills 0.2 of the first and 0.8 of
        // the second. The first is hidden at zero points and the second once the tier is complete.
        Fill(InProgress, points > 0, fraction);
        Fill(Unselected, incomplete, 1 - fraction);
        ProgressPoints?.SceneObject.SetActive(incomplete);
        ProgressPoints?.Text = string.Format(CultureInfo.InvariantCulture, PointsFormat, points, maximum);
        CompletedUnderlay?.SetActive(!incomplete);
        CompletedOverlay?.SetActive(!incomplete);
        NumberIncompleteAccents?.SetActive(incomplete);
        Number.Text = tierNumber.ToString(CultureInfo.InvariantCulture);
        Number.Color = incomplete ? UncompletedNumberColor : CompletedNumberColor;
        PrevNumber?.SceneObject.SetActive(tierNumber > 1);
        PrevNumber?.Text = (tierNumber - 1).ToString(CultureInfo.InvariantCulture);
        // The title starts hidden because ShowTitle turns it on for currency rewards alone;
        // without this a reused badge would keep the amount of an earlier reward.
        RewardTitle?.SceneObject.SetActive(false);
        Hidden?.SetActive(false);
        ShowReward(reward, displayItem ?? DisplayItemFor(reward), saveGame);
    }

    public void DisplayHidden(int unlockLevel)
    {
        foreach (var part in new[] { CompletedUnderlay, CompletedOverlay, NumberIncompleteAccents, InProgress?.SceneObject, Number.SceneObject, RewardDisplay?.SceneObject, RewardTitle?.SceneObject })
        {
            // The optional parts may be null and are then passed over.
            part?.SetActive(false);
        }

        Fill(Unselected, true, 1);
        Hidden?.SetActive(true);
        UnlockLevel?.Text = "Clubhouse Lvl " + unlockLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>What shows a reward when its tier names nothing in its place: the reward's own item, if it can be shown.</summary>
    public static IDisplayItem? DisplayItemFor(RewardData reward) => reward.InventoryItem as IDisplayItem;

    /// <summary>How much a reward's display grows in its frame: a pack's picture is taller than a coin's, so it grows less.</summary>
    public static float DisplayScale(IDisplayItem item) => item is CardPack ? 0.8f : 1.2f;

    /// <summary>A coin or gold amount with its symbol; empty for anything else.</summary>
    public static string CurrencyText(RewardData reward) => reward.Type switch
    {
        RewardData.RewardType.Basic => reward.Amount.ToString("N0", CultureInfo.CurrentCulture) + " " + CurrencyType.Basic.SpriteString(),
        RewardData.RewardType.Premium => reward.Amount.ToString("N0", CultureInfo.CurrentCulture) + " " + CurrencyType.Premium.SpriteString(),
        _ => "",
    };

    /// <summary>
    /// The amount is written even when the image is hidden, so it is right when the image is next
    /// shown.
    /// </summary>
    private static void Fill(Image? image, bool shown, float amount)
    {
        image?.SceneObject.SetActive(shown);
        image?.FillAmount = amount;
    }

    private void ShowReward(RewardData reward, IDisplayItem? item, SaveGame? saveGame)
    {
        if (RewardDisplay is null)
        {
            return;
        }

        // The same reward stays as it was drawn, and so does its amount, which the badge had just hidden.
        if (_displayingItemContent.Exists() && ReferenceEquals(item, _displayingItem))
        {
            ShowTitle(reward);
            return;
        }

        if (_displayingItemContent.Exists())
        {
            // The old content goes back to the item that built it, so this must come before the
            // pair is overwritten below.
            _displayingItem?.TearDownDisplay(_displayingItemContent!);
        }

        (_displayingItem, _displayingItemContent) = (item, null);
        // The frame stays hidden until SetUp has filled it, and remains so when there is no item
        // or no save.
        RewardDisplay.SceneObject.SetActive(false);
        // When the save is missing the item has been recorded but its content is still null, so a
        // later call with a save does not take the shortcut above and tries again.
        if (item is null || saveGame is null)
        {
            return;
        }

        ThreadingUtil.Instance.RunLater(() => SetUp(reward, item, saveGame), 0);
    }

    private void SetUp(RewardData reward, IDisplayItem item, SaveGame saveGame)
    {
        // The work was queued, so in the meantime the badge may have been destroyed or another
        // item requested; a stale request must not draw over the newer one.
        if (!this.Exists() || !ReferenceEquals(item, _displayingItem) || RewardDisplay is null)
        {
            return;
        }

        void Made(SceneObject made)
        {
            // An item may report the frame itself as its content. Scaling that would resize the
            // frame rather than a picture inside it, so it keeps its scale.
            if (made != RewardDisplay.SceneObject)
            {
                made.Transform.LocalScale = Vec3.One * DisplayScale(item);
            }

            _displayingItemContent = made;
        }

        // Without an injected instantiator the item is built through the overload that needs none.
        if (DI is { } instantiator)
        {
            item.SetUpDisplay(instantiator, RewardDisplay, saveGame, Made);
        }
        else
        {
            item.SetUpDisplay(RewardDisplay, saveGame, Made);
        }

        RewardDisplay.SceneObject.SetActive(true);
        ShowTitle(reward);
    }

    private void ShowTitle(RewardData reward)
    {
        // The word "or" joins the two types inside the pattern, so the null check covers both of
        // them.
        if (RewardTitle is not null && reward.Type is RewardData.RewardType.Basic or RewardData.RewardType.Premium)
        {
            RewardTitle.Text = CurrencyText(reward);
            RewardTitle.SceneObject.SetActive(true);
        }
    }
}

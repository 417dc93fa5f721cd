using Ormel.UI;
using RedaRuzaRavi;
using Trellon.DependencyInjection;
using UserData;

namespace Menu;

/// <summary>Shows a tip that suits the player's level, preferring those not seen yet.</summary>
public sealed class LoadingScreenTipManager : Component, IInjectOnLoad
{
    public const string ActionPreKey = "[";
    public const string ActionPostKey = "]";
    public const string ActionPreValue = "<style=action>";
    public const string ActionPostValue = "</style>";

    private static LoadingScreenTip? forcedTipForTest;

    public Label Text = null!;
    public bool UseActionStyling;

    [InjectedProperty]
    public VessicSaveManager? VessicSaveManager { get; set; }

    public static void ForceNextTipForTest(LoadingScreenTip tip) => forcedTipForTest = tip;

    /// <summary>
    /// The indices to draw from: of the unseen tips the most urgent and most specific, or else all that suit the level.
    /// </summary>
    public static List<int> Candidates(IReadOnlyList<LoadingScreenTip> tips, int level, Func<int, bool> hasSeen)
    {
        var eligible = Enumerable.Range(0, tips.Count).Where(i => tips[i].MinLevel <= level && level <= tips[i].MaxLevel)
            .ToList();
        var best = eligible.Where(i => !hasSeen(i)).GroupBy(i => (tips[i].Priority, tips[i].LevelRange))
            .MinBy(group => group.Key);
        return best?.ToList() ?? eligible;
    }

    public void SetTip()
    {
        if (VessicSaveManager?.CurrentSaveGame is not { } save)
        {
            return;
        }

        var text = (forcedTipForTest ?? Draw(save))?.Text ?? "";
        forcedTipForTest = null;
        Text.Text = text.Replace(ActionPreKey, UseActionStyling ? ActionPreValue : "")
            .Replace(ActionPostKey, UseActionStyling ? ActionPostValue : "");
    }

    // The first loading screen comes in before this has its save manager. Under the start's cover nothing of the screen shows,
    // so no tip is chosen there: the player would never see it, and it would count as seen.
    protected override void OnStart()
    {
        if (Text.Text == "" && this.GetInParent<TransitionVisual>() is not { HoldsTakenCover: true })
        {
            SetTip();
        }
    }

    private static LoadingScreenTip? Draw(SaveGame save)
    {
        var tips = VideDizora.Instance.LoadingScreenTips.Tips;
        var candidates = Candidates(tips, save.Experience.Level, save.TutorialSaveManager.HasSeenTip);
        if (candidates.Count == 0)
        {
            return null;
        }

        var index = Rng.Pick(candidates);
        save.TutorialSaveManager.SetTipSeen(index);
        return tips[index];
    }
}

/*
 * Fills a duel badge as sent or as a finished result, and reports once when a result first comes
 * into view. SetupResultDisplay keeps the duel, threshold, callback and scroll view, and
 * StartWatching follows a quarter of a second later: it subscribes to the scroll view and checks
 * straight away. Each scroll then checks again until the badge is above the threshold, when the
 * subscription ends and the callback runs. A sent badge takes no part in this watching.
 */
using System.Globalization;
using Network;
using Ormel.UI;
using Trellon.Util;

namespace Menu;

/// <summary>The duel badge on a player's row: sent, or won, tied or lost with both scores and the date.</summary>
public class DuelStatusDisplay : Component
{
    public Box DisplayImage = null!;
    public BoxStyle SentSprite = null!;
    public BoxStyle WinSprite = null!;
    public BoxStyle TieSprite = null!;
    public BoxStyle LoseSprite = null!;
    public Label DisplayText = null!;
    public Label DateText = null!;
    public Color SentTextColor = Color.White;
    public Color ResultTextColor = Color.White;
    public string SentString = "SENT";
    public string WinStringPattern = "<b>WIN!</b>\n{0} / {1}";
    public string TieStringPattern = "<b>TIE!</b>\n{0} / {1}";
    public string LoseStringPattern = "<b>LOSE!</b>\n{0} / {1}";

    private UiRect? visiblityThreshold;
    private Action<DuelStatusDisplay>? firstVisibilityAction;
    /// <summary>
    /// Holds the callback to one run per setup; SetupResultDisplay resets it for the next duel.
    /// </summary>
    private bool hasEverBeenVisible;
    private ScrollView? scrollRect;

    public enum DuelState
    {
        Sent = 0,
        Win = 1,
        Tie = 2,
        Lose = 3,
    }

    public Duel? Duel { get; private set; }

    /// <summary>
    /// A score below 1 shows as a dash: 0 gives "-", 12 gives "12".
    /// </summary>
    public static string ScoreText(int score) => score < 1 ? "-" : score.ToString(CultureInfo.InvariantCulture);

    public void SetupSentDisplay(DateTime sentDate)
    {
        DisplayImage.Style = SentSprite;
        DisplayText.Color = SentTextColor;
        DisplayText.Text = SentString;
        DateText.Text = sentDate.ToLocalTime().ToString("d", CultureInfo.CurrentCulture);
    }

    public void SetupResultDisplay(
        Duel duel, DuelState state, int localScore, int opponentScore, DateTime completedDate, UiRect? threshold,
        Action<DuelStatusDisplay>? onFirstVisible, ScrollView? scroll)
    {
        // Must come before the fields are replaced, as the old scroll view can't be reached
        // afterwards.
        scrollRect?.ValueChanged -= OnScrolled;
        (Duel, visiblityThreshold, firstVisibilityAction, scrollRect, hasEverBeenVisible) = (duel, threshold, onFirstVisible, scroll, false);
        // Sent has no case here and throws; that state is drawn by SetupSentDisplay.
        var (style, pattern) = state switch
        {
            DuelState.Win => (WinSprite, WinStringPattern),
            DuelState.Tie => (TieSprite, TieStringPattern),
            DuelState.Lose => (LoseSprite, LoseStringPattern),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "A result is a win, a tie or a loss."),
        };
        DisplayImage.Style = style;
        DisplayText.Color = ResultTextColor;
        DisplayText.Text = string.Format(CultureInfo.InvariantCulture, pattern, ScoreText(localScore), ScoreText(opponentScore));
        DateText.Text = completedDate.ToLocalTime().ToString("d", CultureInfo.CurrentCulture);
        ThreadingUtil.Instance.RunLater(StartWatching, 0.25f);
    }

    protected override void OnDestroy()
    {
        scrollRect?.ValueChanged -= OnScrolled;
        base.OnDestroy();
    }

    private void StartWatching()
    {
        // The badge may have been destroyed during the delay.
        if (!this.Exists())
        {
            return;
        }

        scrollRect?.ValueChanged += OnScrolled;
        CheckVisibility();
    }

    private void OnScrolled(Vec2 position) => CheckVisibility();

    private void CheckVisibility()
    {
        // An inactive badge doesn't count as seen, but stays subscribed, so a later scroll can
        // still find it in view.
        if (!this.Exists() || hasEverBeenVisible || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // With the threshold at Y 100, a badge at 120 counts and one at 100 does not. Without a
        // threshold an active badge counts at the first check.
        if (visiblityThreshold is null || Transform.Position.Y > visiblityThreshold.Position.Y)
        {
            // Set before the callback runs, so a check made during it returns early.
            hasEverBeenVisible = true;
            scrollRect?.ValueChanged -= OnScrolled;
            firstVisibilityAction?.Invoke(this);
        }
    }
}

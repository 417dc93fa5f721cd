/*
 * Copies the win and loss counts and the two distance records from the current save into four
 * labels at each enabling, then reports the screen view to analytics.
 */
using System.Globalization;
using Analytics;
using GameUI;
using Ormel.UI;
using UserData;

namespace Network;

/// <summary>The player's own match record, read afresh from the save each time the panel shows.</summary>
public class StatsController : Component
{
    private const uint YardDecimals = 1;
    private const uint MeterDecimals = 1;
    private const float PuttMinimumDistance = 100;

    public Label Wins = null!;
    public Label Losses = null!;
    public Label LongestDrive = null!;
    public Label LongestPutt = null!;

    /// <summary>The running save manager, unless another is given.</summary>
    public VessicSaveManager? SaveManager { get; set; }

    protected override void OnEnable()
    {
        // Without a manager or a current save the method stops here, so the labels keep the text
        // they had and no screen view is reported.
        if ((SaveManager ?? VessicSaveManager.Instance)?.CurrentSaveGame is not { } save)
        {
            return;
        }

        var statistics = save.GameData.Statistics;
        Wins.Text = statistics.VsWins.ToString(CultureInfo.InvariantCulture);
        Losses.Text = statistics.VsLosses.ToString(CultureInfo.InvariantCulture);
        // The drive goes through the long-length formatter with one decimal, the putt through the
        // broken-down one.
        LongestDrive.Text = Units.GetLongLengthStringFromMeters(statistics.LongestDrive, YardDecimals, MeterDecimals);
        LongestPutt.Text = Units.GetBrokenDownLengthStringFromMeters(statistics.LongestPutt, PuttMinimumDistance);
        AnalyticsEvents.ScreenTracking.StatsScreenViewed();
    }
}

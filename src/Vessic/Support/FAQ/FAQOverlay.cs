/*
 * Shows the help and reports to analytics when it is viewed and, on leaving, for how long. OnStart
 * notes the opening time, which DismissOverlay subtracts from the time of closing.
 */
using Analytics;
using Menu;

namespace Notifications;

/// <summary>The help's questions and answers, over the menus.</summary>
public class FAQOverlay : OverlayController
{
    public const string TemplateName = "FAQ Overlay";

    private double timeOverlayOpened;

    public override void DismissOverlay()
    {
        var dismissed = HasBeenDismissed;
        base.DismissOverlay();
        // Comparing the flag before and after the base call reports the exit once, and only if the
        // overlay really was dismissed.
        if (!dismissed && HasBeenDismissed)
        {
            AnalyticsEvents.ScreenTracking.FAQExited(Time.Now - timeOverlayOpened);
        }
    }

    protected override void OnStart()
    {
        AnalyticsEvents.ScreenTracking.FAQViewed();
        base.OnStart();
        timeOverlayOpened = Time.Now;
    }
}

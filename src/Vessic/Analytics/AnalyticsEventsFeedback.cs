/*
 * Stores the answer to the prompt before a rating as a user property, then logs the same answer as
 * an event.
 */
using static Trellon.Analytics.AnalyticsManager;
using static Trellon.Analytics.AnalyticsTarget;

namespace Analytics;

/// <summary>What the player says about the game.</summary>
public class AnalyticsEventsFeedback
{
    public void PreRatingsPromptResponse(Enum response)
    {
        AnalyticsEvents.UserProperties.SetPreRatingsResponse(response);
        LogEvent(FacebookFirebase, "PreRatings Response", ("response", response));
    }
}

namespace Trellon.Analytics;

/// <summary>Reports each step of a new player's way through the game once.</summary>
public static class UserFunnelLogger
{
    public static void ResetUserFunnel()
    {
        // TODO(analytics): the funnel and its file of sent steps
    }
}

namespace Trellon.Analytics;

/// <summary>The steps of the attribution provider's opt-out check, kept for the design console to show.</summary>
public static class AppsFlyerOptOutSteps
{
    private static readonly Lock StepsLock = new();
    private static readonly List<string> Steps = [];

    public static IReadOnlyList<string> All
    {
        get
        {
            lock (StepsLock)
            {
                return [.. Steps];
            }
        }
    }

    public static void ProcessStep(string text)
    {
        lock (StepsLock)
        {
            Steps.Add(text);
        }
    }
}

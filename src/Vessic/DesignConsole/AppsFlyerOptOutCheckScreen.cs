// TODO(cheats): the attribution analytics' opt-out steps and their configuration
/// <summary>Whether attribution data is shared.</summary>
public class AppsFlyerOptOutCheckScreen : PendingConsoleScreen
{
    public AppsFlyerOptOutCheckScreen()
        : base("AppsFlyerOptOutCheckScreen")
    {
    }

    /// <summary>The steps of the attribution provider's opt-out check so far, oldest first.</summary>
    public static IReadOnlyList<string> ProcessingSteps => AppsFlyerOptOutSteps.All;

    /// <summary>Adds a step for the screen to show.</summary>
    public static void ProcessStep(string text) => AppsFlyerOptOutSteps.ProcessStep(text);
}

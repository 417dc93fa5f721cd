// TODO(cheats): the attribution analytics' opt-out steps and their configuration
/// <summary>Whether attribution data is shared.</summary>
public class AppsFlyerOptOutCheckScreen : PendingConsoleScreen
{
    public AppsFlyerOptOutCheckScreen()
        : base("AppsFlyerOptOutCheckScreen")
    {
    }
}

namespace DesignConsole;

// TODO(online-console): downloading a player's save and browsing it with the recovery variant of the root
/// <summary>Repairs a player's save from the support tools.</summary>
public class AppDataRecoveryScreen : PendingConsoleScreen
{
    public AppDataRecoveryScreen()
        : base("Game Data Recovery")
    {
    }
}

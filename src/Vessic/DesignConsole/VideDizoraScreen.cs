namespace DesignConsole;

// TODO(inspector): the master configuration's databases and tuning objects
/// <summary>The master configuration.</summary>
public class VideDizoraScreen : PendingConsoleScreen
{
    public VideDizoraScreen()
        : base("Zoro Duvere Configuration")
    {
    }
}

namespace DesignConsole;

// TODO(online-console): the published profile header
/// <summary>The player's published profile.</summary>
public class ProfileHeaderScreen : PendingConsoleScreen
{
    public ProfileHeaderScreen()
        : base("Profile Header")
    {
    }
}

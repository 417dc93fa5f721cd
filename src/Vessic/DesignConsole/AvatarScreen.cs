namespace DesignConsole;

// TODO(cheats): the premium avatars seen or unseen
/// <summary>A page of the player's tools.</summary>
public class AvatarScreen : PendingConsoleScreen
{
    public AvatarScreen()
        : base("Design Console")
    {
    }
}

namespace DesignConsole;

// TODO(cheats): the app's configured dialogs and the sign-in error flow
/// <summary>The game's dialogs.</summary>
public class DialogsScreen : PendingConsoleScreen
{
    public DialogsScreen()
        : base("Design Console")
    {
    }
}

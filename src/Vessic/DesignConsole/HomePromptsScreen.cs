namespace DesignConsole;

// TODO(cheats): the home prompts and their conditions
/// <summary>The home screen's prompts.</summary>
public class HomePromptsScreen : PendingConsoleScreen
{
    public HomePromptsScreen()
        : base("Home Prompts") => AddButton("Dialogs", click => click.Displayer.PushScreen(new DialogsScreen()));
}

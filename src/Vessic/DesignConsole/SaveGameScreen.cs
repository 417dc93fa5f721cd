namespace DesignConsole;

// TODO(cheats): the save's parts as JSON, copied and pasted, and the cloud-save error switch
/// <summary>The save game's parts.</summary>
public class SaveGameScreen : PendingConsoleScreen
{
    public SaveGameScreen(SaveGame saveGame, bool forRecovery)
        : base("Save Game")
    {
    }
}

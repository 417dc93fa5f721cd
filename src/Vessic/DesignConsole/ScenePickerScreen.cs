namespace DesignConsole;

// TODO(tuning): every course and hole, started from the console
/// <summary>Starts any hole.</summary>
public class ScenePickerScreen : PendingConsoleScreen
{
    public ScenePickerScreen(SaveGame saveGame)
        : base("Scene Picker")
    {
    }
}

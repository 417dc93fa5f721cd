namespace Tutorials;

/// <summary>Starts and ends tutorials out of turn.</summary>
public class ManualTutorialLauncher : Component
{
    public static void EndAndDisableTutorial(SaveGame saveGame)
    {
        // TODO(tutorials): unlock every page and mark every tutorial seen
    }
}

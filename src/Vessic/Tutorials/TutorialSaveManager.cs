namespace Tutorials;

// TODO(tutorials): tutorial progress; none is ever left
/// <summary>The saved side of the tutorials.</summary>
public class TutorialSaveManager
{
    public TutorialSaveManager(SaveGame saveGame)
    {
    }

    public Tutorial NextUnfinishedFTUETutorial => Tutorial.NoFTUETutorial;
}

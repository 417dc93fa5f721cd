namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Leads the player to the collection and its cover.</summary>
public class TutorialScriptNavigationAndPageUnlock : TutorialScript
{
    public TutorialScriptNavigationAndPageUnlock(SaveGame saveGame, Action? onComplete)
        : base(onComplete)
    {
    }
}

namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Explains why a page is covered.</summary>
public class TutorialScriptPageBlocker : TutorialScript
{
    public TutorialScriptPageBlocker(IQuestTileController? tile, MenuPageBlocker blocker, SaveGame saveGame)
    {
    }
}

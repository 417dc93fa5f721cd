namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Explains which games count for a quest.</summary>
public class TutorialScriptExplainPlayModeQuest : TutorialScript
{
    public TutorialScriptExplainPlayModeQuest(IQuestTileController tile)
    {
    }
}

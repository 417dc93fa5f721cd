namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Points at the reward that has to be claimed before playing.</summary>
public class TutorialScriptVersusPlayButtonBlocked : TutorialScript
{
    public TutorialScriptVersusPlayButtonBlocked(IQuestTileController tile)
    {
    }
}

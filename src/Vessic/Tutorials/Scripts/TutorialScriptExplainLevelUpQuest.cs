namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Explains where experience comes from.</summary>
public class TutorialScriptExplainLevelUpQuest : TutorialScript
{
    public TutorialScriptExplainLevelUpQuest(SceneObject target, bool peeksHud)
    {
    }
}

namespace Tutorials;

// TODO(tutorials): its steps
/// <summary>Has the player upgrade a club.</summary>
public class TutorialScriptCardUpgrade : TutorialScript
{
    public TutorialScriptCardUpgrade(OverlayController inspection, TutorialManager director)
    {
    }
}

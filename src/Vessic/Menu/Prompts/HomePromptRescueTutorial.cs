namespace Menu;

// TODO(tutorials): the rescues; none is ever run
/// <summary>Runs the tutorials that the player has missed.</summary>
public class HomePromptRescueTutorial : HomePrompt
{
    public override bool LockScreen => false;
}

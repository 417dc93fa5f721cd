namespace Tutorials;

// TODO(tutorials): the prompt queue; there never is one
/// <summary>Shows tutorial prompts one after another.</summary>
public class TutorialPromptManager : Component
{
    public static TutorialPromptManager? Instance => null;

    public bool TutorialIsActive => false;
}

namespace Tutorials;

// TODO(tutorials): the prompt queue; there never is one
/// <summary>Shows tutorial prompts one after another.</summary>
public class TutorialPromptManager : Component
{
    public static TutorialPromptManager? Instance => null;

    public bool TutorialIsActive => false;

    public bool TutorialBlocksMenuNavigation => false;

    public bool TutorialBlocksCardInspection => false;

    public void QueueDot(Vec2 screenPoint, float radius, string text, bool requiresBackground, float rotation = 0)
    {
    }

    public void AddQueueEndAction(Action action) => action();
}

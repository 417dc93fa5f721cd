/*
 * Picks the branch of QueueStep that turns an authored step into prompts.
 */
namespace Tutorials;

public partial class TutorialSequence
{
    public enum StepType
    {
        Dot = 0,
        Nudge = 1,
        Spot = 2,
        Action = 3,
        Wrap = 4,
    }
}

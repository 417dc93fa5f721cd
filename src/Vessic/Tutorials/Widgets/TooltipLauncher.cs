using static Tutorials.TutorialSaveManager;

namespace Tutorials;

/// <summary>On an information element: its button explains the element.</summary>
public sealed class TooltipLauncher : Component
{
    public Tutorial Tutorial = Tutorial.Power;
    public string CustomString = "";

    public void LaunchTutorial()
    {
        if (CardPackQueueView.Instance.OrNull() is { IsGivingPack: true })
        {
            return;
        }

        TooltipTutorials.RunTooltipTutorial(Tutorial, Transform as UiRect, CustomString);
    }
}

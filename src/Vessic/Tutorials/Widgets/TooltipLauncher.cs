using Cards;
using Menu;
using Ormel.UI;
using static Tutorials.TutorialSaveManager;
using Tutorial = Tutorials.TutorialSaveManager.Tutorial;

namespace Tutorials;

/// <summary>On an information element: its button explains the element.</summary>
public sealed class TooltipLauncher : Component
{
    public Tutorial Tutorial = Tutorial.Power;
    public string CustomString = "";

    /// <summary>
    /// For an element whose tap already does something (opens a page, shows a short hint): holding it explains it instead.
    /// </summary>
    public static TooltipLauncher ExplainOnHold(SceneObject element, Tutorial tutorial)
    {
        var launcher = element.Add(new TooltipLauncher { Tutorial = tutorial });
        element.Add<LongPress>().Held += launcher.LaunchTutorial;
        return launcher;
    }

    public void LaunchTutorial()
    {
        if (CardPackQueueView.Instance.OrNull() is { IsGivingPack: true })
        {
            return;
        }

        TooltipTutorials.RunTooltipTutorial(Tutorial, Transform as UiRect, CustomString);
    }
}

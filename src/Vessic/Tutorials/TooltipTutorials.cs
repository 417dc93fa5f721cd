namespace Tutorials;

// TODO(tutorials): the tips themselves
/// <summary>Short tips that are shown once.</summary>
public static class TooltipTutorials
{
    public static Task TryRunOneTimeTutorial(TutorialSaveManager.Tutorial tutorial, Action? onComplete = null)
    {
        onComplete?.Invoke();
        return Task.CompletedTask;
    }
}

namespace Vessic.Tools;

/// <summary>Steps through start-up and the loading screen.</summary>
public static class StartupSteps
{
    /// <summary>Waits until the main menu is loaded and the loading screen has left.</summary>
    public static void WaitForMenu(this GameDriver game)
    {
        var transitions = game.Service<TransitionControl>();
        game.WaitUntil(() => transitions.IsInMainMenu && !transitions.IsCoveringScreen);
    }
}

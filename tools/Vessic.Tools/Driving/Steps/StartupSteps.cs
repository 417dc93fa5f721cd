using Menu;
using Startup;

namespace Vessic.Tools;

/// <summary>Steps through start-up and the loading screen.</summary>
public static class StartupSteps
{
    /// <summary>Taps the middle of the screen, as a player would, until the splash has gone.</summary>
    public static void TapAwaySplash(this GameDriver game)
    {
        var screenMiddle = Screen.Size / 2;
        while (SceneObject.FindComponent<GameSplashSceneController>() is not null)
        {
            game.TapAt(screenMiddle);
        }
    }

    /// <summary>Waits until the main menu is loaded and the loading screen has left.</summary>
    public static void WaitForMenu(this GameDriver game)
    {
        var transitions = game.Service<TransitionControl>();
        game.WaitUntil(() => transitions.IsInMainMenu && !transitions.IsCoveringScreen);
    }
}

using DesignConsole;
using Menu;
using Trellon.DesignConsole;

namespace Vessic.Tools;

/// <summary>Steps through the design console's pages for the hole being played.</summary>
public static class CourseConsoleSteps
{
    extension(GameDriver game)
    {
        /// <summary>From the home page: the scene picker's course page, then the hole, waiting until it can be played.</summary>
        public void StartHoleFromScenePicker(string course, string holeScene)
        {
            game.OpenConsole();
            game.TapInConsole("Scene Picker");
            game.TapInConsole(course, screen: DesignConsoleScreen.DefaultTitle);
            game.TapInConsole(holeScene);
            var transitions = game.Service<TransitionControl>();
            game.WaitUntil(() => transitions.GetActiveSceneGameContext() is { GameID: ScenePickerScreen.GameID }
                && !transitions.IsLoading && !transitions.IsCoveringScreen, 90);
            game.WaitForTurn();
        }

        /// <summary>Opens the console and steps back to its root screen, whatever it opened on.</summary>
        public void OpenConsoleAtRoot()
        {
            game.OpenConsole();
            for (int back = 0; back < 8 && !game.Shows("Scene Picker"); back++)
            {
                game.TapInConsole("Back");
            }
        }
    }
}

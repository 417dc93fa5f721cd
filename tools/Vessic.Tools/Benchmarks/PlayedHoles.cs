using GamePlay;
using Menu;
using RedaRuzaRavi;

namespace Vessic.Tools;

/// <summary>The holes of the first course played in turn by the computer golfer, with the main menu between two of them.</summary>
internal static class PlayedHoles
{
    /// <summary>Plays <paramref name="last"/> holes; reads a figure on the menu after hole <paramref name="first"/> and after the last.</summary>
    public static (double AtFirst, double AtLast) Measure(GameDriver game, int first, int last, Func<double> read)
    {
        game.WaitForHome();
        Hole[] course = PlaySteps.FirstHole.Course.Holes;
        double atFirst = 0;
        for (int played = 1; played <= last; played++)
        {
            PlayOne(game, course[(played - 1) % course.Length]);
            if (played == first)
            {
                atFirst = read();
            }
        }

        return (atFirst, read());
    }

    private static void PlayOne(GameDriver game, Hole hole)
    {
        game.GoToHole(game.NewGame(GameType.Solo, [hole]));
        game.PlayHole();
        game.Service<TransitionControl>().GoToMainMenu();
        game.WaitForHome();
    }
}

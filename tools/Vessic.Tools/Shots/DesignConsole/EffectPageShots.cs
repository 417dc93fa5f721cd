/*
 * Takes the part of the tuning pictures that deals with effects, sound and benchmarks, numbered 20
 * to 25, for TuningShots to call while a hole is loaded. It opens the console at its root itself,
 * so the caller may have left it on another page, and it dismisses the console at the end while
 * still on the benchmark's page.
 */
namespace Vessic.Tools;

/// <summary>On a hole: the game effects, wind, wind lines, audio and audio manager pages, and the benchmark's page after its timings.</summary>
public static class EffectPageShots
{
    public static void Take(GameDriver game)
    {
        game.OpenConsoleAtRoot();
        game.TapInConsole("Game Effects");
        game.Picture("tuning-20-game-effects");
        game.TapInConsole("Wind");
        game.WaitForText("Wind Speed at 10m height:", limit: 5);
        game.Picture("tuning-21-wind");
        game.TapInConsole("Wind Lines");
        game.Picture("tuning-22-wind-lines");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Audio");
        game.Picture("tuning-23-audio");
        game.TapInConsole("Debug Audio Manager");
        game.Picture("tuning-24-audio-manager");
        game.TapInConsole("Back");
        game.TapInConsole("Back");
        game.TapInConsole("Other");
        game.TapInConsole("Performance Test");
        // The ray count is typed first, so that the measurement runs with 1000 rays.
        game.TypeInRow("Ray Count", "1000");
        game.TapInConsole("Measure Raycasts");
        game.TapInConsole("Measure Collision");
        game.Picture("tuning-25-performance-test");
        game.DismissConsole();
    }
}

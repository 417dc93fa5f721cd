using System.Diagnostics;

namespace Vessic.Tools;

/// <summary>From the start of the process to a main menu that takes input, with the splash tapped away as a player would.</summary>
public sealed class LaunchBenchmark : Benchmark
{
    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var screenMiddle = Screen.Size / 2;
        while (SceneObject.FindComponent<GameSplashSceneController>() is not null)
        {
            game.TapAt(screenMiddle);
        }

        game.WaitForMenu();
        yield return ("startMs", SinceProcessStart().TotalMilliseconds);
    }

    private static TimeSpan SinceProcessStart()
    {
        using var process = Process.GetCurrentProcess();
#pragma warning disable RS0030 // The process's start is known only on the wall clock; the game's clock is stepped by hand here.
        return DateTime.Now - process.StartTime;
#pragma warning restore RS0030
    }
}

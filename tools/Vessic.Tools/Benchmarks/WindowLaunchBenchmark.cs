namespace Vessic.Tools;

/// <summary>
/// From the start of the process to a main menu that takes input, in the real window, the splash tapped away. The window runs
/// on the real clock, as a player's does: the splash's and the loading screen's animations take their own time, rather
/// than every one of their frames being drawn as a hand-stepped clock would have it.
/// </summary>
public sealed class WindowLaunchBenchmark : Benchmark
{
    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.Window!.Drawing = true;
        game.Window.RealClock = true;
        game.TapAwaySplash();
        game.WaitForMenu();
        yield return ("windowStartMs", LaunchBenchmark.SinceProcessStart().TotalMilliseconds);
    }
}

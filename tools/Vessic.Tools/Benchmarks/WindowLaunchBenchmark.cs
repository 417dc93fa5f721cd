namespace Vessic.Tools;

/// <summary>From the start of the process to a main menu that takes input, in the real window, the splash tapped away.</summary>
public sealed class WindowLaunchBenchmark : Benchmark
{
    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.Window!.Drawing = true;
        game.TapAwaySplash();
        game.WaitForMenu();
        yield return ("windowStartMs", LaunchBenchmark.SinceProcessStart().TotalMilliseconds);
    }
}

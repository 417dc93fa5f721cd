namespace Vessic.Tools;

/// <summary>
/// What the design console's root screen, open over the home page, adds to a frame's processor time and allocations. Frames
/// with and without it are timed in turns, so that the machine's other work weighs on both alike.
/// </summary>
public sealed class ConsoleBenchmark : Benchmark
{
    private const int Rounds = 7;
    private const int Frames = 300;

    public override bool StartsGame => true;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.Wait(2);
        List<(double Ms, double Bytes)> home = [];
        List<(double Ms, double Bytes)> console = [];
        for (var round = 0; round < Rounds; round++)
        {
            home.Add(TimeFrames(game));
            game.OpenConsole();
            console.Add(TimeFrames(game));
            DesignConsoleToggler.ActiveDisplayer!.CloseConsole();
            game.Step(2);
        }

        yield return ("console_frame_ms", Median(console, frame => frame.Ms) - Median(home, frame => frame.Ms));
        yield return ("console_frame_bytes", Median(console, frame => frame.Bytes) - Median(home, frame => frame.Bytes));
        yield return ("console_home_frame_ms", Median(home, frame => frame.Ms));
    }

    private static double Median(List<(double Ms, double Bytes)> rounds, Func<(double Ms, double Bytes), double> figure) =>
        Percentile(rounds.Select(figure), 0.5);

    /// <summary>The processor time and the bytes of a frame, after a few frames to settle.</summary>
    private static (double Ms, double Bytes) TimeFrames(GameDriver game)
    {
        game.Step(30);
        var ms = ProcessorMs(() => game.Step(), Frames);
        var bytes = BytesAllocated(() => game.Step(Frames)) / (double)Frames;
        return (ms, bytes);
    }
}

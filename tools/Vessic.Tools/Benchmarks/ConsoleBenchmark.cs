namespace Vessic.Tools;

/// <summary>What the design console's root screen, open over the home page, adds to a frame's processor time and allocations.</summary>
public sealed class ConsoleBenchmark : Benchmark
{
    private const int Frames = 600;

    public override bool StartsGame => true;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.Wait(2);
        var (homeMs, homeBytes) = TimeFrames(game);
        game.OpenConsole();
        game.Wait(1);
        var (consoleMs, consoleBytes) = TimeFrames(game);
        yield return ("console_frame_ms", consoleMs - homeMs);
        yield return ("console_frame_bytes", consoleBytes - homeBytes);
        yield return ("console_home_frame_ms", homeMs);
    }

    /// <summary>The processor time and the bytes of a frame, each the lesser of two runs, so that a burst of other work counts once.</summary>
    private static (double Ms, double Bytes) TimeFrames(GameDriver game)
    {
        void Step() => game.Step();
        var ms = Math.Min(ProcessorMs(Step, Frames), ProcessorMs(Step, Frames));
        var bytes = Math.Min(BytesAllocated(() => game.Step(Frames)), BytesAllocated(() => game.Step(Frames))) / (double)Frames;
        return (ms, bytes);
    }
}

namespace Vessic.Tools;

/// <summary>
/// What a console screen adds to a frame over the home page on a test device. Frames with and without it are timed in turns,
/// so that the machine's other work weighs on both alike, and the medians of the rounds are compared.
/// </summary>
public abstract class ConsoleFrameBenchmark : Benchmark
{
    private const int Rounds = 7;
    private const int Frames = 300;
    private const int SettlingFrames = 30;

    public override bool StartsGame => true;

    public override Dictionary<string, string> Settings => new() { ["Device.IsTestDevice"] = "true" };

    /// <summary>The figures' names: the added milliseconds, and the bytes of a frame with the screen open.</summary>
    protected abstract (string Ms, string Bytes) Names { get; }

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        Prepare();
        game.Wait(2);
        List<(double Ms, double Bytes)> closed = [];
        List<(double Ms, double Bytes)> open = [];
        for (var round = 0; round < Rounds; round++)
        {
            closed.Add(TimeFrames(game));
            game.OpenConsole();
            Show(DesignConsoleToggler.ActiveDisplayer!);
            open.Add(TimeFrames(game));
            DesignConsoleToggler.ActiveDisplayer!.CloseConsole();
            game.Step(2);
        }

        yield return (Names.Ms, Median(open, frame => frame.Ms) - Median(closed, frame => frame.Ms));
        yield return (Names.Bytes, Median(open, frame => frame.Bytes));
        foreach (var extra in Extras())
        {
            yield return extra;
        }
    }

    /// <summary>Makes what the screen shows, once, before the first round.</summary>
    protected virtual void Prepare()
    {
    }

    /// <summary>Puts the screen to measure on top; the console opens on its root.</summary>
    protected virtual void Show(DesignConsoleDisplayer window)
    {
    }

    protected virtual IEnumerable<(string Name, double Value)> Extras() => [];

    private static double Median(List<(double Ms, double Bytes)> rounds, Func<(double Ms, double Bytes), double> figure) =>
        Percentile(rounds.Select(figure), 0.5);

    private static (double Ms, double Bytes) TimeFrames(GameDriver game)
    {
        game.Step(SettlingFrames);
        var ms = ProcessorMs(() => game.Step(), Frames);
        var bytes = BytesAllocated(() => game.Step(Frames)) / (double)Frames;
        return (ms, bytes);
    }
}

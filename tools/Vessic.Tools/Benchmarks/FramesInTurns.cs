namespace Vessic.Tools;

/// <summary>
/// Frames without something and with it, timed in turns, so that the machine's other work weighs on both alike; each round's
/// figures are a frame's mean processor time (ms) and bytes, and the medians of the rounds are compared.
/// </summary>
internal sealed class FramesInTurns
{
    private const int Rounds = 7;
    private const int Frames = 300;
    private const int SettlingFrames = 30;

    private readonly List<(double Ms, double Bytes)> without = [];
    private readonly List<(double Ms, double Bytes)> with = [];

    private FramesInTurns()
    {
    }

    public double AddedMs => WithMs - WithoutMs;

    public double AddedBytes => WithBytes - WithoutBytes;

    public double WithMs => Median(with, frame => frame.Ms);

    public double WithBytes => Median(with, frame => frame.Bytes);

    public double WithoutMs => Median(without, frame => frame.Ms);

    public double WithoutBytes => Median(without, frame => frame.Bytes);

    /// <param name="hide">Takes the thing away before a round without it.</param>
    /// <param name="show">Puts it back before a round with it.</param>
    public static FramesInTurns Time(GameDriver game, Action hide, Action show)
    {
        var turns = new FramesInTurns();
        for (var round = 0; round < Rounds; round++)
        {
            hide();
            turns.without.Add(TimeFrames(game));
            show();
            turns.with.Add(TimeFrames(game));
        }

        return turns;
    }

    private static double Median(List<(double Ms, double Bytes)> rounds, Func<(double Ms, double Bytes), double> figure) =>
        Benchmark.Percentile(rounds.Select(figure), 0.5);

    private static (double Ms, double Bytes) TimeFrames(GameDriver game)
    {
        game.Step(SettlingFrames);
        var ms = Benchmark.ProcessorMs(() => game.Step(), Frames);
        var bytes = Benchmark.BytesAllocated(() => game.Step(Frames)) / (double)Frames;
        return (ms, bytes);
    }
}

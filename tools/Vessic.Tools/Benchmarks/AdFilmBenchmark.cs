using System.Diagnostics;
using Ads;
using Ormel.Audio;

namespace Vessic.Tools;

/// <summary>
/// A drawn frame of a rewarded film (ms), and the wall time from the tap that asks for a film to the film on screen while a
/// fill is held (ms, the median of several taps).
/// </summary>
public sealed class AdFilmBenchmark : Benchmark
{
    private const int Taps = 7;

    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        game.OpenSpeedUp();
        var waits = new List<double>();
        for (var tap = 0; tap < Taps; tap++)
        {
            waits.Add(TapToOpened(game));
            game.Escape();
            game.WaitUntil(() => AdFilmPresenter.Showing is null && !AudioListener.Paused, limit: 10);
            game.WaitForFilms();
        }

        yield return ("adTapToOpenedMs", Percentile(waits, 0.5));

        game.Tap("Add Time Button");
        game.WaitForFilm();
        game.Wait(1);
        game.Window!.Drawing = true;
        yield return ("adFilmFrameMs", MedianMs(() => game.Step(), samples: 101));
        game.Window.Drawing = false;
    }

    private static double TapToOpened(GameDriver game)
    {
        var clock = Stopwatch.StartNew();
        game.Tap("Add Time Button");
        while (AdFilmPresenter.Showing is null)
        {
            game.Step();
        }

        return clock.Elapsed.TotalMilliseconds;
    }
}

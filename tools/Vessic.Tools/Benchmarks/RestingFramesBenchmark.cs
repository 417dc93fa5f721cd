namespace Vessic.Tools;

/// <summary>
/// The most bytes that one frame allocates, headless, on each page of the main menu left untouched, while the wheel turns
/// from page to page, and in the frames of the settings' overlay opening over the home page. The tournament board, the console,
/// the inspector and the log have benchmarks of their own.
/// </summary>
public sealed class RestingFramesBenchmark : Benchmark
{
    private const int FramesAtRest = 120;

    public override bool StartsGame => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.Wait(3);
        long most = 0;
        foreach (var page in Enum.GetValues<NavigationDotViewModel.PageType>())
        {
            long turning = MostBytes(game, () => game.GoToPage(page));
            game.Wait(2);
            long resting = MostBytes(game, () => game.Step(FramesAtRest));
            yield return ($"restingFrameBytes{page}", resting);
            yield return ($"turningFrameBytes{page}", turning);
            most = Math.Max(most, Math.Max(resting, turning));
        }

        game.GoToPage(NavigationDotViewModel.PageType.Home);
        game.Wait(2);
        long opening = MostBytes(game, () =>
        {
            game.OpenSettings();
            game.Wait(1);
        });
        yield return ("overlayOpeningFrameBytes", opening);
        yield return ("restingFrameBytes", Math.Max(most, opening));
    }

    /// <summary>The most bytes of one frame among those that the action steps.</summary>
    private static long MostBytes(GameDriver game, Action action)
    {
        long most = 0;
        void Note(long bytes) => most = Math.Max(most, bytes);
        game.Stepped += Note;
        try
        {
            action();
        }
        finally
        {
            game.Stepped -= Note;
        }

        return most;
    }
}

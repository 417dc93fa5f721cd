namespace Vessic.Tools;

/// <summary>
/// The free rewards wall, open over the home page: a drawn 540x960 frame (ms), beside the home page's own drawn frame; and what
/// the untouched wall adds to a frame's processor time (ms) and allocations (bytes), headless, frames with and without it timed
/// in turns.
/// </summary>
public sealed class AdwallBenchmark : Benchmark
{
    private const int Rounds = 7;
    private const int Frames = 300;
    private const int SettlingFrames = 30;

    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        var wall = OpenWall(game);
        game.Window!.Drawing = true;
        yield return ("adwallFrameMs", MedianMs(() => game.Step(), samples: 101));
        wall.SceneObject.SetActive(false);
        yield return ("adwallHomeDrawnFrameMs", MedianMs(() => game.Step(), samples: 101));
        wall.SceneObject.SetActive(true);
        game.Window.Drawing = false;

        List<(double Ms, double Bytes)> hidden = [];
        List<(double Ms, double Bytes)> shown = [];
        for (var round = 0; round < Rounds; round++)
        {
            wall.SceneObject.SetActive(false);
            hidden.Add(TimeFrames(game));
            wall.SceneObject.SetActive(true);
            shown.Add(TimeFrames(game));
        }

        yield return ("adwallIdleFrameMs", Median(shown, frame => frame.Ms) - Median(hidden, frame => frame.Ms));
        yield return ("adwallIdleFrameBytes", Median(shown, frame => frame.Bytes) - Median(hidden, frame => frame.Bytes));
        yield return ("adwallHomeFrameMs", Median(hidden, frame => frame.Ms));
        yield return ("adwallHomeFrameBytes", Median(hidden, frame => frame.Bytes));
    }

    private static AdwallOverlay OpenWall(GameDriver game)
    {
        game.WaitForHome();
        game.WaitForFilms();
        var board = HomeScreenTileControl.Instance!;
        game.WaitUntil(() => board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10);
        game.Tap(board.ShownTiles.First(pair => pair.Value.ID == "FreeRewardsTile").Key.Button);
        var wall = game.WaitFor<AdwallOverlay>();
        game.Wait(3);
        return wall;
    }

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

using Ads;
using Menu.HomeScreenTiles;

namespace Vessic.Tools;

/// <summary>
/// The free rewards wall, open over the home page: a drawn 540x960 frame (ms), beside the home page's own drawn frame; and what
/// the untouched wall adds to a frame's processor time (ms) and allocations (bytes), headless, frames with and without it timed
/// in turns.
/// </summary>
public sealed class AdwallBenchmark : Benchmark
{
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

        var turns = FramesInTurns.Time(game, () => wall.SceneObject.SetActive(false), () => wall.SceneObject.SetActive(true));
        yield return ("adwallIdleFrameMs", turns.AddedMs);
        yield return ("adwallIdleFrameBytes", turns.AddedBytes);
        yield return ("adwallHomeFrameMs", turns.WithoutMs);
        yield return ("adwallHomeFrameBytes", turns.WithoutBytes);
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
}

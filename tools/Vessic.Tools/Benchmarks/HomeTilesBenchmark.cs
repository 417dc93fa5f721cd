using Menu.HomeScreenTiles;

namespace Vessic.Tools;

/// <summary>A drawn frame of the home page with its six tiles face up, at 540x960, and one pick of the day's tiles.</summary>
public sealed class HomeTilesBenchmark : Benchmark
{
    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        var board = HomeScreenTileControl.Instance!;
        game.WaitUntil(() => board.ShownTiles.Count == 6 && board.ShownTiles.Keys.All(tile => tile.IsFaceUp), limit: 10, "six tiles face up");
        game.Window!.Drawing = true;
        yield return ("homeTilesFrameMs", MedianMs(() => game.Step()));
        yield return ("homeTilesFrameCpuMs", ProcessorMs(() => game.Step()));
        yield return ("pickTilesMs", MedianMs(() => board.PickTiles(false)));
    }
}

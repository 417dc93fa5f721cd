namespace Vessic.Tools;

/// <summary>A drawn frame of the Pro Shop with its whole grid, and a refresh of a front whose picks are already saved.</summary>
public sealed class StoreBenchmark : Benchmark
{
    public override bool StartsGame => true;

    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        game.WaitForHome();
        game.OpenProShop();
        game.Wait(2);
        game.Window!.Drawing = true;
        yield return ("store_page_frame_ms", MedianMs(() => game.Step()));
        game.Window.Drawing = false;

        var front = game.StoreFront;
        yield return ("store_refresh_ms", MedianMs(() => Finish(game, front.RefreshStoreItemsAsync(false)), samples: 31));
    }

    private static void Finish(GameDriver game, Task refresh)
    {
        while (!refresh.IsCompleted)
        {
            game.Step();
        }
    }
}

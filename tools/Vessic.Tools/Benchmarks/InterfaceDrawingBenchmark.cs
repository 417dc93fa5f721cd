using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>A whole frame of the kit's sample home page, drawing included, alone and under a dialog.</summary>
public sealed class InterfaceDrawingBenchmark : Benchmark
{
    public override bool NeedsWindow => true;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        Canvas canvas = Template.Build(() => RootCanvas(0, Backdrop(KitGallery.Home())));
        game.Window!.Drawing = true;
        yield return ("ui_page_frame_ms", MedianMs(() => game.Step()));
        yield return ("ui_page_batches", canvas.BatchCount);

        Template.Build(() => canvas.With(Modal(KitGallery.Reward())));
        yield return ("ui_dialog_frame_ms", MedianMs(() => game.Step()));
    }
}

using Ormel.Graphics;
using Ormel.UI;
using Vessic.Scenes;
using static Vessic.Scenes.Kit;

namespace Vessic.Tools;

/// <summary>The processor time of a frame of a 2,000-element screen, idle and with one element moving.</summary>
public sealed class InterfaceBenchmark : Benchmark
{
    private const int Cells = 500;

    protected override IEnumerable<(string Name, double Value)> Measure(GameDriver game)
    {
        Canvas canvas = Template.Build(() => RootCanvas(0, Backdrop(Grid(16, 1, Enumerable.Range(0, Cells).Select(Cell)).Clipped())));
        UiRect mover = canvas.GetInChildren<Button>()!.UiRect;
        Rendering.Device = new NullDevice();
        void Frame() => Engine.Frame(HeadlessHost.FrameSeconds, Rendering.DrawFrame);

        yield return ("ui_idle_ms", MedianMs(Frame));
        yield return ("ui_idle_bytes", BytesAllocated(Frame));
        yield return ("ui_batches", canvas.BatchCount);
        yield return ("ui_one_moving_ms", MedianMs(() =>
        {
            mover.Shift = new Vec2(Time.Frame % 10, 0);
            Frame();
        }));
    }

    /// <summary>Four elements: a button, a bar, an icon and a label.</summary>
    private static Button Cell(int index) => Panel(
        Theme.Action with { Radius = 4 },
        Fill(Palette.Gold, 2).Dock(Anchor.Bottom).Height(4),
        Icon("Flag", 10).At(Anchor.TopLeft),
        Label(Theme.Tag, $"{index}")).Height(28).Clickable();

    /// <summary>Takes the draws and does nothing, so that the figures end where the device's work begins.</summary>
    private sealed class NullDevice : IGraphicsDevice
    {
        public string Name => "None";

        public bool IsSoftware => false;

        public bool DepthFromZero => true;

        public void Draw(in RenderPass pass)
        {
        }

        public void Copy(RenderTexture? source, RenderTexture? target)
        {
        }

        public void ReadPixels(RenderTexture? source, PixelRect area, Span<byte> rgba)
        {
        }
    }
}

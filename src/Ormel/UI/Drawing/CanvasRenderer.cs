using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>Hands the batches of the canvas on the same object to the draw queue. The canvas adds it.</summary>
internal sealed class CanvasRenderer : Renderer
{
    public override bool InOverlay => Canvas?.IsOverlay ?? false;

    public override int TieBreak => Canvas?.Surface.Sequence ?? 0;

    private Canvas? Canvas => (Transform as UiRect)?.OwnCanvas;

    public override bool IsSeenBy(Camera camera) =>
        Canvas?.Root.Space == CanvasSpace.World ? base.IsSeenBy(camera) : Canvas?.ViewCamera == camera;

    public override void Submit(DrawQueue queue) => Canvas?.Surface.Submit(queue);
}

using Ormel.Graphics;

namespace Ormel.Tests.Graphics;

/// <summary>A device that notes what it is asked to draw.</summary>
internal sealed class RecordingDevice : IGraphicsDevice, IDisposable
{
    public RecordingDevice()
    {
        Rendering.Device = this;
    }

    public List<(PassKind Kind, DrawItem[] Items)> Passes { get; } = [];

    public string Name => "Recording";

    public bool IsSoftware => true;

    public bool DepthFromZero => true;

    /// <summary>Draws a frame and returns the items of its passes of one kind.</summary>
    public DrawItem[] Frame(PassKind kind)
    {
        Passes.Clear();
        Rendering.DrawFrame();
        return [.. Passes.Where(pass => pass.Kind == kind).SelectMany(pass => pass.Items)];
    }

    public void Draw(in RenderPass pass)
    {
        DrawQueue queue = pass.Queue;
        Passes.Add((queue.Kind, [.. Enumerable.Range(0, queue.Count).Select(index => queue[index])]));
    }

    public void Copy(RenderTexture? source, RenderTexture? target)
    {
    }

    public void ReadPixels(RenderTexture? source, PixelRect area, Span<byte> rgba)
    {
    }

    public void Dispose() => Rendering.Device = null;
}

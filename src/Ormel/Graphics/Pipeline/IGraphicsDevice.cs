namespace Ormel.Graphics;

/// <summary>What a host provides to turn passes into pixels. A null texture stands for the screen.</summary>
public interface IGraphicsDevice
{
    string Name { get; }

    /// <summary>True when the processor, not a graphics card, does the drawing.</summary>
    bool IsSoftware { get; }

    /// <summary>True when clip-space depth ends at 0, false when it ends at -1.</summary>
    bool DepthFromZero { get; }

    /// <summary>The multisamples the world was last drawn with; 1 when it went to the screen as it was.</summary>
    int SceneSamples => 1;

    /// <summary>The most multisamples the device gives a picture; the world asks for no more.</summary>
    int MaxSamples => 1;

    void Draw(in RenderPass pass);

    /// <summary>Sends a texture's pixels now, if they have changed, rather than at the first draw that reads it.</summary>
    void Send(Texture texture)
    {
    }

    /// <summary>Stretches one picture over another.</summary>
    void Copy(RenderTexture? source, RenderTexture? target);

    /// <summary>Reads RGBA rows, bottom first. The screen reads as opaque.</summary>
    void ReadPixels(RenderTexture? source, PixelRect area, Span<byte> rgba);

    /// <summary>Reads back the pixels of a texture that the device holds, rows bottom first. A device that keeps none leaves them.</summary>
    void ReadTexture(Texture texture, Span<byte> pixels)
    {
    }
}

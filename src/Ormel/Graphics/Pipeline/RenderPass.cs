namespace Ormel.Graphics;

/// <summary>Everything a device needs to draw one sorted queue.</summary>
public readonly record struct RenderPass(DrawQueue Queue, ShaderParameters Parameters, PixelRect Area)
{
    /// <summary>The screen when null. A shadow pass goes to the device's shadow map, which is as large as the area.</summary>
    public RenderTexture? Target { get; init; }

    public Color? ClearColor { get; init; }

    public bool ClearDepth { get; init; }

    public bool Shadows { get; init; }

    public bool Fog { get; init; }

    /// <summary>Whether the quality level's render scale and anti-aliasing apply.</summary>
    public bool IsScene { get; init; }
}

namespace Ormel.Graphics;

/// <summary>Landmarks for <see cref="Material.Queue"/>; lower numbers are drawn first.</summary>
public static class RenderQueue
{
    public const int Opaque = 2000;
    public const int Cutout = 2450;

    /// <summary>The sky is drawn here. Queues below it are drawn near to far, those above it far to near.</summary>
    public const int Sky = 2500;
    public const int Transparent = 3000;
    public const int Overlay = 4000;
}

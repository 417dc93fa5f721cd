using Ormel.Graphics;

namespace Menu;

/// <summary>Scales its object with the shorter side of the main camera's picture.</summary>
public sealed class ScaleToFit : Component
{
    /// <summary>The pixels at which the scale is 1. Nothing is scaled while this is 0, or while there is no main camera.</summary>
    public float ReferenceSize;

    protected override void OnUpdate()
    {
        if (ReferenceSize > 0 && Camera.Main is { } camera)
        {
            Transform.LocalScale = Vec3.One * (Math.Min(camera.PixelWidth, camera.PixelHeight) / ReferenceSize);
        }
    }
}

namespace Menu;

/// <summary>Scales its object with the screen's shorter side.</summary>
public sealed class ScaleToFit : Component
{
    /// <summary>The pixels at which the scale is 1. Nothing is scaled while this is 0.</summary>
    public float ReferenceSize;

    protected override void OnUpdate()
    {
        if (ReferenceSize > 0)
        {
            Transform.LocalScale = Vec3.One * (Math.Min(Screen.Width, Screen.Height) / ReferenceSize);
        }
    }
}

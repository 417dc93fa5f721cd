using Ormel.UI;

namespace Menu;

/// <summary>Scales an element of a fixed size until it just fits inside its parent.</summary>
public sealed class ScaleToFitParent : Component
{
    public Vec3 Multiplier = Vec3.One;

    public void AdjustScale()
    {
        if (Transform is UiRect { Parent: UiRect parent, SizeDelta: var size })
        {
            float scale = size is { X: > 0, Y: > 0 } ? Maths.Min(parent.Width / size.X, parent.Height / size.Y) : 1;
            Transform.LocalScale = Multiplier * scale;
        }
    }

    protected override void OnStart() => AdjustScale();

    protected override void OnLateUpdate() => AdjustScale();
}

using Ormel.UI;

namespace Menu;

/// <summary>Gives animations one number for a vignette's strength.</summary>
public sealed class SimpleVignette : Component
{
    public Graphic? Vignette;
    public float Power;

    protected override void OnLateUpdate() => Vignette?.Alpha = Power;
}

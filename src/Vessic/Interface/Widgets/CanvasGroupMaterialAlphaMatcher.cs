using Ormel.Graphics;
using Ormel.UI;

namespace Menu;

/// <summary>Fades a material with the canvas group on the same object.</summary>
public sealed class CanvasGroupMaterialAlphaMatcher : Component
{
    public Material Material = null!;

    private CanvasGroup source = null!;

    protected override void OnCreate() => source = this.Require<CanvasGroup>();

    // Reset early and multiplied late, so that several groups can fade one material.
    protected override void OnUpdate() => Material.Color = Color.White;

    protected override void OnLateUpdate() =>
        Material.Color = Material.Color.WithAlpha(Material.Color.A * Math.Min(source.Alpha, 1));

    protected override void OnDisable() => Material.Color = Color.White;
}

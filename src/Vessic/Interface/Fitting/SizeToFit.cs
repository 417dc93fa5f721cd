using Ormel.UI;

namespace Menu;

/// <summary>Keeps a rectangle square, with a side of as many units as the screen's shorter side has pixels.</summary>
public sealed class SizeToFit : Component
{
    public UiRect Rect = null!;

    protected override void OnUpdate() => Rect.SizeDelta = Vec2.One * Math.Min(Screen.Width, Screen.Height);
}

using Ormel.UI;

namespace Menu;

/// <summary>Moves its rectangle with the finger, mapping the whole screen onto <see cref="ScreenScale"/>.</summary>
public sealed class FingerFollow : UiComponent
{
    public Vec2 ScreenScale = Vec2.One;

    protected override void OnUpdate()
    {
        if (Input.TouchCount > 0)
        {
            UiRect.AnchoredPosition = ScreenScale * Input.Touch.Position / Screen.Size;
        }
    }
}

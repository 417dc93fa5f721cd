using Ormel.UI;

namespace Menu;

/// <summary>Places and sizes its rectangle for the screen's shape each time it is enabled.</summary>
public sealed class ScreenScaleRectOnEnable : Component
{
    public ScreenScaleRectLerp RectLerp = null!;

    protected override void OnEnable()
    {
        var rect = (UiRect)Transform;
        rect.AnchoredPosition = RectLerp.GetOffset();
        rect.SizeDelta = RectLerp.GetSizeDelta();
    }
}

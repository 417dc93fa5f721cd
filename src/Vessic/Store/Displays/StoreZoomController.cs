using Ormel.UI;

namespace Menu.Store;

/// <summary>The part of a display that an item overlay copies and flies to the middle of the screen.</summary>
public class StoreZoomController : Component
{
    public Graphic? RawImage;
    public CanvasGroup? CustomFader;
    public CanvasGroup? AdditiveCover;
    public Image? AvatarImage;
    public Image? AvatarBackgroundImage;

    public void SetOpacity(float newOpacity)
    {
        CustomFader?.Alpha = newOpacity;
        if (CustomFader is null)
        {
            RawImage?.Color = RawImage.Color.WithAlpha(newOpacity);
        }
    }
}

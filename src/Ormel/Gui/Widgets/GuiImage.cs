/*
 * Draws part of a texture tinted by the current ContentColor, with each Sync replacing the
 * texture, the part and the size.
 */
using Ormel.Graphics;

namespace Ormel.UI;

/// <summary>A part of a texture, drawn at a given size.</summary>
internal sealed class GuiImage : GuiWidget
{
    private readonly RawImage image;

    public GuiImage()
    {
        Rect.SceneObject.Name = "Image";
        image = Rect.SceneObject.Add(new RawImage { RaycastTarget = false });
        Element.FlexibleWidth = 0;
    }

    public void Sync(Texture? texture, Rect uv, Vec2 size)
    {
        (image.Texture, image.Uv, image.Color) = (texture, uv, Gui.ContentColor);
        // With the minimum equal to the preferred size, the layout has no smaller size to shrink
        // it to.
        Element.MinWidth = Element.PreferredWidth = size.X;
        Element.MinHeight = Element.PreferredHeight = size.Y;
    }
}

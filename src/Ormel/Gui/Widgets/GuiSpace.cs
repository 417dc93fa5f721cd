namespace Ormel.UI;

/// <summary>A gap along a row or column.</summary>
internal sealed class GuiSpace : GuiWidget
{
    /// <param name="pixels">Null takes a share of the free room.</param>
    public void Resize(float? pixels)
    {
        var isInRow = Rect.Parent?.Get<RowLayout>() is not null;
        (Element.FlexibleWidth, Element.Flex) = (-1, pixels is null ? 1 : -1);
        (Element.MinWidth, Element.MinHeight) = isInRow ? (pixels ?? 0, 0f) : (0f, pixels ?? 0);
    }
}

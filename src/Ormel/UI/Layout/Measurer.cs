/*
 * Builds an extent in layers: the content, then a SizeFitter or the rectangle's own size, then a
 * LayoutElement. A negative number means no opinion, so a given size or an override takes over
 * only where it is zero or more. Content runs even when a size will replace its result, so a
 * layout group still collects its children.
 */
namespace Ormel.UI;

/// <summary>
/// Works out the room that an element wants. A <see cref="LayoutElement"/> comes first, then a size given to the rectangle,
/// then the content: a layout group, a label or a picture.
/// </summary>
internal static class Measurer
{
    public static Extent Measure(UiRect rect, Axis axis)
    {
        Extent extent = Content(rect, axis);
        if (rect.Find<SizeFitter>()?.Fits(axis) == true)
        {
            // A fitter wins over a given size, and content without a preference (-1) shrinks to 0.
            extent = extent with { Preferred = Math.Max(extent.Preferred, 0), Fixed = true };
        }
        else if (OwnSize(rect, axis) is >= 0 and var size)
        {
            extent = new Extent(size, size, 0, Fixed: true);
        }

        return rect.Find<LayoutElement>() is { } element ? Override(extent, element, rect, axis) : extent;
    }

    /// <summary>
    /// An aspect height follows the rectangle's current width, so the width must be settled before
    /// the vertical axis is measured.
    /// </summary>
    private static float OwnSize(UiRect rect, Axis axis) =>
        axis == Axis.Vertical && rect.Find<AspectFitter>() is { Mode: AspectMode.HeightFromWidth } aspect
            ? aspect.HeightFor(rect.Width)
            : rect.GivenSize.On(axis);

    private static Extent Content(UiRect rect, Axis axis)
    {
        if (rect.Find<LayoutGroup>() is { } group && group.CollectChildren())
        {
            return group.Measure(axis);
        }

        IReadOnlyList<Component> components = rect.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is { Enabled: true } and ILayoutElement content and not LayoutElement)
            {
                Extent extent = Read(content, axis);
                // Preferred may stay negative, which ArrangeAcross takes as leave to fill the
                // room.
                return extent with { Min = Math.Max(extent.Min, 0), Flexible = Math.Max(extent.Flexible, 0) };
            }
        }

        return new Extent(0, -1, 0);
    }

    private static Extent Override(Extent extent, LayoutElement element, UiRect rect, Axis axis)
    {
        Extent given = Read(element, axis);
        float preferred = given.Preferred >= 0 ? given.Preferred : extent.Preferred;
        float max = axis == Axis.Horizontal ? element.MaxWidth : element.MaxHeight;
        bool alongParent = (rect.Parent as UiRect)?.Find<LineLayout>()?.MainAxis == axis;
        // The axis's own flexible value wins, even at 0. Flex counts only along a parent line's
        // main axis, so in a row it affects width, not height.
        float flexible = given.Flexible >= 0 ? given.Flexible : alongParent && element.Flex >= 0 ? element.Flex : extent.Flexible;
        // A preferred size given without a minimum also lowers the content's minimum, which would
        // otherwise hold the element larger: minimum 80 with preferred 50 becomes 50.
        return new Extent(
            given.Min >= 0 ? given.Min : given.Preferred >= 0 ? Math.Min(extent.Min, preferred) : extent.Min,
            max >= 0 ? Math.Min(preferred, max) : preferred,
            flexible,
            (extent.Fixed || given.Preferred >= 0 || max >= 0) && flexible <= 0);
    }

    private static Extent Read(ILayoutElement element, Axis axis) => axis == Axis.Horizontal
        ? new Extent(element.MinWidth, element.PreferredWidth, element.FlexibleWidth)
        : new Extent(element.MinHeight, element.PreferredHeight, element.FlexibleHeight);
}

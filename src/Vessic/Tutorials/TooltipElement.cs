using Menu;
using Ormel.UI;

namespace Tutorials;

/// <summary>
/// The element that a tooltip explains, in shares of the screen's width and height: its anchor point and its box.
/// Without an element, a point at the middle of the screen.
/// </summary>
internal readonly record struct TooltipElement(Vec2 Point, Vec2 Min, Vec2 Max)
{
    public Vec2 Centre => (Min + Max) / 2;

    public static TooltipElement Of(UiRect? rect)
    {
        if (rect is null)
        {
            var middle = new Vec2(0.5f, 0.5f);
            return new(middle, middle, middle);
        }

        Vec2 corner = ShareOfScreen(rect, rect.Rect.Min);
        Vec2 opposite = ShareOfScreen(rect, rect.Rect.Max);
        return new(CanvasUtils.NormalizedScreenPointFromRT(rect), Vec2.Min(corner, opposite), Vec2.Max(corner, opposite));
    }

    private static Vec2 ShareOfScreen(UiRect rect, Vec2 point) => rect.LocalToScreen(point) / Screen.Size;
}

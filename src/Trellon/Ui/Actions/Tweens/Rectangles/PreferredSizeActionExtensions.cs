/*
 * ResizeTo ends at the given size, while ResizeBy adds to the preferred size found at its first
 * step: 100 by 50 with offset (20, 0) ends at 120 by 50.
 */
using Ormel.UI;

namespace Trellon.Ui;

/// <summary>Builds a <see cref="PreferredSizeAction"/> from the present state.</summary>
public static class PreferredSizeActionExtensions
{
    public static PreferredSizeAction ResizeTo(this LayoutElement sizable, float duration, Vec2 end) => new(sizable, duration, end);

    public static PreferredSizeAction ResizeBy(this LayoutElement sizable, float duration, Vec2 offset) =>
        PreferredSizeAction.CreateRelativeResize(sizable, duration, offset);
}

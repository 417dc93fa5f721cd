using Ormel.UI;

namespace Vessic.Journeys;

/// <summary>Where things stand on the screen, in pixels, for journeys that measure a layout.</summary>
public static class OnScreen
{
    /// <summary>The rectangle's corners on the screen, whichever way its canvas is turned.</summary>
    public static Rect ScreenBounds(UiRect rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return Rect.FromMinMax(Vec2.Min(a, b), Vec2.Max(a, b));
    }

    /// <summary>Where a label's letters are drawn on the screen, outline included.</summary>
    public static Rect Drawn(Label label)
    {
        var corners = label.Quads.ToArray().SelectMany(quad => new[] { quad.BottomLeft, quad.TopRight }).Select(label.UiRect.LocalToScreen).ToList();
        return Rect.FromMinMax(new Vec2(corners.Min(p => p.X), corners.Min(p => p.Y)), new Vec2(corners.Max(p => p.X), corners.Max(p => p.Y)));
    }
}

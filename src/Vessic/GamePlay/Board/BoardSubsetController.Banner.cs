using Ormel.UI;

namespace Menu;

public partial class BoardSubsetController
{
    private const float BannerMargin = 8;

    private CanvasGroup? bannerFade;

    /// <summary>
    /// A neighbouring board lies mostly beyond the field, and its course banner, at its middle, would be cut by the field's
    /// edge. The banner slides across its board until it shows whole in the field, and hides where it cannot do so and
    /// still lie wholly on its board.
    /// </summary>
    protected override void OnLateUpdate() => PlaceCourseBanner();

    /// <summary>Lays the course banner where it shows whole in the field, or hides it; run every frame, it makes no garbage.</summary>
    public void PlaceCourseBanner()
    {
        if (!CourseOverlay.SceneObject.ActiveSelf || Rect.GetInParent<GameBoardOverlay>()?.ParentRect is not { } field)
        {
            return;
        }

        var banner = (UiRect)CourseOverlay.Transform;
        Vec2 middle = Rect.LocalToScreen(Rect.Rect.Center);
        Rect atMiddle = Ormel.Rect.FromCenter(middle, ScreenBoundsOf(banner).Size);
        Vec2 shift = ShiftInto(atMiddle, ScreenBoundsOf(field));
        banner.AnchoredPosition = Rect.ScreenToLocal(middle + shift) - Rect.ScreenToLocal(middle);
        bannerFade ??= banner.SceneObject.GetOrAdd<CanvasGroup>();
        bannerFade.Alpha = LiesOnTheBoard(atMiddle with { X = atMiddle.X + shift.X, Y = atMiddle.Y + shift.Y }) ? 1 : 0;
    }

    // How far a rectangle moves to lie within another, inside a margin; none along a side that it cannot fit.
    private static Vec2 ShiftInto(Rect inner, Rect outer) => new(
        Shift(inner.XMin, inner.XMax, outer.XMin + BannerMargin, outer.XMax - BannerMargin),
        Shift(inner.YMin, inner.YMax, outer.YMin + BannerMargin, outer.YMax - BannerMargin));

    private static float Shift(float min, float max, float low, float high)
    {
        if (max - min > high - low)
        {
            return 0;
        }

        return min < low ? low - min : max > high ? high - max : 0;
    }

    private bool LiesOnTheBoard(Rect screen)
    {
        bool lowCorners = Bounds.Contains(Rect.ScreenToLocal(screen.Min)) && Bounds.Contains(Rect.ScreenToLocal(new Vec2(screen.XMax, screen.YMin)));
        return lowCorners && Bounds.Contains(Rect.ScreenToLocal(screen.Max)) && Bounds.Contains(Rect.ScreenToLocal(new Vec2(screen.XMin, screen.YMax)));
    }

    // The screen rectangle that holds an element's four corners, however it is turned or scaled.
    private static Rect ScreenBoundsOf(UiRect element)
    {
        Rect local = element.Rect;
        Vec2 a = element.LocalToScreen(local.Min);
        Vec2 b = element.LocalToScreen(local.Max);
        Vec2 c = element.LocalToScreen(new Vec2(local.XMin, local.YMax));
        Vec2 d = element.LocalToScreen(new Vec2(local.XMax, local.YMin));
        Vec2 min = Vec2.Min(Vec2.Min(a, b), Vec2.Min(c, d));
        Vec2 max = Vec2.Max(Vec2.Max(a, b), Vec2.Max(c, d));
        return Ormel.Rect.FromMinMax(min, max);
    }
}

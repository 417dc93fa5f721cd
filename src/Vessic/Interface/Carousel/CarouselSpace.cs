namespace Menu;

/// <summary>The carousel's measure of the screen: ten units high whatever the window, with the origin in the middle.</summary>
internal static class CarouselSpace
{
    public const float HalfHeight = 5;

    public static float PixelsPerUnit => Screen.Height / (2 * HalfHeight);

    public static float HalfWidth => HalfHeight * Screen.Aspect;

    public static float PointerX => X(Input.PointerPosition);

    public static float X(Vec2 screenPoint) => (screenPoint.X - Screen.Width / 2f) / PixelsPerUnit;
}

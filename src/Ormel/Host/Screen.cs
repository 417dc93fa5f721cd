namespace Ormel;

/// <summary>The picture's size in pixels, without any bars around it. The origin is at the bottom left.</summary>
public static class Screen
{
    public static event Action? Resized;

    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    public static Vec2 Size => new(Width, Height);

    public static float Aspect => (float)Width / Height;

    /// <summary>A window has no notches, so this is all of it.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>As if the picture were a phone's screen, so that distances given in inches keep their proportions.</summary>
    public static float Dpi => Height / 5.4f;

    /// <summary>For the host.</summary>
    public static void Resize(int width, int height)
    {
        if (width != Width || height != Height)
        {
            (Width, Height) = (Math.Max(1, width), Math.Max(1, height));
            Resized?.Invoke();
        }
    }
}

/*
 * Rounds, scales and joins pixel areas, whose Right and Top lie one past the last pixel.
 */
namespace Ormel.Graphics;

/// <summary>A rectangle of whole pixels, measured from the bottom left.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Top => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public static PixelRect Round(Rect rect)
    {
        int x = (int)MathF.Round(rect.X);
        int y = (int)MathF.Round(rect.Y);
        // Rounds the edges, not the size, so neighbours still meet: X 0.4 with width 1.2 spans 0
        // to 2.
        return new PixelRect(x, y, (int)MathF.Round(rect.X + rect.Width) - x, (int)MathF.Round(rect.Y + rect.Height) - y);
    }

    public PixelRect Scaled(float scale) => Round(new Rect(X * scale, Y * scale, Width * scale, Height * scale));

    public PixelRect Union(PixelRect other)
    {
        // An empty rectangle's position must not stretch the union; when both are empty, other is
        // returned.
        if (IsEmpty || other.IsEmpty)
        {
            return IsEmpty ? other : this;
        }

        int x = Math.Min(X, other.X);
        int y = Math.Min(Y, other.Y);
        return new PixelRect(x, y, Math.Max(Right, other.Right) - x, Math.Max(Top, other.Top) - y);
    }
}

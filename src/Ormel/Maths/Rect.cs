/*
 * Describes axis-aligned rectangles and answers questions about their edges, overlap and points.
 * Only the corner and size are stored, and the far edges are worked out on demand, so changing X
 * moves the rectangle without resizing it. The factories that take corners or a centre convert to
 * that form and do not reorder their input, so a maximum below the minimum gives a negative size.
 */
namespace Ormel;

/// <summary>An upright rectangle, given by its lowest corner and its size.</summary>
public record struct Rect(float X, float Y, float Width, float Height)
{
    public float X = X;
    public float Y = Y;
    public float Width = Width;
    public float Height = Height;

    public Rect(Vec2 position, Vec2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public static Rect Zero => default;
    public static Rect Unit => new(0f, 0f, 1f, 1f);

    public readonly float XMin => X;
    public readonly float YMin => Y;
    public readonly float XMax => X + Width;
    public readonly float YMax => Y + Height;
    public readonly Vec2 Position => new(X, Y);
    public readonly Vec2 Size => new(Width, Height);
    public readonly Vec2 Min => Position;
    public readonly Vec2 Max => new(XMax, YMax);
    public readonly Vec2 Center => Position + Size * 0.5f;

    public static Rect FromMinMax(Vec2 min, Vec2 max) => new(min, max - min);
    public static Rect FromMinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);
    public static Rect FromCenter(Vec2 center, Vec2 size) => new(center - size * 0.5f, size);
    public static Rect Union(Rect a, Rect b) => FromMinMax(Vec2.Min(a.Min, b.Min), Vec2.Max(a.Max, b.Max));

    /// <summary>The common part, which has no area when the two are apart.</summary>
    public static Rect Intersection(Rect a, Rect b)
    {
        Vec2 min = Vec2.Max(a.Min, b.Min);
        // Raising the upper corner to at least min keeps the size from going negative: spans 0 to
        // 1 and 3 to 4 give a start of 3 and a width of 0.
        return FromMinMax(min, Vec2.Max(min, Vec2.Min(a.Max, b.Max)));
    }

    /// <summary>
    /// The far edges are excluded, so a point on the border shared by two adjacent rectangles
    /// belongs to one of them.
    /// </summary>
    public readonly bool Contains(Vec2 point) => point.X >= X && point.X < XMax && point.Y >= Y && point.Y < YMax;
    /// <summary>
    /// Strict comparisons mean that rectangles which merely touch do not overlap.
    /// </summary>
    public readonly bool Overlaps(Rect other) => other.XMax > X && other.X < XMax && other.YMax > Y && other.Y < YMax;
    public readonly Rect Expanded(float margin) => new(X - margin, Y - margin, Width + 2f * margin, Height + 2f * margin);
    /// <summary>
    /// The far edges count here, so the result may be a point that Contains rejects.
    /// </summary>
    public readonly Vec2 ClosestPoint(Vec2 point) => Vec2.Max(Min, Vec2.Min(Max, point));
    public readonly Vec2 PointAt(Vec2 fraction) => Position + Size * fraction;
    public readonly Vec2 FractionAt(Vec2 point) => new(Maths.InverseLerp(X, XMax, point.X), Maths.InverseLerp(Y, YMax, point.Y));
    public override readonly string ToString() => $"{Position} size {Size}";
}

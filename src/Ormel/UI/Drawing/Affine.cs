/*
 * Maps points between flat spaces, so that nested elements can be placed in their canvas and
 * canvas points taken back into an element. Of turns one transform into a map, the product chains
 * such maps from parent to child, and Inverse undoes the result. XX and XY are where the x axis
 * goes, YX and YY where the y axis goes.
 */
namespace Ormel.UI;

/// <summary>A map of the plane: where the two unit axes and the origin go. Turns out of the plane are seen straight on.</summary>
internal readonly record struct Affine(float XX, float XY, float YX, float YY, float X, float Y)
{
    public static Affine Identity => new(1, 0, 0, 1, 0, 0);

    public float Determinant => XX * YY - XY * YX;

    public bool IsCollapsed => Math.Abs(Determinant) < 1e-12f;

    /// <summary>
    /// Needs a map that is not collapsed, since it divides by the determinant.
    /// </summary>
    public Affine Inverse
    {
        get
        {
            float k = 1 / Determinant;
            return new Affine(YY * k, -XY * k, -YX * k, XX * k, (YX * Y - YY * X) * k, (XY * X - XX * Y) * k);
        }
    }

    /// <summary>
    /// The inner map is applied first, so a parent's map stands on the left of its child's.
    /// </summary>
    public static Affine operator *(in Affine outer, in Affine inner) => new(
        outer.XX * inner.XX + outer.YX * inner.XY,
        outer.XY * inner.XX + outer.YY * inner.XY,
        outer.XX * inner.YX + outer.YX * inner.YY,
        outer.XY * inner.YX + outer.YY * inner.YY,
        outer.XX * inner.X + outer.YX * inner.Y + outer.X,
        outer.XY * inner.X + outer.YY * inner.Y + outer.Y);

    /// <summary>From a transform's space to its parent's, as it is drawn.</summary>
    public static Affine Of(Transform transform)
    {
        Quat q = transform.LocalRotation;
        Vec3 scale = transform.LocalScale;
        Vec3 position = transform.LocalPosition;
        // The rotation matrix without its z parts: a 60° turn about y has q.Y = 0.5, so XX is 1 -
        // 2 * 0.25 = 0.5 and the element is drawn at half width.
        var map = new Affine(
            (1 - 2 * (q.Y * q.Y + q.Z * q.Z)) * scale.X,
            2 * (q.X * q.Y + q.Z * q.W) * scale.X,
            2 * (q.X * q.Y - q.Z * q.W) * scale.Y,
            (1 - 2 * (q.X * q.X + q.Z * q.Z)) * scale.Y,
            position.X,
            position.Y);
        return transform is UiRect { DrawScale: not 1 } rect ? map * ScaleAbout(rect.Rect.Center, rect.DrawScale) : map;
    }

    public static Affine Translation(Vec2 offset) => new(1, 0, 0, 1, offset.X, offset.Y);

    public Vec2 Apply(Vec2 point) => new(XX * point.X + YX * point.Y + X, XY * point.X + YY * point.Y + Y);

    /// <summary>The upright rectangle round a mapped one.</summary>
    public Rect Apply(Rect area)
    {
        // Absolute values keep the size positive under turns and mirroring: a quarter turn makes a
        // 4 by 2 area 2 by 4.
        float width = Math.Abs(XX) * area.Width + Math.Abs(YX) * area.Height;
        float height = Math.Abs(XY) * area.Width + Math.Abs(YY) * area.Height;
        return Rect.FromCenter(Apply(area.Center), new Vec2(width, height));
    }

    /// <summary>
    /// The offset holds the centre still: at 10 with scale 2 it is -10, and 10 * 2 - 10 = 10.
    /// </summary>
    private static Affine ScaleAbout(Vec2 centre, float scale) =>
        new(scale, 0, 0, scale, centre.X * (1 - scale), centre.Y * (1 - scale));
}

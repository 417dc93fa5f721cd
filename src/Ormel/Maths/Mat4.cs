/*
 * Builds, combines, inverts and applies 4x4 matrices. Vectors stand on the right, so a product
 * applies its right-hand matrix first. Trs makes the affine matrices, Ortho included, while
 * Perspective fills its fields directly because it needs a bottom row that copies z into w.
 * MultiplyPoint and MultiplyVector ignore the bottom row; ProjectPoint and the Vec4 product use
 * it.
 */
namespace Ormel;

/// <summary>A 4x4 matrix for column vectors. <c>M12</c> is row 1, column 2; the fields lie column by column in memory.</summary>
public record struct Mat4
{
    public float M00, M10, M20, M30;
    public float M01, M11, M21, M31;
    public float M02, M12, M22, M32;
    public float M03, M13, M23, M33;

    public Mat4(Vec4 column0, Vec4 column1, Vec4 column2, Vec4 column3)
    {
        (M00, M10, M20, M30) = column0;
        (M01, M11, M21, M31) = column1;
        (M02, M12, M22, M32) = column2;
        (M03, M13, M23, M33) = column3;
    }

    public static Mat4 Identity => Scaling(Vec3.One);

    public readonly Vec3 Position => new(M03, M13, M23);
    /// <summary>
    /// Hands the rows to a constructor that takes columns, which swaps the two.
    /// </summary>
    public readonly Mat4 Transposed => new(Row(0), Row(1), Row(2), Row(3));

    /// <summary>The inverse, or all zeros for a matrix that has none.</summary>
    public readonly Mat4 Inverse
    {
        get
        {
            // Splits each column into its upper three numbers and its bottom one, and builds the
            // inverse from cross products of the former. The bottom row takes part, so projections
            // can be inverted too.
            Vec3 a = Column(0).XYZ;
            Vec3 b = Column(1).XYZ;
            Vec3 c = Column(2).XYZ;
            Vec3 d = Column(3).XYZ;
            Vec3 s = Vec3.Cross(a, b);
            Vec3 t = Vec3.Cross(c, d);
            Vec3 u = a * M31 - b * M30;
            Vec3 v = c * M33 - d * M32;
            float determinant = Vec3.Dot(s, v) + Vec3.Dot(t, u);
            // Only an exact zero counts as having no inverse; a nearly singular matrix gives very
            // large numbers.
            if (determinant == 0f)
            {
                return default;
            }

            // The four vectors are the rows of the inverse but are passed as columns, hence the
            // final transpose. Scaling by 2 has determinant 8, and its first row is (4, 0, 0, 0) /
            // 8, which scales by 0.5.
            return new Mat4(
                Extend(Vec3.Cross(b, v) + t * M31, -Vec3.Dot(b, t)) / determinant,
                Extend(Vec3.Cross(v, a) - t * M30, Vec3.Dot(a, t)) / determinant,
                Extend(Vec3.Cross(d, u) + s * M33, -Vec3.Dot(d, s)) / determinant,
                Extend(Vec3.Cross(u, c) - s * M32, Vec3.Dot(c, s)) / determinant).Transposed;
        }
    }

    /// <summary>
    /// Both indices count from 0, as the digits in the field names do.
    /// </summary>
    public readonly float this[int row, int column] => Column(column)[row];

    /// <summary>
    /// Each column of the product is the matching column of b transformed by a.
    /// </summary>
    public static Mat4 operator *(in Mat4 a, in Mat4 b) => new(a * b.Column(0), a * b.Column(1), a * b.Column(2), a * b.Column(3));

    public static Vec4 operator *(in Mat4 m, Vec4 v) => new(
        m.M00 * v.X + m.M01 * v.Y + m.M02 * v.Z + m.M03 * v.W,
        m.M10 * v.X + m.M11 * v.Y + m.M12 * v.Z + m.M13 * v.W,
        m.M20 * v.X + m.M21 * v.Y + m.M22 * v.Z + m.M23 * v.W,
        m.M30 * v.X + m.M31 * v.Y + m.M32 * v.Z + m.M33 * v.W);

    public static Mat4 Translation(Vec3 position) => Trs(position, Quat.Identity, Vec3.One);
    public static Mat4 Rotation(Quat rotation) => Trs(Vec3.Zero, rotation, Vec3.One);
    /// <summary>
    /// The bottom right 1 keeps w unchanged; the remaining fields stay zero.
    /// </summary>
    public static Mat4 Scaling(Vec3 scale) => new() { M00 = scale.X, M11 = scale.Y, M22 = scale.Z, M33 = 1f };

    /// <summary>Scales, then rotates, then translates.</summary>
    public static Mat4 Trs(Vec3 position, Quat rotation, Vec3 scale) =>
        new(rotation.Right * scale.X, rotation.Up * scale.Y, rotation.Forward * scale.Z, Extend(position, 1f));

    /// <summary>Projects a view that looks along +z onto clip space, with depth from -1 (near) to 1 (far).</summary>
    public static Mat4 Perspective(float verticalDegrees, float aspect, float near, float far)
    {
        // The cotangent of half the angle: 90 degrees gives 1, so a point as high as it is far
        // lands on the top edge.
        float focal = 1f / Maths.Tan(verticalDegrees * 0.5f * Maths.Deg2Rad);
        float depth = far - near;
        // M32 copies the view's z into w for the later division. With near 1 and far 3, M22 is 2
        // and M23 is -3: z = 1 gives -1 / 1 = -1, and z = 3 gives 3 / 3 = 1.
        return new Mat4 { M00 = focal / aspect, M11 = focal, M22 = (far + near) / depth, M23 = -2f * far * near / depth, M32 = 1f };
    }

    /// <summary>Maps a box in a view that looks along +z onto clip space, with depth from -1 (near) to 1 (far).</summary>
    public static Mat4 Ortho(float left, float right, float bottom, float top, float near, float far)
    {
        var size = new Vec3(right - left, top - bottom, far - near);
        var sum = new Vec3(right + left, top + bottom, far + near);
        // Works axis by axis. From left 0 to right 10, the scale is 0.2 and the offset -1, so 0
        // maps to -1 and 10 to 1.
        return Trs(-sum / size, Quat.Identity, Vec3.One * 2f / size);
    }

    public readonly Vec4 Column(int index) => index switch
    {
        0 => new Vec4(M00, M10, M20, M30),
        1 => new Vec4(M01, M11, M21, M31),
        2 => new Vec4(M02, M12, M22, M32),
        3 => new Vec4(M03, M13, M23, M33),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    public readonly Vec4 Row(int index) => index switch
    {
        0 => new Vec4(M00, M01, M02, M03),
        1 => new Vec4(M10, M11, M12, M13),
        2 => new Vec4(M20, M21, M22, M23),
        3 => new Vec4(M30, M31, M32, M33),
        _ => throw new ArgumentOutOfRangeException(nameof(index)),
    };

    /// <summary>Transforms a point by an affine matrix. See <see cref="ProjectPoint"/> for projections.</summary>
    public readonly Vec3 MultiplyPoint(Vec3 point) => MultiplyVector(point) + Position;

    /// <summary>
    /// Leaves out the fourth column, so directions turn and scale but do not move.
    /// </summary>
    public readonly Vec3 MultiplyVector(Vec3 v) => new(
        M00 * v.X + M01 * v.Y + M02 * v.Z,
        M10 * v.X + M11 * v.Y + M12 * v.Z,
        M20 * v.X + M21 * v.Y + M22 * v.Z);

    /// <summary>Transforms a point and divides by the resulting w.</summary>
    public readonly Vec3 ProjectPoint(Vec3 point)
    {
        // After Perspective, w is the view's z: negative behind the camera and zero in its plane,
        // where the division has no finite result.
        Vec4 clip = this * Extend(point, 1f);
        return clip.XYZ / clip.W;
    }

    public override readonly string ToString() => $"[{Row(0)} {Row(1)} {Row(2)} {Row(3)}]";

    private static Vec4 Extend(Vec3 v, float w) => new(v.X, v.Y, v.Z, w);
}

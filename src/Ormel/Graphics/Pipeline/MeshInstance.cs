using System.Runtime.InteropServices;

namespace Ormel.Graphics;

/// <summary>One copy of an instanced mesh: where it stands, its tint, and four numbers for its shader (<c>aInstanceData</c>).</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly struct MeshInstance(in Mat4 matrix, Color color, Vec4 data = default)
{
    public readonly Vec4 Row0 = matrix.Row(0);
    public readonly Vec4 Row1 = matrix.Row(1);
    public readonly Vec4 Row2 = matrix.Row(2);
    public readonly Color Color = color;
    public readonly Vec4 Data = data;

    /// <summary>Made from the rows' numbers as they stand: a batch measures each of its thousand copies by it.</summary>
    public Mat4 Matrix => new(
        new Vec4(Row0.X, Row1.X, Row2.X, 0f),
        new Vec4(Row0.Y, Row1.Y, Row2.Y, 0f),
        new Vec4(Row0.Z, Row1.Z, Row2.Z, 0f),
        new Vec4(Row0.W, Row1.W, Row2.W, 1f));
}

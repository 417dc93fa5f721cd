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

    public Mat4 Matrix => new Mat4(Row0, Row1, Row2, new Vec4(0f, 0f, 0f, 1f)).Transposed;
}

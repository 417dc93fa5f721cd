namespace Ormel.UI;

/// <summary>Cuts a square, from -1 to 1 on both axes, into a fan that sweeps round from the top in eighths of a turn.</summary>
internal static class RadialFill
{
    public const int MaxPoints = 10;

    /// <summary>Writes the centre and then the rim's points, and returns them.</summary>
    public static Span<Vec2> Points(Span<Vec2> into, float amount, bool clockwise)
    {
        int steps = (int)MathF.Ceiling(amount * 8);
        into[0] = Vec2.Zero;
        for (int i = 0; i <= steps; i++)
        {
            float angle = Math.Min(i / 8f, amount) * Maths.Tau;
            Vec2 direction = new(Maths.Sin(clockwise ? angle : -angle), Maths.Cos(angle));
            into[i + 1] = direction / Math.Max(Math.Abs(direction.X), Math.Abs(direction.Y));
        }

        return into[..(steps + 2)];
    }

    /// <summary>Joins the last <paramref name="count"/> vertices of a mesh as a fan.</summary>
    public static void Join(UiMesh mesh, int count)
    {
        int centre = mesh.VertexCount - count;
        for (int i = 2; i < count; i++)
        {
            mesh.AddTriangle(centre, centre + i - 1, centre + i);
        }
    }
}

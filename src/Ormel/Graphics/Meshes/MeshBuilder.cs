/*
 * Gathers vertices and triangles into one mesh through chained calls. Surface lays a grid of quads
 * from a function of UV and serves the level and round shapes, while Box goes through Quad. Both
 * end in the private AddVertex, which applies the Matrix and Color of that moment and returns an
 * index counted from the start of the whole mesh.
 */
namespace Ormel.Graphics;

/// <summary>Builds one mesh out of shapes. Each shape takes the <see cref="Matrix"/> and <see cref="Color"/> set before it.</summary>
public sealed class MeshBuilder(string name = "")
{
    private readonly Mesh mesh = new() { Name = name };
    private Mat4 normalMatrix = Mat4.Identity;

    public Mat4 Matrix
    {
        get;
        set
        {
            field = value;
            // The inverse transpose keeps normals square to their surface under uneven scale: with
            // x doubled, (1, 1, 0) turns to (0.5, 1, 0), which AddVertex then brings to unit
            // length.
            normalMatrix = value.Inverse.Transposed;
        }
    } = Mat4.Identity;

    public Color Color { get; set; } = Color.White;

    public int VertexCount => mesh.VertexCount;

    /// <summary>Sets where the next shapes go.</summary>
    public MeshBuilder At(Vec3 position, Quat? rotation = null, Vec3? scale = null)
    {
        // Replaces the earlier matrix instead of adding to it, so an argument left out resets that
        // part.
        Matrix = Mat4.Trs(position, rotation ?? Quat.Identity, scale ?? Vec3.One);
        return this;
    }

    public MeshBuilder Tinted(Color color)
    {
        Color = color;
        return this;
    }

    public int AddVertex(Vec3 position, Vec3 normal, Vec2 uv = default) => AddVertex(position, normal, uv, Color.White);

    public void AddTriangle(int a, int b, int c) => mesh.Indices.AddRange([a, b, c]);

    public void AddQuad(int a, int b, int c, int d) => mesh.AddQuad(a, b, c, d);

    /// <summary>A flat face whose corners run clockwise from its bottom left.</summary>
    public MeshBuilder Quad(Vec3 a, Vec3 b, Vec3 c, Vec3 d)
    {
        // Crossing the diagonals still gives a direction when two neighbouring corners meet.
        // Corners (0, 0, 0), (0, 1, 0), (1, 1, 0), (1, 0, 0) give (0, 0, -2), towards the viewer.
        Vec3 normal = Vec3.Cross(c - a, d - b);
        AddQuad(AddVertex(a, normal), AddVertex(b, normal, Vec2.Up), AddVertex(c, normal, Vec2.One), AddVertex(d, normal, Vec2.Right));
        return this;
    }

    public MeshBuilder Box(Vec3 size)
    {
        Vec3 half = size * 0.5f;
        foreach (Vec3 normal in (Vec3[])[Vec3.Back, Vec3.Forward, Vec3.Left, Vec3.Right, Vec3.Up, Vec3.Down])
        {
            // Top and bottom need another up, since the cross product of parallel vectors is zero.
            Vec3 up = normal.Y == 0f ? Vec3.Up : Vec3.Forward;
            Vec3 right = Vec3.Cross(normal, up);
            Quad((normal - right - up) * half, (normal - right + up) * half, (normal + right + up) * half, (normal + right - up) * half);
        }

        return this;
    }

    /// <summary>A sheet whose point and normal are a function of its UV. Seen from the front, u runs right and v up.</summary>
    public MeshBuilder Surface(int columns, int rows, Func<Vec2, (Vec3 Point, Vec3 Normal)> at)
    {
        int first = VertexCount;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var uv = new Vec2((float)column / columns, (float)row / rows);
                (Vec3 point, Vec3 normal) = at(uv);
                AddVertex(point, normal, uv);
            }
        }

        for (int cell = 0; cell < columns * rows; cell++)
        {
            // A row has one more vertex than cells, so each finished row adds one: with 2 columns,
            // cell 2 starts at vertex 3 and joins 3, 6, 7 and 4.
            int corner = first + cell + cell / columns;
            AddQuad(corner, corner + columns + 1, corner + columns + 2, corner + 1);
        }

        return this;
    }

    /// <summary>A level sheet round the origin, facing up.</summary>
    public MeshBuilder Ground(Vec2 size, int columns = 1, int rows = 1) =>
        Surface(columns, rows, uv => (new Vec3((uv.X - 0.5f) * size.X, 0f, (uv.Y - 0.5f) * size.Y), Vec3.Up));

    public MeshBuilder Sphere(float radius, int sides = 24, int rings = 16) => Surface(sides, rings, uv =>
    {
        Vec3 normal = Around(uv.X) * Maths.Sin(uv.Y * Maths.Pi) + Vec3.Down * Maths.Cos(uv.Y * Maths.Pi);
        return (normal * radius, normal);
    });

    /// <summary>Spins an outline of (radius, height) points, given from the bottom up, smoothly about the y axis.</summary>
    public MeshBuilder Lathe(int sides, params Vec2[] outline) => Surface(sides, outline.Length - 1, uv =>
    {
        int index = Maths.RoundToInt(uv.Y * (outline.Length - 1));
        // Spans both neighbours, or one at an end, and is turned a quarter to make the normal:
        // (0.5, 0) to (0, 1) slopes by (-0.5, 1), giving outward plus half up.
        Vec2 slope = outline[Math.Min(index + 1, outline.Length - 1)] - outline[Math.Max(index - 1, 0)];
        Vec3 outward = Around(uv.X);
        return (outward * outline[index].X + Vec3.Up * outline[index].Y, outward * slope.Y + Vec3.Down * slope.X);
    });

    /// <summary>A closed cylinder or cone that stands on the origin.</summary>
    public MeshBuilder Cylinder(float bottomRadius, float topRadius, float height, int sides = 16)
    {
        Vec2[] outline = [Vec2.Zero, new(bottomRadius, 0f), new(topRadius, height), new(0f, height)];
        for (int i = 1; i < outline.Length; i++)
        {
            // Each stretch is its own Lathe, so rims share no normals and stay sharp. Equal points
            // are skipped: a topRadius of 0 leaves out the top cap.
            if (outline[i - 1] != outline[i])
            {
                Lathe(sides, outline[i - 1], outline[i]);
            }
        }

        return this;
    }

    /// <summary>Adds a copy of a triangle mesh.</summary>
    public MeshBuilder Append(Mesh other)
    {
        int first = VertexCount;
        for (int i = 0; i < other.VertexCount; i++)
        {
            Vec3 normal = i < other.Normals.Count ? other.Normals[i] : Vec3.Up;
            Color color = i < other.Colors.Count ? other.Colors[i] : Color32.White;
            AddVertex(other.Positions[i], normal, i < other.Uvs.Count ? other.Uvs[i] : default, color);
        }

        foreach (int index in other.Indices.Items)
        {
            // The copied vertices start at first, so their indices shift by as much.
            mesh.Indices.Add(first + index);
        }

        return this;
    }

    /// <summary>
    /// Hands over the builder's own mesh, so shapes added later still change it.
    /// </summary>
    public Mesh Build() => mesh;

    private static Vec3 Around(float turns) => new(Maths.Cos(turns * Maths.Tau), 0f, Maths.Sin(turns * Maths.Tau));

    private int AddVertex(Vec3 position, Vec3 normal, Vec2 uv, Color tint)
    {
        mesh.Positions.Add(Matrix.MultiplyPoint(position));
        Vec3 turned = normalMatrix.MultiplyVector(normal);
        // A normal of no length, as from a quad without area, cannot be divided by it and becomes
        // up.
        mesh.Normals.Add(turned.Length > 0f ? turned / turned.Length : Vec3.Up);
        mesh.Uvs.Add(uv);
        mesh.Colors.Add(Color * tint);
        return mesh.VertexCount - 1;
    }
}

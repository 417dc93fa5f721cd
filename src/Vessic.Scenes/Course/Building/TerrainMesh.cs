namespace Vessic.Scenes;

/// <summary>
/// The land as right-angled triangles, from the green out to the horizon. Each is halved for as long as the detail there asks
/// for it. The same triangles are drawn and collided with.
/// </summary>
public sealed class TerrainMesh
{
    private const float Unit = 0.5f;
    private const int Side = 8192;

    private readonly HoleLayout layout;
    private readonly TerrainDetail detail;
    private readonly Vec2 origin;
    private readonly Dictionary<int, float> heights = [];
    private readonly HashSet<int> splits = [];
    private readonly Dictionary<int, int> vertexNumbers = [];

    public TerrainMesh(HoleLayout layout)
    {
        this.layout = layout;
        detail = new TerrainDetail(layout);
        origin = HoleLayout.Snap(layout.Ground.Center, Maths.Floor) - Vec2.One * (Side * Unit / 2f);
        Array.ForEach(Face.Roots, Refine);
        Array.ForEach(Face.Roots, Collect);
    }

    public List<Vec3> Positions { get; } = [];

    /// <summary>Triangles, three indices each, that cover the hole's <see cref="HoleLayout.Ground"/>.</summary>
    public List<int> Playable { get; } = [];

    /// <summary>The triangles beyond.</summary>
    public List<int> Distant { get; } = [];

    public float HeightAt(Vec2 point)
    {
        Vec2 at = (point - origin) / Unit;
        Face face = Face.Roots[at.Y > at.X ? 0 : 1];
        while (IsSplit(face))
        {
            face = Vec2.Dot(at - face.Middle.Point, face.A.Point - face.B.Point) > 0f ? face.HalfAtA : face.HalfAtB;
        }

        Vec2 toA = face.A.Point - face.Apex.Point;
        Vec2 toB = face.B.Point - face.Apex.Point;
        Vec2 offset = (at - face.Apex.Point) / toA.LengthSquared;
        float apex = heights[face.Apex.Key];
        return apex + (heights[face.A.Key] - apex) * Vec2.Dot(offset, toA) + (heights[face.B.Key] - apex) * Vec2.Dot(offset, toB);
    }

    private Vec2 WorldOf(Node node) => origin + node.Point * Unit;

    private bool IsSplit(Face face) => face.CanSplit && splits.Contains(face.Middle.Key);

    private float HeightOf(Node node) =>
        heights.TryGetValue(node.Key, out float height) ? height : heights[node.Key] = layout.Relief.HeightAt(WorldOf(node));

    private void Refine(Face face)
    {
        if (IsSplit(face) || (face.CanSplit && NeedsSplit(face)))
        {
            Split(face.Middle);
            Refine(face.HalfAtA);
            Refine(face.HalfAtB);
        }
    }

    private bool NeedsSplit(Face face)
    {
        Vec2 middle = WorldOf(face.Middle);
        float length = Vec2.Distance(face.A.Point, face.B.Point) * Unit;
        float tolerance = detail.Tolerance(middle, length);
        return tolerance <= 0f
            || (float.IsFinite(tolerance) && Maths.Abs(HeightOf(face.Middle) - (HeightOf(face.A) + HeightOf(face.B)) / 2f) > tolerance);
    }

    // A point can only exist with the four round it one size up; that is what keeps the mesh free of cracks.
    private void Split(Node node)
    {
        if (node.X is < 0 or > Side || node.Y is < 0 or > Side || !splits.Add(node.Key))
        {
            return;
        }

        int bits = node.X | node.Y | Side;
        int size = bits & -bits;
        int slant = (node.X & node.Y & size) == 0 ? 0 : size;
        if (size < Side)
        {
            Split(new Node(node.X + size, node.Y + slant));
            Split(new Node(node.X - size, node.Y - slant));
            Split(new Node(node.X - slant, node.Y + size));
            Split(new Node(node.X + slant, node.Y - size));
        }
    }

    private void Collect(Face face)
    {
        if (IsSplit(face))
        {
            Collect(face.HalfAtA);
            Collect(face.HalfAtB);
            return;
        }

        Vec2 centre = (WorldOf(face.A) + WorldOf(face.B) + WorldOf(face.Apex)) / 3f;
        (layout.Ground.Contains(centre) ? Playable : Distant).AddRange(NumberOf(face.A), NumberOf(face.Apex), NumberOf(face.B));
    }

    private int NumberOf(Node node)
    {
        if (vertexNumbers.TryAdd(node.Key, Positions.Count))
        {
            Positions.Add(WorldOf(node).ToGround(HeightOf(node)));
        }

        return vertexNumbers[node.Key];
    }

    private readonly record struct Node(int X, int Y)
    {
        public int Key => X * (Side + 1) + Y;
        public Vec2 Point => new(X, Y);
    }

    /// <summary>A and B are the ends of the long side; A, Apex, B run clockwise seen from above.</summary>
    private readonly record struct Face(Node A, Node Apex, Node B)
    {
        public static readonly Face[] Roots =
            [new(new(0, 0), new(0, Side), new(Side, Side)), new(new(Side, Side), new(Side, 0), new(0, 0))];

        public bool CanSplit => Math.Abs(A.X - B.X) > 1 || Math.Abs(A.Y - B.Y) > 1;
        public Node Middle => new((A.X + B.X) / 2, (A.Y + B.Y) / 2);
        public Face HalfAtA => new(Apex, Middle, A);
        public Face HalfAtB => new(B, Middle, Apex);
    }
}

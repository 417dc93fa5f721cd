using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Vessic.Scenes;

/// <summary>
/// The land as right-angled triangles, from the green out to the horizon. Each is halved for as long as the detail there asks
/// for it. The same triangles are drawn and collided with.
/// </summary>
public sealed class TerrainMesh
{
    private const float Unit = 0.5f;
    private const int Side = 8192;

    /// <summary>The triangles this many halvings down from the two first are judged on the pool, each with what lies in it.</summary>
    private const int SharedOutDepth = 10;

    // A hole's terrain looks at some thirty to forty-five thousand points.
    private const int ExpectedPoints = 48_000;

    // The land of a hole whose scene has gone, whose room the next hole's land is read into.
    private static TerrainMesh? retired;

    private readonly HoleLayout layout;
    private readonly TerrainDetail detail;
    private readonly Vec2 origin;
    private TerrainNodes nodes;
    private bool isRetired;

    public TerrainMesh(HoleLayout layout)
    {
        this.layout = layout;
        detail = new TerrainDetail(layout);
        origin = HoleLayout.Snap(layout.Ground.Center, Maths.Floor) - Vec2.One * (Side * Unit / 2f);
        nodes = new TerrainNodes(ExpectedPoints);
        JudgeAhead();
        Array.ForEach(Face.Roots, Refine);

        // Corners that only a neighbour's split made have no height yet; they are measured side by side before they are numbered.
        nodes.MeasureSplits(key => layout.Relief.HeightAt(WorldOf(Node.Of(key))));
        foreach (Face root in Face.Roots)
        {
            HeightOf(root.A);
            HeightOf(root.Apex);
        }

        Array.ForEach(Face.Roots, Collect);
    }

    /// <summary>The land as it was written by <see cref="Write"/>, read back: the same triangles and heights, bit for bit.</summary>
    private TerrainMesh(HoleLayout layout, BinaryReader reader)
    {
        this.layout = layout;
        detail = new TerrainDetail(layout);
        origin = HoleLayout.Snap(layout.Ground.Center, Maths.Floor) - Vec2.One * (Side * Unit / 2f);
        (List<Vec3>? corners, List<int>? playable, List<int>? distant, TerrainNodes? table) =
            Interlocked.Exchange(ref retired, null)?.GiveUpRoom() ?? default;
        Positions = HoleCacheFile.ReadList(reader, corners);
        Playable = HoleCacheFile.ReadList(reader, playable);
        Distant = HoleCacheFile.ReadList(reader, distant);
        nodes = TerrainNodes.Read(reader, table);
    }

    public List<Vec3> Positions { get; private set; } = [];

    /// <summary>Triangles, three indices each, that cover the hole's <see cref="HoleLayout.Ground"/>.</summary>
    public List<int> Playable { get; private set; } = [];

    /// <summary>The triangles beyond.</summary>
    public List<int> Distant { get; private set; } = [];

    public static TerrainMesh Read(HoleLayout layout, BinaryReader reader) => new(layout, reader);

    public void Write(BinaryWriter writer)
    {
        HoleCacheFile.WriteArray(writer, CollectionsMarshal.AsSpan(Positions));
        HoleCacheFile.WriteArray(writer, CollectionsMarshal.AsSpan(Playable));
        HoleCacheFile.WriteArray(writer, CollectionsMarshal.AsSpan(Distant));
        nodes.Write(writer);
    }

    /// <summary>
    /// Says that nothing reads the land any more, so the next land read from the cache takes its room; it then has no
    /// triangles, and answers no height.
    /// </summary>
    public void Retire() => Interlocked.Exchange(ref retired, this);

    public float HeightAt(Vec2 point)
    {
        ObjectDisposedException.ThrowIf(isRetired, this);
        Vec2 at = (point - origin) / Unit;
        Face face = Face.Roots[at.Y > at.X ? 0 : 1];
        while (IsSplit(face))
        {
            face = Vec2.Dot(at - face.Middle.Point, face.A.Point - face.B.Point) > 0f ? face.HalfAtA : face.HalfAtB;
        }

        Vec2 toA = face.A.Point - face.Apex.Point;
        Vec2 toB = face.B.Point - face.Apex.Point;
        Vec2 offset = (at - face.Apex.Point) / toA.LengthSquared;
        float apex = Known(face.Apex);
        return apex + (Known(face.A) - apex) * Vec2.Dot(offset, toA) + (Known(face.B) - apex) * Vec2.Dot(offset, toB);
    }

    private (List<Vec3>, List<int>, List<int>, TerrainNodes) GiveUpRoom()
    {
        var room = (Positions, Playable, Distant, nodes);
        (Positions, Playable, Distant) = ([], [], []);
        nodes = new TerrainNodes(0);
        isRetired = true;
        return room;
    }

    private static float LengthOf(Face face) => Vec2.Distance(face.A.Point, face.B.Point) * Unit;

    private Vec2 WorldOf(Node node) => origin + node.Point * Unit;

    private bool IsSplit(Face face) => face.CanSplit && nodes.Splits(face.Middle.Key);

    private float Known(Node node)
    {
        nodes.TryGetHeight(node.Key, out float height);
        return height;
    }

    /// <summary>The height at a point, looked up in <paramref name="found"/> and then in <paramref name="kept"/>, where it is kept if new.</summary>
    private float HeightOf(Node node, TerrainNodes found, TerrainNodes kept)
    {
        if (found.TryGetHeight(node.Key, out float height) || kept.TryGetHeight(node.Key, out height))
        {
            return height;
        }

        height = layout.Relief.HeightAt(WorldOf(node));
        kept.SetHeight(node.Key, height);
        return height;
    }

    private float HeightOf(Node node) => HeightOf(node, nodes, nodes);

    // Whether a triangle needs splitting on its own merits depends only on its long side, which the neighbour across it
    // shares, so the answer can be worked out ahead. It is, side by side, for every triangle that would split on its own
    // merits, each part of the land in a table of its own. The refinement then goes through the triangles in its own order,
    // which decides what a neighbour forces to split, and works out only what no part reached.
    private void JudgeAhead()
    {
        var parts = new List<Face>();
        foreach (Face root in Face.Roots)
        {
            ShareOut(root, SharedOutDepth, parts);
        }

        var judged = new ConcurrentBag<TerrainNodes>();
        // Each worker's table gathers many parts; starting it near its final size spares it most of its regrowing.
        Parallel.For(0, parts.Count, () => new TerrainNodes(ExpectedPoints / 8), (part, _, local) =>
        {
            JudgeBelow(parts[part], local);
            return local;
        }, judged.Add);
        foreach (TerrainNodes part in judged)
        {
            nodes.Absorb(part);
        }
    }

    private void ShareOut(Face face, int depth, List<Face> parts)
    {
        if (depth == 0)
        {
            parts.Add(face);
        }
        else if (NeedsSplit(face, nodes))
        {
            ShareOut(face.HalfAtA, depth - 1, parts);
            ShareOut(face.HalfAtB, depth - 1, parts);
        }
    }

    private void JudgeBelow(Face face, TerrainNodes local)
    {
        if (face.CanSplit && NeedsSplit(face, local))
        {
            JudgeBelow(face.HalfAtA, local);
            JudgeBelow(face.HalfAtB, local);
        }
    }

    private void Refine(Face face)
    {
        if (IsSplit(face) || (face.CanSplit && NeedsSplit(face, nodes)))
        {
            Split(face.Middle);
            Refine(face.HalfAtA);
            Refine(face.HalfAtB);
        }
    }

    /// <summary>Reads the answer from the shared table, or works it out and keeps it in <paramref name="kept"/>.</summary>
    private bool NeedsSplit(Face face, TerrainNodes kept)
    {
        int key = face.Middle.Key;
        if (nodes.TryGetJudgement(key, out bool needsSplit) || kept.TryGetJudgement(key, out needsSplit))
        {
            return needsSplit;
        }

        needsSplit = JudgeSplit(face, kept);
        kept.SetJudgement(key, needsSplit);
        return needsSplit;
    }

    private bool JudgeSplit(Face face, TerrainNodes kept)
    {
        Vec2 middle = WorldOf(face.Middle);
        float length = LengthOf(face);
        float tolerance = detail.Tolerance(middle, length);
        return tolerance <= 0f
            || (float.IsFinite(tolerance)
                && Maths.Abs(HeightOf(face.Middle, nodes, kept) - (HeightOf(face.A, nodes, kept) + HeightOf(face.B, nodes, kept)) / 2f) > tolerance);
    }

    // A point can only exist with the four round it one size up; that is what keeps the mesh free of cracks.
    private void Split(Node node)
    {
        if (node.X is < 0 or > Side || node.Y is < 0 or > Side || !nodes.Split(node.Key))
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
        int number = nodes.NumberOf(node.Key, Positions.Count, out bool isNew, out float height);
        if (isNew)
        {
            Positions.Add(WorldOf(node).ToGround(height));
        }

        return number;
    }

    private readonly record struct Node(int X, int Y)
    {
        public static Node Of(int key) => new(key / (Side + 1), key % (Side + 1));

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

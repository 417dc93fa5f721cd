using System.Buffers;
using System.Runtime.CompilerServices;

namespace Ormel.Physics;

/// <summary>A surface of triangles, solid from both sides whatever their winding. It has no inside.</summary>
public sealed class MeshShape : Shape
{
    // A face lies in every cell that its box reaches, so cells somewhat larger than a face keep few copies of each.
    private const float ItemsPerCell = 4f;

    private ColumnGrid<Triangle>? grid;

    /// <summary>Copies and indexes the triangles, three indices each. Those without area are left out.</summary>
    /// <param name="spare">
    /// A shape that nothing queries any more, whose grid's room the new shape takes: it answers no query afterwards.
    /// </param>
    public MeshShape(ReadOnlySpan<Vec3> positions, ReadOnlySpan<int> indices, MeshShape? spare = null)
    {
        // The faces are only read into the grid, so their room is lent, and the next mesh of its size finds it.
        Triangle[] faces = ArrayPool<Triangle>.Shared.Rent(Math.Max(1, indices.Length / 3));
        int count = 0;
        for (int i = 0; i + 2 < indices.Length; i += 3)
        {
            var face = new Triangle(positions[indices[i]], positions[indices[i + 1]], positions[indices[i + 2]]);
            if (face.HasArea)
            {
                faces[count++] = face;
            }
        }

        TriangleCount = count;
        ColumnGrid<Triangle>? room = spare is null ? null : Interlocked.Exchange(ref spare.grid, null);
        grid = new ColumnGrid<Triangle>(faces, count, ItemsPerCell, room);
        Bounds = grid.Bounds;
        ArrayPool<Triangle>.Shared.Return(faces);
    }

    public int TriangleCount { get; }
    public override Bounds Bounds { get; }

    // Another shape now owns the room of a spare one's grid, so a query of the spare would read that shape's faces.
    private ColumnGrid<Triangle> Grid => grid ?? throw new ObjectDisposedException(nameof(MeshShape), "Its room went to another shape.");

    /// <summary>A sheet over a rectangle of the ground plane, with its height at each corner of a grid of square cells.</summary>
    /// <param name="spare">As for the constructor.</param>
    public static MeshShape FromHeights(Rect ground, float cellSize, Func<float, float, float> heightAt, MeshShape? spare = null)
    {
        int columns = Maths.CeilToInt(ground.Width / cellSize) + 1;
        int rows = Maths.CeilToInt(ground.Height / cellSize) + 1;
        var positions = new Vec3[columns * rows];
        var indices = new List<int>();
        for (int i = 0; i < positions.Length; i++)
        {
            Vec2 point = ground.Min + new Vec2(i % columns, i / columns) * cellSize;
            positions[i] = point.ToGround(heightAt(point.X, point.Y));
            if (i % columns > 0 && i >= columns)
            {
                indices.AddRange(i - columns - 1, i - 1, i, i - columns - 1, i, i - columns);
            }
        }

        return new MeshShape(positions, [.. indices], spare);
    }

    internal override bool Cast(in Sweep sweep, out Contact contact) =>
        sweep.IsRay ? CastRay(sweep, out contact) : CastSphere(sweep, out contact);

    private protected override bool IsWithin(Vec3 point, float distance)
    {
        var search = new AnyFace(point, distance);
        Grid.Visit(point, distance, ref search);
        return search.Found;
    }

    // Each search is compiled on its own, so that the inliner's budget goes to the grid's loops rather than to the callers'.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool CastRay(in Sweep ray, out Contact contact)
    {
        var search = new FaceAlongRay(ray);
        Grid.Visit(ray, ref search);
        contact = search.Nearest.Contact;
        return search.Nearest.Found;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool CastSphere(in Sweep sweep, out Contact contact)
    {
        var search = new FaceAlongSweep(sweep);
        Grid.Visit(sweep, ref search);
        contact = search.Nearest.Contact;
        return search.Found;
    }

    /// <summary>The nearest contact offered so far, and of equally near ones that of the face that comes first.</summary>
    private struct NearestFace(float reach)
    {
        private int nearest = int.MaxValue;

        public float Reach { get; private set; } = reach;
        public Contact Contact { get; private set; }
        public readonly bool Found => nearest != int.MaxValue;

        public void Offer(int index, in Contact contact)
        {
            if (contact.Distance < Reach || (contact.Distance == Reach && index < nearest))
            {
                Contact = contact;
                Reach = contact.Distance;
                nearest = index;
            }
        }
    }

    // A ray looks at each face along two axes across it, the same for every face.
    private struct FaceAlongRay : IColumnVisitor<Triangle>
    {
        private readonly Sweep ray;
        private readonly Vec3 acrossX;
        private readonly Vec3 acrossY;
        public NearestFace Nearest;

        public FaceAlongRay(in Sweep ray)
        {
            this.ray = ray;
            Nearest = new NearestFace(ray.MaxDistance);
            acrossX = Vec3.Cross(ray.Direction, Maths.Abs(ray.Direction.Y) > 0.5f ? Vec3.Forward : Vec3.Up);
            acrossY = Vec3.Cross(ray.Direction, acrossX);
        }

        public readonly float Reach => Nearest.Reach;

        public void Visit(int index, in Triangle face)
        {
            if (face.CastRay(ray, acrossX, acrossY, out Contact contact))
            {
                Nearest.Offer(index, contact);
            }
        }
    }

    // A sphere that begins touching any face it comes near hits nothing.
    private struct FaceAlongSweep : IColumnVisitor<Triangle>
    {
        private readonly Sweep sweep;
        private readonly Bounds reach;
        private bool beganTouching;
        public NearestFace Nearest;

        public FaceAlongSweep(in Sweep sweep)
        {
            this.sweep = sweep;
            Nearest = new NearestFace(sweep.MaxDistance);
            reach = Triangle.Reach(sweep);
        }

        public readonly float Reach => beganTouching ? -1f : Nearest.Reach;
        public readonly bool Found => Nearest.Found && !beganTouching;

        public void Visit(int index, in Triangle face)
        {
            beganTouching = beganTouching || face.IsWithin(sweep.Origin, sweep.TouchRadius);
            if (!beganTouching && face.CastSphere(sweep, reach, out Contact contact))
            {
                Nearest.Offer(index, contact);
            }
        }
    }

    private struct AnyFace(Vec3 point, float distance) : IColumnVisitor<Triangle>
    {
        public bool Found { get; private set; }
        public readonly float Reach => 0f;

        public void Visit(int index, in Triangle face) => Found = Found || face.IsWithin(point, distance);
    }
}

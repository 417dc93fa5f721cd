using System.Buffers;

namespace Ormel.Physics;

/// <summary>
/// A set of shapes that answers ray, sweep and overlap queries without allocating. The nearest hit wins, and of equally
/// near ones the body added first. A shape that a query begins inside or touching is not hit. Any number of threads
/// may query a world of your own while none changes it.
/// </summary>
public sealed class PhysicsWorld
{
    public const int AllLayers = -1;

    private readonly List<CollisionBody> bodies = [];
    private readonly Action? beforeQuery;
    private ColumnGrid<BodyBounds>? grid;

    // The grid that the last change left unread: the next one is built in its room. Two threads that build at once after a
    // change may not share it, so each takes it in one step.
    private ColumnGrid<BodyBounds>? spare;

    public PhysicsWorld()
    {
    }

    internal PhysicsWorld(Action beforeQuery)
    {
        this.beforeQuery = beforeQuery;
    }

    /// <summary>The enabled <see cref="Collider"/>s of all loaded scenes. Main thread only.</summary>
    public static PhysicsWorld Main => SceneColliders.World;

    private ColumnGrid<BodyBounds> Grid
    {
        get
        {
            beforeQuery?.Invoke();
            return grid ??= BuildGrid();
        }
    }

    public CollisionBody Add(Shape shape, int layer = 0, object? userData = null)
    {
        var body = new CollisionBody(shape, layer, null) { UserData = userData };
        bodies.Add(body);
        Invalidate();
        return body;
    }

    public void Remove(CollisionBody body)
    {
        bodies.Remove(body);
        Invalidate();
    }

    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = Maths.Infinity, int mask = AllLayers) =>
        SphereCast(ray, 0f, out hit, maxDistance, mask);

    public bool Linecast(Vec3 from, Vec3 to, out RaycastHit hit, int mask = AllLayers) => SphereCast(from, to, 0f, out hit, mask);

    public bool SphereCast(Vec3 from, Vec3 to, float radius, out RaycastHit hit, int mask = AllLayers) =>
        SphereCast(new Ray(from, to - from), radius, out hit, Vec3.Distance(from, to), mask);

    public bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = Maths.Infinity, int mask = AllLayers)
    {
        hit = Cast(new Sweep(ray, radius, maxDistance), mask, null);
        return hit.Body != null;
    }

    /// <summary>
    /// Puts the nearest hits along the ray into the caller's buffer, nearest first, one a body and as many as it holds, and
    /// answers how many it put. A buffer of one holds what <see cref="Raycast(Ray, out RaycastHit, float, int)"/> finds.
    /// </summary>
    public int Raycast(Ray ray, RaycastHit[] results, float maxDistance = Maths.Infinity, int mask = AllLayers)
    {
        var sweep = new Sweep(ray, 0f, maxDistance);
        if (results.Length == 0 || !sweep.IsValid)
        {
            return 0;
        }

        var search = new NearestAlong(bodies, sweep, mask, results);
        Grid.Visit(sweep, ref search);
        return search.Count;
    }

    /// <summary>The first hit on each body along the ray, nearest first, in a new array.</summary>
    public RaycastHit[] RaycastAll(Ray ray, float maxDistance = Maths.Infinity, int mask = AllLayers)
    {
        List<RaycastHit> hits = [];
        RaycastAll(ray, hits, maxDistance, mask);
        return [.. hits];
    }

    /// <summary>Fills the list with the first hit on each body along the ray, nearest first.</summary>
    public void RaycastAll(Ray ray, List<RaycastHit> hits, float maxDistance = Maths.Infinity, int mask = AllLayers)
    {
        hits.Clear();
        Cast(new Sweep(ray, 0f, maxDistance), mask, hits);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
    }

    /// <summary>Whether a sphere overlaps or touches any body.</summary>
    public bool CheckSphere(Vec3 center, float radius, int mask = AllLayers) => Overlap(center, radius, mask, null);

    /// <summary>Fills the list with the bodies that a sphere overlaps or touches.</summary>
    public void OverlapSphere(Vec3 center, float radius, List<CollisionBody> found, int mask = AllLayers)
    {
        found.Clear();
        Overlap(center, radius, mask, found);
    }

    internal void ReplaceBodies(IEnumerable<CollisionBody> replacements)
    {
        bodies.Clear();
        bodies.AddRange(replacements);
        Invalidate();
    }

    private void Invalidate()
    {
        spare = grid ?? spare;
        grid = null;
    }

    private ColumnGrid<BodyBounds> BuildGrid()
    {
        BodyBounds[] items = ArrayPool<BodyBounds>.Shared.Rent(bodies.Count);
        for (int index = 0; index < bodies.Count; index++)
        {
            bodies[index].Order = index;
            items[index] = new BodyBounds(bodies[index].Shape.Bounds);
        }

        var built = new ColumnGrid<BodyBounds>(items, bodies.Count, 1f, Interlocked.Exchange(ref spare, null));
        ArrayPool<BodyBounds>.Shared.Return(items);
        return built;
    }

    private RaycastHit Cast(in Sweep sweep, int mask, List<RaycastHit>? all)
    {
        var search = new BodiesAlong(bodies, sweep, mask, all);
        if (sweep.IsValid)
        {
            Grid.Visit(sweep, ref search);
        }

        return search.Nearest;
    }

    private bool Overlap(Vec3 center, float radius, int mask, List<CollisionBody>? all)
    {
        var search = new BodiesAround(bodies, center, radius, mask, all);
        Grid.Visit(center, radius, ref search);
        return search.Found;
    }

    private struct BodiesAlong(List<CollisionBody> bodies, Sweep sweep, int mask, List<RaycastHit>? all)
        : IColumnVisitor<BodyBounds>
    {
        private int nearestIndex;

        public RaycastHit Nearest { get; private set; }
        public readonly float Reach => all == null && Nearest.Body != null ? Nearest.Distance : sweep.MaxDistance;

        public void Visit(int index, in BodyBounds item)
        {
            CollisionBody body = bodies[index];
            if (!body.Matches(mask) || !body.Shape.Cast(sweep, out Contact contact))
            {
                return;
            }

            var hit = new RaycastHit(contact.Point, contact.Normal, contact.Distance, body);
            all?.Add(hit);
            if (Nearest.Body == null || hit.Distance < Nearest.Distance || (hit.Distance == Nearest.Distance && index < nearestIndex))
            {
                Nearest = hit;
                nearestIndex = index;
            }
        }
    }

    /// <summary>Keeps the buffer sorted by distance, then by the order of the bodies, each body once.</summary>
    private struct NearestAlong(List<CollisionBody> bodies, Sweep sweep, int mask, RaycastHit[] results)
        : IColumnVisitor<BodyBounds>
    {
        public int Count { get; private set; }
        public readonly float Reach => Count == results.Length ? results[Count - 1].Distance : sweep.MaxDistance;

        public void Visit(int index, in BodyBounds item)
        {
            CollisionBody body = bodies[index];
            if (!body.Matches(mask) || IsHeld(body) || !body.Shape.Cast(sweep, out Contact contact))
            {
                return;
            }

            var hit = new RaycastHit(contact.Point, contact.Normal, contact.Distance, body);
            int slot = Count;
            while (slot > 0 && Precedes(hit, results[slot - 1]))
            {
                slot--;
            }

            if (slot == results.Length)
            {
                return;
            }

            int last = Math.Min(Count, results.Length - 1);
            Array.Copy(results, slot, results, slot + 1, last - slot);
            results[slot] = hit;
            Count = Math.Min(Count + 1, results.Length);
        }

        private static bool Precedes(in RaycastHit hit, in RaycastHit other) =>
            hit.Distance < other.Distance || (hit.Distance == other.Distance && hit.Body!.Order < other.Body!.Order);

        private readonly bool IsHeld(CollisionBody body)
        {
            for (int slot = 0; slot < Count; slot++)
            {
                if (results[slot].Body == body)
                {
                    return true;
                }
            }

            return false;
        }
    }

    private struct BodiesAround(List<CollisionBody> bodies, Vec3 center, float radius, int mask, List<CollisionBody>? all)
        : IColumnVisitor<BodyBounds>
    {
        public bool Found { get; private set; }
        public readonly float Reach => 0f;

        public void Visit(int index, in BodyBounds item)
        {
            CollisionBody body = bodies[index];
            if (body.Matches(mask) && body.Shape.Overlaps(center, radius))
            {
                Found = true;
                all?.Add(body);
            }
        }
    }
}

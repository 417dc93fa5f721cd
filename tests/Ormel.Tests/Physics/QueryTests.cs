/*
 * Checks physics queries against slower or separate ways to the same answer: trying each shape in
 * turn, creeping a sphere along the ray, or building a second mesh or world afresh. The random
 * helpers draw from one seeded generator, so scenes and rays repeat from run to run. Nearest gives
 * the expected distance, with null for a miss. The tests on the main world use scene objects
 * instead, and check that queries follow them and that ties go by the order in which things were
 * made.
 */
using Ormel.Physics;

namespace Ormel.Tests;

public class QueryTests
{
    /// <summary>
    /// Slack for rounding, used both as a distance and as a change of radius.
    /// </summary>
    private const float Tolerance = 2e-3f;

    private readonly RandomSource random = new(7);

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void AnIndexedMeshAgreesWithTryingEveryTriangle(float radius)
    {
        // Ten of the 300 triangles are far larger than the others, so the index must also cope
        // with faces that spread widely.
        Vec3[] corners = [.. Enumerable.Range(0, 300).SelectMany(i => RandomTriangle(i % 30 == 0 ? 15f : 2f))];
        var mesh = new MeshShape(corners, [.. Enumerable.Range(0, corners.Length)]);
        Shape[] faces = [.. corners.Chunk(3).Select(face => new MeshShape(face, [0, 1, 2]))];
        int hits = 0;
        for (int i = 0; i < 1500; i++)
        {
            (Ray ray, float reach) = RandomRay(i);
            // One touched face rules out a hit on the whole mesh, so the faces are asked together
            // before the nearest is sought.
            bool touching = radius > 0f && faces.Any(face => face.Overlaps(ray.Origin, radius));
            float? expected = touching ? null : Nearest(faces, ray, radius, reach);

            // Passing the mesh as a list of one sends both sides through the same handling of
            // misses.
            Assert.Equal(expected, Nearest([mesh], ray, radius, reach));
            Assert.Equal(touching, radius > 0f && mesh.Overlaps(ray.Origin, radius));
            hits += expected == null ? 0 : 1;
        }

        Assert.InRange(hits, 100, 1400);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void AWorldAgreesWithTryingEveryShapeOnItsLayers(float radius)
    {
        var world = new PhysicsWorld();
        // Layers repeat every three and shape kinds every four, so each layer receives all four
        // kinds.
        CollisionBody[] bodies = [.. Enumerable.Range(0, 300).Select(i => world.Add(RandomShape(i, RandomPoint()), layer: i % 3))];
        Shape[] masked = [.. bodies.Where(body => body.Layer != 1).Select(body => body.Shape)];
        List<CollisionBody> overlapped = [];
        List<RaycastHit> pierced = [];
        for (int i = 0; i < 1500; i++)
        {
            (Ray ray, float reach) = RandomRay(i);
            // The mask 0b101 has bits 0 and 2 set, which leaves out layer 1 just as the masked
            // array does.
            bool found = world.SphereCast(ray, radius, out RaycastHit hit, reach, 0b101);
            world.OverlapSphere(ray.Origin, 1f, overlapped, 0b101);
            world.RaycastAll(ray, pierced, reach, 0b101);

            Assert.Equal(Nearest(masked, ray, radius, reach), found ? hit.Distance : null);
            // The lists are used again for each ray, so the counts agree only if a query replaces
            // what the last one left.
            Assert.Equal(masked.Count(shape => shape.Overlaps(ray.Origin, 1f)), overlapped.Count);
            Assert.Equal(masked.Count(shape => shape.Raycast(ray, out _, reach)), pierced.Count);
        }
    }

    [Fact]
    public void ABufferHoldsTheNearestHitsInOrderWithoutAllocating()
    {
        var world = new PhysicsWorld();
        foreach (int i in Enumerable.Range(0, 300))
        {
            world.Add(RandomShape(i, RandomPoint()), layer: i % 3);
        }

        RaycastHit[] one = new RaycastHit[1];
        RaycastHit[] three = new RaycastHit[3];
        List<RaycastHit> all = [];
        long allocated = 0;
        for (int i = 0; i < 1500; i++)
        {
            (Ray ray, float reach) = RandomRay(i);
            bool found = world.Raycast(ray, out RaycastHit nearest, reach, 0b101);
            world.RaycastAll(ray, all, reach, 0b101);
            // Only the two buffered casts lie between the readings; the list queries and
            // assertions around them may allocate.
            long before = GC.GetAllocatedBytesForCurrentThread();
            int ones = world.Raycast(ray, one, reach, 0b101);
            int threes = world.Raycast(ray, three, reach, 0b101);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(found ? 1 : 0, ones);
            Assert.Equal(Math.Min(3, all.Count), threes);
            // The slot is read only after a hit, since on a miss it may still hold an earlier
            // ray's answer.
            Assert.True(!found || one[0] == nearest);
            // Only the first slots, as many as the returned count, belong to this ray.
            Assert.Equal(all.Take(3).Select(hit => hit.Distance), three.Take(threes).Select(hit => hit.Distance));
            Assert.Equal(all.Count, world.RaycastAll(ray, reach, 0b101).Length);
        }

        Assert.Equal(0, allocated);
        Assert.Equal(0, world.Raycast(new Ray(Vec3.Zero, Vec3.Down), Array.Empty<RaycastHit>()));
    }

    // The overlap test is separate arithmetic from the casts, so creeping along the line checks them independently.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.4f)]
    public void ACastStopsWhereACreepingSphereFirstTouches(float radius)
    {
        for (int i = 0; i < 600; i++)
        {
            Shape shape = RandomShape(i, Vec3.Zero);
            // The ray starts 5 units out and aims within 2 units of the shape's centre, which
            // gives a mixture of hits and misses.
            Vec3 origin = random.OnUnitSphere * 5f;
            var ray = new Ray(origin, random.InsideUnitSphere * 2f - origin);
            bool found = shape.SphereCast(ray, radius, out RaycastHit hit, 10f);
            // Creeps in steps of 0.02 to just short of the hit, or along the whole reach of 10
            // after a miss. The sphere is shrunk by the tolerance, so that a graze within rounding
            // does not count as contact.
            for (float distance = 0f; distance < (found ? hit.Distance - Tolerance : 10f); distance += 0.02f)
            {
                Assert.False(shape.Overlaps(ray.GetPoint(distance), radius - Tolerance));
            }

            if (found)
            {
                Assert.True(shape.Overlaps(hit.Point, Tolerance));
                // When the sphere touches, its centre lies one radius from the contact along the
                // normal, and that must be the point the ray has reached.
                Assert.True(Vec3.Distance(ray.GetPoint(hit.Distance), hit.Point + hit.Normal * radius) < Tolerance);
                // The normal faces against the ray, or at most square to it for a graze.
                Assert.True(Vec3.Dot(hit.Normal, ray.Direction) < Tolerance);
            }
        }
    }

    [Fact]
    public void NoRaySlipsThroughTheEdgesOrCornersOfATerrain()
    {
        MeshShape terrain = MeshShape.FromHeights(new Rect(300f, 400f, 14f, 14f), 0.7f, (x, z) => Noise.Signed(x / 9f, z / 9f));
        for (int i = 0; i < 39 * 39; i++)
        {
            // The step of 0.35 is half the terrain's 0.7, so targets fall on corners, midway along
            // sides or in the middle of squares. Starting at 1 and ending at 39 of 40 keeps them
            // inside the border.
            var target = new Vec3(300f + (1 + i % 39) * 0.35f, 300f, 400f + (1 + i / 39) * 0.35f);

            Assert.True(terrain.Raycast(new Ray(target, Vec3.Down), out RaycastHit hit));
            // Flat triangles only approximate the noise between corners, hence the wide allowance.
            Assert.Equal(Noise.Signed(target.X / 9f, target.Z / 9f), hit.Point.Y, 0.03f);
        }
    }

    // A land made in the room of a larger one keeps cells and copies it does not have; one made in a smaller one's outgrows it.
    [Theory]
    [InlineData(40f, 14f)]
    [InlineData(14f, 40f)]
    public void ATerrainMadeInAnothersRoomAnswersAsOneMadeAfresh(float spareSize, float size)
    {
        var ground = new Rect(300f, 400f, size, size);
        Func<float, float, float> heightAt = (x, z) => Noise.Signed(x / 9f, z / 9f) * 3f;
        // The spare has opposite heights, a finer step and another origin, so anything left over
        // from it would give visibly different answers.
        MeshShape spare = MeshShape.FromHeights(new Rect(290f, 390f, spareSize, spareSize), 0.35f, (x, z) => -heightAt(x, z));
        MeshShape fresh = MeshShape.FromHeights(ground, 0.7f, heightAt);
        MeshShape land = MeshShape.FromHeights(ground, 0.7f, heightAt, spare);
        for (int i = 0; i < 60 * 60; i++)
        {
            // The area is widened by 2 on each side, so rays that miss the land are compared too.
            Vec2 point = ground.Expanded(2f).PointAt(new Vec2((i % 60 + 0.5f) / 60, (i / 60 + 0.5f) / 60));
            var ray = new Ray(point.ToGround(100f), (Vec3.Down + random.InsideUnitSphere * 0.3f).Normalized);
            bool expected = fresh.SphereCast(ray, 0.1f, out RaycastHit fromFresh, 200f);

            // The tuple is evaluated from left to right, so the cast fills the hit before its
            // distance is read.
            Assert.Equal((expected, fromFresh.Distance), (land.SphereCast(ray, 0.1f, out RaycastHit hit, 200f), hit.Distance));
        }

        // Handing over its room ends the spare's life as a shape, so a later query on it must
        // throw.
        Assert.Throws<ObjectDisposedException>(() => spare.Raycast(new Ray(new Vec3(305f, 50f, 405f), Vec3.Down), out _));
    }

    // Each cell keeps a copy of every body over it: bodies that all cover the ground must not fill every one of many cells.
    [Fact]
    public void BodiesThatEachCoverTheGroundKeepTheGridSmall()
    {
        var world = new PhysicsWorld();
        Shape[] slabs = [.. Enumerable.Range(0, 1500).Select(_ => new CuboidShape(RandomPoint(), new Vec3(90f, 0.5f, 60f)))];
        // This grid is built apart from the world, from the same bounds, so that its copies can be
        // counted.
        var grid = new ColumnGrid<BodyBounds>([.. slabs.Select(slab => new BodyBounds(slab.Bounds))]);
        Array.ForEach(slabs, slab => world.Add(slab));
        List<CollisionBody> found = [];
        world.OverlapSphere(Vec3.Zero, 10f, found);

        // At least one copy for each slab and at most sixteen: between 1,500 and 24,000.
        Assert.InRange(grid.CopyCount, slabs.Length, 16 * slabs.Length);
        Assert.Equal(slabs.Count(slab => slab.Overlaps(Vec3.Zero, 10f)), found.Count);
    }

    [Fact]
    public void TiesGoToTheFirstBodyAndAShapeTouchedAtTheStartIsNoHit()
    {
        var world = new PhysicsWorld();
        world.Add(new SphereShape(Vec3.Up * 5f, 1f));
        CollisionBody first = world.Add(new CuboidShape(Vec3.Zero, Vec3.One));
        world.Add(new CuboidShape(Vec3.Zero, Vec3.One));

        // The cast starts at 6.25, exactly the upper sphere's top at 6 plus the radius 0.25. That
        // body is passed over as already touched, and the first of the two equal boxes below is
        // hit.
        Assert.True(world.SphereCast(Vec3.Up * 6.25f, Vec3.Zero, 0.25f, out RaycastHit hit));
        Assert.Same(first, hit.Body);
        // A line of no length and one with NaN ends both give no hit, and neither throws.
        Assert.False(world.Linecast(Vec3.One, Vec3.One, out _));
        Assert.False(world.Linecast(Vec3.One * float.NaN, Vec3.Zero, out _));
        Assert.False(new PhysicsWorld().Raycast(new Ray(Vec3.Up, Vec3.Down), out _));
    }

    [Fact]
    public void TheMainWorldFollowsItsColliders()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject();
        BoxCollider box = new SceneObject().Add<BoxCollider>();
        parent.With(box);
        var ray = new Ray(Vec3.Up * 10f, Vec3.Down);
        // Gives the height of the box's top, or null when the ray misses or meets another
        // collider.
        float? Top(int mask) => PhysicsWorld.Main.Raycast(ray, out RaycastHit hit, mask: mask) && hit.Collider == box ? hit.Point.Y : null;
        Assert.Equal(0.5f, Top(1));

        parent.Transform.Position = Vec3.Up;
        parent.Transform.LocalScale = Vec3.One * 2f;
        box.SceneObject.Layer = 3;
        host.Step();
        // The centre is at height 1 and the doubled box reaches 1 above it, so the top is at 2.
        // Layer 3 answers only to the mask with bit 3 set.
        Assert.Equal([null, 2f], [Top(1), Top(1 << 3)]);

        parent.SetActive(false);
        Assert.Null(Top(1 << 3));
    }

    // Ties go to what was made first, so a group's bodies must stand where the group was made among the colliders.
    [Fact]
    public void AGroupsBodiesStandAmongTheCollidersWhereTheGroupWasMade()
    {
        using var host = new HeadlessHost();
        BoxCollider before = new SceneObject().Add<BoxCollider>();
        FixedBodies group = new SceneObject().Add<FixedBodies>();
        BoxCollider after = new SceneObject().Add<BoxCollider>();
        group.Add(before.Shape, 0, "first");
        group.Add(before.Shape, 0, "second");
        group.Add(before.Shape, 2, "apart");
        var ray = new Ray(Vec3.Up * 10f, Vec3.Down);
        // A group's bodies have no collider of their own, so they are known by the user data given
        // when they were added.
        object? Hit(int mask = 1) => PhysicsWorld.Main.Raycast(ray, out RaycastHit hit, mask: mask) ? hit.Collider ?? hit.Body!.UserData : null;
        // All the boxes on layer 0 tie, and the collider made before the group wins. Only one body
        // is on layer 2.
        Assert.Equal([before, "apart"], [Hit(), Hit(1 << 2)]);

        before.SceneObject.SetActive(false);
        Assert.Equal("first", Hit());
        group.Bodies[0].Enabled = false;
        Assert.Equal("second", Hit());
        group.Add(new SphereShape(Vec3.Up * 3f, 1f), 0, "later");
        // The sphere's top is at 4, above the boxes, so this one wins by distance and not by
        // order.
        Assert.Equal("later", Hit());

        group.SceneObject.SetActive(false);
        Assert.Equal([after, null], [Hit(), Hit(1 << 2)]);
        after.SceneObject.SetActive(false);
        Assert.Null(Hit());
        group.SceneObject.SetActive(true);
        // The sphere added earlier is still in the group after it was switched off and on.
        Assert.Equal("later", Hit());
    }

    // Each grid after a change is built in the last one's room: one that shrank keeps cells it no longer has, and one that
    // grew outgrows it. Each must answer as a world built afresh with the same bodies.
    [Fact]
    public void AWorldThatChangesBetweenQueriesAnswersAsAWorldBuiltAfresh()
    {
        var world = new PhysicsWorld();
        List<CollisionBody> bodies = [.. Enumerable.Range(0, 200).Select(i => world.Add(RandomShape(i, RandomPoint())))];
        (int Remove, int Add, float Spread)[] changes = [(0, 0, 1f), (150, 0, 1f), (0, 400, 3f), (400, 10, 0.3f), (0, 60, 1f)];
        // The world goes from 200 bodies to 200, 50, 450, 60 and 120, so it both shrinks and grows
        // between queries.
        foreach ((int remove, int add, float spread) in changes)
        {
            // The list is copied first because the loop removes from the one it would otherwise be
            // reading.
            foreach (CollisionBody gone in bodies.Take(remove).ToList())
            {
                world.Remove(gone);
                bodies.Remove(gone);
            }

            bodies.AddRange(Enumerable.Range(0, add).Select(i => world.Add(RandomShape(i, RandomPoint() * spread))));
            var fresh = new PhysicsWorld();
            // The shapes go in by the same order as in the changed world, so ties fall the same
            // way in both.
            bodies.ForEach(body => fresh.Add(body.Shape));
            for (int i = 0; i < 300; i++)
            {
                (Ray ray, float reach) = RandomRay(i);
                bool found = world.SphereCast(ray, 0.2f, out RaycastHit hit, reach);
                bool expected = fresh.SphereCast(ray, 0.2f, out RaycastHit fromFresh, reach);

                Assert.Equal((expected, fromFresh.Distance), (found, hit.Distance));
                Assert.Equal(fresh.CheckSphere(ray.Origin, 1.5f), world.CheckSphere(ray.Origin, 1.5f));
            }
        }
    }

    /// <summary>
    /// Min passes over nulls and gives null only when no shape is hit: null, 3 and 2 give 2.
    /// </summary>
    private static float? Nearest(Shape[] shapes, Ray ray, float radius, float reach) =>
        shapes.Min(shape => shape.SphereCast(ray, radius, out RaycastHit hit, reach) ? hit.Distance : null);

    private Vec3 RandomPoint() => random.InsideUnitSphere * new Vec3(25f, 4f, 15f);

    /// <summary>
    /// Starting points spread 1.3 times as far as the shapes' centres, so some rays begin outside
    /// the crowd. Every fourth points straight down and every third has no limit to its reach.
    /// </summary>
    private (Ray, float) RandomRay(int i) =>
        (new Ray(RandomPoint() * 1.3f, i % 4 == 0 ? Vec3.Down : random.OnUnitSphere), i % 3 == 0 ? Maths.Infinity : random.Range(0f, 8f));

    private Vec3[] RandomTriangle(float size) => RandomTriangle(RandomPoint(), size);

    private Vec3[] RandomTriangle(Vec3 center, float size) =>
        [.. Enumerable.Range(0, 3).Select(_ => center + random.OnUnitSphere * size)];

    /// <summary>
    /// The kind is taken modulo 4, so a loop's counter can be passed in directly to cycle through
    /// the shapes.
    /// </summary>
    private Shape RandomShape(int kind, Vec3 center) => (kind % 4) switch
    {
        0 => new SphereShape(center, random.Range(0.2f, 1.5f)),
        1 => CapsuleShape.Along(random.OnUnitSphere, center, random.Range(0.2f, 1f), 4f),
        2 => new CuboidShape(center, Vec3.One + Vec3.Abs(random.InsideUnitSphere) * 2f, random.Rotation),
        _ => new MeshShape(RandomTriangle(center, 2.5f), [0, 1, 2]),
    };
}

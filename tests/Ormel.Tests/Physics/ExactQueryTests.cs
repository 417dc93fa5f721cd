/*
 * Casts random rays and spheres at triangle meshes and at a world of bodies, and compares each
 * answer with a plain search through the pieces. Soup and Terrain build the triangles and return a
 * function that draws the next ray and its reach. Nearest finds the expected hit, while Record
 * collects the found answers as floats for Digest to hash. Building and querying draw from one
 * seeded generator, so an added, removed or reordered draw shifts all that follow and changes the
 * digests.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Ormel.Physics;

namespace Ormel.Tests;

/// <summary>
/// Recorded flights replay only while every query gives the same bits. Indexed queries must agree, bit for bit, with trying
/// every face or body in turn, and the digest of all their answers pins the arithmetic itself: a failure there means
/// that recorded games would replay differently.
/// </summary>
public class ExactQueryTests
{
    private const int Queries = 60_000;
    /// <summary>
    /// Lies hundreds of units from the origin, where neighbouring floats are about 3e-5 apart, so
    /// rounding weighs more than it would near zero.
    /// </summary>
    private static readonly Rect Patch = new(300f, 400f, 8f, 8f);

    /// <summary>
    /// xUnit makes a new instance for each case, so each starts from this seed whatever ran before
    /// it.
    /// </summary>
    private readonly RandomSource random = new(11);

    [Theory]
    [InlineData("soup", 0f, "F8B17EF1A0A77D29")]
    [InlineData("soup", 0.04f, "7B5CB074739BBE3F")]
    [InlineData("soup", 0.3f, "D2DC3D0F23A85DED")]
    [InlineData("terrain", 0f, "D17C0F5876D5A4B1")]
    [InlineData("terrain", 0.04f, "3C5E8BE2FAE2323D")]
    [InlineData("terrain", 0.3f, "99FD915E2FFF22D5")]
    public void AMeshGivesTheBitsOfTryingEveryFace(string kind, float radius, string pinned)
    {
        (Vec3[] corners, Func<(Ray, float)> query) = kind == "soup" ? Soup() : Terrain();
        var mesh = new MeshShape(corners, [.. Enumerable.Range(0, corners.Length)]);
        // Each face becomes a mesh of its own. One whose triangle count is not 1 holds no face to
        // try and is left out.
        Shape[] faces = [.. corners.Chunk(3).Select(face => new MeshShape(face, [0, 1, 2])).Where(face => face.TriangleCount == 1)];
        var answers = new List<float>();
        int hits = 0;
        int ties = 0;
        for (int i = 0; i < Queries; i++)
        {
            (Ray ray, float reach) = query();
            // A mesh touched at the start gives no hit at all, even if another of its faces lies
            // further along. Cast one by one, the untouched faces would still report hits, so this
            // has to be settled before the search.
            bool touching = radius > 0f && faces.Any(face => face.Overlaps(ray.Origin, radius));
            RaycastHit? expected = touching ? null : Nearest(faces, ray, radius, reach, ref ties, out _);
            RaycastHit? found = mesh.SphereCast(ray, radius, out RaycastHit hit, reach) ? hit : null;

            Assert.Equal(Bits(expected), Bits(found));
            Record(answers, found);
            hits += found == null ? 0 : 1;
        }

        // With 60,000 queries the hits must number from 6,000 to 57,000, so the comparison cannot
        // pass on misses alone or hits alone.
        Assert.InRange(hits, Queries / 10, Queries - Queries / 20);
        // Ties are where the order of search shows, so the test insists that they occurred.
        Assert.True(ties > (kind == "terrain" ? 500 : 0), $"{ties} ties");
        Assert.Equal($"{kind} {radius} {pinned}", $"{kind} {radius} {Digest(answers)}");
    }

    [Theory]
    [InlineData(0f, "5953D46178C9C974")]
    [InlineData(0.04f, "4E7AFDF9F6162F43")]
    public void AWorldGivesTheBitsOfTryingEveryBody(float radius, string pinned)
    {
        (Vec3[] corners, Func<(Ray, float)> query) = Terrain();
        var world = new PhysicsWorld();
        List<Shape> shapes = [new MeshShape(corners, [.. Enumerable.Range(0, corners.Length)])];
        for (int i = 0; i < 120; i++)
        {
            Vec3 foot = Patch.PointAt(new Vec2(random.Value, random.Value)).ToGround(0f);
            shapes.Add(i % 3 == 2 ? new CuboidShape(foot, Vec3.One * 0.5f, random.Rotation) : new CapsuleShape(foot, foot + Vec3.Up * 2f, 0.2f));
            shapes.Add(new SphereShape(foot + Vec3.Up * 2.5f, random.Range(0.3f, 1f)));

            // The same shape twice: the body added first wins the tie.
            if (i % 10 == 0)
            {
                shapes.Add(shapes[^1]);
            }
        }

        Shape[] pieces = [.. shapes];
        // Bodies are added in the order of the pieces, so an index into one array is also an index
        // into the other.
        CollisionBody[] bodies = [.. shapes.Select(shape => world.Add(shape))];
        var answers = new List<float>();
        int ties = 0;
        for (int i = 0; i < Queries; i++)
        {
            (Ray ray, float reach) = query();
            RaycastHit? expected = Nearest(pieces, ray, radius, reach, ref ties, out int first);
            RaycastHit? found = world.SphereCast(ray, radius, out RaycastHit hit, reach) ? hit : null;

            Assert.Equal(Bits(expected), Bits(found));
            // Equal distances cannot show which of two tied bodies won, so the body's index is
            // compared as well; -1 stands for a miss on both sides.
            Assert.Equal(first, found == null ? -1 : Array.IndexOf(bodies, found.Value.Body));
            Record(answers, found);
            answers.Add(first);
        }

        Assert.True(ties > 100, $"{ties} ties");
        Assert.Equal($"world {radius} {pinned}", $"world {radius} {Digest(answers)}");
    }

    /// <summary>
    /// Tries the pieces in order and replaces the nearest only for a strictly smaller distance, so
    /// the earliest of equals wins. Distances 4, 3, 3 give index 1 and add one tie. The tie count
    /// runs on across calls, and the index stays -1 when nothing is hit.
    /// </summary>
    private static RaycastHit? Nearest(Shape[] pieces, Ray ray, float radius, float reach, ref int ties, out int first)
    {
        RaycastHit? nearest = null;
        first = -1;
        for (int i = 0; i < pieces.Length; i++)
        {
            if (!pieces[i].SphereCast(ray, radius, out RaycastHit hit, reach))
            {
                continue;
            }

            ties += nearest != null && hit.Distance == nearest.Value.Distance ? 1 : 0;
            if (nearest == null || hit.Distance < nearest.Value.Distance)
            {
                nearest = hit;
                first = i;
            }
        }

        return nearest;
    }

    /// <summary>
    /// Comparing bit patterns tells 0 from -0, which float equality does not; a miss stays null.
    /// </summary>
    private static int[]? Bits(RaycastHit? hit) => hit is { } h ? [.. Floats(h).Select(BitConverter.SingleToInt32Bits)] : null;

    private static float[] Floats(RaycastHit hit) =>
        [hit.Distance, hit.Point.X, hit.Point.Y, hit.Point.Z, hit.Normal.X, hit.Normal.Y, hit.Normal.Z];

    /// <summary>
    /// A miss adds a single NaN, so a hit that turns into a miss changes the digest too.
    /// </summary>
    private static void Record(List<float> answers, RaycastHit? hit) => answers.AddRange(hit is { } h ? Floats(h) : [float.NaN]);

    /// <summary>
    /// Hashes the floats as they lie in memory and keeps the first 16 hex digits, which are 8
    /// bytes.
    /// </summary>
    private static string Digest(List<float> answers) =>
        Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(answers.ToArray().AsSpan())))[..16];

    /// <summary>
    /// Builds 240 scattered triangles and 60 neighbours, 300 faces in all. Every thirtieth triangle
    /// is much larger than the rest.
    /// </summary>
    private (Vec3[], Func<(Ray, float)>) Soup()
    {
        List<Vec3> corners = [];
        for (int i = 0; i < 240; i++)
        {
            Vec3 center = random.InsideUnitSphere * new Vec3(12f, 3f, 8f);
            Vec3[] face = [.. Enumerable.Range(0, 3).Select(_ => center + random.OnUnitSphere * (i % 30 == 0 ? 8f : 1.5f))];
            corners.AddRange(face);

            // A neighbour across one edge, so that some rays and spheres meet two faces at once.
            if (i % 4 == 0)
            {
                corners.AddRange([face[1], face[0], center + random.OnUnitSphere * 1.5f]);
            }
        }

        return ([.. corners], () => SoupQuery([.. corners]));
    }

    private (Ray, float) SoupQuery(Vec3[] corners)
    {
        Vec3 origin = random.InsideUnitSphere * new Vec3(16f, 5f, 11f);
        // Rounds down to the first corner of a face, so the corner after it belongs to the same
        // face and the two span one of its edges.
        int pick = random.Range(0, corners.Length / 3) * 3;
        Vec3 target = random.Chance(0.5f)
            ? Vec3.Lerp(corners[pick], corners[pick + 1], random.Value)
            : corners[pick] + random.InsideUnitSphere * 2f;
        Vec3 direction = random.Chance(0.25f) ? Vec3.Down : target - origin;
        return (new Ray(origin, direction), random.Chance(0.3f) ? Maths.Infinity : random.Range(0f, 20f));
    }

    // Flat patches give faces that lie in one plane, so a ray down a shared edge meets both at the same distance.
    private (Vec3[], Func<(Ray, float)>) Terrain()
    {
        List<Vec3> corners = [];
        // Sixteen steps of 0.5 cover the 8 units; the quarter margin keeps the loop from adding a
        // row at the far edge.
        for (float z = Patch.Min.Y; z < Patch.Max.Y - 0.25f; z += 0.5f)
        {
            for (float x = Patch.Min.X; x < Patch.Max.X - 0.25f; x += 0.5f)
            {
                Vec3 a = Corner(x, z);
                Vec3 b = Corner(x + 0.5f, z);
                Vec3 c = Corner(x, z + 0.5f);
                Vec3 d = Corner(x + 0.5f, z + 0.5f);
                // Both triangles of a square share the diagonal from a to d.
                corners.AddRange([a, c, d, a, d, b]);
            }
        }

        return ([.. corners], TerrainQuery);
    }

    private static (Ray, float) Towards(Vec3 from, Vec3 to) => (new Ray(from, to - from), Maths.Infinity);

    /// <summary>
    /// The height depends on the coordinates alone, so neighbouring squares get identical corners
    /// and leave no gap between them.
    /// </summary>
    private static Vec3 Corner(float x, float z) => new(x, TerrainHeight(x, z), z);

    /// <summary>
    /// Negative noise is cut to zero, which makes the flat patches.
    /// </summary>
    private static float TerrainHeight(float x, float z) => Maths.Max(0f, 2f * Noise.Signed(x / 3f, z / 3f));

    private (Ray, float) TerrainQuery()
    {
        // On a corner, on an edge or anywhere, snapped to the quarter metre so that many land exactly on shared edges.
        Vec2 spot = Patch.PointAt(new Vec2(random.Value, random.Value));
        // For example, 303.37 becomes 1213 / 4 = 303.25. With squares of 0.5, a snapped spot falls
        // on a corner, a side or the middle of a diagonal.
        spot = random.Chance(0.5f) ? new Vec2(Maths.Round(spot.X * 4f) / 4f, Maths.Round(spot.Y * 4f) / 4f) : spot;
        Vec3 ground = spot.ToGround(TerrainHeight(spot.X, spot.Y));
        // The kinds are a long drop from above, a short slanting probe, an aimed ray and a free
        // one. The probe's reach of 0.43 is just over the 0.424 length of its direction.
        return random.Range(0, 4) switch
        {
            0 => (new Ray(ground.WithY(300f), Vec3.Down), 600f),
            1 => (new Ray(ground + new Vec3(0f, 0.25f, -0.3f), new Vec3(0f, -0.3f, 0.3f)), 0.43f),
            2 => Towards(ground + random.OnUnitSphere * 3f + Vec3.Up * 3f, ground),
            _ => (new Ray(ground + Vec3.Up * random.Range(0.01f, 1f), random.OnUnitSphere), random.Range(0f, 6f)),
        };
    }
}

using System.Buffers;
using System.Runtime.InteropServices;
using Audio;
using GamePlay;
using Ormel.Physics;
using RedaRuzaRavi;
using VodiPhysics;

namespace Vessic.Scenes;

/// <summary>
/// Everything about a hole but its looks. It is the same, bit for bit, on every machine, and can be built on any thread.
/// </summary>
public sealed class BuiltHole
{
    // The land's shape of a hole whose scene has gone, whose room the next hole's land takes.
    private static MeshShape? retired;

    // A read hole's land is shaped on the pool while the rest is read, and waited for only once something collides with it.
    private readonly Task<MeshShape> shaping;
    private readonly List<CourseArea> shoreFaces;
    private List<CourseArea>? areas;

    /// <param name="onTerrain">Told of the land as soon as it is made, before anything is planted on it.</param>
    public BuiltHole(HoleLayout layout, Action<TerrainMesh>? onTerrain = null)
    {
        Layout = layout;
        Terrain = new TerrainMesh(layout);
        onTerrain?.Invoke(Terrain);
        (shaping, Task<List<CourseArea>> outlining) = ShapeAndOutline();
        Props = new Planter(layout, Terrain).PlantPlayable();
        shoreFaces = outlining.GetAwaiter().GetResult();
        Tee = Snapped(layout.Tee);
        Cup = Snapped(layout.Pin);
    }

    /// <summary>
    /// The hole as <see cref="Write"/> wrote it, read back. The land is shaped for collision again, beside the rest of the read
    /// and what follows it; the tee and the cup are read as the build snapped them, so nothing waits for the shape to place them.
    /// </summary>
    private BuiltHole(HoleLayout layout, BinaryReader reader)
    {
        Layout = layout;
        Terrain = TerrainMesh.Read(layout, reader);
        shaping = Task.Run(() => CollisionOf(Terrain));
        Props = HoleCacheFile.ReadProps(reader);
        shoreFaces = HoleCacheFile.ReadAreas(reader);
        Tee = HoleCacheFile.ReadVector(reader);
        Cup = HoleCacheFile.ReadVector(reader);
    }

    public HoleLayout Layout { get; }

    private MeshShape Collision => shaping.GetAwaiter().GetResult();

    /// <summary>The ground's areas, described once, on whichever thread first asks.</summary>
    public IReadOnlyList<CourseArea> Areas => LazyInitializer.EnsureInitialized(ref areas, DescribeAreas);

    public TerrainMesh Terrain { get; }
    public IReadOnlyList<Prop> Props { get; }

    // A sea reaches the horizon, which is more than the grid of areas should have to cover.
    private Rect Reach => Layout.Ground.Expanded(200f);

    /// <summary>The ground under the teed ball.</summary>
    public Vec3 Tee { get; }

    /// <summary>The middle of the cup, at ground level.</summary>
    public Vec3 Cup { get; }

    public static BuiltHole Load(HoleId id) => new(HoleLayout.Load(id));

    public static BuiltHole Read(HoleLayout layout, BinaryReader reader) => new(layout, reader);

    /// <summary>Writes the land, the props, the banks' faces, the tee and the cup, from which <see cref="Read"/> makes the same hole.</summary>
    public void Write(BinaryWriter writer)
    {
        Terrain.Write(writer);
        HoleCacheFile.WriteProps(writer, Props);
        HoleCacheFile.WriteAreas(writer, shoreFaces);
        HoleCacheFile.WriteVector(writer, Tee);
        HoleCacheFile.WriteVector(writer, Cup);
    }

    /// <summary>
    /// Says that the hole's scene has gone and nothing reads or collides with its land any more, so the next hole's land is
    /// read and shaped in its room; the ground and the detached hole cannot be made after this.
    /// </summary>
    public void Retire()
    {
        Interlocked.Exchange(ref retired, Collision);
        Terrain.Retire();
    }

    /// <summary>What the ball can touch, less the pin.</summary>
    public HoleGround CreateGround(SurfaceProperties surfaces) => CreateGround(surfaces, Props.SelectMany(prop => prop.Obstacles()));

    /// <summary>Its ground with these obstacles in place of its props' own, such as theirs made ahead on another thread.</summary>
    public HoleGround CreateGround(SurfaceProperties surfaces, IEnumerable<Obstacle> obstacles)
    {
        var ground = new HoleGround(surfaces);
        ground.AddTerrain(Collision);
        ground.Areas.AddRange(Areas);
        ground.Obstacles.AddRange(obstacles);
        return ground;
    }

    /// <summary>The hole to simulate shots on with no scene. Disable <paramref name="pin"/> to lift the pin out.</summary>
    public DetachedHole Detach(SurfaceProperties surfaces, out CollisionBody pin)
    {
        DetachedHole hole = CreateGround(surfaces).Detach(Cup, FlagTemplates.CupRadius, FlagTemplates.CupDepth);
        FlagCollider pole = FlagTemplates.Pole;
        pin = hole.Add(new Obstacle(CapsuleShape.Along(Vec3.Up, Cup + pole.Center, pole.Radius, pole.Height), pole.EnergyLoss));
        return hole;
    }

    /// <summary>Starts shaping the land for collision and outlining the water's banks, which need only the land, on the pool.</summary>
    private (Task<MeshShape> Shaping, Task<List<CourseArea>> Outlining) ShapeAndOutline() =>
        (Task.Run(() => CollisionOf(Terrain)), Task.Run(OutlineShores));

    // A ball below the terrain's lowest point counts as lost, so one buried triangle puts that well under the ground. The
    // shape copies what it is given, so the land and the keel are put together in lent room, which the next hole reuses,
    // and its grid is made in the room of the last hole that has gone.
    private static MeshShape CollisionOf(TerrainMesh terrain)
    {
        ReadOnlySpan<Vec3> land = CollectionsMarshal.AsSpan(terrain.Positions);
        ReadOnlySpan<int> playable = CollectionsMarshal.AsSpan(terrain.Playable);
        Vec3 keel = land[playable[0]].WithY(LowestOf(land, playable) - 4f);
        Vec3[] positions = ArrayPool<Vec3>.Shared.Rent(land.Length + 3);
        int[] indices = ArrayPool<int>.Shared.Rent(playable.Length + 3);
        land.CopyTo(positions);
        playable.CopyTo(indices);
        (positions[land.Length], positions[land.Length + 1], positions[land.Length + 2]) = (keel, keel + Vec3.Right * 0.1f, keel + Vec3.Forward * 0.1f);
        (indices[playable.Length], indices[playable.Length + 1], indices[playable.Length + 2]) = (land.Length, land.Length + 1, land.Length + 2);
        var shape = new MeshShape(positions.AsSpan(0, land.Length + 3), indices.AsSpan(0, playable.Length + 3), Interlocked.Exchange(ref retired, null));
        ArrayPool<Vec3>.Shared.Return(positions);
        ArrayPool<int>.Shared.Return(indices);
        return shape;
    }

    private static float LowestOf(ReadOnlySpan<Vec3> positions, ReadOnlySpan<int> indices)
    {
        float lowest = float.PositiveInfinity;
        foreach (int index in indices)
        {
            lowest = MathF.Min(lowest, positions[index].Y);
        }

        return lowest;
    }

    // Of two patches with one priority the later is on top, but of two areas the earlier.
    private List<CourseArea> DescribeAreas() => [.. Layout.Patches.Reverse().Select(AreaOf), .. shoreFaces];

    private CourseArea AreaOf(Patch patch)
    {
        bool isWater = patch.Surface == SurfaceType.Water;
        float height = isWater ? patch.Level : Terrain.HeightAt(Reach.ClosestPoint(patch.Contour.Bounds.Center));
        return new CourseArea(patch.Surface, ContourClipper.Clip(patch.Contour.Corners, Reach), patch.Priority, height)
        {
            WaterSound = patch.Feature.Kind == FeatureKind.Creek ? WaterSoundManager.WaterSoundType.Stream : default,
        };
    }

    /// <summary>The faces of the water's banks, each water outlined beside the others, in the waters' order.</summary>
    private List<CourseArea> OutlineShores()
    {
        Patch[] waters = [.. Layout.PatchesOf(SurfaceType.Water)];
        var faces = new CourseArea?[waters.Length];
        Parallel.For(0, waters.Length, each => faces[each] = FaceOf(waters[each]));
        return [.. faces.OfType<CourseArea>()];
    }

    /// <summary>
    /// The steep face of the water's bank, out of bounds where it lies in the deep rough round the hole. A ball moves on it as
    /// on deep rough and still runs on into the water; only one that stops on it is lost.
    /// </summary>
    private CourseArea? FaceOf(Patch water) => ShoreFace.Outline(water.Contour, Terrain, Layout) is { } outline
        ? new CourseArea(SurfaceType.OutOfBounds, ContourClipper.Clip(outline, Reach), PatchPlanner.ShoreFacePriority, water.Level)
        : null;

    // The very ray with which the flag and the tee marker snap to the ground in a scene.
    private Vec3 Snapped(Vec3 point) =>
        Collision.Raycast(new Ray(point + Vec3.Up * TeeMarker.GroundSearchHeight, Vec3.Down), out RaycastHit hit) ? hit.Point : point;
}

/*
 * Tells whether the straight path between two points hits the terrain, a solid obstacle or a
 * non-solid one, by casting a line through one physics world against a single layer. Obstacles
 * register through AddCollider and go on the layer that LayerFor picks, which decides the check
 * that can find them. The component created last is reachable through Instance until it is
 * destroyed.
 */
using Ormel.Physics;

namespace VodiPhysics;

/// <summary>A hole's collision layers and the world that the ball is swept through.</summary>
public class VodiColliderControl : Component
{
    public int SolidLayer = CourseLayers.Solid;
    public int TreeLayer = CourseLayers.Tree;
    public int NonSolidLayer = CourseLayers.NonSolid;
    public int TerrainLayer = CourseLayers.Terrain;
    public int HoleLayer = CourseLayers.Hole;

    private readonly HashSet<VodiCollider> colliders = [];

    public VodiColliderControl() : this(PhysicsWorld.Main)
    {
    }

    public VodiColliderControl(PhysicsWorld world)
    {
        World = world;
    }

    /// <summary>The service of the loaded hole.</summary>
    public static VodiColliderControl? Instance { get; private set; }

    public PhysicsWorld World { get; }
    public IReadOnlyCollection<VodiCollider> Colliders => colliders;
    /// <summary>
    /// A layer number becomes a single bit: layer 8 gives 256.
    /// </summary>
    public int TerrainMask => 1 << TerrainLayer;
    public int HoleMask => 1 << HoleLayer;
    public int NotTheTerrainMask => 1 << SolidLayer | 1 << TreeLayer | 1 << NonSolidLayer;
    /// <summary>
    /// Layers 8 to 11 by default; the hole's layer is not among them.
    /// </summary>
    public int EverythingMask => NotTheTerrainMask | TerrainMask;

    public void AddCollider(VodiCollider collider) => colliders.Add(collider);

    /// <summary>Makes room for this many colliders in all, so that a hole's thousand obstacles go in without the set growing.</summary>
    public void Reserve(int count) => colliders.EnsureCapacity(count);
    /// <summary>
    /// Being a tree outranks being solid, so a tree with Solid set is not found by
    /// CheckSolidCollisions.
    /// </summary>
    public int LayerFor(VodiCollider collider) => collider.IsTree ? TreeLayer : collider.Solid ? SolidLayer : NonSolidLayer;

    public virtual bool CheckSolidCollisions(Vec3 start, Vec3 end, out Vec3 point, out Vec3 normal, out VodiCollider? collider) =>
        CheckLayer(SolidLayer, start, end, out point, out normal, out collider);

    public virtual bool CheckNonSolidCollisions(Vec3 start, Vec3 end, out Vec3 point, out VodiCollider? collider) =>
        CheckLayer(NonSolidLayer, start, end, out point, out _, out collider);

    public virtual bool CheckTerrainCollisions(Vec3 start, Vec3 end, out Vec3 point, out Vec3 normal) =>
        CheckLayer(TerrainLayer, start, end, out point, out normal, out _);

    protected override void OnCreate() => Instance = this;

    /// <summary>
    /// Clears the reference only if it is still this one, so a control created before the old one
    /// goes is kept.
    /// </summary>
    protected override void OnDestroy() => Instance = Instance == this ? null : Instance;

    private bool CheckLayer(int layer, Vec3 start, Vec3 end, out Vec3 point, out Vec3 normal, out VodiCollider? collider)
    {
        bool found = World.Linecast(start, end, out RaycastHit hit, 1 << layer);
        point = hit.Point;
        // A miss reports straight up, so the caller still gets a usable direction.
        normal = found ? hit.Normal : Vec3.Up;
        collider = VodiCollider.Of(hit);
        return found;
    }
}

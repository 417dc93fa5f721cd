/*
 * Answers how high the ground is, which surface lies at a point and how that surface treats the
 * ball, working through the Behaviour of the loaded scene. Heights and normals come from a
 * vertical ray against the terrain pieces, while areas come from the scene's BoundsGrid. In the
 * distance queries, a water area's cached height takes the place of the terrain. Without a
 * Behaviour, rays and searches fail and the callers fall back on defaults such as
 * groundHeightOffset or an upward normal.
 */
using System.Diagnostics.CodeAnalysis;
using Ormel.Physics;
using RedaRuzaRavi;

namespace VodiPhysics;

// Heights and surfaces.
public partial class GroundsKeeperControl
{
    /// <summary>
    /// The ground ray runs from Y 300 down to Y -300 whatever height is asked about, so terrain
    /// beyond those limits is not found.
    /// </summary>
    private const float GroundRayHeight = 300f;
    private const int RandomPointAttempts = 100;

    // The height of the ground wherever there is no terrain.
    private float groundHeightOffset;

    public virtual bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        // Assigned first because the test below skips the Behaviour's ray when no scene is
        // registered.
        hit = GroundsKeeperBehaviour.EmptyHitInfo;
        return Behaviour != null && Behaviour.Raycast(ray, out hit, maxDistance);
    }

    /// <summary>The terrain above or below a position, ignoring obstacles and water.</summary>
    public virtual bool RaycastGround(Vec3 position, out RaycastHit hit) =>
        Raycast(new Ray(position.WithY(GroundRayHeight), Vec3.Down), out hit, 2f * GroundRayHeight);

    public Vec3 RaycastGround(Vec3 position) => RaycastGround(position, out bool _);

    public Vec3 RaycastGround(Vec3 position, out bool onCourse)
    {
        onCourse = RaycastGround(position, out RaycastHit hit);
        // Off the terrain X and Z are zero rather than those asked for, so only the height is of
        // use when onCourse is false.
        return onCourse ? hit.Point : new Vec3(0f, groundHeightOffset, 0f);
    }

    public float GetGroundHeight(Vec3 position) => RaycastGround(position).Y;
    public float GetGroundHeight(Vec3 position, out bool onCourse) => RaycastGround(position, out onCourse).Y;

    /// <summary>The height of a position above the terrain, or above the surface where there is water.</summary>
    public float GetDistanceToGround(Vec3 position) => GetDistanceToGround(position, out bool _);

    public virtual float GetDistanceToGround(Vec3 position, out bool onCourse)
    {
        // Stays true over water, where the ground ray that would set it is skipped.
        onCourse = true;
        FindArea(position, out BoundsArea? area);
        return position.Y - (WaterLevel(area) ?? GetGroundHeight(position, out onCourse));
    }

    public virtual float GetDistanceToGround(Vec3 position, out BoundsArea? area, out bool foundArea)
    {
        foundArea = FindArea(position, out area);
        return position.Y - (WaterLevel(area) ?? GetGroundHeight(position));
    }

    /// <summary>Only an estimate for a position well above the whole course.</summary>
    public float GetDistanceToGround(Vec3 position, out Vec3 normal)
    {
        normal = Vec3.Up;
        // Spares the area search and the rays while the position is high. If CollisionMaxHeight
        // were 40, a position at 50 would give 50 - 39 = 11 and an upward normal.
        if (position.Y > CollisionMaxHeight + 1f)
        {
            return position.Y - (CollisionMaxHeight - 1f);
        }

        float height = GetDistanceToGround(position, out BoundsArea? area, out _);
        normal = WaterLevel(area) == null ? GroundNormal(position) : Vec3.Up;
        return height;
    }

    /// <summary>A club's surface override gives its own friction and no area.</summary>
    public virtual void GetSurfaceConditions(
        Vec3 position, SurfaceType surfaceOverride, out float friction, out Vec3 normal, out BoundsArea? area)
    {
        SurfaceProperties? table = SurfaceProperties;
        SurfaceType surface = surfaceOverride;
        area = null;
        // An override holds only if it is known and the table lists it, and area then stays null.
        // Otherwise the area at the position decides, with deep rough outside every area.
        if (surface == SurfaceType.Unknown || table?.HasPropertyForSurface(surface) != true)
        {
            surface = FindArea(position, out area) ? area.SurfaceType : SurfaceType.DeepRough;
        }

        friction = table?.GetStimpRating(surface) ?? VodiPhysics.DefaultStimpRating;
        normal = GroundNormal(position);
    }

    public virtual float GetVelocityAfterBounce(SurfaceType surface) => SurfaceProperties?.GetVelocityAfterBounce(surface) ?? 0f;
    public float GetSinkDepth(SurfaceType surface) => SurfaceProperties?.GetBallSinkDepth(surface) ?? 0f;

    public virtual bool FindSurface(Vec3 point, [NotNullWhen(true)] out BoundsArea? area) => FindArea(point, out area);

    public virtual bool FindArea(Vec3 point, [NotNullWhen(true)] out BoundsArea? area)
    {
        area = null;
        return Behaviour != null && Behaviour.BoundsGrid.CheckBounds(point, out area);
    }

    public SurfaceType FindSurfaceType(Vec3 point)
    {
        if (FindArea(point, out BoundsArea? area))
        {
            return area.SurfaceType;
        }

        // Outside the areas, terrain underfoot counts as deep rough, and no terrain at all as out
        // of bounds.
        return RaycastGround(point, out RaycastHit _) ? SurfaceType.DeepRough : SurfaceType.OutOfBounds;
    }

    public List<BoundsArea> GetSurfaces(SurfaceType surface) => Behaviour?.BoundsGrid.FindSurfaces(surface) ?? [];

    /// <summary>Tries for a random point inside one of the areas.</summary>
    public bool FindAPositionInSurfaceList(IReadOnlyList<BoundsArea> areas, out Vec3 position)
    {
        // An empty list picks no area, so the loop is skipped and the result is false with a zero
        // position.
        BoundsArea? area = areas.Count > 0 ? Rng.Pick(areas) : null;
        for (int attempt = 0; area != null && attempt < RandomPointAttempts; attempt++)
        {
            // Maps each random value from 0..1 to -1..1 and scales it by the extents: 0.75 gives
            // 0.5, halfway from the center to that side. The area need not fill its box, so Check
            // decides, and the attempt limit bounds the search.
            position = area.Center + area.Extents * (new Vec3(Rng.Value, Rng.Value, Rng.Value) * 2f - Vec3.One);
            if (area.Check(position))
            {
                return true;
            }
        }

        position = Vec3.Zero;
        return false;
    }

    /// <summary>
    /// Null means that the area is not water or that there is none, which lets callers fall through
    /// to the terrain height with ??.
    /// </summary>
    private static float? WaterLevel(BoundsArea? area) => area?.SurfaceType == SurfaceType.Water ? area.CachedPosition.Y : null;

    private Vec3 GroundNormal(Vec3 position) => RaycastGround(position, out RaycastHit hit) ? hit.Normal : Vec3.Up;
}

using Ormel.Physics;
using VodiPhysics;

namespace GamePlay.VodiCamera;

/// <summary>
/// Whether a camera at a point sees another past the hole's trunks, stones and walls, and how far round a pivot to turn a
/// view until it does. Leaves and other bodies that a ball passes through are seen through.
/// </summary>
public sealed class ClearSight(PhysicsWorld world)
{
    private const int Mask = (1 << CourseLayers.Solid) | (1 << CourseLayers.Tree);

    /// <summary>Degrees about the vertical through the pivot, tried in turn, nearest the view asked for first.</summary>
    private static readonly float[] Turns = [0, 35, -35, 70, -70, 110, -110, 150, -150, 180];

    private readonly List<RaycastHit> hits = new(8);
    private readonly List<CollisionBody> near = new(8);

    /// <summary>Whether nothing solid stands within the clearance of the first point, or on the line from it to the second.</summary>
    /// <param name="clearance">Metres kept from every solid body, so that the camera's near plane cuts into none.</param>
    public bool Sees(Vec3 from, Vec3 to, float clearance)
    {
        world.OverlapSphere(from, clearance, near, Mask);
        if (AnySolid(near))
        {
            return false;
        }

        world.RaycastAll(new Ray(from, to - from), hits, Vec3.Distance(from, to), Mask);
        foreach (RaycastHit hit in hits)
        {
            if (hit.Body is { } body && IsSolid(body))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// The first turn about the pivot's vertical that brings the point to where the test passes, or no turn when none does.
    /// </summary>
    public static Quat TurnUntil(Vec3 pivot, Vec3 point, Func<Vec3, bool> passes)
    {
        foreach (float turn in Turns)
        {
            Quat rotation = Quat.Euler(0f, turn, 0f);
            if (passes(pivot + (rotation * (point - pivot))))
            {
                return rotation;
            }
        }

        return Quat.Identity;
    }

    private static bool AnySolid(List<CollisionBody> bodies)
    {
        foreach (CollisionBody body in bodies)
        {
            if (IsSolid(body))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSolid(CollisionBody body) => (body.Collider?.Get<VodiCollider>() ?? body.UserData as VodiCollider) is not { Solid: false };
}

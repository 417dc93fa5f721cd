/*
 * Adds the physics timing rows and the two handlers that fill them. Each handler picks one origin
 * above a box, runs its PhysicsQueryTimings loops one after another, and stores the elapsed times
 * as text in the fields. The rows take lambdas, not strings, because those fields are still empty
 * when the constructor builds the controls. Both handlers read the same ray count, so two results
 * compare fairly only if it was not changed between them.
 */
using System.Globalization;
using Ormel.Physics;
using VodiPhysics;

namespace DesignConsole;

public partial class PerformanceTestScreen
{
    public const string NoColliderText = "Could not find a VodiCollider object";

    private readonly RaycastHit[] oneHitBuffer = new RaycastHit[1];
    /// <summary>
    /// Counts queries per loop, not per press: at the default, Measure Raycasts makes 5 x 100000 =
    /// 500000. A row of 00:00:00.0500000 then means about 0.5 microseconds a query.
    /// </summary>
    private int rayCount = 100000;
    private string raycastTime = "";
    private string raycastNonAllocTime = "";
    private string raycastAllTime = "";
    private string linecastTime = "";
    private string spherecastTime = "";
    private string collisionRaycastTime = "";
    private string collisionVodiColliderTime = "";
    private string collisionLinecastTime = "";

    /// <summary>In the time-span form that shows days only when there are any and the fraction only when it is not zero.</summary>
    public static string TimeText(TimeSpan span) => span.ToString("c", CultureInfo.InvariantCulture);

    private void AddQueryTimings()
    {
        AddIntTextField("Ray Count", () => rayCount, count => rayCount = count, 0, int.MaxValue);
        AddSpace();
        AddButton("Measure Raycasts", MeasureRaycasts);
        AddText(() => "Raycast Time: " + raycastTime);
        AddText(() => "Raycast Non Alloc Time: " + raycastNonAllocTime);
        AddText(() => "Raycast All Time: " + raycastAllTime);
        AddText(() => "linecast Time: " + linecastTime);
        AddText(() => "sphere Time: " + spherecastTime);
        AddSpace();
        AddButton("Measure Collision", MeasureCollision);
        AddText(() => "raycast Time: " + collisionRaycastTime);
        AddText(() => "vodi collider Time: " + collisionVodiColliderTime);
        AddText(() => "linecast Time: " + collisionLinecastTime);
    }

    private void MeasureRaycasts()
    {
        // The origin is 50 above the middle of the bounds and Reach is 100, so each query ends 50
        // below the middle.
        Vec3 origin = PhysicsQueryTimings.OriginAbove(GroundsKeeper.CourseBounds);
        raycastTime = TimeText(PhysicsQueryTimings.OneHitRays(origin, rayCount));
        raycastNonAllocTime = TimeText(PhysicsQueryTimings.BufferRays(origin, rayCount, oneHitBuffer));
        raycastAllTime = TimeText(PhysicsQueryTimings.AllHitRays(origin, rayCount));
        linecastTime = TimeText(PhysicsQueryTimings.Linecasts(origin, rayCount));
        spherecastTime = TimeText(PhysicsQueryTimings.SphereCasts(origin, rayCount));
    }

    /// <summary>The middle row tells how long finding the golf obstacle behind the collider's hit takes.</summary>
    private void MeasureCollision()
    {
        // Matches only when the component is found and its Collider is not null.
        if (SceneObject.FindComponent<VodiCollider>() is not { Collider: { } collider })
        {
            collisionRaycastTime = NoColliderText;
            collisionVodiColliderTime = NoColliderText;
            return;
        }

        Vec3 origin = PhysicsQueryTimings.OriginAbove(collider.Bounds);
        collisionRaycastTime = TimeText(PhysicsQueryTimings.ColliderRays(collider, origin, rayCount));
        // Cast once outside the timed loop, so the lookups share one hit and the cast adds nothing
        // to their time.
        collider.Raycast(new Ray(origin, Vec3.Down), out RaycastHit hit, PhysicsQueryTimings.Reach);
        collisionVodiColliderTime = TimeText(PhysicsQueryTimings.ObstacleLookups(hit, rayCount));
        collisionLinecastTime = TimeText(PhysicsQueryTimings.Linecasts(origin, rayCount));
    }
}

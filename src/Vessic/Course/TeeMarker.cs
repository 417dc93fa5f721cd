/*
 * Drops the tee onto the terrain at creation and gives its mesh a solid collider for the ball
 * physics. Once the hole has loaded, it publishes itself in the game context and turns to face the
 * flag, which is not looked up before then. GetGroundPoint is static and works for any transform.
 */
using Menu;
using Ormel.Graphics;
using Ormel.Physics;
using Trellon.DependencyInjection;
using VodiPhysics;

namespace GamePlay;

/// <summary>Marks the tee, and carries the point on which the ball is placed.</summary>
public class TeeMarker : Component, IInjectOnLoad
{
    public const float GroundSearchHeight = 1000f;

    public Transform BallPoint = null!;
    public MeshRenderer MeshFilter = null!;
    public float CollisionEnergyLoss;

    [InjectedProperty]
    public VodiControlControl? VodiControl { get; set; }
    [InjectedProperty]
    public TransitionControl? TransitionControl { get; set; }

    /// <summary>The terrain above or below the target, not counting the target itself; its own position where there is none.</summary>
    public static Vec3 GetGroundPoint(Transform target)
    {
        // The shift binds tighter than the null test, so without a VodiColliderControl the mask is
        // the terrain layer's bit alone.
        int mask = VodiColliderControl.Instance?.TerrainMask ?? 1 << CourseLayers.Terrain;
        // Starting 1000 units up lets a target that is buried under the terrain find the surface
        // above it.
        Vec3 start = target.Position + Vec3.Up * GroundSearchHeight;
        while (PhysicsWorld.Main.Raycast(new Ray(start, Vec3.Down), out RaycastHit hit, mask: mask))
        {
            // A hit on the target or on one of its children is passed over; a hit that names no
            // collider is accepted as ground.
            if (hit.Collider?.Transform is not { } struck || (struck != target && !struck.IsChildOf(target)))
            {
                return hit.Point;
            }

            // Goes on just below the struck face, for example from 11.999 after a hit at 12. From
            // the same height the ray could strike that face again and the loop might not end.
            start = hit.Point + Vec3.Down * 0.001f;
        }

        return target.Position;
    }

    protected override void OnCreate()
    {
        Transform.Position = GetGroundPoint(Transform);
        Mesh mesh = MeshFilter.Mesh!;
        var solid = new SceneObject("Collider") { Layer = CourseLayers.Solid };
        // Keeping the local pose rather than the world pose lets the collider, built from the
        // mesh's own positions, line up with the mesh as drawn.
        solid.Transform.SetParent(MeshFilter.Transform, keepWorldPose: false);
        solid.Add(new MeshCollider { Positions = [.. mesh.Positions.Items], Indices = [.. mesh.Indices.Items] });
        solid.Add(new VodiCollider { Solid = true, EnergyLoss = CollisionEnergyLoss });
    }

    protected override void OnStart()
    {
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Publish, DelegatePriority.High);
        TransitionControl?.Events.RegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, FaceFlag, DelegatePriority.Medium);
    }

    protected override void OnDestroy()
    {
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, Publish);
        TransitionControl?.Events.UnRegisterForEvent(TransitionEvents.SceneEvent.HoleLoaded, FaceFlag);
    }

    private void Publish(GameContext context) => context.GameManagement.TeeMarker = this;

    private void FaceFlag(GameContext context)
    {
        if (context.GameManagement.FlagHole is { } flag)
        {
            // Aiming at the hole's X and Z but at the tee's own height turns the tee without
            // tilting it.
            Transform.LookAt(flag.HoleSurfacePoint.WithY(Transform.Position.Y));
        }
    }
}

/*
 * Builds the flat test hole as live scene objects and casts two rays at its tree, checking that a
 * hit body leads back to the collider settings and foliage marker given while building. The host
 * must step once before the rays are cast, and destroying the grounds object must take the tree
 * out of the physics world.
 */
using Ormel.Physics;
using VodiPhysics;

namespace Vessic.Tests;

public class SceneObstacleTests
{
    // A hole's obstacles have no objects of their own: what a hit on one tells must come from its body.
    [Fact]
    public void A_scenes_obstacles_are_hit_with_their_settings_and_foliage_until_the_ground_goes()
    {
        using var host = new HeadlessHost();
        HoleGround ground = TestHoles.FlatGround();
        var crown = new FoliageMarker();
        GroundsKeeperBehaviour grounds = ground.BuildSceneObjects((_, obstacle) => obstacle.Foliage = obstacle.Solid ? null : crown);
        host.Step();
        VodiColliderControl colliders = VodiColliderControl.Instance!;
        int trees = 1 << colliders.TreeLayer;
        // The leaves span heights 5 to 11, so the ray from 20 up meets them first; the side ray,
        // at height 3, passes under them to the trunk.
        var fromAbove = new Ray(TestHoles.Tree + Vec3.Up * 20f, Vec3.Down);
        var fromTheSide = new Ray(TestHoles.Tree + new Vec3(5f, 3f, 0f), Vec3.Left);

        Assert.True(PhysicsWorld.Main.Raycast(fromAbove, out RaycastHit leaves, mask: trees));
        Assert.True(PhysicsWorld.Main.Raycast(fromTheSide, out RaycastHit trunk, mask: trees));
        Assert.Equal((false, 0.5f, crown), (VodiCollider.Of(leaves)!.Solid, VodiCollider.Of(leaves)!.EnergyLoss, FoliageMarker.Of(leaves)));
        Assert.Equal((true, 0.6f, null), (VodiCollider.Of(trunk)!.Solid, VodiCollider.Of(trunk)!.EnergyLoss, FoliageMarker.Of(trunk)));
        // Order counts here: the colliders must be listed in the same sequence as the hole's
        // obstacles.
        Assert.Equal(ground.Obstacles.Select(obstacle => obstacle.Shape), colliders.Colliders.Select(collider => collider.Shape));

        grounds.SceneObject.DestroyNow();
        Assert.False(PhysicsWorld.Main.Raycast(fromAbove, out _, mask: trees));
        Assert.Empty(host.Problems);
    }
}

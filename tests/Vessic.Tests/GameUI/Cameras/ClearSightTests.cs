/*
 * Tests whether a camera can see the ball past a tree, and how far it must turn round the ball
 * until it can. The constructor fills a physics world with a solid trunk and a ball of leaves
 * marked as not solid, and both tests query that same world.
 */
using GamePlay.VodiCamera;
using Ormel.Physics;
using VodiPhysics;

namespace Vessic.Tests;

/// <summary>A ball resting just in front of a tree, seen from a camera that would stand behind it, past its trunk.</summary>
public sealed class ClearSightTests
{
    private static readonly Vec3 Ball = new(0, 0.02f, 0);

    private readonly PhysicsWorld world = new();
    private readonly ClearSight sight;

    public ClearSightTests()
    {
        sight = new ClearSight(world);
        world.Add(new CapsuleShape(new Vec3(0, 0, -1.5f), new Vec3(0, 4, -1.5f), 0.35f), CourseLayers.Tree, new VodiCollider { IsTree = true });
        world.Add(new SphereShape(new Vec3(3, 1.5f, 0), 2f), CourseLayers.Tree, new VodiCollider { IsTree = true, Solid = false });
    }

    [Theory]
    [InlineData(0, 1.4f, -4.5f, false)]
    [InlineData(0, 1.4f, -1.5f, false)]
    [InlineData(0.3f, 1.4f, -1.8f, false)]
    [InlineData(-3, 1.4f, -3, true)]
    [InlineData(4.5f, 1.4f, 0, true)]
    public void A_trunk_in_the_way_or_beside_the_camera_hides_the_ball_and_leaves_do_not(float x, float y, float z, bool sees) =>
        Assert.Equal(sees, sight.Sees(new Vec3(x, y, z), Ball, 0.6f));

    [Fact]
    public void A_view_behind_the_trunk_turns_round_the_ball_to_the_nearest_side_that_sees_it()
    {
        var behind = new Vec3(0, 1.4f, -4.5f);

        Quat turn = ClearSight.TurnUntil(Ball, behind, from => sight.Sees(from, Ball, 0.6f));

        Vec3 from = Ball + (turn * (behind - Ball));
        Assert.True(sight.Sees(from, Ball, 0.6f));
        Assert.Equal(35, Quat.Angle(Quat.Identity, turn), 0.1f);
        // No turn comes back both when no angle sees the ball and when the starting view already
        // does.
        Assert.Equal(Quat.Identity, ClearSight.TurnUntil(Ball, behind, _ => false));
        Assert.Equal(Quat.Identity, ClearSight.TurnUntil(Ball, new Vec3(-3, 1.4f, -3), from => sight.Sees(from, Ball, 0.6f)));
    }
}

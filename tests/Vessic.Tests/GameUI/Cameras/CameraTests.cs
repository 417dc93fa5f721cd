/*
 * Checks the camera arithmetic with numbers that can be worked out by hand: smoothing, rig
 * placement, aim wrapping, rotation comparison, the edge band and travel along a curve. The
 * smoothing, rotation, edge and curve tests call plain functions or objects, while the rig and
 * view tests instantiate the game's own templates in a headless scene.
 */
using GamePlay;
using GamePlay.VodiCamera;
using Trellon.Util;
using Vessic.Scenes;

namespace Vessic.Tests;

public sealed class CameraTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_airborne_follow_is_the_same_at_any_frame_rate_and_survives_a_frame_of_no_time()
    {
        Vec3 start = new(0, 2, -5);
        Vec3 end = new(0, 20, 60);
        Vec3 stepped = start;
        // Thirty steps of 1/30 second follow a target that moves evenly from zero to the end,
        // which must match a single step of one second to within 0.01.
        for (int i = 0; i < 30; i++)
        {
            stepped = VodiCameraRig.SuperSmoothDamp(stepped, end * (i / 30f), end * ((i + 1) / 30f), 1 / 30f, 4);
        }

        Assert.InRange(Vec3.Distance(stepped, VodiCameraRig.SuperSmoothDamp(start, Vec3.Zero, end, 1, 4)), 0, 0.01f);
        Assert.Equal(start, VodiCameraRig.SuperSmoothDamp(start, Vec3.Zero, end, 0, 4));
    }

    [Fact]
    public void A_move_clears_the_shake_and_the_near_plane_has_a_floor()
    {
        VodiCameraRig rig = CameraObjects.Rig.Instantiate();
        rig.SetShakePosition(Vec3.One);
        rig.SetToPosition(new Vec3(1, 2, 3), Quat.Euler(0, 90, 0), 2);
        rig.SetNearClipPlane(-1);

        // A yaw of 90 turns forward to +X, so standing 2 back from x = 1 gives -1; a shake left
        // over would shift each axis.
        Assert.InRange(Vec3.Distance(new Vec3(-1, 2, 3), rig.CameraTarget.Transform.Position), 0, 0.001f);
        Assert.Equal(0.01f, rig.CameraTarget.NearClip);
    }

    [Fact]
    public void The_aim_wraps_only_past_a_full_turn_and_leaves_the_target_where_it_is()
    {
        VodiViewControl view = GolfViews.Player.Instantiate();
        view.TargetPoint.Position = new Vec3(0, 0, 100);
        view.ForceCameraTurn(200);
        Assert.Equal(200, view.TurnAngle);
        view.ForceCameraTurn(170);
        // 200 + 170 = 370, which wraps to 10, while 200 alone is kept and not turned into -160.
        Assert.Equal(10, view.TurnAngle);
        Assert.InRange(Vec3.Distance(new Vec3(0, 0, 100), view.TargetPoint.Position), 0, 0.001f);
    }

    [Fact]
    public void A_camera_has_arrived_whichever_sign_its_rotation_has()
    {
        Assert.True(QuaternionUtilities.AreClose(Quat.Euler(5, 200, 0), Quat.Euler(5, -160, 0), 0.001f));
        // One degree moves the quaternion by about 0.009, beyond the tolerance, though one minus
        // the dot product would be only about 0.00004.
        Assert.False(QuaternionUtilities.AreClose(Quat.Euler(5, 200, 0), Quat.Euler(5, -159, 0), 0.001f));
    }

    [Theory]
    [InlineData(0.4f, 0.5f)]
    [InlineData(0.8f, 1f)]
    [InlineData(1f, 2f)]
    public void The_edge_band_runs_from_one_to_two(float side, float expected) =>
        Assert.Equal(expected, new EdgeTurn { EdgePrctToTurn = 0.2f }.Normalize(side), 4);

    [Fact]
    public void A_curve_is_travelled_by_distance_and_holds_at_its_ends()
    {
        BezierCurve curve = BezierCurve.Through(Vec3.Zero, new Vec3(0, 0, 30), new Vec3(0, 0, 60));
        curve.Keys[1].NearClipPlane = 2;

        Assert.Equal(60, curve.Length, 2);
        Assert.Equal(45, curve.GetPosition(45).Z, 1);
        // Distance 15 is halfway from the first key to the second at 30, so it gets half of the 2
        // set there.
        Assert.Equal(1, curve.GetNearClipPlane(15), 2);
        Assert.Equal((0, 60), (curve.GetPosition(-5).Z, curve.GetPosition(500).Z));
        Assert.Equal(Vec3.Zero, new BezierCurve().GetPosition(1));
        Assert.Throws<InvalidOperationException>(() => new BezierCurve().FindBoundingKeys(1, out _, out _));
    }
}

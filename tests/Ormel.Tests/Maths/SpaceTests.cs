/*
 * Checks rotations, matrices, projection and vector turning against directions worked out by hand
 * and against round trips. Vectors are compared by distance through AssertNear, because the
 * arithmetic rounds.
 */
namespace Ormel.Tests;

public class SpaceTests
{
    [Fact]
    public void RotationsFollowTheLeftHandedConventions()
    {
        AssertNear(Vec3.Right, Quat.Euler(0f, 90f, 0f) * Vec3.Forward);
        AssertNear(Vec3.Down, Quat.Euler(90f, 0f, 0f) * Vec3.Forward);
        AssertNear(Vec3.Up, Quat.Euler(0f, 0f, 90f) * Vec3.Right);
        // Pins the order of the turns: roll takes right to up, pitch takes up to forward, and yaw
        // takes forward back to right.
        AssertNear(Vec3.Right, Quat.Euler(90f, 90f, 90f) * Vec3.Right);
        Assert.Equal(90f, Vec3.SignedAngle(Vec3.Forward, Vec3.Right, Vec3.Up), 1e-3f);
    }

    [Fact]
    public void RotationsAndMatricesSurviveRoundTrips()
    {
        var random = new RandomSource(2);
        for (int i = 0; i < 500; i++)
        {
            // Every fiftieth pitch is exactly 90 degrees, where yaw and roll act about the same
            // axis and the angles are not unique. Turned points are therefore compared, not the
            // angles.
            Quat turn = Quat.Euler(i % 50 == 0 ? 90f : random.Range(-89f, 89f), random.Range(0f, 360f), random.Range(0f, 360f));
            Vec3 point = random.InsideUnitSphere * 5f;
            Mat4 matrix = Mat4.Trs(random.InsideUnitSphere * 9f, turn, new Vec3(0.5f, 2f, -3f));

            AssertNear(turn * point, Quat.Euler(turn.EulerAngles) * point);
            AssertNear(turn * point, Quat.LookRotation(turn.Forward, turn.Up) * point);
            AssertNear(point.Normalized, Quat.FromTo(turn.Up, point) * turn.Up);
            AssertNear(point, matrix.Inverse.MultiplyPoint(matrix.MultiplyPoint(point)));
            Assert.Equal(Quat.Angle(Quat.Identity, turn) / 4f, Quat.Angle(Quat.Identity, Quat.Slerp(Quat.Identity, turn, 0.25f)), 0.01f);
        }
    }

    [Fact]
    public void APerspectiveSeesAlongZAndCanBeUndone()
    {
        Mat4 projection = Mat4.Perspective(90f, 0.5f, 1f, 100f);
        var frustum = new Frustum(projection);

        // At 90 degrees the half height at distance 1 is 1, and the aspect of 0.5 makes the half
        // width 0.5. The near plane maps to depth -1.
        AssertNear(new Vec3(1f, 1f, -1f), projection.ProjectPoint(new Vec3(0.5f, 1f, 1f)));
        AssertNear(new Vec3(2f, 3f, 9f), projection.Inverse.ProjectPoint(projection.ProjectPoint(new Vec3(2f, 3f, 9f))));
        // At depth 10 the half width is 5, so the box reaches inside although its centre at 5.5 is
        // outside.
        Assert.True(frustum.Intersects(new Bounds(new Vec3(5.5f, 0f, 10f), Vec3.One * 2f)));
        Assert.All([new Vec3(5.5f, 0f, 10f), new(0f, 0f, -5f), new(0f, 0f, 101f)], point => Assert.False(frustum.Contains(point)));
    }

    [Fact]
    public void RotateTowardsKeepsTheLengthAndStopsAtTheTarget()
    {
        // Thirty degrees from forward at length 2 gives 2 sin 30 = 1 across and 2 cos 30 = √3
        // ahead.
        AssertNear(new Vec3(1f, 0f, Maths.Sqrt(3f)), Vec3.RotateTowards(Vec3.Forward * 2f, Vec3.Right, Maths.Pi / 6f, 0f));
        AssertNear(Vec3.Right * 2f, Vec3.RotateTowards(Vec3.Forward * 2f, Vec3.Right * 9f, 3f, 0f));
        // A zero target has no direction to turn to, so the start comes back unchanged.
        Assert.Equal(Vec3.Forward, Vec3.RotateTowards(Vec3.Forward, Vec3.Zero, 1f, 0f));
    }

    private static void AssertNear(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 2e-3f, $"Expected {expected} but got {actual}");
}

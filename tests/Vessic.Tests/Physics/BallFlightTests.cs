/*
 * Checks the measurements, playback and path queries of a recorded ball flight against a small
 * path with numbers that can be worked out by hand. The constructor adds five states one second
 * apart, and each test reads or trims that same path. The contact with the ground lies between two
 * states, so times and positions around it have to go through the bounce point and not straight
 * from state to state.
 */
using VodiPhysics;

namespace Vessic.Tests;

public class BallFlightTests
{
    private readonly BallFlight flight = new(1f, null);

    // Up, down to a bounce halfway through the second step, then a roll into the cup.
    public BallFlightTests()
    {
        flight.AddBallState(At(0f, 0f, SurfaceType.TeeBox));
        flight.AddBallState(At(4f, 3f, SurfaceType.Water));
        // The bounce happens 0.5 into the step that starts at second 1, so the contact is at 1.5
        // seconds and z = 6, while the state itself belongs to second 2.
        flight.AddBallState(At(8f, 3f, SurfaceType.Fairway) with
        {
            DidBounce =
            true,
            BounceTime = 0.5f,
            BouncePosition = new Vec3(0f, 0f, 6f)
        });
        flight.AddBallState(At(12f, 0f, SurfaceType.Rough) with { IsRolling = true });
        flight.AddBallState(At(14f, 0f, SurfaceType.Green) with { IsRolling = true, EnterHoleRoll = true });
    }

    [Fact]
    public void MeasuresAndMarkersFollowTheStates()
    {
        // The total adds the straight lines between states: 5 + 4 + 5 + 2 = 16, without the detour
        // through the contact. The ground distance is the 14 from start to end, and the carry ends
        // at the contact, at 6.
        Assert.Equal(
            [3f, 6f, 16f, 14f, 2f, 2f],
            [flight.MaxHeight, flight.CarryDistance, flight.TotalDistance, flight.GroundDistance, flight.AirTime, flight.GroundTime]);
        // The tee box and the water were only flown over, so they are not among the touched
        // surfaces.
        Assert.Equal([SurfaceType.Rough, SurfaceType.Fairway, SurfaceType.Green], flight.GetTouchedSurfaces().Order());
        Assert.Equal(3.5f, flight.GetDistanceFromHoleTime(1f));
    }

    /// <summary>
    /// At 1.25 seconds the ball is halfway from (z 4, y 3) to the contact at (z 6, y 0), which
    /// gives z 5, y 1.5. Times before the start or past the end give the first or last state.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0.5f, 2f, 1.5f)]
    [InlineData(1.25f, 5f, 1.5f)]
    [InlineData(1.5f, 6f, 0f)]
    [InlineData(2f, 8f, 3f)]
    [InlineData(float.PositiveInfinity, 14f, 0f)]
    public void PlaybackPassesThroughTheContact(float time, float z, float y) =>
        Assert.Equal(new Vec3(0f, y, z), flight.GetBallStateAtTime(time).Position);

    [Fact]
    public void BouncesAreFoundByTheirContactTime()
    {
        Assert.Equal(
            [false, true, false],
            [flight.DidBounceBetweenTimes(0f, 1.4f), flight.DidBounceBetweenTimes(1.4f, 1.6f), flight.DidBounceBetweenTimes(1.6f, 4f)]);
        Assert.Equal([false, true], [flight.GetLastBounceState(1.4f).DidBounce, flight.GetLastBounceState(1.6f).DidBounce]);
        // Second 2 falls exactly on state 2, yet the index is 1, the start of the step that ends
        // there.
        Assert.Equal(1, flight.GetIndexFromTime(2f));
    }

    [Fact]
    public void DistanceQueriesWalkThePath()
    {
        // 15 of the 16 units of path lie one unit into the last stretch, which runs from z = 12 to
        // 14, hence z = 13.
        flight.PositionDirectionAtNormalizedDistance(15f / 16f, out Vec3 position, out Vec3 direction);

        Assert.Equal((new Vec3(0f, 0f, 13f), Vec3.Forward), (position, direction));
        Assert.Equal(position, flight.Lerp(0, 4, 15f / 16f).Position);
        // State 2 is 9 along the path, and one unit more makes 10 of 16, or 0.625.
        Assert.Equal(0.625f, flight.GetProgressBetweenIndexes(0, 4, 2, 1f));
        // The ball also passes height 1.5 on its way up; the last crossing is halfway down from z
        // = 8 to 12.
        Assert.True(flight.FindLastPositionCrossingPlane(1.5f, out Vec3 crossing) && Vec3.Approximately(crossing, new Vec3(0f, 1.5f, 10f)));
    }

    [Fact]
    public void TrimmingAndClearingLeaveNothingStaleToRead()
    {
        flight.TrimToLength(3);
        // Trimming to more than the current length leaves the three states as they are.
        flight.TrimToLength(5000);
        Assert.Equal(
            (3, 0, -1, 2, 9f),
            (flight.Length, flight.BounceCount, flight.RollIntoHoleIndex, flight.LastInBoundsIndex, flight.TotalDistance));

        flight.Clear();
        Assert.Equal([Vec3.Zero, Vec3.Zero], [flight[2].Position, flight.GetBallStateAtTime(1f).Position]);
        Assert.Equal([0f, 0f, 0f], [flight.MaxHeight, flight.CarryDistance, flight.AirTime]);
    }

    private static VodiBallInfo At(float z, float y, SurfaceType surface) =>
        new() { Position = new Vec3(0f, y, z), SurfaceType = surface };
}

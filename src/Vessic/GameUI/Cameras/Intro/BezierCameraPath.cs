using VodiPhysics;

namespace GamePlay.VodiCamera;

/// <summary>A camera path beside a flight, from its first state to its last.</summary>
public sealed class BezierCameraPath
{
    private readonly BezierCurve curve = new();
    private readonly float totalFlightTime;

    /// <summary>The offset is to the right of, above and ahead of the ball.</summary>
    public BezierCameraPath(BallFlight flight, Vec3 offset)
    {
        totalFlightTime = flight.TotalTravelTime;
        float handleLength = Vec3.Distance(flight[0].Position, flight.LastState.Position) / 3f;
        AddKey(flight[0].Position, flight[0].Velocity, offset, handleLength);
        AddKey(flight.LastState.Position, flight[Math.Max(flight.Length - 2, 0)].Velocity, offset, handleLength);
    }

    public Vec3 GetPosition(float flightTime) => totalFlightTime > 0f ? curve.GetPositionWithT(flightTime / totalFlightTime) : Vec3.Zero;

    private void AddKey(Vec3 position, Vec3 direction, Vec3 offset, float handleLength)
    {
        Vec3 ahead = direction.WithY(0f).Normalized;
        Vec3 point = position + Vec3.Cross(Vec3.Up, ahead) * offset.X + Vec3.Up * offset.Y + ahead * offset.Z;
        curve.AddKey(point, point + direction.Normalized * handleLength);
    }
}

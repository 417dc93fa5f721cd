using Ormel.Physics;

namespace VodiPhysics;

// Whether a ball can be played from where a flight leaves it.
public partial class GroundsKeeperControl
{
    // About the first step of a stroke at 35 m/s: a face rising within it stops the stroke where it starts.
    private const float FirstStepReach = 0.45f;
    private const int FirstStepSamples = 9;

    /// <summary>
    /// Whether the flight leaves its ball at rest where no stroke can play it: on a face steeper than the steepest playable
    /// slope, or so close below one that rises towards the hole that a stroke at the hole meets it on its first step. Such
    /// a ball is lost, as if out of bounds. A ball in the cup, in the water or dead is judged by those.
    /// </summary>
    public bool IsUnplayable(IBallFlight flight)
    {
        VodiBallInfo rest = flight.LastState;
        if (flight.Length == 0 || rest is not { InHole: false, IsWet: false, IsDead: false })
        {
            return false;
        }

        return IsFace(rest.Position) || flight.FlightParams is { } inputs && FaceRisesTowards(rest, inputs.FlagPosition);
    }

    private bool IsFace(Vec3 position) =>
        RaycastGround(position, out RaycastHit hit) && Vec3.Angle(hit.Normal, Vec3.Up) > VodiPhysics.SteepestPlayableSlope;

    /// <summary>The ground ahead rises higher above the bottom of the ball than it lies ahead of it, up to the reach.</summary>
    private bool FaceRisesTowards(in VodiBallInfo rest, Vec3 hole)
    {
        Vec3 level = (hole - rest.Position).WithY(0f);
        if (level.LengthSquared < FirstStepReach * FirstStepReach)
        {
            return false;
        }

        Vec3 ahead = level.Normalized;
        float bottom = rest.Position.Y - rest.VisualRadius;
        for (int sample = 1; sample <= FirstStepSamples; sample++)
        {
            float away = FirstStepReach * sample / FirstStepSamples;
            if (RaycastGround(rest.Position + (ahead * away), out RaycastHit hit) && hit.Point.Y - bottom > away)
            {
                return true;
            }
        }

        return false;
    }
}

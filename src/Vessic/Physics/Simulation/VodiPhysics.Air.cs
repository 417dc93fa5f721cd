/*
 * Advances a flying ball by one time step, and plays out its sinking once it is under water. Fly
 * integrates lift, drag, wind and gravity, sweeps the move for contacts, and then checks for a
 * water surface. The current state stays in inputs.Ball as the start of the sweep while the next
 * state is changed in place. MoveBallUnderWater instead changes inputs.Ball itself and appends
 * each step to the flight.
 */
using RedaRuzaRavi;

namespace VodiPhysics;

// The ball in the air and in water.
public static partial class VodiPhysics
{
    private const float LiftFactor = 0.000005f;
    private const float WaterDrag = 0.9f;
    private const float SinkingDepth = 2f;

    /// <summary>
    /// With IgnoreCollision only the terrain stops the ball, and a tree in the way is merely
    /// flagged.
    /// </summary>
    private static void Fly(FlightParams inputs, ref VodiBallInfo next)
    {
        ApplyAcceleration(inputs, ref next, CalculateAcceleration(inputs));
        if (inputs.IgnoreCollision)
        {
            CollideWithGround(inputs, ref next);
            CheckForTrees(inputs, ref next);
        }
        else
        {
            CollideWithEverything(inputs, ref next, groundContact: true);
        }

        // Must follow the sweep, whose ground lookup supplies the surface type and bounds area
        // that ReachesWater reads.
        BounceOrFallInWater(inputs, ref next);
        // Stays true once set: the ball got deeper than TunnelDepth under in-bounds ground without
        // a bounce in that step.
        inputs.InBoundsAndUnderground |= !next.SurfaceType.IsOutOfBounds() && next.DistanceToGround < -TunnelDepth && !next.DidBounce;
    }

    private static Vec3 CalculateAcceleration(FlightParams inputs)
    {
        ref readonly VodiBallInfo ball = ref inputs.Ball;
        Vec3 airspeed = ball.Velocity - WindAtBall(inputs);
        float speed = airspeed.Length;
        // Near zero speed the heading becomes zero, which avoids dividing by zero.
        Vec3 heading = speed is > NegEpsilon4 and < Epsilon4 ? Vec3.Zero : airspeed * (1f / speed);
        float drag = speed * speed * (inputs.BallCircleArea * (inputs.AirDensity * (CoefficientOfDragDimpled * 0.5f)));
        Vec3 force = Vec3.Cross(ball.Spin, airspeed) * LiftFactor - heading * drag;
        force.Y += inputs.GravityForce;
        return force * inputs.OneOverBallMass;
    }

    private static Vec3 WindAtBall(FlightParams inputs) => inputs.IgnoreWind
        ? Vec3.Zero
        : CourseConditions.GetWindSpeedFromPosition(
            inputs.WindSpeed, inputs.WindSpeed_BallToHole, inputs.WindSpeed_MultiBonus,
            inputs.Ball.Position, inputs.FlagPosition, inputs.Ball.DistanceToGround);

    private static void ApplyAcceleration(FlightParams inputs, ref VodiBallInfo ball, Vec3 acceleration)
    {
        // Position must come first because it needs the velocity from before the step. At 5 m/s
        // up, -10 m/s² and a 0.1 s step, the ball rises 0.5 - 0.05 = 0.45 m and leaves at 4 m/s.
        ball.Position += acceleration * 0.5f * inputs.PhysicsTimeStepSqr + ball.Velocity * inputs.PhysicsTimeStep;
        ball.Velocity += acceleration * inputs.PhysicsTimeStep;
    }

    /// <summary>Whether the ball has come down to a water surface, and the height of its centre when it touches.</summary>
    private static bool ReachesWater(FlightParams inputs, in VodiBallInfo next, out float level)
    {
        level = 0f;
        if (next.SurfaceType != SurfaceType.Water || inputs.LastBoundsArea == null)
        {
            return false;
        }

        level = inputs.LastBoundsArea.CachedPosition.Y + next.VisualRadius;
        return next.Position.Y <= level;
    }

    private static void BounceOrFallInWater(FlightParams inputs, ref VodiBallInfo next)
    {
        if (!ReachesWater(inputs, next, out float level))
        {
            return;
        }

        if (!inputs.WillBounceOnSurface(SurfaceType.Water, out _))
        {
            next.IsWet = true;
            return;
        }

        Vec3 from = inputs.Ball.Position;
        // The share of the step's height change made before contact: falling from 1.0 to 0.2 with
        // the level at 0.4 gives 0.6 / 0.8 = 0.75.
        float fraction = Maths.Abs(from.Y - level) / Maths.Abs(next.Position.Y - from.Y);
        next.IsWet = false;
        next.BouncePosition = Vec3.LerpUnclamped(from, next.Position, fraction);
        next.BounceNormal = Vector3Up;
        next.BounceTime = fraction * inputs.PhysicsTimeStep;
        BounceOnGround(inputs, ref next);
    }

    private static void MoveBallUnderWater(BallFlight flight, FlightParams inputs)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        if (ball.Velocity.Y > 0f)
        {
            return;
        }

        float floor = ball.Position.Y - SinkingDepth;
        do
        {
            // Only level motion is damped, 3 m/s giving -2.7 m/s²; WithY replaces the vertical
            // part with plain gravity.
            ApplyAcceleration(inputs, ref ball, (ball.Velocity * -WaterDrag).WithY(-inputs.Gravity));
            flight.AddBallState(ball);
        }
        while (ball.Position.Y > floor && !flight.IsNearlyFull);
    }
}

/*
 * Advances a rolling ball by one time step. MoveVodiBall calls Roll when the ball is rolling;
 * forces are worked out from the previous state in inputs.Ball, and the results go into next,
 * which replaces it afterwards. Acceleration comes first, then the magnet, then the lift out of
 * the ground, and collisions last. LastBoundsArea and MagnetTime are written to inputs, so they
 * outlive the step.
 */
namespace VodiPhysics;

// The ball on the ground: friction, slope, ground spin and magnets.
public static partial class VodiPhysics
{
    private static void Roll(FlightParams inputs, ref VodiBallInfo next)
    {
        CalculateRollAcceleration(inputs, ref next);
        if (!inputs.IgnoreCollision)
        {
            CollideWithEverything(inputs, ref next, groundContact: false);
        }

        // Must follow CalculateRollAcceleration, which assigns IsWet outright and would wipe out
        // this result.
        next.IsWet |= ReachesWater(inputs, next, out _);
        next.IsDead |= inputs.StopAtFirstBounce && next.SurfaceType.IsOutOfBounds();
    }

    private static void CalculateRollAcceleration(FlightParams inputs, ref VodiBallInfo next)
    {
        // Looked up where the step begins, so the surface type stored in next belongs to the
        // position before the move.
        inputs.GroundsKeeper.GetSurfaceConditions(
            inputs.Ball.Position, inputs.ClubSurfaceOverride, out float friction, out Vec3 normal, out BoundsArea? area);
        inputs.LastBoundsArea = area;
        next.IsRolling = true;
        next.SurfaceType = area?.SurfaceType ?? SurfaceType.Unknown;
        // Bleeds only the copy in next; the line below still pushes with the previous state's
        // spin.
        DecelerateGroundSpin(ref next.GroundSpinAcceleration, inputs.PhysicsTimeStep);
        ApplyAcceleration(inputs, ref next, SlopeAndFriction(inputs, friction, normal) + inputs.Ball.GroundSpinAcceleration);
        ApplyMagnetToHole(inputs, ref next);
        KeepOnGround(inputs, ref next);
        next.IsWet = next.SurfaceType == SurfaceType.Water;
        next.IsDead |= next.IsWet;
    }

    private static Vec3 SlopeAndFriction(FlightParams inputs, float friction, Vec3 normal)
    {
        float tilt = Vec3.Angle(normal, Vector3Up) * Maths.Deg2Rad;
        float sin = Maths.Sin(tilt);
        // At 30 degrees and default gravity, pull is 0.5 × 6.54 = 3.27, which gives 0.87 × 3.27 ×
        // 0.1 = 0.28 downhill and 0.5 × 3.27 - 9.81 = -8.17 vertically.
        float pull = sin * (inputs.Gravity * TwoThirds);
        Vec3 velocity = Level(inputs.Ball.Velocity);

        // The test is lopsided (a faint slope towards -x and -z counts as flat), but recorded games depend on it.
        bool flat = normal.Y >= OneMinusEpsilon3 && normal.X <= Epsilon3 && normal.Z <= Epsilon3;
        // A normal leans downhill, so its level part gives the direction; on flat ground that part
        // is almost nothing, and the direction of travel stands in.
        Vec3 downhill = (flat ? velocity : Level(normal)).Normalized;
        Vec3 slope = (Maths.Cos(tilt) * pull * downhill * HillRollStrength).WithY(sin * pull - inputs.Gravity);
        // Friction is capped at the level speed, so it fades as the ball slows: at speed 0.5 with
        // friction 0.2, 1.96 becomes 0.5.
        return slope - velocity.Normalized * Maths.Clamp(inputs.Gravity * friction, 0f, velocity.Length);
    }

    private static void KeepOnGround(FlightParams inputs, ref VodiBallInfo next)
    {
        float height = inputs.GroundsKeeper.GetDistanceToGround(next.Position);
        if (height < next.VisualRadius)
        {
            next.Position.Y += next.VisualRadius - height;
            next.Velocity.Y = 0f;
            // Zero, not the radius, marks contact, and passes the height test in FinishIfStopped.
            height = 0f;
        }

        next.DistanceToGround = height;
    }

    private static void DecelerateGroundSpin(ref Vec3 spin, float timeStep)
    {
        // Snapping tiny spin to zero also keeps the division by strength below from meeting zero.
        if (spin is { X: > NegEpsilon3 and < Epsilon3, Z: > NegEpsilon3 and < Epsilon3 })
        {
            spin = Vec3.Zero;
            return;
        }

        float strength = Level(spin).Length;
        // Strength cancels out, so a default step takes 5 × 0.0125 = 6.25% of the level spin: 1
        // becomes 0.9375.
        spin -= Level(spin) * (1f / strength) * (strength * GroundSpinBleed * timeStep);
    }

    private static void ApplyMagnetToHole(FlightParams inputs, ref VodiBallInfo next)
    {
        MagnetValue magnet = inputs.MagnetValue;
        Vec3 toFlag = inputs.FlagPosition - next.Position;
        if (toFlag.LengthSquared > magnet.MaxDistance * magnet.MaxDistance)
        {
            // Out of range, only Complex lets go; a Redirect ball stays magnetized and keeps its
            // own speed on re-entry.
            next.Magnetized &= magnet.MagnetType != MagnetType.Complex;
        }
        else if (magnet.MagnetType == MagnetType.Redirect)
        {
            ApplyMagnetRedirect(magnet, ref next, toFlag);
        }
        else if (magnet.MagnetType == MagnetType.Complex)
        {
            ApplyMagnetComplex(inputs, ref next, toFlag);
        }
    }

    private static void ApplyMagnetRedirect(MagnetValue magnet, ref VodiBallInfo next, Vec3 toFlag)
    {
        // The first step in range sets the speed to Strength; later ones only turn the ball.
        next.Velocity = toFlag.Normalized * (next.Magnetized ? next.Velocity.Length : magnet.Strength);
        next.Magnetized = true;
    }

    private static void ApplyMagnetComplex(FlightParams inputs, ref VodiBallInfo next, Vec3 toFlag)
    {
        MagnetValue magnet = inputs.MagnetValue;
        // Reads Magnetized before it is set below, so growth starts from zero on each fresh
        // capture.
        inputs.MagnetTime = next.Magnetized ? inputs.MagnetTime + inputs.PhysicsTimeStep : 0f;
        next.Magnetized = true;

        float distance = toFlag.Length;
        float nearness = 1f / distance;
        // The linear form reaches zero at MaxDistance.
        float fallOff = magnet.IsSquaredFallOff ? nearness * nearness : magnet.LinearFallOffSlope * (magnet.MaxDistance - distance);
        float strength = (magnet.Strength + magnet.StrengthGrowth * inputs.MagnetTime) * fallOff;
        next.Velocity += Level(toFlag * nearness * strength * inputs.PhysicsTimeStep);
    }
}

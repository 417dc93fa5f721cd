/*
 * Decides at each step whether the ball drops into the cup, and if so plays out the fall to its
 * end. CheckHole tries a bounce into the cup first and then a roll, where CupCrossing compares the
 * ball's speed with the time it needs to fall. A captured ball goes through BounceOffSidesOfHole,
 * which appends states until the ball is down. A rolling ball that is too fast goes to RunOverCup.
 * When the hole is ignored, the same tests only set flags.
 */
using Trellon.Util;

namespace VodiPhysics;

// Whether the cup takes the ball, and the ball's fall inside it.
public static partial class VodiPhysics
{
    private const int MaxCupSteps = 200;
    private const float RimFriction = 0.9f;

    /// <summary>True when the cup has taken the ball, which finishes the flight.</summary>
    private static bool CheckHole(BallFlight flight, FlightParams inputs)
    {
        if (!inputs.IgnoreHole)
        {
            return CheckBounceIntoHole(flight, inputs) || CheckRollIntoHole(flight, inputs, move: true);
        }

        // Runs the roll test without moving the ball, and only until it first succeeds.
        if (inputs.CheckForInHole && CheckRollIntoHole(flight, inputs, move: false))
        {
            inputs.CheckForInHole = false;
            inputs.Ball.HolePredict = true;
        }

        CheckHoleRadius(inputs);
        return false;
    }

    private static bool CheckBounceIntoHole(BallFlight flight, FlightParams inputs)
    {
        if (!inputs.Ball.DidBounce || !IsOverCup(inputs, inputs.Ball.BouncePosition, inputs.FlagBallHolePoint))
        {
            return false;
        }

        // The fall starts from the last recorded state, so that the steps appended next join on to
        // the flight.
        inputs.Ball = flight.LastState with { EnterHoleDirect = true };
        BounceOffSidesOfHole(flight, inputs);
        return true;
    }

    private static bool CheckRollIntoHole(BallFlight flight, FlightParams inputs, bool move)
    {
        if (!inputs.Ball.IsRolling)
        {
            return false;
        }

        Vec3 toCup = Level(inputs.FlagBallHolePoint - inputs.Ball.Position);
        bool outside = toCup.LengthSquared > inputs.FlagSqrHoleRadius;
        // After a lip-out the ball may still be within the cup's radius. The flag blocks a second
        // capture until the ball has been outside once.
        inputs.IsLipOut &= !outside;
        if (outside || inputs.IsLipOut)
        {
            return false;
        }

        var crossing = new CupCrossing(toCup, Level(inputs.Ball.Velocity), inputs.FlagSqrHoleRadius);
        // With a ball radius of 0.02 m and gravity 10, the fall takes about 0.063 s. If the far
        // edge is 0.1 m away, the ball drops below about 1.58 m/s.
        if (!crossing.IsSlowEnoughToDrop(inputs.Ball.VisualRadius, inputs.Gravity))
        {
            if (move)
            {
                RunOverCup(flight, inputs, crossing);
            }

            return false;
        }

        inputs.Ball = flight.LastState with { EnterHoleRoll = true };
        if (move)
        {
            BounceOffSidesOfHole(flight, inputs);
        }

        return true;
    }

    private static void CheckHoleRadius(FlightParams inputs)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        Vec3 point = ball.DidBounce ? ball.BouncePosition : ball.Position;
        // Height counts too, so a ball flying high over the cup is not flagged. Once set, the flag
        // is kept.
        ball.CrossesOverHole |= IsOverCup(inputs, point, inputs.FlagHoleSurfacePoint)
            && point.Y < inputs.FlagHoleSurfacePoint.Y + inputs.FlagHoleRadius + ball.VisualRadius;
    }

    /// <summary>
    /// Level distance only. A point exactly on the edge is not over the cup here, while
    /// CheckRollIntoHole still counts it as inside.
    /// </summary>
    private static bool IsOverCup(FlightParams inputs, Vec3 point, Vec3 cup) =>
        Level(point - cup).LengthSquared < inputs.FlagSqrHoleRadius;

    private static void BounceOffSidesOfHole(BallFlight flight, FlightParams inputs)
    {
        VodiBallInfo ball = inputs.Ball;
        if (inputs.FlagHoleRadius - ball.VisualRadius <= 0f)
        {
            throw new InvalidOperationException("Flag hole radius is smaller than ball visual radius!");
        }

        bool mayBeOnRim = true;
        for (int step = 0; step < MaxCupSteps; step++)
        {
            VodiBallInfo before = ball;
            ball.Position += ball.Velocity * inputs.PhysicsTimeStep;
            ball.Velocity.Y -= inputs.PhysicsTimeStep * inputs.Gravity;
            bool landed = ball.Position.Y < inputs.FlagBallHolePoint.Y;
            // Without level speed the ball can't meet the wall, so the fall is skipped and the
            // ball is put at the hole point. This also keeps a zero speed out of the division in
            // BounceOffWall.
            bool dropsStraight = Maths.Approximately(before.Velocity.X, 0f) && Maths.Approximately(before.Velocity.Z, 0f);
            if (landed || dropsStraight || flight.IsNearlyFull)
            {
                flight.AddBallState(ball with { Position = landed ? ball.Position : inputs.FlagBallHolePoint, InHole = true });
                return;
            }

            mayBeOnRim = RecordCupStep(flight, inputs, before, ref ball, mayBeOnRim);
        }

        ReportEndlessFall(inputs.Ball);
    }

    /// <summary>Appends one step of the fall, after any contact. True while the ball is still coming in over the rim.</summary>
    private static bool RecordCupStep(
        BallFlight flight, FlightParams inputs, in VodiBallInfo before, ref VodiBallInfo ball, bool mayBeOnRim)
    {
        float room = inputs.FlagHoleRadius - ball.VisualRadius;
        Vec3 inward = Level(inputs.FlagBallHolePoint - ball.Position);
        float now = inward.LengthSquared;
        float earlier = Level(inputs.FlagBallHolePoint - before.Position).LengthSquared;
        // Room is how far the centre may be from the axis. With a 0.05 m hole and a 0.02 m ball it
        // is 0.03 m: moving in from 0.045 to 0.04 is on the rim, and moving out from 0.025 to
        // 0.035 hits the wall.
        bool onRim = mayBeOnRim && now <= earlier && now > room * room;
        bool hitsWall = !(now < room * room || now <= earlier);
        if (onRim)
        {
            RollOverRim(inputs, ref ball, inward);
        }
        else if (hitsWall)
        {
            BounceOffWall(inputs, before, ref ball, room - Maths.Sqrt(earlier));
        }

        flight.AddBallState(ball);
        // Cleared only after the state is stored, so the next step does not inherit this wall
        // contact.
        ball.DidBounce &= !hitsWall;
        return onRim;
    }

    private static void RollOverRim(FlightParams inputs, ref VodiBallInfo ball, Vec3 inward)
    {
        ball.Velocity = Vec3.Reflect(ball.Velocity * new Vec3(RimFriction, 1f, RimFriction), inward);
        float radius = ball.VisualRadius;
        float distance = inward.Length;
        float overhang = inputs.FlagHoleRadius - distance;
        // The height of the centre while the ball rests on the edge. A 0.02 m ball overhanging by
        // 0.012 m has sunk 0.02 - 0.016 = 0.004 m below its height on entry. On the rim the
        // distance exceeds the room, so the overhang stays below the radius.
        float rim = inputs.Ball.Position.Y - (radius - Maths.Sqrt(radius * radius - overhang * overhang));
        if (ball.Position.Y < rim)
        {
            ball.Position.Y = rim;
            ball.Velocity += inward * (1f / distance) * inputs.Gravity * inputs.PhysicsTimeStep;
            ball.Velocity.Y = -(inputs.Gravity * inputs.PhysicsTimeStep);
        }
    }

    private static void BounceOffWall(FlightParams inputs, in VodiBallInfo before, ref VodiBallInfo ball, float gap)
    {
        // A gap of 0.01 m at 1 m/s level speed gives contact after 0.01 s. If the ball already
        // began the step at or beyond the room, contact is at time 0.
        ball.BounceTime = gap > 0f ? gap / Level(ball.Velocity).Length : 0f;
        ball.BouncePosition = before.Position + before.Velocity * ball.BounceTime;
        ball.DidBounce = true;
        // The normal is level, so the vertical speed is unchanged.
        ball.Velocity = Vec3.Reflect(before.Velocity, Level(inputs.FlagBallHolePoint - ball.BouncePosition).Normalized);
        MoveOnFromContact(inputs, ref ball);
    }

    /// <summary>
    /// Reached when MaxCupSteps runs out. It logs the state in which the ball entered the cup,
    /// because the fall works on a copy.
    /// </summary>
    private static void ReportEndlessFall(in VodiBallInfo ball)
    {
        Leave("Ball: position(", ball.Position);
        Leave("Ball: velocity(", ball.Velocity);
        Leave("Ball: spin(", ball.Spin);
        Leave("Ball: groundSpin(", ball.GroundSpinAcceleration);
        EngineLog.Assertion("Something went wrong and we spun around the hole several times before quiting!");

        static void Leave(string prefix, Vec3 v) => Log.CrashlyticsLog(FormattableString.Invariant($"{prefix}{v.X}, {v.Y}, {v.Z}"));
    }
}

/*
 * Handles a rolling ball that crosses the cup too fast to fall in. RunOverCup chooses between
 * swinging the ball around the rim and testing for a hit on the far edge, by how far off centre
 * its line runs. Both paths may append states to the flight, and the lip-out path leaves its final
 * state in inputs.Ball without appending it, as a rebound does. The lip-out also sets IsLipOut,
 * which CheckRollIntoHole reads on later steps.
 */
namespace VodiPhysics;

// A ball that reaches the cup too fast to drop.
public static partial class VodiPhysics
{
    private static void RunOverCup(BallFlight flight, FlightParams inputs, in CupCrossing crossing)
    {
        // True when the ball's width reaches past the cup's side. With a 0.05 m hole and a 0.02 m
        // ball, an offset of 0.04 lips out and one of 0.02 goes on to the far edge.
        if (inputs.Ball.VisualRadius > inputs.FlagHoleRadius - crossing.Offset)
        {
            CalculateLipOut(flight, inputs, crossing);
        }
        else
        {
            ReflectBallOffCornerOfHole(flight, inputs);
        }
    }

    /// <summary>A fitted curve, from a sixteenth of a turn for a grazing ball to about a whole one for the deepest lip.</summary>
    private static float TurnsAroundRim(float lipInBallRadii) =>
        -809706.125f / (Maths.Pow(lipInBallRadii / 368.4912f, 2.310463f) + 1f) + 809706.1875f;

    private static void CalculateLipOut(BallFlight flight, FlightParams inputs, in CupCrossing crossing)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        Vec3 last = flight.LastState.Position;
        Vec3 center = inputs.FlagHoleSurfacePoint.WithY(last.Y);
        float speed = crossing.Velocity.Length;
        // Where the ball's line first cut the edge. With ToMiddle 0.01 and HalfLength 0.03, that
        // is 0.02 m behind the ball.
        Vec3 entry = ball.Position - crossing.Velocity / speed * (crossing.HalfLength - crossing.ToMiddle);
        // The recorded circle has the radius of the line's offset, while the arc length below is
        // measured along the hole's edge.
        Vec3 spoke = Level(entry - center).Normalized * crossing.Offset;

        float turns = TurnsAroundRim((inputs.FlagHoleRadius - crossing.Offset) / ball.VisualRadius);
        float radians = turns * Maths.Tau;
        float arc = radians * inputs.FlagHoleRadius;
        // The first step is shortened by the way already gone from the last state to the entry: at
        // 2 m/s and 0.02 s, 0.04 - 0.01 = 0.03 m.
        float step = speed * (inputs.PhysicsTimeStep - Level(entry - last).Length / speed);
        float covered = 0f;
        // Only whole steps are stored. For an arc of 0.1 m they end at 0.03 and 0.07, as another
        // 0.04 would overrun.
        while (arc - covered >= step && !flight.IsNearlyFull)
        {
            covered += step;
            float degrees = radians * (covered / arc) * Maths.Rad2Deg;
            flight.AddBallState(ball with
            {
                Position = TurnAboutUp(spoke, degrees) + center,
                Velocity = TurnAboutUp(crossing.Velocity, degrees),
            });
            step = speed * inputs.PhysicsTimeStep;
        }

        ball.Velocity = TurnAboutUp(crossing.Velocity, turns * 360f);
        // Leaves the rim in a straight line for the rest of the step, here 0.07 + 0.04 - 0.1 =
        // 0.01 m. It uses the turned velocity, so that must be set first.
        ball.Position = TurnAboutUp(spoke, turns * 360f) + (center + ball.Velocity * ((covered + step - arc) / speed));
        inputs.IsLipOut = true;
    }

    private static void ReflectBallOffCornerOfHole(BallFlight flight, FlightParams inputs)
    {
        do
        {
            VodiBallInfo ball = flight.LastState;
            Vec2 fromEdge = OffsetFromFarEdge(inputs, ball);
            float time = TimeToFarEdge(fromEdge, new Vec2(Level(ball.Velocity).Length, ball.Velocity.Y), inputs.PhysicsTimeStep);
            if (time <= 0f)
            {
                return;
            }

            if (!(time > inputs.PhysicsTimeStep))
            {
                ReboundOffFarEdge(inputs, ball, fromEdge, time);
                return;
            }

            flight.AddBallState(ball with { Position = ball.Position + ball.Velocity * inputs.PhysicsTimeStep });
        }
        while (flight.Length < StepLimit && !flight.IsNearlyFull);
    }

    /// <summary>In the upright plane of the ball's travel: x along the ground, y up.</summary>
    private static Vec2 OffsetFromFarEdge(FlightParams inputs, in VodiBallInfo ball)
    {
        Vec3 offset = ball.Position - inputs.FlagHoleSurfacePoint;
        // Negative while the ball is still short of the centre. With a 0.05 m hole, 0.02 m before
        // the centre gives 0.07 to the far edge, and 0.02 m past it gives 0.03.
        float side = Vec3.Angle(Level(offset), Level(ball.Velocity)) > 90f ? -1f : 1f;
        return new Vec2(inputs.FlagHoleRadius - Level(offset).Length * side, offset.Y);
    }

    /// <summary>Not positive when there is no contact, which with these signs is nearly always. Recorded games depend on that.</summary>
    private static float TimeToFarEdge(Vec2 offset, Vec2 velocity, float timeStep)
    {
        // The contact distance is the one at the end of the step, so timeStep is itself a root and
        // the smaller root is returned. Offset (0.07, 0), velocity (2, 0) and step 0.02 give roots
        // -0.09 and 0.02, hence no contact.
        float reach = (offset + velocity * timeStep).Length;
        float a = velocity.LengthSquared;
        float b = Vec2.Dot(offset + offset, velocity);
        float c = offset.LengthSquared - reach * reach;
        float discriminant = b * b + a * -4f * c;
        return discriminant < 0f ? 0f : (-b - Maths.Sqrt(discriminant)) / (a + a);
    }

    private static void ReboundOffFarEdge(FlightParams inputs, VodiBallInfo ball, Vec2 fromEdge, float time)
    {
        float speed = Level(ball.Velocity).Length;
        var velocity = new Vec2(speed, ball.Velocity.Y);
        Vec2 normal = fromEdge + velocity * time;
        // Dividing by the squared length lets the normal have any length but zero.
        Vec2 rebound = velocity + normal * (-Vec2.Dot(velocity + velocity, normal) / normal.LengthSquared);
        ball.BouncePosition = ball.Position + ball.Velocity * time;
        // The level heading is scaled by the rebound's x, so a negative x sends the ball back the
        // way it came.
        ball.Velocity = (ball.Velocity * (1f / speed) * rebound.X).WithY(rebound.Y);
        ball.Position = ball.BouncePosition + ball.Velocity * (inputs.PhysicsTimeStep - time);
        inputs.Ball = ball;
    }
}

namespace VodiPhysics;

/// <summary>
/// The ball simulator. It keeps no state, and the same inputs give the same bits on every machine: recorded games are
/// replayed from their inputs, so even regrouping an expression here makes a new model (see <see cref="Version"/>).
/// During a step, <see cref="FlightParams.Ball"/> holds the previous state while a copy, <c>next</c>, is moved.
/// </summary>
public static partial class VodiPhysics
{
    private const SurfaceType NoSurfaceYet = (SurfaceType)(-1);
    private const float TunnelDepth = 1f;

    private const int SingleStepFlags =
        VodiBallInfo.BallState_DidBounce | VodiBallInfo.BallState_IsWet | VodiBallInfo.BallState_IsDead
        | VodiBallInfo.BallState_HitSolid | VodiBallInfo.BallState_HitSemiSolid | VodiBallInfo.BallState_HitTree
        | VodiBallInfo.BallState_CrossesOverHole;

    /// <summary>Fills the flight, from the club's contact until the ball rests, is lost or holed, or a limit is reached.</summary>
    public static void CalculateBallFlight(BallFlight flight, FlightParams inputs)
    {
        flight.Initialize(inputs);
        MakeBallAboveGround(inputs);
        flight.AddBallState(inputs.Ball);
        PrepareBallValues(inputs);
        SurfaceType surface = CheckAndApplySurfaceVelocityMultiplier(inputs, NoSurfaceYet);
        while (flight.Length < inputs.StepLimit && !flight.IsNearlyFull && RecordStep(flight, inputs))
        {
            surface = CheckAndApplySurfaceVelocityMultiplier(inputs, surface);
            if (FinishIfStopped(flight, inputs))
            {
                return;
            }
        }
    }

    internal static void PrepareBallValues(FlightParams inputs)
    {
        float mass = Mass(inputs.Ball.Weight);
        inputs.BallCircleArea = CircleArea(inputs.Ball.Diameter);
        inputs.OneOverBallMass = 1f / mass;
        inputs.GravityForce = -(inputs.Gravity * mass);
    }

    internal static void MoveVodiBall(FlightParams inputs)
    {
        inputs.Ball.SetState(false, SingleStepFlags);
        VodiBallInfo next = inputs.Ball;
        if (next.IsRolling)
        {
            Roll(inputs, ref next);
        }
        else
        {
            Fly(inputs, ref next);
        }

        next.IsDead |= (next.SurfaceType == SurfaceType.Unknown && next.DidBounce)
            || next.Position.Y < inputs.GroundsKeeper.CourseBoundsMinY
            || next.IsWet;
        inputs.Ball = next;
    }

    /// <summary>Moves the ball and appends its state. False when that has finished the flight.</summary>
    private static bool RecordStep(BallFlight flight, FlightParams inputs)
    {
        MoveVodiBall(inputs);
        if (IsNanOrInfinity(inputs.Ball.Position))
        {
            inputs.Ball.IsDead = true;
            flight.AddBallState(inputs.Ball);
            return false;
        }

        if (CheckHole(flight, inputs))
        {
            return false;
        }

        if (flight.Length == 1)
        {
            CheckHittingIntoHill(flight, inputs);
        }

        flight.AddBallState(inputs.Ball);
        if (inputs.InBoundsAndUnderground)
        {
            FindPointWhereItShouldHaveBounced(flight, inputs);
        }

        return true;
    }

    private static bool FinishIfStopped(BallFlight flight, FlightParams inputs)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        if (ball.DistanceToGround - ball.VisualRadius < CloseEnoughToGroundFudge && ball.Velocity.LengthSquared < SleepThresholdSqr)
        {
            return true;
        }

        if (ball.IsWet && ball.IsDead && !inputs.StopAtFirstBounce)
        {
            MoveBallUnderWater(flight, inputs);
        }

        return ball.IsWet || ball.IsDead || (ball.DidBounce && inputs.StopAtFirstBounce);
    }

    private static void MakeBallAboveGround(FlightParams inputs)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        float height = inputs.GroundsKeeper.GetDistanceToGround(ball.Position, out bool onCourse);
        if (onCourse && height < ball.VisualRadius)
        {
            ball.Position.Y += ball.VisualRadius - height;
        }
    }

    /// <summary>A sweep that begins touching the ground cannot hit it, so a ball struck into a slope is stopped here.</summary>
    private static void CheckHittingIntoHill(BallFlight flight, FlightParams inputs)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        if (ball.IsRolling || !TouchesTerrain(inputs, flight[0]))
        {
            return;
        }

        if (ball.DistanceToGround < 0f)
        {
            ball.Position = flight.GetPoint(0);
        }
        else if (!TouchesTerrain(inputs, ball))
        {
            return;
        }

        ball.Velocity = Vec3.Zero;
        MakeBallAboveGround(inputs);
    }

    private static bool TouchesTerrain(FlightParams inputs, in VodiBallInfo ball) =>
        inputs.Colliders.World.CheckSphere(ball.Position, ball.VisualRadius, inputs.Colliders.TerrainMask);

    /// <summary>Takes a ball that went through the ground back to its last state above it, to roll on from there.</summary>
    private static void FindPointWhereItShouldHaveBounced(BallFlight flight, FlightParams inputs)
    {
        inputs.InBoundsAndUnderground = false;
        for (int i = flight.Length - 1; i >= 1; i--)
        {
            if (flight[i].DistanceToGround >= inputs.Ball.VisualRadius)
            {
                inputs.Ball = flight[i] with { IsDead = false, IsRolling = true };
                flight.TrimToLength(i);
                flight.AddBallState(inputs.Ball);
                return;
            }
        }

        inputs.Ball = flight.LastState with { IsDead = true };
    }

    /// <summary>On a change of surface, undoes the old one's speed multiplier and applies the new one's.</summary>
    private static SurfaceType CheckAndApplySurfaceVelocityMultiplier(FlightParams inputs, SurfaceType last)
    {
        ref VodiBallInfo ball = ref inputs.Ball;
        if (ball.SurfaceType == last)
        {
            return last;
        }

        float leaving = inputs.GetSurfaceVelocityMultiplier(last);
        float entering = inputs.GetSurfaceVelocityMultiplier(ball.SurfaceType);
        if (leaving > 0f)
        {
            ball.Velocity = ScaleUnlessDownward(ball.Velocity, 1f / leaving);
        }

        ball.Velocity = ScaleUnlessDownward(ball.Velocity, entering);
        ball.SurfaceBoosted = entering is > OnePlusEpsilon3 or < OneMinusEpsilon3;
        return ball.SurfaceType;
    }

    private static Vec3 ScaleUnlessDownward(Vec3 velocity, float factor) =>
        velocity * new Vec3(factor, velocity.Y > 0f ? factor : 1f, factor);
}

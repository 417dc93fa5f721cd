/*
 * Turns a time into two neighbouring states and a fraction between them, and tells which contacts
 * fall between two times. GetStateBoundsAtTime serves the blended state and the sink depth. The
 * bounce queries walk the bounce list instead and ask ContactTime for the moment of contact within
 * a step. This relies on a constant TimeStep and on bounce indexes in rising order.
 */
namespace VodiPhysics;

// Queries by time. State k lies at k time steps.
public sealed partial class BallFlight
{
    private const float GroundedRadii = 1.1f;

    public float TotalTravelTime => TimeStep * (Length - 1);
    /// <summary>
    /// A flight without a bounce counts as air time throughout, since LastBounce is then the last
    /// state.
    /// </summary>
    public float AirTime => LastBounce < 1 ? 0f : TimeStep * LastBounce;
    public float GroundTime => TotalTravelTime - AirTime;

    /// <summary>Counts steps off rather than dividing, so an exact multiple of the step gives the lower index.</summary>
    public int GetIndexFromTime(float time)
    {
        // With a step of 0.5, a time of 1.0 gives index 1 and 1.2 gives index 2.
        int index = 0;
        while (TimeStep < time && index < Length - 1)
        {
            time -= TimeStep;
            index++;
        }

        return index;
    }

    public VodiBallInfo GetBallStateAtTime(float time)
    {
        (int left, float fraction) = GetStateBoundsAtTime(time);
        // With fewer than two states there is no pair to blend.
        return Length < 2 ? LastState : VodiBallInfo.Lerp(ballStates[left], ballStates[left + 1], fraction, TimeStep);
    }

    public float GetBallSinkAtTime(float time, float radius)
    {
        (int index, float fraction) = GetStateBoundsAtTime(time);
        VodiBallInfo left = this[index];
        VodiBallInfo right = this[index + 1];
        // A ball in the cup, or going into it across both states, does not sink into the surface.
        bool inCup = left.InHole || right.InHole
            || (left.EnterHoleRoll && right.EnterHoleRoll)
            || (left.EnterHoleDirect && right.EnterHoleDirect);
        if (inCup || !(left.IsRolling || right.IsRolling))
        {
            return 0f;
        }

        // When the second state has bounced, its depth is taken whole, without blending in the
        // state before the landing.
        return right.DidBounce ? SinkOf(right, radius) : Maths.Lerp(SinkOf(left, radius), SinkOf(right, radius), fraction);
    }

    public VodiBallInfo GetLastBounceState(float time)
    {
        // Runs from the newest bounce back, so the first that has already happened is the latest.
        // If none has, the caller gets a default state.
        for (int i = BounceCount - 1; i >= 0; i--)
        {
            if (ContactTime(bounceIndexes[i]) <= time)
            {
                return ballStates[bounceIndexes[i]];
            }
        }

        return default;
    }

    public bool DidBounceBetweenTimes(float start, float end) => CheckBetweenTimes(start, end, BounceCheck.Bounce);
    public bool DidHitSolidBetweenTimes(float start, float end) => CheckBetweenTimes(start, end, BounceCheck.Solid);
    public bool DidHitNonSolidBetweenTimes(float start, float end) => CheckBetweenTimes(start, end, BounceCheck.NonSolid);

    public float GetDistanceFromHoleTime(float distance)
    {
        if (RollIntoHoleIndex < 0)
        {
            return 0f;
        }

        // Walks back from the roll-in. With the index at 10, a step of 0.1 and gaps of 1 and then
        // 2, a distance of 1.5 ends a quarter into the second gap, at 0.875 seconds. A distance of
        // 0, or one beyond the gaps walked, gives the time of the roll-in itself.
        for (int i = RollIntoHoleIndex; i >= 2 && distance > 0f; i--)
        {
            float travelled = travelDistances[i - 1];
            if (distance <= travelled)
            {
                return Maths.Lerp(TimeStep * i, TimeStep * (i - 1), distance / travelled);
            }

            distance -= travelled;
        }

        return TimeStep * RollIntoHoleIndex;
    }

    private static int FlagOf(BounceCheck check) => check switch
    {
        BounceCheck.Solid => VodiBallInfo.BallState_HitSolid,
        BounceCheck.NonSolid => VodiBallInfo.BallState_HitSemiSolid,
        BounceCheck.Tree => VodiBallInfo.BallState_HitTree,
        _ => VodiBallInfo.BallState_DidBounce,
    };

    /// <summary>The first of the two states round a time, and how far the time lies towards the second.</summary>
    private (int Left, float Fraction) GetStateBoundsAtTime(float time)
    {
        // Written as a negation so that NaN also lands on the start.
        if (!(time > 0f))
        {
            return (0, 0f);
        }

        int index = time >= TotalTravelTime ? Length - 1 : GetIndexFromTime(time);
        // An exact multiple of the step comes with the lower index and a fraction of 1, the same
        // place. At the end the last pair is given with 1, so Left + 1 exists; a single state
        // gives a Left of -1, which callers have to guard against.
        return index < Length - 1 ? (index, (time - TimeStep * index) / TimeStep) : (Length - 2, 1f);
    }

    private bool CheckBetweenTimes(float start, float end, BounceCheck check)
    {
        if (start >= end || start >= TotalTravelTime)
        {
            return false;
        }

        foreach (int bounce in Bounces)
        {
            float time = ContactTime(bounce);
            // Bounces are in order of time, so nothing after this one can fall in the window.
            if (time > end)
            {
                return false;
            }

            if (time >= start && ballStates[bounce].CheckState(FlagOf(check)))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The contact happened during the step that led to this state, so it counts from the state
    /// before: index 5, a step of 0.1 and a BounceTime of 0.03 give 0.43.
    /// </summary>
    private float ContactTime(int index) => (index - 1) * TimeStep + ballStates[index].BounceTime;

    /// <summary>
    /// Zero for a ball above the ground or entering the hole, and when there is no grounds keeper
    /// to ask. At a radius of 0.02 the ball counts as grounded up to 0.022.
    /// </summary>
    private float SinkOf(in VodiBallInfo state, float radius) =>
        state.DistanceToGround <= radius * GroundedRadii && !state.IsEnteringHole
            ? FlightParams?.GroundsKeeper?.GetSinkDepth(state.SurfaceType) ?? 0f
            : 0f;
}

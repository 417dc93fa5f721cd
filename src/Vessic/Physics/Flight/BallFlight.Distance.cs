/*
 * Measures the recorded path and finds places along it. The methods that work by distance add up
 * the gaps between neighbouring states and interpolate within the gap where the sum is reached. An
 * index outside the flight reads as the last state, and a gap outside it as 0, so short flights
 * need few special cases.
 */
namespace VodiPhysics;

// Queries by distance and place.
public sealed partial class BallFlight
{
    public float MaxHeight => Length == 0 ? 0f : GetPoint(maxHeightIndex).Y - GetPoint(0).Y;
    public float TotalDistance => _totalDistance;
    /// <summary>
    /// The straight line from start to end, height included, where TotalDistance follows the path.
    /// </summary>
    public float GroundDistance => Vec3.Distance(GetPoint(0), LastState.Position);

    public float CarryDistance
    {
        get
        {
            // Without a bounce this is the last state, so the carry covers the whole flight.
            VodiBallInfo landing = this[FirstBounce];
            return Vec3.Distance(GetPoint(0), landing.DidBounce ? landing.BouncePosition : landing.Position);
        }
    }

    public float GetProgressBetweenIndexes(int start, int end, int current, float distance)
    {
        if (current < start)
        {
            return 0f;
        }

        // With three gaps of 2, going from 0 to 3, standing 1 past state 1 gives (2 + 1) / 6 =
        // 0.5.
        return current >= end
            ? 1f
            : (GetTotalDistanceBetweenIndexes(start, current) + distance) / GetTotalDistanceBetweenIndexes(start, end);
    }

    public VodiBallInfo Lerp(int start, int end, float delta)
    {
        if (delta <= 0f || delta >= 1f)
        {
            return this[delta <= 0f ? start : end];
        }

        // The delta is a share of distance, not of time. With gaps of 1 and 3, a delta of 0.5
        // leaves 2 to travel: 1 uses up the first gap, and the other lies a third of the way into
        // the second.
        float remaining = GetTotalDistanceBetweenIndexes(start, end) * delta;
        for (int k = start; k < end; k++)
        {
            float travelled = TravelDistance(k);
            if (remaining <= travelled)
            {
                return VodiBallInfo.Lerp(this[k], this[k + 1], travelled <= 0f ? 0f : remaining / travelled, TimeStep);
            }

            remaining -= travelled;
        }

        // Reached when rounding leaves a little distance over after the last gap.
        return this[end];
    }

    public void PositionDirectionAtNormalizedDistance(float fraction, out Vec3 position, out Vec3 direction)
    {
        float remaining = _totalDistance * fraction;
        int k = 0;
        // Stops at the last gap, so that state k + 1 still exists.
        while (k < nextTravelDistanceIndex - 1 && remaining > travelDistances[k])
        {
            remaining -= travelDistances[k];
            k++;
        }

        float travelled = TravelDistance(k);
        direction = (GetPoint(k + 1) - GetPoint(k)).Normalized;
        position = Vec3.Lerp(GetPoint(k), GetPoint(k + 1), travelled > 0f ? remaining / travelled : 0f);
    }

    public float GetClosestDistanceToPoint(Vec3 point)
    {
        // Compares squares and takes one root at the end. Only the states count, not the line
        // between them, and an empty flight gives a huge distance.
        float closest = float.MaxValue;
        foreach (ref readonly VodiBallInfo state in States)
        {
            closest = Maths.Min((state.Position - point).LengthSquared, closest);
        }

        return Maths.Sqrt(closest);
    }

    public bool FindLastPositionCrossingPlane(float height, out Vec3 point)
    {
        // Goes backwards, so the first crossing met is the last one of the flight.
        for (int i = Length - 1; i >= 1; i--)
        {
            point = ballStates[i].Position;
            if (Maths.Approximately(point.Y, height))
            {
                return true;
            }

            Vec3 previous = ballStates[i - 1].Position;
            if ((previous.Y > height) != (point.Y > height))
            {
                Vec3 back = (previous - point).Normalized;
                // Slides back along the segment to the height: from 1 to 2 with a back.Y of 0.5
                // means 2 units.
                point += back.Y == 0f ? Vec3.Zero : back * ((height - point.Y) / back.Y);
                return true;
            }
        }

        point = Vec3.Zero;
        return false;
    }

    private float TravelDistance(int index) => index >= 0 && index < nextTravelDistanceIndex ? travelDistances[index] : 0f;

    private float GetTotalDistanceBetweenIndexes(int start, int end)
    {
        float total = 0f;
        for (int k = start; k < end; k++)
        {
            total += TravelDistance(k);
        }

        return total;
    }
}

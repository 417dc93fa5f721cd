/*
 * Joins keys by cubic sections and finds points on them, either by distance or by a parameter that
 * counts sections. Distance lookups go through FindBoundingKeys, which needs the section lengths
 * that the Length getter measures and keeps. Changing the number of keys makes the next read
 * measure again, but moving a key does not, so ClearLength must follow a move. Without keys, the
 * position and clip plane lookups return zero, while FindBoundingKeys throws.
 */
namespace GamePlay.VodiCamera;

/// <summary>A chain of cubic sections that can be travelled by distance.</summary>
public sealed class BezierCurve
{
    public const int LengthEstimateSteps = 100;

    public BezierKey[] Keys = [];

    private float[] sectionLengths = [];
    private float _length = -1f;

    /// <summary>Measured once and kept; call <see cref="ClearLength"/> after moving a key.</summary>
    public float Length
    {
        get
        {
            if (Keys.Length < 2)
            {
                return 0f;
            }

            // The count of sections gives away an added key. A total of zero also counts as
            // unmeasured, so a curve whose keys all coincide is measured at each read.
            if (_length <= 0f || sectionLengths.Length != Keys.Length - 1)
            {
                sectionLengths = [.. Keys.Zip(Keys.Skip(1), MeasureSection)];
                _length = sectionLengths.Sum();
            }

            return _length;
        }
    }

    /// <summary>A smooth curve through the points.</summary>
    public static BezierCurve Through(params IReadOnlyList<Vec3> points)
    {
        var curve = new BezierCurve();
        for (int i = 0; i < points.Count; i++)
        {
            Vec3 before = points[i] - points[Math.Max(i - 1, 0)];
            Vec3 after = points[Math.Min(i + 1, points.Count - 1)] - points[i];
            bool isEnd = i == 0 || i == points.Count - 1;
            // At an end one of the two differences is zero, so the sum is the distance to the only
            // neighbour. Inside, the shorter side limits the handle: for points at 0, 3 and 9 on a
            // line, the middle handle reaches 3 / 3 = 1, which keeps the curve from overshooting
            // the nearer point.
            float reach = isEnd ? (before + after).Length : Maths.Min(before.Length, after.Length);
            curve.AddKey(points[i], points[i] + (before + after).Normalized * (reach / 3f));
        }

        return curve;
    }

    public void ClearLength() => _length = -1f;

    public void AddKey(Vec3 point, Vec3 handle) => Keys = [.. Keys, new BezierKey { Position = point, RightHandle = handle }];

    public Vec3 GetPosition(float distance)
    {
        if (Keys.Length == 0)
        {
            return Vec3.Zero;
        }

        float fraction = FindBoundingKeys(distance, out BezierKey left, out BezierKey right);
        return GetSectionPoint(left, right, fraction);
    }

    public float GetNearClipPlane(float distance)
    {
        if (Keys.Length == 0)
        {
            return 0f;
        }

        float fraction = FindBoundingKeys(distance, out BezierKey left, out BezierKey right);
        return Maths.Lerp(left.NearClipPlane, right.NearClipPlane, fraction);
    }

    /// <summary>The whole part of <paramref name="t"/> is the section, and the rest is the way along it.</summary>
    public Vec3 GetPositionWithT(float t)
    {
        if (Keys.Length == 0)
        {
            return Vec3.Zero;
        }

        // With three keys, 1.25 is a quarter of the way from the second key to the third, and 2 or
        // more is the last key. A negative value keeps section 0, and GetSectionPoint raises it to
        // the start.
        int section = (int)Maths.Clamp(t, 0f, Keys.Length - 1);
        return section < Keys.Length - 1 ? GetSectionPoint(Keys[section], Keys[section + 1], t - section) : Keys[^1].Position;
    }

    /// <summary>Finds the section at a distance, and returns the share of its length that the distance covers.</summary>
    public float FindBoundingKeys(float distance, out BezierKey left, out BezierKey right)
    {
        if (Keys.Length == 0)
        {
            throw new InvalidOperationException("No bezier keys available!");
        }

        // Off either end both keys are the same one, so callers get that key's own values whatever
        // the fraction.
        left = right = distance <= 0f ? Keys[0] : Keys[^1];
        // Reading Length here also fills sectionLengths for the loop below.
        if (distance <= 0f || distance >= Length)
        {
            return 0f;
        }

        for (int i = 0; i < sectionLengths.Length; i++)
        {
            // With sections of 4 and 6, a distance of 7 leaves 3 after the first and returns 0.5
            // in the second. The distance stays above zero throughout, so a section of no length
            // is passed over and never divided by.
            if (distance <= sectionLengths[i])
            {
                (left, right) = (Keys[i], Keys[i + 1]);
                return distance / sectionLengths[i];
            }

            distance -= sectionLengths[i];
        }

        // Reached only when rounding leaves a scrap of distance over; both keys are still the last
        // one.
        return 0f;
    }

    private static Vec3 GetSectionPoint(BezierKey from, BezierKey to, float t)
    {
        if (from == to || t >= 1f)
        {
            return to.Position;
        }

        t = Maths.Max(t, 0f);
        float u = 1f - t;
        return u * u * u * from.Position + 3f * u * u * t * from.RightHandle + 3f * u * t * t * to.LeftHandle + t * t * t * to.Position;
    }

    /// <summary>
    /// Adds up straight chords between evenly spaced parameters, so a bend measures very slightly
    /// short.
    /// </summary>
    private static float MeasureSection(BezierKey from, BezierKey to)
    {
        float length = 0f;
        Vec3 last = from.Position;
        for (int step = 1; step <= LengthEstimateSteps; step++)
        {
            Vec3 point = GetSectionPoint(from, to, step / (float)LengthEstimateSteps);
            length += Vec3.Distance(last, point);
            last = point;
        }

        return length;
    }
}

/*
 * Evaluates and edits a curve stored as a public list of keys, which the search and the slopes
 * need in order of time. The constructor sorts its keys and AddKey inserts in place, but code that
 * writes to the list directly must keep the order itself. Evaluate wraps the time into the keyed
 * range, finds the two keys round it by bisection and blends them with their tangents. The
 * factories and AddKey derive those tangents from the straight slopes between neighbouring keys.
 */
using System.Runtime.InteropServices;

namespace Ormel;

/// <summary>A function of one variable, drawn through keys by cubic Hermite pieces. With no keys it is 0.</summary>
public sealed class Curve
{
    /// <summary>In order of time.</summary>
    public List<Keyframe> Keys = [];
    public CurveWrap PreWrap;
    public CurveWrap PostWrap;

    public Curve()
    {
    }

    public Curve(params IEnumerable<Keyframe> keys)
    {
        Keys = [.. keys.OrderBy(key => key.Time)];
    }

    public int Count => Keys.Count;
    public float StartTime => Count == 0 ? 0f : Keys[0].Time;
    public float EndTime => Count == 0 ? 0f : Keys[^1].Time;

    public Keyframe this[int index] => Keys[index];

    public static Curve Constant(float value) => Constant(0f, 1f, value);
    /// <summary>
    /// Equal values and flat tangents at both ends make the piece between them constant.
    /// </summary>
    public static Curve Constant(float startTime, float endTime, float value) => EaseInOut(startTime, value, endTime, value);

    public static Curve Linear(float startTime = 0f, float startValue = 0f, float endTime = 1f, float endValue = 1f) =>
        Polyline((startTime, startValue), (endTime, endValue));

    public static Curve EaseInOut(float startTime = 0f, float startValue = 0f, float endTime = 1f, float endValue = 1f) =>
        new(new Keyframe(startTime, startValue), new Keyframe(endTime, endValue));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Polyline(params (float Time, float Value)[] points)
    {
        var curve = new Curve(points.Select(point => new Keyframe(point.Time, point.Value)));
        for (int i = 0; i < curve.Count; i++)
        {
            // SlopeAfter gives 0 beyond either end, so the outer tangents of the first and last
            // keys are flat.
            curve.Keys[i] = curve.Keys[i] with { InTangent = curve.SlopeAfter(i - 1), OutTangent = curve.SlopeAfter(i) };
        }

        return curve;
    }

    /// <summary>A smooth curve through the points that never overshoots them.</summary>
    public static Curve Through(params (float Time, float Value)[] points)
    {
        // Polyline is used for its sorting; its tangents are all replaced. SmoothTangents reads
        // only times and values, so the order of the loop does not matter.
        Curve curve = Polyline(points);
        for (int i = 0; i < curve.Count; i++)
        {
            curve.SmoothTangents(i);
        }

        return curve;
    }

    public float Evaluate(float time)
    {
        // The span looks straight into the list's storage, so nothing may add or remove keys while
        // it is in use.
        ReadOnlySpan<Keyframe> keys = CollectionsMarshal.AsSpan(Keys);
        if (keys.Length < 2)
        {
            return keys.IsEmpty ? 0f : keys[0].Value;
        }

        time = Wrap(time, keys[0].Time, keys[^1].Time);
        // Clamping happens here, since Wrap leaves such times alone. It also guarantees the search
        // a key on each side of the time.
        if (time <= keys[0].Time || time >= keys[^1].Time)
        {
            return time <= keys[0].Time ? keys[0].Value : keys[^1].Value;
        }

        int next = FirstKeyAfter(keys, time);
        return Interpolate(keys[next - 1], keys[next], time);
    }

    /// <summary>Adds a key with smooth tangents. Returns its index, or -1 when that time already has a key.</summary>
    public int AddKey(float time, float value)
    {
        int index = AddKey(new Keyframe(time, value));
        // A new key changes the slopes beside it, so both neighbours are smoothed too, replacing
        // tangents they had. An index of -1 skips the loop.
        for (int i = Math.Max(index - 1, 0); index >= 0 && i <= index + 1 && i < Count; i++)
        {
            SmoothTangents(i);
        }

        return index;
    }

    /// <summary>Returns the key's index, or -1 when that time already has a key.</summary>
    public int AddKey(Keyframe key)
    {
        int index = Count;
        // Searches from the end, so adding keys in order of time moves nothing.
        while (index > 0 && Keys[index - 1].Time > key.Time)
        {
            index--;
        }

        if (index > 0 && Keys[index - 1].Time == key.Time)
        {
            return -1;
        }

        Keys.Insert(index, key);
        return index;
    }

    /// <summary>Replaces a key and returns its new index. It keeps its old time if another key has the new one.</summary>
    public int MoveKey(int index, Keyframe key)
    {
        float oldTime = Keys[index].Time;
        // Removed first, so that a key whose time stays the same does not collide with itself.
        RemoveKey(index);
        int moved = AddKey(key);
        return moved >= 0 ? moved : AddKey(key with { Time = oldTime });
    }

    public void RemoveKey(int index) => Keys.RemoveAt(index);

    /// <summary>Gives a key one slope on both sides: the harmonic mean of its neighbours', and flat at a peak.</summary>
    public void SmoothTangents(int index)
    {
        // An end key has one neighbouring slope and uses it for both sides. Slopes 1 and 3 give 2
        // * 1 * 3 / 4 = 1.5; slopes of opposite sign, or a zero, give 0, which also avoids
        // dividing by zero.
        float before = SlopeAfter(index == 0 ? 0 : index - 1);
        float after = index == Count - 1 ? before : SlopeAfter(index);
        float slope = before * after > 0f ? 2f * before * after / (before + after) : 0f;
        Keys[index] = Keys[index] with { InTangent = slope, OutTangent = slope };
    }

    public Curve Clone() => new() { Keys = [.. Keys], PreWrap = PreWrap, PostWrap = PostWrap };

    /// <summary>
    /// Finds the first key strictly later than the time. With keys at 0, 1, 1 and 2, time 1 gives
    /// index 3, so the later of the two equal keys starts the piece and its span is never zero.
    /// </summary>
    private static int FirstKeyAfter(ReadOnlySpan<Keyframe> keys, float time)
    {
        int low = 1;
        int high = keys.Length - 1;
        while (low < high)
        {
            int middle = (low + high) / 2;
            (low, high) = keys[middle].Time > time ? (low, middle) : (middle + 1, high);
        }

        return low;
    }

    private static float Interpolate(Keyframe from, Keyframe to, float time)
    {
        // Must come before the arithmetic, where an infinite tangent would turn into NaN.
        if (float.IsInfinity(from.OutTangent) || float.IsInfinity(to.InTangent))
        {
            return from.Value;
        }

        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rise = to.Value - from.Value;
        // Tangents are value per unit of time; multiplying by the span fits them to t, which runs
        // from 0 to 1.
        float leaving = from.OutTangent * span;
        float arriving = to.InTangent * span;
        return from.Value + t * (leaving + t * (3f * rise - 2f * leaving - arriving + t * (leaving + arriving - 2f * rise)));
    }

    /// <summary>
    /// The slope of the straight line from this key to the next, or 0 where there is no next key or
    /// both share a time.
    /// </summary>
    private float SlopeAfter(int index)
    {
        bool hasSpan = index >= 0 && index < Count - 1 && Keys[index + 1].Time > Keys[index].Time;
        return hasSpan ? (Keys[index + 1].Value - Keys[index].Value) / (Keys[index + 1].Time - Keys[index].Time) : 0f;
    }

    /// <summary>
    /// Times within the keys, both ends included, pass unchanged. For keys from 0 to 2, Loop takes
    /// 5 to 1 and PingPong takes 2.5 to 1.5. An empty range falls through to the last case, as its
    /// length would be a zero divisor.
    /// </summary>
    private float Wrap(float time, float start, float end) =>
        (time < start ? PreWrap : time > end ? PostWrap : CurveWrap.Clamp) switch
        {
            CurveWrap.Loop when end > start => start + Maths.Repeat(time - start, end - start),
            CurveWrap.PingPong when end > start => start + Maths.PingPong(time - start, end - start),
            _ => time,
        };
}

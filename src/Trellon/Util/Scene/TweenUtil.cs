namespace Trellon.Util;

/// <summary>The curve that menus and bars move along by default.</summary>
public static class TweenUtil
{
    private const float KneeFraction = 0.15f;
    private const float KneeSlope = 2.2f;

    /// <summary>Leaves quickly and eases into the end. With no time to take, it is at the end at once.</summary>
    public static Curve StandardCurve(float inTime, float inValue, float outTime, float outValue)
    {
        float duration = outTime - inTime;
        if (duration == 0f)
        {
            return new Curve(new Keyframe(outTime, outValue));
        }

        float change = outValue - inValue;
        float slope = KneeSlope * change / duration;
        var knee = new Keyframe(inTime + KneeFraction * duration, inValue + KneeFraction * change, slope, slope);
        return new Curve(new Keyframe(inTime, inValue), knee, new Keyframe(outTime, outValue));
    }
}

namespace Trellon.Util;

/// <summary>Smooth following of a rotation.</summary>
public static class QuaternionUtilities
{
    private const float SameRotationDot = 0.999999f;

    /// <summary>Compares component by component, allowing that a quaternion and its negative are the same rotation.</summary>
    public static bool AreClose(Quat a, Quat b, float tolerance)
    {
        float sign = Quat.Dot(a, b) < 0f ? -1f : 1f;
        return Maths.Abs(a.X - sign * b.X) <= tolerance && Maths.Abs(a.Y - sign * b.Y) <= tolerance
            && Maths.Abs(a.Z - sign * b.Z) <= tolerance && Maths.Abs(a.W - sign * b.W) <= tolerance;
    }

    /// <summary>This frame's step towards the target. The velocity, in degrees per second, is the caller's to keep.</summary>
    public static Quat SmoothDamp(Quat current, Quat target, ref float velocity, float smoothTime)
    {
        float dot = Quat.Dot(current, target);
        float angle = 2f * Maths.Acos(Maths.Min(Maths.Abs(dot), 1f)) * Maths.Rad2Deg;
        if (dot > SameRotationDot || angle <= 0f)
        {
            return target;
        }

        float remaining = Maths.SmoothDampAngle(angle, 0f, ref velocity, smoothTime, Maths.Infinity, Time.Delta);
        return Quat.Slerp(current, target, 1f - remaining / angle);
    }
}

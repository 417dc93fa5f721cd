namespace Menu;

/// <summary>Critically damped following by this frame's game time, with no speed limit.</summary>
public static class Smoothing
{
    public static float Damp(float current, float target, ref float velocity, float smoothTime) =>
        Time.Delta > 0 ? Maths.SmoothDamp(current, target, ref velocity, smoothTime, Maths.Infinity, Time.Delta) : current;

    public static Vec3 Damp(Vec3 current, Vec3 target, ref Vec3 velocity, float smoothTime) =>
        Time.Delta > 0 ? Vec3.SmoothDamp(current, target, ref velocity, smoothTime, Maths.Infinity, Time.Delta) : current;
}

namespace Trellon.Util;

/// <summary>Small questions about curves, and scaling them.</summary>
public static class AnimationCurveUtilities
{
    /// <summary>A copy with its values and slopes scaled; the curve itself when the amplitude is as good as 1.</summary>
    public static Curve MultipliedCurve(this Curve inputCurve, float amplitude) =>
        Maths.Abs(amplitude - 1f) < 0.001f ? inputCurve : new Curve(inputCurve.Keys.Select(key => Scaled(key, amplitude)));

    public static Keyframe FirstKey(this Curve curve) => curve.Keys[0];

    public static Keyframe LastKey(this Curve curve) => curve.Keys[^1];

    /// <summary>The time of the last key, counted from 0 and not from the first key.</summary>
    public static float Duration(this Curve curve) => curve.Count == 0 ? 0f : curve.LastKey().Time;

    private static Keyframe Scaled(Keyframe key, float amplitude) =>
        new(key.Time, key.Value * amplitude, key.InTangent * amplitude, key.OutTangent * amplitude);
}

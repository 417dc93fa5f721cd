/*
 * Multiplies the decaying value by an ease-in over Age and a cosine over a separate WaveTimer, so
 * the ringing can be restarted without easing in again.
 */
namespace GameEffects;

/// <summary>A swelling that eases in and then rings as it decays.</summary>
public sealed class FxFactorSizePulse(Curve easeInCurve) : FxFactor
{
    public Curve EaseInCurve = easeInCurve;
    public float WaveFrequency = 1;
    public float WaveTimer;
    public bool InvertX;

    public override void UpdateFactor()
    {
        base.UpdateFactor();
        WaveTimer += Time.Delta;
    }

    public void ResetWaveTimer() => WaveTimer = 0;

    public Vec3 ProcessedVector()
    {
        // At a frequency of 1, the cosine is 1 at time 0 and -1 at 0.5, where the swelling becomes
        // a shrinking.
        float swell = Value * EaseInCurve.Evaluate(Age) * Maths.Cos(Maths.Tau * WaveFrequency * WaveTimer);
        return new Vec3(InvertX ? -swell : swell, swell, swell);
    }
}

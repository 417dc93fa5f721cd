/*
 * Replaces the base update entirely, so Value plays no part: the state is LastDisplacement, read
 * from the curve while on and shrunk by FrameDecay afterwards. Because direction is normalised,
 * only the curve and Amplitude set the distance.
 */
namespace GameEffects;

/// <summary>A displacement that follows a curve while it is on, and then decays from wherever it stood.</summary>
public sealed class FxTranslateFactor : FxFactor
{
    public Curve ValueCurve;
    public Vec2 DirectionVector;
    public Vec2 LastDisplacement;

    private readonly bool loops;
    private bool isOn = true;

    public FxTranslateFactor(int sfxId, Curve curve, Vec2 direction, float decayRate, bool loops, float amplitude)
    {
        (SfxId, DecayRate, Amplitude) = (sfxId, decayRate, amplitude);
        (ValueCurve, DirectionVector, this.loops) = (curve, direction.Normalized, loops);
    }

    public Vec2 DisplacementFromCurve() => DirectionVector * (ValueCurve.Evaluate(Age) * Amplitude);

    public void Deactivate() => isOn = false;

    public override void UpdateFactor()
    {
        Age += Time.Delta;
        // Amplitude is already in the stored displacement, so the decay carries on without a jump.
        LastDisplacement = isOn ? DisplacementFromCurve() : LastDisplacement * FrameDecay;
        ShouldBeDeleted |= !isOn && LastDisplacement.Length < DeletionThreshold;
        // Checked after the displacement is taken, so the frame that passes the end still shows
        // the curve; a loop restarts at 0 and drops the overshoot.
        if (Age > ValueCurve.EndTime)
        {
            Age = loops ? 0 : Age;
            isOn &= loops;
        }
    }
}

namespace GameEffects;

/// <summary>A turn that follows a curve while it is on, and then decays. To repeat, the curve itself must wrap.</summary>
public sealed class FxRotateFactor : FxFactor
{
    public Curve ValueCurve;
    public float LastKeyFrameTime;
    public float LastDisplacement;
    public bool Loops;
    public bool IsOn = true;

    public FxRotateFactor(int sfxId, Curve curve, float decayRate, bool loops, float amplitude)
    {
        (SfxId, DecayRate, Amplitude) = (sfxId, decayRate, amplitude);
        (ValueCurve, LastKeyFrameTime, Loops) = (curve, curve.EndTime, loops);
    }

    public void Deactivate() => IsOn = false;

    public override void UpdateFactor()
    {
        Age += Time.Delta;
        LastDisplacement = IsOn ? ValueCurve.Evaluate(Age) : LastDisplacement * FrameDecay;
        ShouldBeDeleted |= !IsOn && Maths.Abs(LastDisplacement) < DeletionThreshold;
        IsOn &= Loops || Age <= LastKeyFrameTime;
    }
}

/*
 * Sends a swelling strength to the size applier that SetUp puts on the anchor. A trigger sends one
 * pulse from the curve's value at 0; while toggled on, each frame sends the value at the
 * controller's time under an unchanged SfxId, so the applier can tell it is the same pulse.
 */
namespace GameEffects;

/// <summary>Makes the anchor swell and ring.</summary>
public sealed class FxSizePulse : FxPackage
{
    public float DecayRate = 3;
    public float ValueMultiplier = 0.6f;
    public Curve ValueCurve = Curve.Constant(0, 1, 1);
    public Curve EaseInCurve = new(new Keyframe(0, 0, 4, 4), new Keyframe(0.45f, 1));
    public float WaveFrequency = 1;
    public bool ToggleResetsWave = true;
    public bool InvertX;

    private FxApplierSizePulse? applier;

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        applier = ApplierOn<FxApplierSizePulse>(newAnchor);
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        applier = applier.OrNull();
    }

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        // A trigger always asks for the wave to restart, whatever ToggleResetsWave says; that
        // field counts only while toggled on.
        Pulse(ValueCurve.Evaluate(0) * amplitude, true, timeOffset);
    }

    protected override void WhileToggled(float timer) => Pulse(ValueCurve.Evaluate(timer) * LastSetAmplitude, ToggleResetsWave, 0);

    /// <summary>
    /// A curve value of 1 at amplitude 0.5 gives 0.5 * 0.6 = 0.3 with the default multiplier.
    /// </summary>
    private void Pulse(float strength, bool resetsWave, float timeOffset) => applier.OrNull()?.SetPulseFactor(
        SfxId, strength * ValueMultiplier, DecayRate, EaseInCurve, WaveFrequency, InvertX, resetsWave, timeOffset);
}

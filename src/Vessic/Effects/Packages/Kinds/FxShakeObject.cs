/*
 * Feeds one strength to two appliers on the anchor, one for position and one for rotation, each
 * with its own multiplier. A trigger sends the curve's value at 0 once; while toggled on, each
 * frame sends the value at the controller's time under the same SfxId.
 */
namespace GameEffects;

/// <summary>Shakes the anchor's position and rotation.</summary>
public sealed class FxShakeObject : FxPackage
{
    public float DecayRate = 3;
    public float TranslationMultiplier = 5;
    public float RotationMultiplier;
    public float PerlinSpeed = 10;
    public Curve ValueCurve = Curve.Constant(0, 1, 1);

    private FxApplierTranslate? applier;
    private FxApplierRotate? rotApplier;

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        // Both appliers are set up afresh here even if the anchor already has them, unlike the
        // shared ones that FxRotate and FxTranslate use.
        applier = ApplierOn<FxApplierTranslate>(newAnchor);
        rotApplier = ApplierOn<FxApplierRotate>(newAnchor);
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        applier = applier.OrNull();
        rotApplier = rotApplier.OrNull();
    }

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        Shake(ValueCurve.Evaluate(0) * amplitude, timeOffset);
    }

    protected override void WhileToggled(float timer) => Shake(ValueCurve.Evaluate(timer) * LastSetAmplitude, 0);

    private void Shake(float strength, float timeOffset)
    {
        // With the default multipliers, a strength of 2 gives 10 for position and 0 for rotation,
        // so nothing turns until RotationMultiplier is set.
        applier?.SetShakeFactor(SfxId, strength * TranslationMultiplier, PerlinSpeed, DecayRate, 1, timeOffset);
        rotApplier?.SetShakeFactor(SfxId, strength * RotationMultiplier, PerlinSpeed, DecayRate, 1, timeOffset);
    }
}

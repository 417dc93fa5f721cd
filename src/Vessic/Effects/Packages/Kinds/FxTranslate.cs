/*
 * Plays its curve along DirectionVector through the anchor's translation applier, which it shares
 * with other packages and does not set up again if present. FxCurvePackage decides when to play,
 * loop or end.
 */
namespace GameEffects;

/// <summary>Slides the anchor in one direction by a curve of distances.</summary>
public sealed class FxTranslate : FxCurvePackage
{
    public Vec2 DirectionVector = Vec2.Up;

    private FxApplierTranslate? applier;

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        applier = SharedApplierOn<FxApplierTranslate>(newAnchor);
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        applier = applier.OrNull();
    }

    /// <summary>
    /// The curve goes in unscaled with the amplitude beside it, whereas FxRotate multiplies its
    /// curve first.
    /// </summary>
    protected override void Play(bool loops, float amplitude, float timeOffset) =>
        applier.OrNull()?.SetTranslateFactor(SfxId, DirectionVector, ValueCurve, DecayRate, loops, amplitude, timeOffset);

    protected override void End() => applier?.EndFactor(SfxId);
}

/*
 * Plays its curve of degrees through the anchor's rotation applier, multiplied by the amplitude
 * beforehand. The applier is shared and not set up again if present, so that other packages' turns
 * on the same anchor are left alone.
 */
using Trellon.Util;

namespace GameEffects;

/// <summary>Turns the anchor by a curve of degrees.</summary>
public sealed class FxRotate : FxCurvePackage
{
    private FxApplierRotate? applier;

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        applier = SharedApplierOn<FxApplierRotate>(newAnchor);
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        applier = applier.OrNull();
    }

    protected override void Play(bool loops, float amplitude, float timeOffset) =>
        applier.OrNull()?.SetRotateFactor(SfxId, ValueCurve.MultipliedCurve(amplitude), DecayRate, loops, amplitude, timeOffset);

    /// <summary>
    /// Ends the factor of the latest id, taken at the last trigger or switch-on.
    /// </summary>
    protected override void End() => applier?.EndFactor(SfxId);
}

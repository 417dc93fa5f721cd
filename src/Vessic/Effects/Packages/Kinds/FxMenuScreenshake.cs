/*
 * Sends its shake to MenuScreenshakeManager instead of an applier on the anchor, and does nothing
 * while there is no manager. A trigger sends the curve's value at 0 once; while toggled on, each
 * frame sends the value at the controller's time.
 */
namespace GameEffects;

/// <summary>Shakes the whole menu.</summary>
public sealed class FxMenuScreenshake : FxPackage
{
    public float DecayRate = 12;
    public float ValueMultiplier = 0.3f;
    public float PerlinSpeed = 15;
    public Curve ValueCurve = Curve.Constant(0, 1, 1);

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        base.Trigger(newAnchor, amplitude, timeOffset);
        Shake(ValueCurve.Evaluate(0) * amplitude);
    }

    protected override void WhileToggled(float timer) => Shake(ValueCurve.Evaluate(timer) * LastSetAmplitude);

    /// <summary>
    /// A curve value of 1 at amplitude 2 gives 2 * 0.3 = 0.6 with the default multiplier.
    /// </summary>
    private void Shake(float strength) =>
        MenuScreenshakeManager.Instance.OrNull()?.SetScreenshake(SfxId, strength * ValueMultiplier, PerlinSpeed, DecayRate);
}

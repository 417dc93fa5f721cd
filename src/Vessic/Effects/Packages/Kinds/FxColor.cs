/*
 * Hands a colour factor to the anchor's colour applier at each trigger, with Color, DecayRate and
 * a strength of Strength times amplitude. The applier is found in SetUp, so a trigger before that,
 * or after the anchor is destroyed, adds no colour.
 */
namespace GameEffects;

/// <summary>Flashes the anchor's graphic or sprite in a colour.</summary>
public sealed class FxColor : FxPackage
{
    public float DecayRate = 3;
    public float Strength = 1;
    public Color Color = Color.Black;

    private FxApplierColor? applier;

    public override void SetUp(SceneObject? newAnchor)
    {
        base.SetUp(newAnchor);
        applier = SharedApplierOn<FxApplierColor>(newAnchor);
    }

    public override void ForgetDestroyedAnchor()
    {
        base.ForgetDestroyedAnchor();
        applier = applier.OrNull();
    }

    public override void Trigger(SceneObject? newAnchor = null, float amplitude = 1, float timeOffset = 0)
    {
        // Must come first, as it takes the new SfxId under which this flash is added.
        base.Trigger(newAnchor, amplitude, timeOffset);
        applier.OrNull()?.AddColorFactor(SfxId, Strength * amplitude, DecayRate, Color, timeOffset);
    }

    protected override void WhileToggled(float timer) => EngineLog.Warning("Toggled application is not implemented for FxColor");
}

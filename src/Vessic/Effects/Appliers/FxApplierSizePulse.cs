/*
 * Pulses an object's scale by adding the vectors of its factors to one and multiplying by the
 * resting scale. SetPulseFactor adds or refreshes a factor and wakes the component, and OnUpdate
 * applies the sum until the last factor ends, then restores the resting scale.
 */
namespace GameEffects;

/// <summary>Swells and shrinks its object about a resting scale.</summary>
public sealed class FxApplierSizePulse : FxApplier
{
    private Transform? anchor;
    private Vec3 baseScale = Vec3.One;

    public override void SetUp(SceneObject? anchor)
    {
        this.anchor = anchor?.Transform ?? this.anchor;
        // During a pulse the anchor's scale is a swollen one, so it is taken as the resting scale
        // only while there are no factors.
        if (anchor is not null && ActiveFactors.Count == 0)
        {
            baseScale = anchor.Transform.LocalScale;
        }
    }

    public void SetNewBaseScale(Vec3 scale) => baseScale = scale;

    public void SetPulseFactor(
        int sfxId, float value, float decayRate, Curve easeInCurve, float waveFrequency, bool invertX, bool toggleResetsWave,
        float timeOffset = 0)
    {
        Enabled = true;
        if (FactorWithId(sfxId) is not FxFactorSizePulse factor)
        {
            factor = new FxFactorSizePulse(easeInCurve)
            {
                SfxId = sfxId,
                DecayRate = decayRate,
                WaveFrequency = waveFrequency,
                InvertX = invertX,
                Age = timeOffset,
            };
            ActiveFactors.Add(factor);
        }

        // For a known id the value alone changes, and the wave runs on unless toggleResetsWave
        // restarts it.
        factor.Value = value;
        if (toggleResetsWave)
        {
            factor.ResetWaveTimer();
        }
    }

    protected override void OnUpdate()
    {
        // Factors add up rather than multiply: 0.1 and 0.2 on an axis give 1.3, and a resting
        // scale of 2 then shows as 2.6.
        Vec3 scale = Vec3.One;
        foreach (FxFactor factor in ActiveFactors)
        {
            scale += ((FxFactorSizePulse)factor).ProcessedVector();
        }

        AgeFactors();
        Enabled = ActiveFactors.Count > 0;
        anchor?.LocalScale = Enabled ? scale * baseScale : baseScale;
    }
}

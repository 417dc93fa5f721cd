/*
 * Moves an object by shake noise plus the displacements of its curve factors. Apply works out the
 * whole offset afresh on each call and RestingPlace adds it to the resting position, so an offset
 * of zero brings the object home.
 */
namespace GameEffects;

/// <summary>Slides and shakes its object about its resting place.</summary>
public sealed class FxApplierTranslate : FxShakeApplier<FxTranslateFactor>
{
    private const float ShakeReach = 4.5f;

    private RestingPlace? rest;
    private ShakeNoise noise;

    public override void SetUp(SceneObject? anchor)
    {
        if (anchor is not null)
        {
            // The resting place is recorded once. Reading it again during a slide would take the
            // displaced position for the resting one, so later calls change just the noise.
            rest ??= new RestingPlace(anchor.Transform);
            noise = ShakeNoise.Random();
        }
    }

    public void SetTranslateFactor(
        int sfxId, Vec2 directionVector, Curve valueCurve, float decayRate, bool loops, float amplitude = 1, float timeOffset = 0)
    {
        Enabled = true;
        // A known id takes the new direction and curve but keeps its age, decay, looping and
        // amplitude.
        if (Find(CurveFactors, sfxId) is { } factor)
        {
            (factor.DirectionVector, factor.ValueCurve) = (directionVector.Normalized, valueCurve);
        }
        else
        {
            CurveFactors.Add(
                new FxTranslateFactor(sfxId, valueCurve, directionVector, decayRate, loops, amplitude) { Age = timeOffset });
        }
    }

    public void EndFactor(int sfxId) => Find(CurveFactors, sfxId)?.Deactivate();

    protected override void Apply(float shakeStrength, float noiseTime)
    {
        Vec2 offset = noise.Offset(2 * noiseTime) * (ShakeReach * shakeStrength);
        foreach (FxTranslateFactor factor in CurveFactors)
        {
            offset += factor.LastDisplacement;
        }

        rest?.Displace(offset);
    }
}

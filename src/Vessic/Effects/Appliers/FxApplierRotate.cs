/*
 * Turns an object by the sum of shake noise and curve factors without owning its rotation. The
 * base class ages the factors and calls Apply, which adds just the change since the last call, so
 * turns made by other code survive.
 */
namespace GameEffects;

/// <summary>Adds a turn about the z axis to whatever rotation its object has.</summary>
public sealed class FxApplierRotate : FxShakeApplier<FxRotateFactor>
{
    private Transform? anchor;
    /// <summary>
    /// The part of the anchor's present rotation that came from here, in degrees.
    /// </summary>
    private float lastAppliedRotation;
    private ShakeNoise noise;

    public override void SetUp(SceneObject? anchor)
    {
        if (anchor is not null)
        {
            this.anchor = anchor.Transform;
            noise = ShakeNoise.Random();
        }
    }

    public void SetRotateFactor(int sfxId, Curve valueCurve, float decayRate, bool loops, float amplitude = 1, float timeOffset = 0)
    {
        Enabled = true;
        // A known id gets the new curve and keeps its age, decay, looping and amplitude.
        if (Find(CurveFactors, sfxId) is { } factor)
        {
            factor.ValueCurve = valueCurve;
        }
        else
        {
            CurveFactors.Add(new FxRotateFactor(sfxId, valueCurve, decayRate, loops, amplitude) { Age = timeOffset });
        }
    }

    public void EndFactor(int sfxId) => Find(CurveFactors, sfxId)?.Deactivate();

    protected override void Apply(float shakeStrength, float noiseTime)
    {
        float turn = noise.Turn(noiseTime) * shakeStrength;
        foreach (FxRotateFactor factor in CurveFactors)
        {
            turn += factor.LastDisplacement;
        }

        if (anchor is not null && turn != lastAppliedRotation)
        {
            // Going from 10 to 12 degrees adds 2. When the last factor has gone the turn is 0, and
            // the same step takes the remainder back out. Normalizing keeps rounding errors from
            // building up over many products.
            anchor.LocalRotation = (anchor.LocalRotation * Quat.Euler(0, 0, turn - lastAppliedRotation)).Normalized;
            lastAppliedRotation = turn;
        }
    }
}

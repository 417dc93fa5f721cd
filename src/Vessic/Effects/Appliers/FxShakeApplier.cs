/*
 * Runs two lists of factors, curves and shakes, for appliers that rotate or move an object.
 * OnUpdate ages both, reduces the shakes to one strength and one speed, and leaves the combining
 * with the curves to the subclass's Apply.
 */
namespace GameEffects;

/// <summary>An applier that adds noise to whatever its curve factors give.</summary>
public abstract class FxShakeApplier<TFactor> : FxApplier
    where TFactor : FxFactor
{
    private readonly List<FxFactor> shakeFactors = [];

    protected List<TFactor> CurveFactors { get; } = [];

    public override FxFactor? FactorWithId(int id) => Find(CurveFactors, id) ?? Find(shakeFactors, id);

    public override void AgeFactors()
    {
        Age(CurveFactors);
        Age(shakeFactors);
    }

    public void SetShakeFactor(int sfxId, float value, float perlinSpeed, float decayRate, float amplitude = 1, float timeOffset = 0)
    {
        if (IsDestroyed)
        {
            return;
        }

        Enabled = true;
        // The search covers curve factors first, so an id already used by a curve has its value
        // changed here and no shake is added.
        if (FactorWithId(sfxId) is not { } factor)
        {
            factor = new FxFactor
            {
                SfxId = sfxId,
                DecayRate = decayRate,
                Speed = perlinSpeed,
                Amplitude = amplitude,
                Age = timeOffset,
            };
            shakeFactors.Add(factor);
        }

        factor.Value = value;
    }

    protected override void OnUpdate()
    {
        AgeFactors();
        (float strength, float meanSpeed) = (0, 0);
        foreach (FxFactor factor in shakeFactors)
        {
            strength += factor.ProcessedValue();
            // Strengths add up while speeds are averaged: 2 and 4 give 3. With no shakes the loop
            // does not run, so nothing is divided by zero.
            meanSpeed += factor.Speed / shakeFactors.Count;
        }

        // Apply also runs in the update that removed the last factor. That final call, with zero
        // strength, undoes the displacement before the component sleeps.
        Apply(strength, Time.Now * meanSpeed);
        Enabled = CurveFactors.Count + shakeFactors.Count > 0;
    }

    /// <summary>
    /// Implementations must set the total displacement, not add to it, as this is called again on
    /// each update.
    /// </summary>
    protected abstract void Apply(float shakeStrength, float noiseTime);
}

/*
 * Keeps a list of timed effect factors and offers ways to look them up, age them and combine them.
 * Subclasses add factors and set Enabled, then in OnUpdate age them, apply the result and switch
 * themselves off when none is left.
 */
namespace GameEffects;

/// <summary>Sits on an animated object and combines every effect of one kind on it. It sleeps while it has no factors.</summary>
public abstract class FxApplier : Component
{
    public List<FxFactor> ActiveFactors { get; } = [];

    public virtual void AgeFactors() => Age(ActiveFactors);

    public virtual FxFactor? FactorWithId(int id) => Find(ActiveFactors, id);

    /// <summary>
    /// The appliers accept a null anchor and then leave their target and resting state as they
    /// were.
    /// </summary>
    public abstract void SetUp(SceneObject? anchor);

    public float FactorSum() => ActiveFactors.Sum(factor => factor.ProcessedValue());

    /// <summary>
    /// With no factors this is 1, so it can scale a value directly. Values of 0.5 and 0.2 give 1.5
    /// * 1.2 = 1.8.
    /// </summary>
    public float FactorProduct() => ActiveFactors.Aggregate(1f, (product, factor) => product * (1 + factor.ProcessedValue()));

    public void ClearFactors() => ActiveFactors.Clear();

    protected static void Age<T>(List<T> factors)
        where T : FxFactor
    {
        // Updating comes before removal, so a factor that ends in this step is gone from the list
        // at once.
        factors.ForEach(static factor => factor.UpdateFactor());
        factors.RemoveAll(static factor => factor.ShouldBeDeleted);
    }

    protected static T? Find<T>(List<T> factors, int id)
        where T : FxFactor
    {
        foreach (T factor in factors)
        {
            if (factor.SfxId == id)
            {
                return factor;
            }
        }

        return null;
    }
}

/*
 * UpdateFactor is to run once a frame: it ages the factor, decays its Value and raises
 * ShouldBeDeleted once the value has stayed small for long enough. The flag is only raised here;
 * removal is left to the owner.
 */
namespace GameEffects;

/// <summary>One effect's decaying contribution to an applier.</summary>
public class FxFactor
{
    public const float DeletionThreshold = 0.01f;
    public const float TimeBeforeDeletion = 3;

    public int SfxId;
    public float Value;
    public float Age;
    public float DecayRate = 3;
    public float Speed = 1;
    /// <summary>
    /// Starting at -1, a factor that never exceeds the threshold is marked once Age passes 2, since
    /// -1 &lt; Age - 3.
    /// </summary>
    public float LastAgeAboveDeletionThreshold = -1;
    public bool ShouldBeDeleted;
    public float Amplitude = 1;

    /// <summary>The share of a strength that survives this frame.</summary>
    protected float FrameDecay => Maths.Exp(-DecayRate * Time.Delta);

    public virtual void UpdateFactor()
    {
        Age += Time.Delta;
        DecayValue();
        if (Maths.Abs(Value) > DeletionThreshold)
        {
            LastAgeAboveDeletionThreshold = Age;
        }

        ShouldBeDeleted |= LastAgeAboveDeletionThreshold < Age - TimeBeforeDeletion;
    }

    public virtual float ProcessedValue() => Value * Amplitude;

    public virtual void DecayValue() => Value *= FrameDecay;

    public void ApplyTimeOffset(float t) => Age += t;

    public bool GetShouldBeDeleted() => ShouldBeDeleted;
}

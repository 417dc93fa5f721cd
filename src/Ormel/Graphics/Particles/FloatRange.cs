namespace Ormel.Graphics;

/// <summary>A number, or two between which each particle takes its own: write <c>2f</c> or <c>(1f, 3f)</c>.</summary>
public record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    public static implicit operator FloatRange((float Min, float Max) range) => new(range.Min, range.Max);

    public static FloatRange operator *(FloatRange range, float factor) => new(range.Min * factor, range.Max * factor);

    public readonly float Pick(RandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}

namespace Ormel;

/// <summary>A seeded generator whose sequence is the same on every machine and in every version. Not for secrets.</summary>
public sealed class RandomSource(int seed)
{
    internal const ulong Stride = 0x9E3779B97F4A7C15;

    /// <summary>Everything the generator remembers: setting it back repeats the sequence.</summary>
    public ulong State { get; set; } = Scramble((uint)seed);

    /// <summary>From 0 up to, but not including, 1.</summary>
    public float Value => (Next() >> 40) * (1f / (1 << 24));

    public Vec2 OnUnitCircle => Vec2.Right.Rotated(Range(0f, 360f));
    public Vec2 InsideUnitCircle => OnUnitCircle * Maths.Sqrt(Value);
    public Vec3 InsideUnitSphere => OnUnitSphere * Maths.Pow(Value, 1f / 3f);
    public Quat Rotation => Quat.LookRotation(OnUnitSphere, OnUnitSphere);

    public Vec3 OnUnitSphere
    {
        get
        {
            float height = Range(-1f, 1f);
            return (OnUnitCircle * Maths.Sqrt(1f - height * height)).ToGround(height);
        }
    }

    public void Seed(int seed) => State = Scramble((uint)seed);
    public float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>Never gives <paramref name="max"/> unless it equals <paramref name="min"/>.</summary>
    public int Range(int min, int max) => (int)(min + ((long)max - min) * (long)(Next() >> 33) / (1L << 31));

    public bool Chance(float probability) => Value < probability;
    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            int other = Range(0, i + 1);
            (items[i], items[other]) = (items[other], items[i]);
        }
    }

    internal static ulong Scramble(ulong bits)
    {
        bits = (bits ^ bits >> 30) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ bits >> 27) * 0x94D049BB133111EB;
        return bits ^ bits >> 31;
    }

    private ulong Next()
    {
        State += Stride;
        return Scramble(State);
    }
}

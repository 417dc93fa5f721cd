/// <summary>The shared source of general-purpose random numbers. Not for anything secret.</summary>
public class RandomNumberGenerator
{
    public RandomNumberGenerator()
        : this(Clock.UtcNow.Ticks.GetHashCode())
    {
    }

    public RandomNumberGenerator(int seed)
    {
        Random = new Random(seed);
    }

    public Random Random { get; }
}

/*
 * Forwards static calls to one shared RandomSource, so every caller draws from, and advances, the
 * same sequence.
 */
namespace Ormel;

/// <summary>The main thread's shared generator. Code that needs a sequence of its own makes a <see cref="RandomSource"/>.</summary>
public static class Rng
{
    /// <summary>
    /// Seeding from a new Guid makes runs differ unless Seed or State is set.
    /// </summary>
    public static RandomSource Source { get; } = new(Guid.NewGuid().GetHashCode());

    /// <summary>
    /// Saving this value and setting it back replays the draws made in between, for all users of
    /// the shared generator.
    /// </summary>
    public static ulong State
    {
        get => Source.State;
        set => Source.State = value;
    }

    public static float Value => Source.Value;
    public static Vec2 OnUnitCircle => Source.OnUnitCircle;
    public static Vec2 InsideUnitCircle => Source.InsideUnitCircle;
    public static Vec3 OnUnitSphere => Source.OnUnitSphere;
    public static Vec3 InsideUnitSphere => Source.InsideUnitSphere;
    public static Quat Rotation => Source.Rotation;

    /// <summary>
    /// Resets the existing object rather than replacing it, so references to Source stay valid.
    /// </summary>
    public static void Seed(int seed) => Source.Seed(seed);
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <inheritdoc cref="RandomSource.Range(int, int)"/>
    public static int Range(int min, int max) => Source.Range(min, max);

    public static bool Chance(float probability) => Source.Chance(probability);
    public static T Pick<T>(IReadOnlyList<T> items) => Source.Pick(items);
    public static void Shuffle<T>(IList<T> items) => Source.Shuffle(items);
}

namespace Ormel.Animation;

/// <summary>Blends between keys and hands the result to a setter. Before the first key and after the last, the value holds.</summary>
public sealed class AnimationTrack<T> : IAnimationTrack
{
    private readonly Action<T> set;
    private readonly Func<T, T, float, T> blend;
    private readonly AnimationKey<T>[] keys;

    public AnimationTrack(Action<T> set, Func<T, T, float, T> blend, AnimationKey<T>[] keys)
    {
        ArgumentOutOfRangeException.ThrowIfZero(keys.Length);
        this.set = set;
        this.blend = blend;
        this.keys = InTimeOrder(keys);
    }

    public float Length => keys[^1].Time;

    public void Sample(float time) => set(ValueAt(time));

    /// <summary>
    /// A copy of the keys in time order, those at one time in the order given. Sorted here rather than through a query, whose
    /// first use for each kind of key would cost the first screen's composing a good part of a frame.
    /// </summary>
    private static AnimationKey<T>[] InTimeOrder(AnimationKey<T>[] keys)
    {
        AnimationKey<T>[] sorted = [.. keys];
        for (var i = 1; i < sorted.Length; i++)
        {
            var key = sorted[i];
            var at = i;
            while (at > 0 && sorted[at - 1].Time.CompareTo(key.Time) > 0)
            {
                sorted[at] = sorted[at - 1];
                at--;
            }

            sorted[at] = key;
        }

        return sorted;
    }

    private T ValueAt(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time <= time)
        {
            next++;
        }

        if (next == 0 || next == keys.Length)
        {
            return keys[Math.Max(next - 1, 0)].Value;
        }

        var (from, to) = (keys[next - 1], keys[next]);
        return blend(from.Value, to.Value, to.Ease.Apply((time - from.Time) / (to.Time - from.Time)));
    }
}

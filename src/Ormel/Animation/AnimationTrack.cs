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
        this.keys = [.. keys.OrderBy(key => key.Time)];
    }

    public float Length => keys[^1].Time;

    public void Sample(float time) => set(ValueAt(time));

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

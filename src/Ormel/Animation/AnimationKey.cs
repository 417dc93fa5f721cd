namespace Ormel.Animation;

/// <summary>A value at a time in seconds, written as a tuple: <c>(0.2f, 1)</c> or <c>(0.2f, 1, Ease.OutBack)</c>.</summary>
public readonly record struct AnimationKey<T>(float Time, T Value, Ease Ease = Ease.InOut)
{
    public static implicit operator AnimationKey<T>((float Time, T Value) key) => new(key.Time, key.Value);

    public static implicit operator AnimationKey<T>((float Time, T Value, Ease Ease) key) => new(key.Time, key.Value, key.Ease);
}

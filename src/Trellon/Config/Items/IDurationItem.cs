namespace Trellon.Config;

/// <summary>An expirable item that lasts a fixed time.</summary>
public interface IDurationItem : IExpirableItem
{
    /// <summary>Seconds.</summary>
    float Duration { get; }
}

namespace Trellon.Pelmar.TeamPlay;

/// <summary>One cached object, and its neighbours in the recency list while it is not retained.</summary>
public sealed class CacheEntry<TId, TValue>(TId id, TValue value, bool retained)
{
    public TId ID { get; } = id;

    public TValue Value { get; set; } = value;

    public bool Retained { get; set; } = retained;

    /// <summary>Toward the newer end.</summary>
    public CacheEntry<TId, TValue>? Next { get; set; }

    /// <summary>Toward the older end.</summary>
    public CacheEntry<TId, TValue>? Previous { get; set; }
}

using System.Collections.Concurrent;

namespace Trellon.Saving;

/// <summary>One value per type, built on first request. Safe on any thread; when two build at once, the first stored wins.</summary>
public sealed class PerTypeCache<T>(Func<Type, T> build)
{
    private readonly ConcurrentDictionary<Type, T> entries = new();

    public T this[Type type] => entries.GetOrAdd(type, build);
}

namespace Trellon.Config;

/// <summary>Items of one kind, by exact ID. Enumeration includes empty slots.</summary>
public interface IItemDatabase<out TConfig> : IEnumerable<TConfig?>
    where TConfig : class
{
    /// <summary>The items in order, empty slots included, to be read by index without making an enumerator.</summary>
    IReadOnlyList<TConfig?> Items { get; }

    TConfig? Get(string? id);

    T? Get<T>(string? id)
        where T : class;
}

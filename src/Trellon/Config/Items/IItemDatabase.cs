namespace Trellon.Config;

/// <summary>Items of one kind, by exact ID. Enumeration includes empty slots.</summary>
public interface IItemDatabase<out TConfig> : IEnumerable<TConfig?>
    where TConfig : class
{
    TConfig? Get(string? id);

    T? Get<T>(string? id)
        where T : class;
}

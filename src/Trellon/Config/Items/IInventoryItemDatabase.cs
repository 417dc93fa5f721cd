namespace Trellon.Config;

/// <summary>Everything that can be owned and counted.</summary>
public interface IInventoryItemDatabase : IItemDatabase<IInventoryItem>
{
    T[] GetItems<T>()
        where T : class;

    Array GetItems(Type type);
}

namespace Trellon.Config;

/// <summary>Everything that can be bought.</summary>
public interface IStoreItemDatabase : IItemDatabase<IStoreItem>
{
    IStoreItem[] GetItems(string tag);
}

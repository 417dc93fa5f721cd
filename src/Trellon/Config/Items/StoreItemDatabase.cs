namespace Trellon.Config.Ormel;

/// <summary>Everything that can be bought.</summary>
public class StoreItemDatabase : ItemDatabase<IStoreItem, StoreItem>, IStoreItemDatabase
{
    private readonly Dictionary<string, IStoreItem[]> tagToItemList = [];

    /// <summary>Built on the first call for a tag and shared from then on.</summary>
    public IStoreItem[] GetItems(string tag)
    {
        if (!tagToItemList.TryGetValue(tag, out var items))
        {
            tagToItemList[tag] = items = Tagged(tag);
        }

        return items;
    }

    // Apart, so that the query's closure is made only when the list is built, not on every look-up.
    private IStoreItem[] Tagged(string tag) => [.. LiveItems.Where(item => item.HasTag(tag))];
}

using Trellon.Config;
using Trellon.Util;
using UserData;

namespace RedaRuzaRavi;

/// <summary>A saved set of today's items, which lasts until local midnight, and the marks of those that have been used.</summary>
public class DailyRefreshManager<TData, TItem>(TData data, IItemDatabase<TItem> database, ITimeSource timeSource)
    where TData : DailyRefreshData
    where TItem : class, IItem
{
    /// <summary>Raised with the ID of an item whose permanent expiration date has been set.</summary>
    public event Action<string>? ItemPermanentlyExpired;

    protected TData Data => data;

    /// <summary>Today's item IDs. Another view of the same record may keep a list of its own.</summary>
    protected virtual List<string> TodayItems { get => Data.Items; set => Data.Items = value; }

    /// <summary>When today's list runs out.</summary>
    protected virtual DateTime Expires { get => Data.Expires; set => Data.Expires = value; }

    protected IItemDatabase<TItem> Database => database;

    protected ITimeSource TimeSource => timeSource;

    public TimeSpan TimeUntilExpiration() => Expires - TimeSource.Now;

    public bool HasExpired() => TimeUntilExpiration() <= TimeSpan.Zero;

    public virtual bool HasData() => TodayItems.Count > 0 && !HasExpired();

    /// <summary>Starts a new day. Permanent marks and dates stay.</summary>
    public virtual void Reset()
    {
        TodayItems.Clear();
        Data.Metadata.Clear();
        Expires = TimeSource.Now.NextLocalMidnight();
        ClearCompletedItems();
    }

    public virtual void ClearCompletedItems() => Data.CompletedItems.Clear();

    public bool HasUsedItem(TItem item) => Data.CompletedItems.Contains(item.ID) || Data.PermanentlyCompletedItems.Contains(item.ID);

    /// <summary>An item with a permanent expiration date is used for good; any other, for today.</summary>
    public void UseItem(TItem item) =>
        (ItemHasPermanentExpirationDate(item) ? Data.PermanentlyCompletedItems : Data.CompletedItems).AddIfUnique(item.ID);

    public virtual void UncompleteUseItem(TItem item)
    {
        Data.CompletedItems.Remove(item.ID);
        Data.PermanentlyCompletedItems.Remove(item.ID);
    }

    public bool ItemHasPermanentExpirationDate(TItem item) => Data.ExpirationDates.ContainsKey(item.ID);

    /// <summary>In local time. The item must have a date.</summary>
    public DateTime GetItemPermanentExpirationDate(TItem item) => Data.ExpirationDates[item.ID].ToLocalTime();

    /// <summary>The item must have a date.</summary>
    public TimeSpan TimeUntilItemExpiration(TItem item, DateTime now) => Data.ExpirationDates[item.ID] - now.ToUniversalTime();

    public bool HasItemPermanentlyExpired(TItem item, DateTime now) =>
        ItemHasPermanentExpirationDate(item) && TimeUntilItemExpiration(item, now) < TimeSpan.Zero;

    public void PermanentlyExpireItem(TItem item, DateTime date)
    {
        Data.ExpirationDates[item.ID] = date.ToUniversalTime();
        if (Data.CompletedItems.Remove(item.ID))
        {
            UseItem(item);
        }

        ItemPermanentlyExpired?.Invoke(item.ID);
    }

    public void EnsureItemExpirationDate(TItem item, DateTime date)
    {
        if (!ItemHasPermanentExpirationDate(item))
        {
            PermanentlyExpireItem(item, date);
        }
    }

    public void RemoveItemExpirationDate(TItem item) => Data.ExpirationDates.Remove(item.ID);

    public virtual void SaveItems(IEnumerable<TItem?> items)
    {
        List<TItem> present = [.. items.OfType<TItem>()];
        TodayItems = present.ConvertAll(item => item.ID);
        present.ForEach(SaveMetadata);
    }

    public virtual void InsertItems(IReadOnlyList<TItem> items)
    {
        for (var i = 0; i < items.Count; i++)
        {
            TodayItems.AddIfUnique(items[i].ID);
            SaveMetadata(items[i]);
        }
    }

    /// <summary>False when the old item is not one of today's.</summary>
    public bool ReplaceItem(TItem? oldItem, TItem? newItem, bool completeOldItem)
    {
        if (oldItem is null || newItem is null || !TodayItems.Contains(oldItem.ID))
        {
            return false;
        }

        if (completeOldItem)
        {
            Data.CompletedItems.Add(oldItem.ID);
        }

        TodayItems[TodayItems.IndexOf(oldItem.ID)] = newItem.ID;
        SaveMetadata(newItem);
        return true;
    }

    /// <summary>An ID that no longer names an item gives a null entry.</summary>
    public virtual IEnumerable<TItem?> GetItems() => TodayItems.ConvertAll(GetItem);

    /// <summary>Refills the list with today's items, as <see cref="GetItems"/> gives them, without making a list.</summary>
    public virtual void ReadItems(List<TItem?> items)
    {
        items.Clear();
        foreach (var id in TodayItems)
        {
            items.Add(GetItem(id));
        }
    }

    public virtual TItem? GetItem(string id) => WithMetadata(Database.Get(id));

    public List<string> GetItemIDs() => TodayItems;

    public Dictionary<string, string>? GetItemMetadata(string id) => Data.Metadata.GetValueOrDefault(id);

    public string GetItemsDebugString() => TodayItems switch
    {
        null => "null",
        [] => "empty array",
        var ids => string.Join(", ", ids.Select(id => $"{id}:{GetItem(id)?.GetType().Name ?? "null"}")),
    };

    protected TItem? WithMetadata(TItem? item)
    {
        if (item is IMetadataProvider provider && GetItemMetadata(item.ID) is { } metadata)
        {
            provider.ApplyMetadata(metadata);
        }

        return item;
    }

    private void SaveMetadata(TItem item)
    {
        if (item is IMetadataProvider provider)
        {
            Data.Metadata[item.ID] = provider.GetMetadata();
        }
    }
}

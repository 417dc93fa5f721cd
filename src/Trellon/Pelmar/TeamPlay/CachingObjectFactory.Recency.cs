namespace Trellon.Pelmar.TeamPlay;

/// <summary>The recency list: the entries that are not retained, from the oldest to the newest.</summary>
public abstract partial class CachingObjectFactory<TId, TValue, THint, TResponse>
{
    public int Capacity => capacity;

    public int NonretainedItems => nonretainedItems;

    private void LinkNewest(CacheEntry<TId, TValue> entry)
    {
        entry.Previous = newest;
        entry.Next = null;
        newest?.Next = entry;
        newest = entry;
        oldest ??= entry;
    }

    private void Unlink(CacheEntry<TId, TValue> entry)
    {
        if (entry.Previous is { } previous)
        {
            previous.Next = entry.Next;
        }
        else if (oldest == entry)
        {
            oldest = entry.Next;
        }

        if (entry.Next is { } next)
        {
            next.Previous = entry.Previous;
        }
        else if (newest == entry)
        {
            newest = entry.Previous;
        }

        (entry.Next, entry.Previous) = (null, null);
    }

    /// <summary>Drops the least recently used entry when there is one too many; each insertion calls it once.</summary>
    private void ShrinkToCapacity()
    {
        if (nonretainedItems <= capacity || oldest is not { } dropped)
        {
            return;
        }

        Unlink(dropped);
        cache.Remove(dropped.ID);
        nonretainedItems--;
    }
}

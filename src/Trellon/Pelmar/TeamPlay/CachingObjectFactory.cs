/*
 * Finds objects by id in a dictionary and also keeps the entries that are not retained in a linked
 * list ordered by use. An insertion or a release links an entry at the newest end and raises the
 * count, and ShrinkToCapacity then drops at most one from the oldest end. Get answers from the
 * cache when the object is new enough; otherwise it queues the callback under the id and calls
 * Fetch, which a subclass supplies and which reports to Fetched, where the value is stored and the
 * queue answered.
 */
namespace Trellon.Pelmar.TeamPlay;

/// <summary>
/// Keeps at most a capacity of objects that are not retained, dropping the least recently used, and any number of retained
/// ones. Requests for an id that is being fetched wait for that one fetch.
/// </summary>
public abstract partial class CachingObjectFactory<TId, TValue, THint, TResponse>(int capacity)
    : ITeamPlayObjectFactory<TId, TValue, THint, TResponse>
    where TId : notnull
    where TValue : class, ITeamPlayObject
    where TResponse : class
{
    private readonly Dictionary<TId, CacheEntry<TId, TValue>> cache = [];
    private readonly Dictionary<TId, List<Action<TResponse?, TValue?>>> callbacks = [];
    private CacheEntry<TId, TValue>? newest;
    private CacheEntry<TId, TValue>? oldest;
    /// <summary>
    /// Equals the length of the recency list, so code that adds or removes an entry there must
    /// change it too. With capacity 2, inserting 1, 2 and 3 drops 1; calling GetCached(1) before
    /// the third insertion drops 2 instead.
    /// </summary>
    private int nonretainedItems;

    protected CachingObjectFactory(TeamPlaySession session, int capacity)
        : this(capacity)
    {
        Session = session;
    }

    /// <summary>The session whose objects these are; none for a factory made on its own.</summary>
    public TeamPlaySession? Session { get; }

    /// <summary>The session, for the factories that belong to one.</summary>
    protected TeamPlaySession Owner => Session ?? throw new InvalidOperationException("This factory belongs to no session");

    /// <summary>Every cached value, retained or not.</summary>
    protected IEnumerable<TValue> CachedValues => cache.Values.Select(entry => entry.Value);

    protected IEnumerable<CacheEntry<TId, TValue>> Entries => cache.Values;

    public virtual TValue? GetCached(TId id)
    {
        if (!cache.TryGetValue(id, out var entry))
        {
            return null;
        }

        if (!entry.Retained && entry != newest)
        {
            Unlink(entry);
            LinkNewest(entry);
        }

        return entry.Value;
    }

    public virtual void Get(TId id, DateTime timeRequirement, THint hint, Action<TResponse?, TValue?>? callback)
    {
        // The comparison is strict: an object updated exactly at timeRequirement is fetched again.
        // The lookup counts as a use even when the object is too old.
        if (GetCached(id) is { } cached && cached.LastUpdate > timeRequirement)
        {
            callback?.Invoke(null, cached);
            return;
        }

        if (callbacks.TryGetValue(id, out var waiting))
        {
            // Joins the fetch already running, which keeps the first caller's time requirement and
            // hint.
            AddIfSet(waiting, callback);
            return;
        }

        // The list is registered before Fetch starts, so that an answer given during the call
        // still finds the waiting callback.
        callbacks[id] = waiting = [];
        AddIfSet(waiting, callback);
        Fetch(id, timeRequirement, hint, (response, value) => Fetched(id, response, value));
    }

    public virtual TValue GetCachedOrCreateNew(TId id)
    {
        if (GetCached(id) is { } cached)
        {
            return cached;
        }

        var made = CreateNew(id);
        InsertIntoCache(id, made);
        return made;
    }

    public virtual void Retain(TId id, TValue value)
    {
        if (!cache.TryGetValue(id, out var entry))
        {
            cache[id] = entry = new CacheEntry<TId, TValue>(id, value, retained: true);
        }

        entry.Value = value;
        if (!entry.Retained)
        {
            entry.Retained = true;
            Unlink(entry);
            nonretainedItems--;
        }
    }

    /// <summary>
    /// Retention is a flag, not a count: one Release undoes any number of Retain calls. The result
    /// tells whether the id was cached, not whether it was retained.
    /// </summary>
    public virtual bool Release(TId id)
    {
        if (!cache.TryGetValue(id, out var entry))
        {
            return false;
        }

        if (entry.Retained)
        {
            entry.Retained = false;
            LinkNewest(entry);
            nonretainedItems++;
            ShrinkToCapacity();
        }

        return true;
    }

    protected abstract TValue CreateNew(TId id);

    protected abstract void Fetch(TId id, DateTime timeRequirement, THint hint, Action<TResponse?, TValue?> fetched);

    protected void InsertIntoCache(TId id, TValue value)
    {
        if (cache.TryGetValue(id, out var entry))
        {
            entry.Value = value;
            if (!entry.Retained && entry != newest)
            {
                Unlink(entry);
                LinkNewest(entry);
            }

            return;
        }

        entry = new CacheEntry<TId, TValue>(id, value, retained: false);
        cache[id] = entry;
        LinkNewest(entry);
        nonretainedItems++;
        ShrinkToCapacity();
    }

    private static void AddIfSet(List<Action<TResponse?, TValue?>> waiting, Action<TResponse?, TValue?>? callback)
    {
        if (callback is not null)
        {
            waiting.Add(callback);
        }
    }

    private void Fetched(TId id, TResponse? response, TValue? value)
    {
        if (value is not null)
        {
            InsertIntoCache(id, value);
        }

        // Taken out before the callbacks run, so that a callback asking for the same id finds the
        // cached value or starts a new fetch instead of changing the list being walked.
        callbacks.Remove(id, out var waiting);
        foreach (var callback in waiting ?? [])
        {
            EngineLog.Guard(() => callback(response, value));
        }
    }
}

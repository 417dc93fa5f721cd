using System.Collections;
using Trellon.DependencyInjection;

namespace Trellon.Config.Ormel;

/// <summary>
/// An ordered list of items, indexed by ID. Of two items with one ID the first wins and the second's slot is emptied.
/// </summary>
/// <typeparam name="TConfig">What callers see.</typeparam>
/// <typeparam name="TObject">What is stored.</typeparam>
public class ItemDatabase<TConfig, TObject>
    : DataAsset, IOrmelItemDatabase, IItemDatabase<TConfig>, IInjectOnLoad, IInjectionCallback
    where TConfig : class
    where TObject : Item, TConfig
{
    public List<TObject> _items = [];

    private List<TObject?>? _runtimeItems;
    private Dictionary<string, TObject> itemsDict = [];
    private Dictionary<string, string> sanitizedIdsToIds = [];
    private readonly Dictionary<Type, Array> typeToItemList = [];
    private Action<object>? _inject;

    /// <summary>The working list, empty slots included.</summary>
    public IReadOnlyList<TObject?> Items => Slots;

    IReadOnlyList<TConfig?> IItemDatabase<TConfig>.Items => Slots;

    public int Count => Slots.Count;

    public Type GenericItemType => typeof(TObject);

    /// <summary>The items in order, without empty slots.</summary>
    public IEnumerable<TObject> LiveItems => Slots.Where(item => item.Exists())!;

    private List<TObject?> Slots
    {
        get
        {
            EnsureIndexed();
            return _runtimeItems!;
        }
    }

    /// <summary>Rewrites an ID so that it can be part of a remote configuration key.</summary>
    public static string SanitizeID(string id)
    {
        if (id.AsSpan().IndexOfAny(' ', ',') < 0)
        {
            return id;
        }

        var sanitized = id.Replace(' ', '_').Replace(',', '_');
        while (sanitized.Contains("__"))
        {
            sanitized = sanitized.Replace("__", "_");
        }

        return sanitized;
    }

    public TConfig? Get(string? id) => Find(id);

    public T? Get<T>(string? id)
        where T : class => Find(id) as T;

    public bool Contains(string? id) => IndexOf(id) >= 0;

    public bool ContainsAllItems(IEnumerable<string> itemIDs, out List<string> itemsNotFound)
    {
        itemsNotFound = [.. itemIDs.Where(id => Find(id) is null)];
        return itemsNotFound.Count == 0;
    }

    public string? GetIDFromSanitizedID(string sanitizedID) =>
        Find(sanitizedID) is null ? sanitizedIdsToIds.GetValueOrDefault(sanitizedID) : sanitizedID;

    /// <summary>
    /// Built on the first call and shared from then on: later insertions are not in it, and callers must not change it.
    /// </summary>
    public T[] GetItems<T>()
        where T : class
    {
        if (!typeToItemList.TryGetValue(typeof(T), out var items))
        {
            typeToItemList[typeof(T)] = items = LiveItems.OfType<T>().ToArray();
        }

        return (T[])items;
    }

    public Array GetItems(Type type)
    {
        if (typeToItemList.TryGetValue(type, out var cached))
        {
            return cached;
        }

        var matches = LiveItems.Where(type.IsInstanceOfType).ToArray();
        var items = Array.CreateInstance(type, matches.Length);
        Array.Copy(matches, items, matches.Length);
        return items;
    }

    /// <summary>Adds an item made at run time behind the item named <paramref name="after"/>, or at the end.</summary>
    public void Insert(Item? obj, string? after = null)
    {
        if (obj is not TObject item || !item.Exists())
        {
            return;
        }

        var previous = IndexOf(after);
        Slots.Insert(previous < 0 ? Slots.Count : previous + 1, item);
        ReloadDict();

        // A newcomer needs the services that the authored items got at start-up.
        _inject?.Invoke(item);
    }

    public virtual void PostInject(Action<object> inject)
    {
        _inject = inject;
        foreach (var item in LiveItems.ToArray())
        {
            inject(item);
        }
    }

    public void ReloadDict()
    {
        itemsDict = [];
        sanitizedIdsToIds = [];
        _runtimeItems ??= [.. _items];
        for (var slot = 0; slot < _runtimeItems.Count; slot++)
        {
            if (_runtimeItems[slot] is not { } item || !item.Exists())
            {
                continue;
            }

            if (!itemsDict.TryAdd(item.ID, item))
            {
                _runtimeItems[slot] = null;
            }

            RecordSanitizedID(item.ID);
        }
    }

    public IEnumerator<TConfig?> GetEnumerator() => Slots.Select(item => (TConfig?)item).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    Item? IOrmelItemDatabase.Get(string? id) => Find(id);

    private void EnsureIndexed()
    {
        if (_runtimeItems is null)
        {
            ReloadDict();
        }
    }

    private TObject? Find(string? id)
    {
        EnsureIndexed();
        return id is null ? null : itemsDict.GetValueOrDefault(id);
    }

    private int IndexOf(string? id) => id is null ? -1 : Slots.FindIndex(item => item.Exists() && item!.ID == id);

    private void RecordSanitizedID(string id)
    {
        var sanitized = SanitizeID(id);
        if (sanitized == id)
        {
            return;
        }

        if (itemsDict.ContainsKey(sanitized) || sanitizedIdsToIds.ContainsKey(sanitized))
        {
            EngineLog.Assertion($"The sanitized ID '{sanitized}' of '{id}' is already taken in {Name}");
        }

        sanitizedIdsToIds[sanitized] = id;
    }
}

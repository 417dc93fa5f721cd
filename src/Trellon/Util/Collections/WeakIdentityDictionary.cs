using System.Runtime.CompilerServices;

namespace Trellon.Util;

/// <summary>
/// A table that compares its keys by identity and never keeps one alive. Every access first sweeps out the entries whose
/// key has gone, so it suits small tables. Not thread-safe.
/// </summary>
public class WeakIdentityDictionary<TKey, TValue>
    where TKey : class
{
    private const int INITIAL_BUCKET_COUNT = 16;
    private const int GoldenRatio = unchecked((int)0x9E3779B9);

    private WeakEntry?[] buckets = new WeakEntry?[INITIAL_BUCKET_COUNT];
    private int size;

    public int Count => size;

    internal int Capacity => buckets.Length;

    private int MaxThreshold => buckets.Length * 3 / 4;

    private int MinThreshold => buckets.Length / 4;

    private int UsedBuckets => buckets.Count(head => head is not null);

    public TValue? this[TKey? key]
    {
        get => Find(key) is { } entry ? entry.Value : default;
        set
        {
            ArgumentNullException.ThrowIfNull(key);
            var entry = Find(key) ?? Link(new WeakEntry(key), key);
            entry.Value = value;
            if (size > MaxThreshold)
            {
                SetCapacity(buckets.Length * 2);
            }
        }
    }

    public bool ContainsKey(TKey? key) => Find(key) is not null;

    /// <summary>True when the key was there and had a value.</summary>
    public bool Remove(TKey? key)
    {
        if (Find(key) is not { } entry)
        {
            return false;
        }

        Unlink(entry);
        return entry.Value is not null;
    }

    public void Clear()
    {
        buckets = new WeakEntry?[INITIAL_BUCKET_COUNT];
        size = 0;
    }

    public float FillRate() => (float)UsedBuckets / buckets.Length;

    public float HashQuality() => size == 0 ? 1 : (float)UsedBuckets / size;

    public int MaxBucketSize() => buckets.Max(head => Chain(head).Count());

    public int SizeOfBucket(int index) => Chain(buckets[index]).Count();

    public override string ToString()
    {
        Clean();
        return "{" + string.Join(", ", buckets.SelectMany(Chain)) + "}";
    }

    private static IEnumerable<WeakEntry> Chain(WeakEntry? head)
    {
        for (var entry = head; entry is not null; entry = entry.Next)
        {
            yield return entry;
        }
    }

    private int BucketOf(object key) => unchecked((RuntimeHelpers.GetHashCode(key) >> 6) * GoldenRatio) & (buckets.Length - 1);

    private WeakEntry? Find(TKey? key)
    {
        if (key is null)
        {
            return null;
        }

        Clean();
        var entry = buckets[BucketOf(key)];
        while (entry is not null && !ReferenceEquals(entry.Target, key))
        {
            entry = entry.Next;
        }

        return entry;
    }

    private void Clean()
    {
        foreach (var head in buckets)
        {
            for (var entry = head; entry is not null; entry = entry.Next)
            {
                if (!entry.IsAlive)
                {
                    Unlink(entry);
                }
            }
        }

        if (size < MinThreshold && buckets.Length > INITIAL_BUCKET_COUNT)
        {
            SetCapacity(buckets.Length / 2);
        }
    }

    private void SetCapacity(int capacity)
    {
        var entries = buckets.SelectMany(Chain).ToList();
        buckets = new WeakEntry?[capacity];
        size = 0;
        foreach (var entry in entries)
        {
            if (entry.Target is { } key)
            {
                Link(entry, key);
            }
        }
    }

    private WeakEntry Link(WeakEntry entry, object key)
    {
        entry.BucketIndex = BucketOf(key);
        entry.Prev = null;
        entry.Next = buckets[entry.BucketIndex];
        entry.Next?.Prev = entry;
        buckets[entry.BucketIndex] = entry;
        size++;
        return entry;
    }

    // Leaves the entry's own links alone, so that a walk standing on it can go on.
    private void Unlink(WeakEntry entry)
    {
        if (entry.Prev is null)
        {
            buckets[entry.BucketIndex] = entry.Next;
        }
        else
        {
            entry.Prev.Next = entry.Next;
        }

        entry.Next?.Prev = entry.Prev;
        size--;
    }

    private sealed class WeakEntry(TKey key) : WeakReference(key)
    {
        public WeakEntry? Prev { get; set; }

        public WeakEntry? Next { get; set; }

        public int BucketIndex { get; set; }

        public TValue? Value { get; set; }

        public override string ToString() => Target is { } target ? $"{target}={Value}" : "(gone)";
    }
}

using System.Collections;

namespace Ormel;

/// <summary>
/// A transform's children, in order. A parent that is destroyed destroys its children first to last, and each one leaves
/// the list as it goes, so taking the first child off moves the start of the list rather than every child after it: a
/// ground with a thousand children is unloaded in a time that grows with their number, not with its square.
/// </summary>
internal sealed class ChildList : IList<Transform>, IReadOnlyList<Transform>
{
    private static readonly IEnumerator<Transform> NoneLeft = Enumerable.Empty<Transform>().GetEnumerator();

    private Transform[] _items = [];
    private int _start;
    private int _version;

    public int Count { get; private set; }

    bool ICollection<Transform>.IsReadOnly => false;

    public Transform this[int index]
    {
        get => _items[_start + Checked(index, Count)];
        set => throw new NotSupportedException("A child is put in its place by giving it a parent.");
    }

    public void Add(Transform child)
    {
        if (_start + Count == _items.Length)
        {
            MakeRoom(Count + 1);
        }

        _items[_start + Count] = child;
        Count++;
        _version++;
    }

    public void Insert(int index, Transform child)
    {
        Checked(index, Count + 1);
        if (_start + Count == _items.Length)
        {
            MakeRoom(Count + 1);
        }

        int at = _start + index;
        Array.Copy(_items, at, _items, at + 1, Count - index);
        _items[at] = child;
        Count++;
        _version++;
    }

    public bool Remove(Transform child)
    {
        int index = IndexOf(child);
        if (index < 0)
        {
            return false;
        }

        RemoveAt(index);
        return true;
    }

    public void RemoveAt(int index)
    {
        Checked(index, Count);
        if (index == 0)
        {
            _items[_start] = null!;
            _start++;
        }
        else
        {
            int at = _start + index;
            Array.Copy(_items, at + 1, _items, at, Count - index - 1);
            _items[_start + Count - 1] = null!;
        }

        Count--;
        _start = Count == 0 ? 0 : _start;
        _version++;
    }

    public int IndexOf(Transform child)
    {
        int found = Array.IndexOf(_items, child, _start, Count);
        return found < 0 ? -1 : found - _start;
    }

    public bool Contains(Transform child) => IndexOf(child) >= 0;

    /// <summary>Makes room for this many children in all, so that adding them allocates nothing.</summary>
    public void EnsureCapacity(int capacity)
    {
        if (_items.Length - _start < capacity)
        {
            MakeRoom(capacity);
        }
    }

    public void CopyTo(Transform[] array, int arrayIndex) => Array.Copy(_items, _start, array, arrayIndex, Count);

    public void Clear() => throw new NotSupportedException("Children leave a transform one at a time, by being given another parent.");

    // As a list does, an empty one is gone through without making anything.
    public IEnumerator<Transform> GetEnumerator() => Count == 0 ? NoneLeft : Walk();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int Checked(int index, int count) =>
        (uint)index < (uint)count ? index : throw new ArgumentOutOfRangeException(nameof(index), index, $"A transform with {count} children.");

    // Room freed at the start is used again before the array grows.
    private void MakeRoom(int wanted)
    {
        Transform[] items = wanted <= _items.Length ? _items : new Transform[Math.Max(wanted, Math.Max(4, _items.Length * 2))];
        Array.Copy(_items, _start, items, 0, Count);
        if (items == _items)
        {
            Array.Clear(_items, Count, _start);
        }

        (_items, _start) = (items, 0);
    }

    /// <summary>Goes through the children; a change to them on the way is a fault, as it is in a list.</summary>
    private IEnumerator<Transform> Walk()
    {
        int version = _version;
        for (int index = 0; index < Count; index++)
        {
            yield return _items[_start + index];
            if (version != _version)
            {
                throw new InvalidOperationException("The children changed while they were gone through.");
            }
        }
    }
}

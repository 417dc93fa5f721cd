using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ormel.Graphics;

/// <summary>A growable array of a mesh that notes when it changes and keeps its memory when cleared.</summary>
public sealed class MeshChannel<T> : MeshChannel
    where T : unmanaged
{
    private T[] items = [];

    public ReadOnlySpan<T> Items => items.AsSpan(0, Count);

    public override ReadOnlySpan<byte> Bytes => MemoryMarshal.AsBytes(Items);

    public T this[int index]
    {
        get => Items[index];
        set => Edit()[index] = value;
    }

    [OverloadResolutionPriority(1)]
    public void Set(ReadOnlySpan<T> values) => values.CopyTo(Resize(values.Length));

    public void Set(List<T> values) => Set(CollectionsMarshal.AsSpan(values));

    public void Add(T value) => Resize(Count + 1)[^1] = value;

    public void AddRange(ReadOnlySpan<T> values) => values.CopyTo(Append(values.Length));

    /// <summary>Makes room at the end and returns it, to be filled.</summary>
    public Span<T> Append(int count) => Resize(Count + count)[^count..];

    /// <summary>The contents, to be changed in place before the next draw.</summary>
    public Span<T> Edit() => Resize(Count);

    /// <summary>Sets the length, keeping what fits, and returns the contents to be filled.</summary>
    public Span<T> Resize(int count)
    {
        if (count > items.Length)
        {
            Array.Resize(ref items, Math.Max(count, items.Length * 2));
        }

        Count = count;
        Version++;
        return items.AsSpan(0, count);
    }
}

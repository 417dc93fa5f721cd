using System.Numerics;

namespace Vessic.Scenes;

/// <summary>
/// What the terrain knows of the points of its grid that it has looked at: the land's height there, whether the point is
/// split, whether the side that it halves needs splitting, and its number as a corner. One table, open addressed by the
/// point's key, serves every question that the refinement asks, at one look-up each.
/// </summary>
internal sealed class TerrainNodes
{
    private const byte HasHeight = 1;
    private const byte IsSplit = 2;
    private const byte IsJudged = 4;
    private const byte NeedsSplit = 8;

    private Entry[] entries;
    private int count;

    /// <param name="expected">Points that the table should hold without growing.</param>
    public TerrainNodes(int expected) => entries = new Entry[SizeFor(expected)];

    public bool TryGetHeight(int key, out float height)
    {
        int slot = Find(key);
        height = entries[slot].Height;
        return (entries[slot].Flags & HasHeight) != 0;
    }

    public void SetHeight(int key, float height)
    {
        ref Entry entry = ref Claim(key);
        entry.Height = height;
        entry.Flags |= HasHeight;
    }

    public bool Splits(int key) => (entries[Find(key)].Flags & IsSplit) != 0;

    /// <summary>Marks the point split, and says whether it was not already.</summary>
    public bool Split(int key)
    {
        ref Entry entry = ref Claim(key);
        bool isNew = (entry.Flags & IsSplit) == 0;
        entry.Flags |= IsSplit;
        return isNew;
    }

    /// <summary>Whether the side that the point halves was judged, and if so whether it needs splitting.</summary>
    public bool TryGetJudgement(int key, out bool needsSplit)
    {
        byte flags = entries[Find(key)].Flags;
        needsSplit = (flags & NeedsSplit) != 0;
        return (flags & IsJudged) != 0;
    }

    public void SetJudgement(int key, bool needsSplit)
    {
        ref Entry entry = ref Claim(key);
        entry.Flags |= needsSplit ? (byte)(IsJudged | NeedsSplit) : IsJudged;
    }

    /// <summary>The point's number as a corner, given it now if it has none, and its height, which it must have.</summary>
    public int NumberOf(int key, int next, out bool isNew, out float height)
    {
        ref Entry entry = ref Claim(key);
        isNew = entry.Number == 0;
        if (isNew)
        {
            entry.Number = next + 1;
        }

        height = entry.Height;
        return entry.Number - 1;
    }

    /// <summary>Gives every split point that has no height yet its height, side by side; <paramref name="heightAt"/> is given the key.</summary>
    public void MeasureSplits(Func<int, float> heightAt)
    {
        var slots = new List<int>();
        for (int slot = 0; slot < entries.Length; slot++)
        {
            if ((entries[slot].Flags & (IsSplit | HasHeight)) == IsSplit)
            {
                slots.Add(slot);
            }
        }

        // Each slot is written by one thread, and the table does not grow meanwhile.
        Parallel.For(0, slots.Count, each =>
        {
            ref Entry entry = ref entries[slots[each]];
            entry.Height = heightAt(entry.Key - 1);
            entry.Flags |= HasHeight;
        });
    }

    /// <summary>Takes the heights and judgements of another table that this one lacks; they are the same wherever both have them.</summary>
    public void Absorb(TerrainNodes other)
    {
        foreach (Entry each in other.entries)
        {
            if (each.Key == 0)
            {
                continue;
            }

            ref Entry entry = ref Claim(each.Key - 1);
            if ((entry.Flags & HasHeight) == 0 && (each.Flags & HasHeight) != 0)
            {
                entry.Height = each.Height;
            }

            entry.Flags |= (byte)(each.Flags & (HasHeight | IsJudged | NeedsSplit));
        }
    }

    /// <summary>Writes what <see cref="TerrainMesh.HeightAt"/> reads, the height and whether each point is split, for a later <see cref="Read"/>.</summary>
    public void Write(BinaryWriter writer)
    {
        long start = writer.BaseStream.Position;
        writer.Write(0);
        int written = 0;
        foreach (Entry each in entries)
        {
            if (each.Key != 0 && (each.Flags & (HasHeight | IsSplit)) != 0)
            {
                writer.Write(each.Key);
                writer.Write(each.Height);
                writer.Write((byte)(each.Flags & (HasHeight | IsSplit)));
                written++;
            }
        }

        long end = writer.BaseStream.Position;
        writer.BaseStream.Position = start;
        writer.Write(written);
        writer.BaseStream.Position = end;
    }

    /// <summary>A table that answers heights and splits as the written one did; it has no judgements or corner numbers.</summary>
    /// <param name="spare">A table that nothing reads any more, emptied and used again when it is large enough.</param>
    public static TerrainNodes Read(BinaryReader reader, TerrainNodes? spare = null)
    {
        int written = reader.ReadInt32();
        TerrainNodes nodes = spare?.Emptied(written) ?? new TerrainNodes(written);
        for (int i = 0; i < written; i++)
        {
            int stored = reader.ReadInt32();
            ref Entry entry = ref nodes.Claim(stored - 1);
            entry.Height = reader.ReadSingle();
            entry.Flags = reader.ReadByte();
        }

        return nodes;
    }

    private static int SizeFor(int expected) => Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)(expected * 4 / 3 + 1)));

    // A larger table than the points need answers as one of their size would: only the probing is shorter.
    private TerrainNodes? Emptied(int expected)
    {
        if (entries.Length < SizeFor(expected))
        {
            return null;
        }

        Array.Clear(entries);
        count = 0;
        return this;
    }

    private int Find(int key)
    {
        int mask = entries.Length - 1;
        int stored = key + 1;
        int slot = Spread(stored, entries.Length);
        while (entries[slot].Key != stored && entries[slot].Key != 0)
        {
            slot = (slot + 1) & mask;
        }

        return slot;
    }

    private ref Entry Claim(int key)
    {
        int slot = Find(key);
        if (entries[slot].Key != 0)
        {
            return ref entries[slot];
        }

        // Linear probing stays short while the table is at most three quarters full.
        if ((count + 1) * 4 > entries.Length * 3)
        {
            Grow();
            slot = Find(key);
        }

        count++;
        entries[slot].Key = key + 1;
        return ref entries[slot];
    }

    private void Grow()
    {
        Entry[] old = entries;
        entries = new Entry[old.Length * 2];
        int mask = entries.Length - 1;
        foreach (Entry each in old)
        {
            if (each.Key == 0)
            {
                continue;
            }

            int slot = Spread(each.Key, entries.Length);
            while (entries[slot].Key != 0)
            {
                slot = (slot + 1) & mask;
            }

            entries[slot] = each;
        }
    }

    // Neighbouring points have neighbouring keys; the multiply's top bits scatter them over the table.
    private static int Spread(int key, int length) => (int)(((uint)key * 2_654_435_769u) >> (32 - BitOperations.Log2((uint)length)));

    /// <param name="Key">The point's key plus one, so that an empty slot is all zeros.</param>
    /// <param name="Number">The corner's number plus one.</param>
    private struct Entry
    {
        public int Key;
        public float Height;
        public int Number;
        public byte Flags;
    }
}

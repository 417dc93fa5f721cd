namespace Vessic.Scenes;

/// <summary>
/// Arrays that each hole fills afresh, kept from one hole to the next so that a load does not make them anew: a hole takes
/// room of at least the length it needs and gives it back once nothing of it reads the room any more. New room is made a
/// quarter longer than the longest asked for so far, so that the room of one hole fits most of those after it. The room is
/// made where it never moves, so that while no hole is played its pages can go back to the system (<see cref="RestingRoom"/>).
/// </summary>
internal sealed class SpareRoom<T>
    where T : unmanaged
{
    private readonly List<T[]> spares = [];
    private readonly int mostKept;
    private int longest;

    /// <param name="perHole">How many arrays a hole takes: as many are kept, the room of the last hole that has gone.</param>
    public SpareRoom(int perHole)
    {
        mostKept = perHole;
        RestingRoom.Follow(GiveBackPages);
    }

    /// <summary>Room of at least <paramref name="length"/> items, holding whatever its last user left in it.</summary>
    public T[] Take(int length)
    {
        RestingRoom.Wake();
        lock (spares)
        {
            longest = (int)Math.Max(longest, Math.Min(length + (long)length / 4, Array.MaxLength));
            for (int each = 0; each < spares.Count; each++)
            {
                if (spares[each].Length >= length)
                {
                    T[] room = spares[each];
                    spares.RemoveAt(each);
                    return room;
                }
            }

            return GC.AllocateArray<T>(longest, pinned: true);
        }
    }

    /// <summary>
    /// Keeps room that nothing reads any more for a later <see cref="Take"/>; the shortest goes when too many are kept. Only
    /// room that <see cref="Take"/> gave may come back: its pages may be handed to the system, which is safe only for room
    /// that never moves.
    /// </summary>
    public void GiveBack(T[] room)
    {
        if (RestingRoom.IsResting)
        {
            MemoryPages.GiveBack(room);
        }

        lock (spares)
        {
            spares.Add(room);
            if (spares.Count > mostKept)
            {
                spares.Remove(spares.MinBy(each => each.Length)!);
            }
        }
    }

    private void GiveBackPages()
    {
        lock (spares)
        {
            spares.ForEach(MemoryPages.GiveBack);
        }
    }
}

namespace Vessic.Scenes;

/// <summary>
/// Arrays that each hole fills afresh, kept from one hole to the next so that a load does not make them anew: a hole takes
/// room of at least the length it needs and gives it back once nothing of it reads the room any more. New room is made a
/// quarter longer than the longest asked for so far, so that the room of one hole fits most of those after it.
/// </summary>
internal sealed class SpareRoom<T>
{
    // The hole on show and the one prepared beside it each hold a set; one more is spare.
    private const int MostKept = 2;

    private readonly List<T[]> spares = [];
    private int longest;

    /// <summary>Room of at least <paramref name="length"/> items, holding whatever its last user left in it.</summary>
    public T[] Take(int length)
    {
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

            return new T[longest];
        }
    }

    /// <summary>Keeps room that nothing reads any more for a later <see cref="Take"/>; the shortest goes when too many are kept.</summary>
    public void GiveBack(T[] room)
    {
        lock (spares)
        {
            spares.Add(room);
            if (spares.Count > MostKept)
            {
                spares.Remove(spares.MinBy(each => each.Length)!);
            }
        }
    }
}

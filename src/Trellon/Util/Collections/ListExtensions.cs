using System.Collections;

namespace Trellon.Util;

/// <summary>Edits of lists.</summary>
public static class ListExtensions
{
    public static void AddIfUnique<T>(this IList<T> list, T element)
    {
        if (!list.Contains(element))
        {
            list.Add(element);
        }
    }

    /// <summary>Removes the matching elements, asking about the last one first.</summary>
    public static void StrikeWhere<T>(this IList<T> list, Func<T, bool> predicate)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (predicate(list[i]))
            {
                list.RemoveAt(i);
            }
        }
    }

    /// <summary>Puts the item into the empty slot nearest to the target; a list without one is left as it is.</summary>
    public static void AddToNearestNullPosition<T>(this IList<T?> list, int targetPosition, T item, bool forwardFirst = true)
        where T : class
    {
        int direction = forwardFirst ? 1 : -1;
        for (int distance = 0; distance < list.Count; distance++)
        {
            if (TryPlace(targetPosition + direction * distance) || TryPlace(targetPosition - direction * distance))
            {
                return;
            }
        }

        bool TryPlace(int index)
        {
            bool free = index >= 0 && index < list.Count && list[index] is null;
            if (free)
            {
                list[index] = item;
            }

            return free;
        }
    }

    /// <summary>Copies the list and the dictionaries and lists inside it; other elements are shared.</summary>
    public static List<object?> Clone(this IList list) => [.. list.Cast<object?>().Select(CloneElement)];

    internal static object? CloneElement(object? element) => element switch
    {
        Dictionary<string, object?> dictionary => dictionary.Clone(),
        IList list and not byte[] => Clone(list),
        _ => element,
    };
}

/*
 * Compares two tournaments for a sorted list. Compare puts them in order of state first, and only
 * within one state does SortType pick one of the private comparisons. The states are read once in
 * Compare and handed down, and each private comparison checks through SameState that they are
 * equal before it looks at dates, holes or style.
 */
using Trellon.Util;

namespace Tournaments;

/// <summary>Orders tournaments by state, then by the chosen kind of order.</summary>
public class TournamentListSort : IComparer<TournamentViewModel?>
{
    /// <summary>
    /// Read on each comparison, so it must not change while a sort is running.
    /// </summary>
    public TournamentListSortType SortType;

    public int Compare(TournamentViewModel? a, TournamentViewModel? b)
    {
        // A null goes after a tournament.
        if (a is null || b is null)
        {
            return a is null ? 1 : -1;
        }

        // A state follows the clock, so each is read once for the whole comparison.
        var (stateA, stateB) = (a.State, b.State);
        // States rank by the numeric order of the TournamentState values, so reordering that enum
        // reorders the lists.
        if (stateA != stateB)
        {
            return stateA.CompareTo(stateB);
        }

        return SortType switch
        {
            TournamentListSortType.Date => CompareByDate(a, stateA, b, stateB),
            TournamentListSortType.DateReverse => CompareByDateReverse(a, stateA, b, stateB),
            TournamentListSortType.MostHoles => CompareByMostHoles(a, stateA, b, stateB),
            TournamentListSortType.FewestHoles => CompareByFewestHoles(a, stateA, b, stateB),
            TournamentListSortType.Type => CompareByTypeAlphabetically(a, stateA, b, stateB),
            TournamentListSortType.TypeReverse => CompareByTypeAlphabeticallyReversed(a, stateA, b, stateB),
            _ => Unknown(),
        };
    }

    private static int CompareByDate(TournamentViewModel a, TournamentState stateA, TournamentViewModel b, TournamentState stateB) =>
        SameState(nameof(CompareByDate), stateA, stateB) ? DateOf(a, stateA).CompareTo(DateOf(b, stateB)) : 0;

    /// <summary>
    /// Reversed by swapping the operands, as the other descending comparisons do; equal dates still
    /// give 0.
    /// </summary>
    private static int CompareByDateReverse(TournamentViewModel a, TournamentState stateA, TournamentViewModel b, TournamentState stateB) =>
        SameState(nameof(CompareByDateReverse), stateA, stateB) ? DateOf(b, stateB).CompareTo(DateOf(a, stateA)) : 0;

    private static int CompareByMostHoles(TournamentViewModel a, TournamentState stateA, TournamentViewModel b, TournamentState stateB) =>
        SameState(nameof(CompareByMostHoles), stateA, stateB) ? b.NumberOfHoles.CompareTo(a.NumberOfHoles) : 0;

    private static int CompareByFewestHoles(TournamentViewModel a, TournamentState stateA, TournamentViewModel b, TournamentState stateB) =>
        SameState(nameof(CompareByFewestHoles), stateA, stateB) ? a.NumberOfHoles.CompareTo(b.NumberOfHoles) : 0;

    /// <summary>
    /// Ordinal, so the order follows character codes and is the same in each language: "Z" comes
    /// before "a".
    /// </summary>
    private static int CompareByTypeAlphabetically(TournamentViewModel a, TournamentState stateA, TournamentViewModel b, TournamentState stateB) =>
        SameState(nameof(CompareByTypeAlphabetically), stateA, stateB) ? string.CompareOrdinal(a.TournamentStyle.ID, b.TournamentStyle.ID) : 0;

    private static int CompareByTypeAlphabeticallyReversed(TournamentViewModel a, TournamentState stateA, TournamentViewModel b, TournamentState stateB) =>
        SameState(nameof(CompareByTypeAlphabeticallyReversed), stateA, stateB) ? string.CompareOrdinal(b.TournamentStyle.ID, a.TournamentStyle.ID) : 0;

    /// <summary>
    /// On a mismatch the comparisons return 0, leaving the pair's order to the caller's sort.
    /// </summary>
    private static bool SameState(string comparison, TournamentState stateA, TournamentState stateB) =>
        Log.TagAssertEqual($"{nameof(TournamentListSort)}.{comparison}", stateA, stateB);

    private static DateTime DateOf(TournamentViewModel tournament, TournamentState state) =>
        state == TournamentState.Upcoming ? tournament.StartDateTime : tournament.EndDateTime;

    /// <summary>
    /// An unknown kind is logged and ranks the pair equal, so the list still shows.
    /// </summary>
    private int Unknown()
    {
        Log.E($"{nameof(TournamentListSort)}.{nameof(Compare)} - Unknown sort type: {SortType}");
        return 0;
    }
}

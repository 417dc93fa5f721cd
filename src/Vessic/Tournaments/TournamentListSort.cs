namespace Tournaments;

/// <summary>Orders tournaments by state, then by the chosen kind of order.</summary>
public class TournamentListSort : IComparer<TournamentViewModel?>
{
    public TournamentListSortType SortType;

    public int Compare(TournamentViewModel? a, TournamentViewModel? b)
    {
        if (a is null || b is null)
        {
            return a is null ? 1 : -1;
        }

        var (stateA, stateB) = (a.State, b.State);
        if (stateA != stateB)
        {
            return stateA.CompareTo(stateB);
        }

        return SortType switch
        {
            TournamentListSortType.Date => DateOf(a, stateA).CompareTo(DateOf(b, stateB)),
            TournamentListSortType.DateReverse => DateOf(b, stateB).CompareTo(DateOf(a, stateA)),
            TournamentListSortType.MostHoles => b.NumberOfHoles.CompareTo(a.NumberOfHoles),
            TournamentListSortType.FewestHoles => a.NumberOfHoles.CompareTo(b.NumberOfHoles),
            TournamentListSortType.Type => string.CompareOrdinal(a.TournamentStyle.ID, b.TournamentStyle.ID),
            TournamentListSortType.TypeReverse => string.CompareOrdinal(b.TournamentStyle.ID, a.TournamentStyle.ID),
            _ => Unknown(),
        };
    }

    private static DateTime DateOf(TournamentViewModel tournament, TournamentState state) =>
        state == TournamentState.Upcoming ? tournament.StartDateTime : tournament.EndDateTime;

    private int Unknown()
    {
        Log.E($"{nameof(TournamentListSort)}.{nameof(Compare)} - Unknown sort type: {SortType}");
        return 0;
    }
}
